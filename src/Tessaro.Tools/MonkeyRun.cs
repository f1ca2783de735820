/*
 * Plays the game with seeded random input and reports the first fault it meets. Play boots a world
 * with a prepared profile, waits for the home screen, then repeats one cycle: Pick chooses an
 * action, Do performs it through the GameDriver, the game steps a random gap, and the checks look
 * for blocked input and negative stock. Game state is read through In, which enters the world for
 * the length of the read. A GameDriverException ends the run as a fault too.
 */
using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Input;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Tools;

/// <summary>How one monkey run ended: clean, or the first fault with the game minute it came at.</summary>
public sealed record MonkeyOutcome(bool Passed, string Detail, int Actions)
{
    /// <summary>
    /// The failure text leaves out Actions because Fault has already put the count into Detail.
    /// </summary>
    public override string ToString() => Passed ? $"clean after {Actions} actions, {Detail}" : $"FAILED: {Detail}";
}

/// <summary>
/// One monkey run: a booted game whose profile stands at a level, played by random actions until the game minutes
/// are up. Most actions tap a button that is on screen, so the run walks the game's screens rather than its empty
/// background.
/// </summary>
public static class MonkeyRun
{
    private const int FramesPerSecond = 60;
    /// <summary>
    /// Counted in game time, not wall time: 60 s at 60 frames is 3600 frames.
    /// </summary>
    private const double BlockedLimitSeconds = 60;
    private const int MinGapFrames = 6;
    /// <summary>
    /// Random.Next excludes its upper bound, so a gap is 6 to 44 frames, about 0.1 to 0.73 game
    /// seconds.
    /// </summary>
    private const int MaxGapFrames = 45;
    private const int BootWaitFrames = 3000;

    private enum Act
    {
        TapButton,
        TapAnywhere,
        Drag,
        Back,
        Pause,
        ClockJump,
        Outage,
    }

    // Out of 100: what the monkey does next.
    private static readonly (Act Act, int Weight)[] acts =
    [
        (Act.TapButton, 48),
        (Act.TapAnywhere, 17),
        (Act.Drag, 22),
        (Act.Back, 5),
        (Act.Pause, 2),
        (Act.ClockJump, 4),
        (Act.Outage, 2),
    ];

    /// <summary>
    /// The seed goes both to the tool world and to the random actions, so a failing run can be
    /// tried again with the same choices. With trace on, each action is printed with the game
    /// second it came at.
    /// </summary>
    public static MonkeyOutcome Play(int level, double minutes, int seed, bool trace = false)
    {
        using var tool = ToolWorld.Boot(seed, folder => PrepareProfile(folder, level));
        var driver = new GameDriver(tool.Host);
        var random = new Random(seed);
        // Installed before the splash scene loads, so the game's start already goes through the
        // switchable network.
        var network = SwitchableNetwork.Install(driver.World);
        var actions = 0;
        var frames = 0;
        var blockedFrames = 0;
        // Only the gaps between actions count towards this limit; the boot wait, frames stepped
        // inside an action and clock jumps do not. One minute is 3600 frames, and the last gap may
        // overshoot the end by up to 43.
        var endFrame = (int)(minutes * 60 * FramesPerSecond);
        try
        {
            // A tool's world starts with no scene: the game begins at its splash, as the program does.
            using (driver.World.Enter())
                driver.World.Scenes.Load(nameof(Home.SceneName.SplashScene));
            driver.WaitUntil(() => In(driver, HomeShown), "the home", BootWaitFrames);
            using (driver.World.Enter())
                SetLevel(level);
            while (frames < endFrame)
            {
                var act = Pick(random);
                var what = Do(driver, random, network, act);
                if (trace)
                    Console.WriteLine($"  {frames / (double)FramesPerSecond, 8:0.0}s {what}");
                actions++;
                var gap = random.Next(MinGapFrames, MaxGapFrames);
                driver.Step(gap);
                frames += gap;
                // Blocking is sampled once per action, after the gap, and the whole gap is then
                // counted as blocked. One free sample sets the count back to zero, so short blocks
                // during transitions do not add up.
                blockedFrames = In(driver, Blocked) ? blockedFrames + gap : 0;
                if (blockedFrames > BlockedLimitSeconds * FramesPerSecond)
                    return Fault(
                        $"input blocked for {BlockedLimitSeconds} s by {In(driver, Blockers)}",
                        frames,
                        actions
                    );
                if (In(driver, NegativeStock) is { } stock)
                    return Fault(stock, frames, actions);
            }
        }
        catch (GameDriverException error)
        {
            // The driver's message does not say where the game itself failed, so the stack of the
            // latest recorded world error is added when there is one.
            var where = driver.World.Errors.Recent.LastOrDefault()?.Exception?.StackTrace;
            return Fault(error.Message + (where is null ? "" : "\n" + where), frames, actions);
        }
        var reached = In(driver, () => Player.PlayerStatus.Instance.level);
        return new MonkeyOutcome(true, $"at level {reached}", actions);
    }

