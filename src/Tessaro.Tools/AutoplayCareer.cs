using Tessaro.Difficulty;
using Tessaro.Engine;
using Tessaro.Foundation;
using Tessaro.Rules;

namespace Tessaro.Tools;

/// <summary>
/// A player's career for the autoplay verb: the levels of the range in order in one world, so the profile, the
/// experience bonuses and the skill rank carry from level to level as they do for a player. Each level is tried
/// until it is won, at most <see cref="Tries"/> times.
/// </summary>
public static class AutoplayCareer
{
    public const int Tries = 8;

    // After the rule has decided, the level books its end once its coins have landed and its popups are answered.
    private const int EndFrames = 1_800;
    private const int AnswerEvery = 10;

    public static CareerResult Play(int first, int last, int seed, AutoplayOptions options)
    {
        // The booted game, with its shipped remote documents and stand-ins, so the rank and bonus rules read what a
        // player's game reads.
        using var tool = ToolWorld.Boot(seed);
        var world = tool.Host.World;
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        ErrorReport.Reported += (tag, error) => Console.Error.WriteLine($"career seed {seed}: {tag} {error}");
        if (options.LevelFile is { } file)
            Levels.LevelTexts.Load = _ => File.ReadAllText(file.FullName);
        FetchRemoteDocuments(world);
        Difficulty.SteeringPin.Current = null;
        var booking = new Booking();
        var attempts = new List<CareerAttempt>();
        for (var level = first; level <= last; level++)
            TryLevel(world, level, seed, options, booking, attempts);
        return new CareerResult(seed, options.Player, attempts, ErrorReport.Count - reports);
    }

    /// <summary>Plays the level until it is won or stalls, at most <see cref="Tries"/> times, noting each attempt.</summary>
    private static void TryLevel(
        World world,
        int level,
        int seed,
        AutoplayOptions options,
        Booking booking,
        List<CareerAttempt> attempts
    )
    {
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var bonus = UserExpManager.GetRunningExp();
            var hadBonus = bonus.Running;
            booking.Reset();
            var (result, _) = AutoplayGame.PlayLevel(world, level, seed, options, null);
            var booked = FinishSession(world, () => booking.Done(result));
            attempts.Add(
                new CareerAttempt(
                    level,
                    result,
                    booked,
                    hadBonus,
                    hadBonus ? bonus.additionMoves : 0,
                    hadBonus ? bonus.reasonID.ToString() : "",
                    PipelineDataManager.Instance.UserSkillLevel
                )
            );
            if (result is AutoplayGame.Win or AutoplayGame.Stall)
                return;
        }
    }

    /// <summary>
    /// Whether the attempt's end is booked: a win books before its win event, a loss before its level-end event. A
    /// won level may raise the level-end event earlier, while its bonus still plays.
    /// </summary>
    private sealed class Booking
    {
        private bool won;
        private bool lost;

        public Booking()
        {
            Project.onLevelWin.AddListener(() => won = true);
            Project.onLevelEnd.AddListener(() => lost = true);
        }

        public void Reset() => won = lost = false;

        public bool Done(string result) => result == AutoplayGame.Win ? won : lost;
    }

    /// <summary>
    /// What a launch does before the first level: the flag's country is known and the remote documents are fetched,
    /// so the early ranking and the move documents apply.
    /// </summary>
    private static void FetchRemoteDocuments(World world)
    {
        Player.PlayerStatus.Instance.country = CareerCountry;
        Services.Remote.FirebaseRemote.Instance.Init();
        for (var frame = 0; frame < FetchFrames && !Services.Remote.FirebaseRemote.IsFetchSuccess; frame++)
            world.Step();
        if (!Services.Remote.FirebaseRemote.IsFetchSuccess)
            ErrorReport.Raise("autoplay career: the remote documents were not fetched");
    }

    private const string CareerCountry = "us";
    private const int FetchFrames = 600;

    /// <summary>Steps until the level has booked its end and closed, answering its popups as a player going on.</summary>
    private static bool FinishSession(World world, Func<bool> booked)
    {
        for (var frame = 0; frame < EndFrames; frame++)
        {
            AutoplayGame.DeclineMoreMoves();
            if (frame % AnswerEvery == 0)
                Ui.PopupManager.Instance?.CloseAllPopup(false);
            if (booked() && SessionInfo.current is not { isPlaying: true })
                return true;
            world.Step();
        }
        return false;
    }

    public static void Print(IReadOnlyList<CareerResult> careers)
    {
        Console.WriteLine(
            "| player | careers | attempts | levels won | attempts with a running bonus | bonus moves given | "
                + "rank at the end (mean) | rank over attempts (mean) | unbooked attempts | error reports |"
        );
        foreach (var group in careers.GroupBy(c => c.player))
        {
            var all = group.SelectMany(c => c.attempts).ToList();
            Console.WriteLine(
                $"| {group.Key} | {group.Count()} | {all.Count} | {all.Count(a => a.result == AutoplayGame.Win)} | "
                    + $"{all.Count(a => a.hadBonus)} | {all.Sum(a => a.bonusMoves)} | "
                    + $"{group.Average(c => c.attempts.Count == 0 ? 0 : (int)c.attempts[^1].rank):0.00} | "
                    + $"{all.Average(a => (int)a.rank):0.00} | {all.Count(a => !a.booked)} | "
                    + $"{group.Sum(c => c.errors)} |"
            );
        }
        var reasons = careers
            .SelectMany(c => c.attempts.Where(a => a.hadBonus).Select(a => (c.player, a.reason)))
            .GroupBy(r => r)
            .OrderBy(g => g.Key.player)
            .Select(g => $"{g.Key.player} {g.Key.reason}: {g.Count()}");
        Console.WriteLine("running bonuses by reason: " + string.Join(", ", reasons));
    }
}

/// <summary>One attempt of a career: how it ended and what the profile held around it.</summary>
public sealed record CareerAttempt(
    int level,
    string result,
    bool booked,
    bool hadBonus,
    int bonusMoves,
    string reason,
    UserSkillLevel rank
);

/// <summary>One career: its seed, its player and its attempts in order.</summary>
public sealed record CareerResult(int seed, string player, List<CareerAttempt> attempts, int errors);
