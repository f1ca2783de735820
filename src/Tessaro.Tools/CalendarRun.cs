using Tessaro.Content.Boot;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Levels;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Player;
using Tessaro.Popups;
using Tessaro.Rules;
using Tessaro.Server;

namespace Tessaro.Tools;

/// <summary>
/// Days of play by the calendar: every day the game is opened afresh on the same data folder against the same
/// server, the home start sequence is played through, and a few levels are won and one lost through the level
/// screens. The run records how each live event opens, runs, ends and pays, and fails on any error report or on
/// a home that never settles.
/// </summary>
public static partial class CalendarRun
{
    // A level takes a player about two minutes on the game's clock (its moves, cascades and the screens around
    // them), and a level played in a Vozuvi Red round meets about a dozen energy pick-ups. The calendar's levels take
    // that time and bring that energy, so the rivals, whose pace follows the player's energy a minute, race a
    // player's pace.
    const int LevelSeconds = 120;
    const int EnergyPickUps = 12;
    const int FramesPerSecond = 60;
    const int SettleFrames = 90;
    const int StuckFrames = 30_000;
    const int WinCoins = 60;
    const int MovesLeft = 5;
    const double LoginSeconds = 30;
    const string TeamName = "Calendar Crew";

    /// <summary>A calendar Monday in the morning, so the weekly events begin with the run.</summary>
    static readonly DateTime FirstMorning = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    static Action<string>? trace;
    static Action? afterStep;
    static long lastStep = DateTime.UtcNow.Ticks;

    /// <summary>What the run was doing at its last frame, and when that frame ended, for a watchdog.</summary>
    public static string Phase { get; private set; } = "starting";

    public static DateTime LastStep => new(Interlocked.Read(ref lastStep), DateTimeKind.Utc);