    private static MonkeyOutcome Fault(string what, int frames, int actions) =>
        new(false, $"{what} (game minute {frames / (60.0 * FramesPerSecond):0.0}, action {actions})", actions);

    // A player past the first lessons when the profile starts further on.
    internal static void PrepareProfile(DataFolder folder, int level)
    {
        // Level 1 or below writes no preferences, so the game starts as for a new player.
        if (level <= 1)
            return;
        var prefs = new Dictionary<string, string> { [Player.HomeScreen.SequenceTutKey] = "1" };
        // Marks the dialogues of the levels below the starting one as seen: for level 4 these are
        // the keys of 1, 2 and 3.
        for (var passed = 1; passed < level; passed++)
            prefs[Tutorials.Dialogue.LevelKey(passed)] = "1";
        folder.WriteText(Preferences.FileName, System.Text.Json.JsonSerializer.Serialize(prefs));
    }

    private static void SetLevel(int level)
    {
        if (level > 1)
            Player.PlayerStatus.Instance.Level = level;
    }

    private static bool HomeShown() => Home.HomeManager.Instance is { IsShowing: true };

    private static bool Blocked() => ClickPreventer.Instance is { IsBlocking: true };

    /// <summary>
    /// Names what holds the input, for the fault text. The global blocker has no key in the list,
    /// so it is prepended by hand, or as an empty string that the filter drops.
    /// </summary>
    private static string Blockers() =>
        ClickPreventer.Instance is not { } blocker
            ? "nothing"
            : string.Join(
                ", ",
                blocker
                    .blockList.Keys.Prepend(blocker.image.ActiveSelf ? "the global blocker" : "")
                    .Where(static k => k.Length > 0)
            );

    /// <summary>
    /// Returns the first count below zero, in the order coins, stars, lives, or null when none is;
    /// zero itself is valid.
    /// </summary>
    private static string? NegativeStock()
    {
        var player = Player.PlayerStatus.Instance;
        if (player.coinNum < 0)
            return $"coins below zero ({player.coinNum})";
        if (player.starNum < 0)
            return $"stars below zero ({player.starNum})";
        if (player.Lives.number < 0)
            return $"lives below zero ({player.Lives.number})";
        return null;
    }

    /// <summary>
    /// Walks the weights, taking each one off the roll until the rest falls inside one. A roll of
    /// 70 loses 48 and then 17, and the remaining 5 is below 22, so it picks Drag.
    /// </summary>
    private static Act Pick(Random random)
    {
        var roll = random.Next(acts.Sum(static a => a.Weight));
        foreach (var (act, weight) in acts)
        {
            if (roll < weight)
                return act;
            roll -= weight;
        }
        // The roll is below the sum of the weights, so the loop returns first; the compiler still
        // needs a result here.
        return Act.TapAnywhere;
    }

