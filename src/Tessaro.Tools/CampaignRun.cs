using Tessaro.Bots;
using Tessaro.Content.Boot;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Testing;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Popups;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Tools;

/// <summary>What the campaign run saw, level by level and event by event.</summary>
public sealed class CampaignReport
{
    public int Wins;
    public int Losses;
    public int CarSteps;
    public int CarsFinished;
    public bool AllCarsDone;
    public int Days;
    public int LevelReached;
    public double GameHours;
    public string? Stall;

    /// <summary>The level at which the player founded a team; none when it played offline or never could.</summary>
    public int? TeamFoundedAt;

    /// <summary>Frames after which the server's answer took longer than the run waits.</summary>
    public int LateAnswers;

    /// <summary>What Play opened for the player who came back with every level won.</summary>
    public string? PastLastLevel;
    public readonly List<string> Errors = [];

    /// <summary>Places where the game left the player with nothing to press; the run went on from the home.</summary>
    public readonly List<string> Stuck = [];

    /// <summary>Each level's start, from the start popup's Play to a board that waits for a move.</summary>
    public readonly List<LevelStart> Starts = [];

    /// <summary>Memory after a full collection once levels were won, with what the game held then.</summary>
    public readonly List<MemoryNote> Memory = [];

    /// <summary>The level at which each event first counted as unlocked; those never unlocked are missing.</summary>
    public readonly SortedDictionary<string, int> Unlocked = [];

    /// <summary>The events whose calendar window was seen open at least once.</summary>
    public readonly SortedSet<string> SeenActive = [];

    /// <summary>The events the player was seen to have joined at least once.</summary>
    public readonly SortedSet<string> SeenJoined = [];

    /// <summary>How many prizes each event paid, by the sources it books them under.</summary>
    public readonly SortedDictionary<string, int> Paid = [];

    public bool Passed => Stall is null && Errors.Count == 0 && Stuck.Count == 0;
}

/// <summary>One level's start: the wall time and the frames from Play to a waiting board.</summary>
public readonly record struct LevelStart(int Level, double Milliseconds, int Frames);