    static void Step(GameDriver driver, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            driver.Step();
            afterStep?.Invoke();
        }
        Interlocked.Exchange(ref lastStep, DateTime.UtcNow.Ticks);
    }

    public static async Task<CalendarOutcome> Play(
        int days,
        int level,
        int seed,
        Action<string>? log,
        bool tracing = false,
        int offlineEvery = 0
    )
    {
        trace = tracing ? log : null;
        var folder = ToolWorld.TemporaryFolder();
        MonkeyRun.PrepareProfile(folder, level);
        var time = new FollowedClock(FirstMorning);
        var record = new CalendarRecord();
        var hand = new CalendarHand
        {
            OnTouch = tracing ? name => log?.Invoke("    touch " + name) : null,
            OnClaim = record.Claimed,
        };
        var options = new ServerOptions
        {
            DataDir = Path.Combine(folder.Root, "server"),
            Time = time,
            BotTick = null,
            Seed = seed,
        };
        ServerHost? server = await ServerHost.Start(options);
        var address = server.Address;
        try
        {
            for (var day = 0; day < days; day++)
            {
                var morning = FirstMorning.AddDays(day);
                // Some mornings the server is away all day: the game opens, plays and pays on its own.
                var offline = day > 0 && offlineEvery > 0 && (day + 1) % offlineEvery == 0;
                if (offline && server is not null)
                {
                    await server.DisposeAsync();
                    server = null;
                }
                else if (!offline && server is null)
                    server = await ServerHost.Start(options);
                address = server?.Address ?? address;
                record.OfflineDays += offline ? 1 : 0;
                using var driver = Open(folder, address, morning, seed, time);
                record.Listen(driver);
                afterStep = () => record.Observe(driver);
                hand.NewDay();
                var coins = Day(driver, hand, record, day == 0 ? level : 0, offline, CalendarSitting.On(day));
                record.Note(driver, coins);
                log?.Invoke(record.Line(day));
                Phase = $"day {day + 2}";
                using (driver.World.Enter())
                    driver.Host.Close();
            }
            return record.Outcome(hand);
        }
        catch (GameDriverException error)
        {
            return new CalendarOutcome(false, $"day {record.Days + 1}: {error.Message}", record);
        }
        finally
        {
            afterStep = null;
            if (server is not null)
                await server.DisposeAsync();
            folder.Unlock();
            TryDelete(folder.Root);
        }
    }

    /// <summary>Opens the game at the given morning, as the program would, pointed at the run's server.</summary>
    static GameDriver Open(DataFolder folder, Uri server, DateTime morning, int seed, FollowedClock time)
    {
        var launch = new LaunchOptions { Server = server.ToString() };
        var host = new HeadlessHost(
            clock => GameBoot.CreateWorld(ToolWorld.Settings(seed, clock, folder, launch, repeatable: false)),
            morning
        );
        time.Follow(host.HostClock);
        GameBoot.Start(host.World);
        return new GameDriver(host);
    }

    /// <summary>One day: the home settles, then the sitting's wins and one loss are played; answers the coins gained.</summary>
    static int Day(
        GameDriver driver,
        CalendarHand hand,
        CalendarRecord record,
        int firstLevel,
        bool offline,
        CalendarSitting sitting
    )
    {
        WaitReal(
            driver,
            () => (offline || SignInManager.IsLoggedIn) && HomeManager.Instance is { IsShowing: true },
            "the home"
        );
        var coins = In(driver, () => PlayerStatus.Instance.coinNum);
        if (firstLevel > 0)
            Begin(driver, firstLevel);
        Settle(driver, hand, "the home start sequence");
        // What the morning ended is seen before Play can open the next league.
        record.Observe(driver);
        PlayPastLastLevel(driver, hand);
        record.Observe(driver);
        for (var won = 0; ; won++)
        {
            var win = In(driver, () => sitting.PlaysOn(won));
            record.Played++;
            PlayLevel(driver, win);
            EndLevel(driver, win);
            Settle(driver, hand, "the level's end");
            record.Observe(driver);
            BackHome(driver, hand);
            if (!win)
                break;
        }
        return In(driver, () => PlayerStatus.Instance.coinNum) - coins;
    }

    /// <summary>The first morning: the profile stands at its level, and the player founds a team.</summary>
    static void Begin(GameDriver driver, int level)
    {
        using (driver.World.Enter())
        {
            PlayerStatus.Instance.Level = level;
            ClanStatus.Instance.CreateClan(TeamName, "", true, 0);
        }
        WaitReal(driver, () => ClanStatus.Instance.ClanJoined, "the new team");
    }

    /// <summary>
    /// A level's play time passes frame by frame, as the game's clock runs while a player plays the board: a running
    /// Vozuvi Red round hears the level start and counts the time as play, and hears the level's end.
    /// </summary>
    static void PlayLevel(GameDriver driver, bool won)
    {
        using (driver.World.Enter())
        {
            if (LiveEvents.Of(LiveEvent.EnergyWar).IsJoined)
                EnergyWarStatus.Instance.OnLevelStart();
        }
        Step(driver, LevelSeconds * FramesPerSecond);
        using (driver.World.Enter())
            Foundation.SafeInvokeUtil.SafeInvoke(
                Project.onPlayingModeChanged,
                won ? PlayingMode.YouWin : PlayingMode.YouLose
            );
    }

    /// <summary>
    /// The end of one level as the level scene hands it over: a win gives the result a normal level builds (its
    /// coins, keys, star and every running event's items) to the win screen; a loss goes through the events' lose
    /// steps to the retry screen. The board itself is not played, so a day takes seconds.
    /// </summary>
    static void EndLevel(GameDriver driver, bool won)
    {
        using var scope = driver.World.Enter();
        if (won)
        {
            LuckySpinStatus.Instance.OnWinGame();
            LevelEndFlow.ShowWin(NormalWin(PlayerStatus.Instance.level));
            return;
        }
        // As the level scene ends a loss: the events' lose screens first, then the retry, which books the loss once.
        if (UserAssistant.Instance is { } coordinator)
            Foundation.RoutineUtils.StartThrowingRoutine(
                coordinator,
                coordinator.IE_EventsLose(LevelEndFlow.ShowLose),
                LevelEndFlow.ShowLose
            );
        else
            LevelEndFlow.ShowLose();
    }

    /// <summary>
    /// Past the last level a player reaches the league only by pressing Play on the home, which offers to join it;
    /// the day's wins then count as its rounds.
    /// </summary>
    static void PlayPastLastLevel(GameDriver driver, CalendarHand hand)
    {
        using (driver.World.Enter())
        {
            if (LevelFileManager.Instance is not { } files || PlayerStatus.Instance.level <= files.maxLevel)
                return;
            if (TopLeagueStatus.Instance.HasJoined || HomeManager.Instance is not { } home)
                return;
            home.StartLevel();
        }
        Settle(driver, hand, "the league's invitation");
    }

    /// <summary>A level is left for the home, as the level scene leaves; the home's steps play again.</summary>
    static void BackHome(GameDriver driver, CalendarHand hand)
    {
        using (driver.World.Enter())
            LevelEndFlow.GoHome();
        Step(driver, 2);
        Settle(driver, hand, "the way home");
    }

    static Result NormalWin(int level)
    {
        static int While(LiveEvent kind, bool started, int items) =>
            (started ? LiveEvents.Of(kind).IsStarted : LiveEvents.Of(kind).IsJoined) ? items : 0;
        return new Result
        {
            level = level,
            coinNumber = WinCoins,
            keyCollected = 1,
            starCollected = 1,
            boatCollected = 1,
            leagueCupCollected = While(LiveEvent.TopLeague, started: false, 1),
            cupCollected = While(LiveEvent.ArchitectureCup, started: true, 1),
            energyCollected = While(LiveEvent.EnergyWar, started: false, EnergyPickUps),
            droneCollected = While(LiveEvent.DroneRise, started: false, 1),
            bookCollected = While(LiveEvent.BookHunt, started: false, MovesLeft * 10),
            badgeCollected = While(LiveEvent.TeamArena, started: true, 1),
            wheelCollected = While(LiveEvent.TeamQuest, started: true, 1),
        };
    }

    static void TryDelete(string root)
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException) { }
    }
}