    /// <summary>Does one action and says what it did, for the trace.</summary>
    private static string Do(GameDriver driver, Random random, SwitchableNetwork network, Act act)
    {
        var screen = In(driver, () => Engine.Graphics.Screen.Size);
        switch (act)
        {
            // A null from RandomButton does not match the pattern, so the action falls to the
            // plain TapButton case below and taps a random point instead.
            case Act.TapButton when RandomButton(driver, random) is var (point, name):
                driver.TapAt(point);
                return "tap " + name;
            case Act.TapButton:
            case Act.TapAnywhere:
                var at = RandomPoint(random, screen);
                driver.TapAt(at);
                return $"tap at {at.X:0},{at.Y:0}";
            case Act.Drag:
                var from = RandomPoint(random, screen);
                // Drags run along one of the four axis directions, for 6 to 11 percent of the
                // screen width: 60 to 110 on a screen 1000 wide.
                var angle = random.Next(4) * MathF.PI / 2f;
                var length = screen.X * (0.06f + 0.05f * (float)random.NextDouble());
                driver.DragBetween(from, from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length);
                return $"drag from {from.X:0},{from.Y:0}";
            case Act.Back:
                driver.Press(Key.Back);
                return "back key";
            case Act.Pause:
                // Gives 1 to 89 minutes, which pass while the host is paused. The step after
                // resuming lets the game run a frame before the action ends.
                var away = TimeSpan.FromMinutes(random.Next(1, 90));
                driver.Host.SetPaused(true);
                driver.Host.Advance(away);
                driver.Host.SetPaused(false);
                driver.Step();
                return $"paused {away.TotalMinutes} min";
            case Act.ClockJump:
                var jump = TimeSpan.FromMinutes(random.Next(1, 6 * 60));
                driver.AdvanceClock(jump);
                return $"clock +{jump.TotalMinutes} min";
            default:
                // Toggles rather than cutting for a set time, so an outage lasts until this action
                // is drawn again.
                network.Reachable = !network.Reachable;
                return network.Reachable ? "network back" : "network cut";
        }
    }

    private static Vector2 RandomPoint(Random random, Vector2 screen) =>
        new((float)random.NextDouble() * screen.X, (float)random.NextDouble() * screen.Y);

    /// <summary>The middle of a random button that a tap would reach now, and its path; null when none would.</summary>
    private static (Vector2, string)? RandomButton(GameDriver driver, Random random)
    {
        // The list is built inside the entered world, since the filter reads live scene state and
        // a lazy query would run after the scope had closed.
        var buttons = In(
            driver,
            () =>
                driver
                    .World.Scenes.FindAll<Button>()
                    .Where(static b => b.IsInteractable && b.Owner.ActiveInHierarchy)
                    .Select(static b => b.Owner)
                    .ToList()
        );
        // Picks may repeat, so six tries can miss a reachable button; the caller then taps a
        // random point.
        for (var tries = 0; tries < 6 && buttons.Count > 0; tries++)
        {
            var pick = buttons[random.Next(buttons.Count)];
            var point = In(driver, () => Reachable(driver, pick));
            if (point is { } reached)
                return (reached, In(driver, () => pick.ToString()));
        }
        return null;
    }

    // A finger reaches only the view: a button slid off screen (the home during a popup) cannot be tapped.
    private static Vector2? Reachable(GameDriver driver, SceneObject target)
    {
        // A button the driver cannot aim at counts as out of reach. Uncaught, the exception would
        // end the whole run as a fault in Play.
        try
        {
            var point = driver.AimAt(target);
            var view = Engine.Graphics.Screen.Size;
            return point.X >= 0 && point.Y >= 0 && point.X < view.X && point.Y < view.Y ? point : null;
        }
        catch (GameDriverException)
        {
            return null;
        }
    }

    /// <summary>
    /// The scope closes on return, so the read must hand back a finished value and not a lazy
    /// sequence over the world.
    /// </summary>
    private static T In<T>(GameDriver driver, Func<T> read)
    {
        using var scope = driver.World.Enter();
        return read();
    }

    /// <summary>The world's network, which the monkey cuts and restores; requests fail while it is cut.</summary>
    private sealed class SwitchableNetwork(IHttpService inner) : IHttpService
    {
        public bool Reachable { get; set; } = true;

        public bool IsReachable => Reachable && inner.IsReachable;

        /// <summary>
        /// While cut, the caller gets a completed task with a failed result, not an exception, and
        /// the inner service is not called. Requests already handed to it run on.
        /// </summary>
        public Task<HttpResult> PostJson(string url, string json, TimeSpan timeout) =>
            Reachable ? inner.PostJson(url, json, timeout) : Task.FromResult(HttpResult.Failed("outage"));

        public Task<HttpResult> Get(string url, TimeSpan timeout) =>
            Reachable ? inner.Get(url, timeout) : Task.FromResult(HttpResult.Failed("outage"));

        public static SwitchableNetwork Install(World world)
        {
            // The existing service has to be fetched before the wrapper is registered under the
            // same interface, or the wrapper would not get the real one as its inner service.
            var network = new SwitchableNetwork(world.Services.Get<IHttpService>());
            world.Services.Register<IHttpService>(network);
            return network;
        }
    }
}