/// <summary>
/// A whole game played from a fresh profile the way a steady player would: every level in order with the match-3
/// bot in its human mode, continues declined and lost levels tried again, the stars spent on the car's steps
/// whenever they pay for the next one, popups answered, and the clock moved on a day every few levels so the
/// calendar's events come round. It plays against a server of its own, signed in and in a team, unless told to play
/// offline.
/// </summary>
public sealed partial class CampaignRun(
    int seed,
    int levelsPerDay,
    int lastLevel,
    bool trace,
    CampaignMemory? memory = null,
    bool offline = false
)
{
    private const int FramesPerSecond = 60;
    private const int BootFrames = 3000;
    private const int LevelFrames = 60 * FramesPerSecond * 40;
    private const int HomeFrames = 60 * FramesPerSecond;
    private const int StepFrames = 60 * FramesPerSecond * 3;
    private const int StartPopupFrames = 5 * FramesPerSecond;

    // Lives come back one at a time; a player out of them waits this long before trying again.
    private static readonly TimeSpan lifeWait = TimeSpan.FromMinutes(30);

    private readonly CampaignReport report = new();
    private ToolWorld tool = null!;
    private long frames;
    private int winsToday;

    public CampaignReport Play()
    {
        var launch = StartServer();
        try
        {
            PlayGame(launch);
        }
        finally
        {
            StopServer();
        }
        return report;
    }

    private void PlayGame(LaunchOptions launch)
    {
        // A whole game: its generator's records are made up front, as the program makes them.
        using var booted = ToolWorld.Boot(
            seed,
            repeatable: !Measure.AsProgram,
            launch: launch,
            recordsUpFront: true,
            services: InstallNetwork
        );
        tool = booted;
        try
        {
            OpenGame();
            while (report.Stall is null && In(() => PlayerStatus.Instance.level) <= lastLevel)
                PlayNextLevel();
            if (report.Stall is null && lastLevel >= Levels.LevelFileManager.ShippedLevels)
                ComeBackPastTheLastLevel();
        }
        catch (CampaignStall stall)
        {
            report.Stall = stall.Message;
        }
        report.LevelReached = In(() => PlayerStatus.Instance.level);
        report.GameHours = frames / (double)FramesPerSecond / 3600;
        NoteEvents();
    }

    private void OpenGame()
    {
        FollowGameClock();
        tool.Host.World.Errors.Reported += OnError;
        SpawnOnline();
        In(() =>
        {
            UserAssistant.PrizeGranted += OnPrize;
            tool.Host.World.Scenes.Load(nameof(SceneName.SplashScene));
            // The game makes ahead, at the home, what every player meets early; its memory is the game's own.
            Content.Boot.ContentWarmUp.Start(tool.Host.World);
        });
        Until(() => HomeManager.Instance is { IsShowing: true }, BootFrames, "the home after the splash");
        WaitForSignIn();
    }

    /// <summary>
    /// With every level won the player quits and comes back the next day, when the game greets a player past the
    /// last level (the league announces itself as it loads), and presses Play once more to see what it offers.
    /// </summary>
    private void ComeBackPastTheLastLevel()
    {
        tool.Host.World.Errors.Reported -= OnError;
        tool.Reopen();
        tool.Host.Advance(TimeSpan.FromDays(1));
        report.Days++;
        OpenGame();
        ClearHome();
        NoteEvents();
        In(() => HomeManager.Instance?.StartLevel());
        Step(StartPopupFrames);
        report.PastLastLevel = In(static () =>
            string.Join(
                ", ",
                PopupManager.Instance?.popupStacks.Where(static p => p.IsAlive()).Select(static p => p.id) ?? []
            )
        );
        Log($"past the last level, Play opens: {report.PastLastLevel}");
        ClearHome();
    }

    private void PlayNextLevel()
    {
        ClearHome();
        FoundTeam();
        SpendStars();
        NoteEvents();
        var level = In(() => PlayerStatus.Instance.level);
        WaitForLife();
        StartLevel(level);
        var won = PlayLevel(level);
        if (won)
        {
            report.Wins++;
            winsToday++;
        }
        else
            report.Losses++;
        Log($"level {level}: {(won ? "won" : "lost")}");
        BackHome();
        if (won && IsMemoryLevel(level))
            NoteMemory(level);
        if (winsToday < levelsPerDay)
            return;
        winsToday = 0;
        NextDay();
    }

    private void NextDay()
    {
        tool.Host.Advance(TimeSpan.FromDays(1));
        report.Days++;
        iconsTapped.Clear();
        Step(FramesPerSecond);
        Log($"day {report.Days}");
    }

    private void OnError(Engine.Diagnostics.ErrorReport error)
    {
        var level = In(() => PlayerStatus.Instance.level);
        report.Errors.Add($"level {level}, game hour {frames / (double)FramesPerSecond / 3600:0.00}: {error}");
        // The first frames of the stack say where to look.
        if (trace && error.Exception?.StackTrace is { } stack)
            Log(string.Join(Environment.NewLine, stack.Split(Environment.NewLine).Take(4)));
    }

    private void OnPrize(PrizeData prize, string source)
    {
        if (CalendarSources.FeatureOf(source) is not { } kind)
            return;
        report.Paid[kind.ToString()] = report.Paid.GetValueOrDefault(kind.ToString()) + 1;
        Log($"{kind} paid a prize ({source})");
    }

    private void Log(string line)
    {
        if (trace)
            Console.WriteLine($"  {frames / (double)FramesPerSecond / 60, 8:0.0} min  {line}");
    }

    private void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            PinServerClock();
            tool.Host.Step();
            frames++;
            AwaitServer();
        }
    }

    /// <summary>Steps until the condition holds; a run that never gets there has stalled.</summary>
    private void Until(Func<bool> condition, int maxFrames, string what)
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (In(condition))
                return;
            Step();
        }
        throw new CampaignStall(
            $"no {what} within {maxFrames / FramesPerSecond} s (level {LevelNow()}): {In(WhatStands)}"
        );
    }

    private int LevelNow() => In(() => PlayerStatus.Instance.level);

    private T In<T>(Func<T> read)
    {
        using var scope = tool.Host.World.Enter();
        return read();
    }

    private void In(Action act)
    {
        using var scope = tool.Host.World.Enter();
        act();
    }

    private sealed class CampaignStall(string message) : Exception(message);
}
