using Tessaro.Engine;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Ui;

namespace Tessaro.Tools;

/// <summary>
/// The shots of the home's flow, each reached the way a player reaches it: the game starts through its scene
/// loader, and the welcome dialogue, the loading scene and the change cover are shown from there.
/// </summary>
public static class HomeShots
{
    public const string Home = "home";
    public const string Welcome = "home-welcome";
    public const string Loading = "loading";
    public const string Cover = "loading-cover";
    public const string Events = "home-events";
    public const string Locked = "home-locked";
    public const string BoosterFlight = "home-booster-flight";

    // Within ten levels of the car race, the cup, the war, the battle and the season pass: their icons show locked.
    private const int LockedLevel = 27;

    // Far enough on that the season pass and the book hunt are open, with their bars on the icons.
    private const int EventsLevel = 45;

    private const int FrameLimit = 1200;

    // Some two thirds of a prize's one-second flight.
    private const int FlightFrames = 40;

    // The welcome dialogue fades each line in over a second.
    private const int FadeFrames = 75;

    /// <summary>
    /// The shots, in the order they are taken when none is named: the welcome needs a player who is new, and the locked
    /// icons a player who has not yet come far enough to open the events.
    /// </summary>
    public static readonly string[] Names = [Welcome, Home, Locked, Events, BoosterFlight, Loading, Cover];

    /// <summary>The scenes these shots stand for; a bare load of them would skip the loader.</summary>
    public static readonly string[] Scenes =
    [
        nameof(SceneName.SplashScene),
        nameof(SceneName.MenuScene),
        nameof(SceneName.LoadingScene),
    ];

    public static bool Handles(string name) => Names.Contains(name);

    /// <summary>Brings the game to the named shot; false when it could not get there.</summary>
    public static bool Prepare(ToolWorld tool, string name)
    {
        using var scope = tool.Host.World.Enter();
        return name switch
        {
            Home => OpenHome(tool, tutorialDone: true)
                && Settle(tool, () => SequenceManager.Instance.actions.Count == 0),
            Welcome => OpenHome(tool, tutorialDone: false) && Settle(tool, WelcomeShown) && Hold(tool, FadeFrames),
            Events => OpenEventsHome(tool) && Hold(tool, FadeFrames * 4) && ClearHomeSteps(tool),
            Locked => OpenLockedHome(tool) && Hold(tool, FadeFrames * 4) && ClearHomeSteps(tool) && TapLock(tool),
            BoosterFlight => OpenHome(tool, tutorialDone: true) && ClearHomeSteps(tool) && FlyBoosters(tool),
            Loading => LoadingScene(tool),
            Cover => ChangeCover(tool),
            _ => false,
        };
    }

    internal static bool OpenHome(ToolWorld tool, bool tutorialDone)
    {
        // The welcome is for a player on the first level; shots taken before may have moved the player on.
        if (!tutorialDone)
            PlayerStatus.Instance.SetLevel(1);
        // A popup left open by an earlier shot would hold the home's steps back.
        Ui.PopupManager.Instance?.CloseAllPopup(false);
        HomeScreen.SequenceTutCompleted = tutorialDone;
        if (SceneLoader.Instance is { } loader)
            loader.LoadScene(SceneName.MenuScene);
        else
            tool.Host.World.Scenes.Load(nameof(SceneName.SplashScene));
        tool.Host.Step(2);
        return Settle(
            tool,
            static () => HomeManager.Instance is { IsShowing: true } && !SceneLoader.Instance!.IsLoading
        );
    }

    private static bool OpenEventsHome(ToolWorld tool)
    {
        PlayerStatus.Instance.SetLevel(EventsLevel);
        foreach (
            var status in new LiveOps.EventStatus[]
            {
                Tessaro.Events.SeasonPassStatus.Instance,
                Tessaro.Events.BookHuntStatus.Instance,
            }
        )
        {
            status.UnlockShowed = true;
            status.TryStartEvent();
        }
        return OpenHome(tool, tutorialDone: true);
    }

    private static bool OpenLockedHome(ToolWorld tool)
    {
        PlayerStatus.Instance.SetLevel(LockedLevel);
        return OpenHome(tool, tutorialDone: true);
    }

    // The first locked icon opens its bubble, as a player's tap would.
    private static bool TapLock(ToolWorld tool)
    {
        var locked = HomeManager
            .Instance?.eventManager?.events.Select(static e => e.lockHandler)
            .FirstOrDefault(static l => l is { Owner.ActiveInHierarchy: true });
        locked?.Show();
        return locked is not null && Hold(tool, FadeFrames / 2);
    }

    // The home's start steps (the daily reward, event unlocks) would stand over the icons the shot is of.
    internal static bool ClearHomeSteps(ToolWorld tool)
    {
        SequenceManager.Instance.SkipSequence();
        Ui.PopupManager.Instance?.CloseAllPopup(false);
        HomeManager.Instance?.PlayHomeInAnimation();
        return Hold(tool, FadeFrames * 2);
    }

    // Boosters won on the home, tapped to claim and caught half-way to the play button.
    private static bool FlyBoosters(ToolWorld tool)
    {
        if (SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is not { } spawner)
            return false;
        spawner.SpawnPrizes(
            [
                new PrizeData(PrizeID.HammerBooster, 2),
                new PrizeData(PrizeID._1HourRocket, 1),
                new PrizeData(PrizeID.DrillBooster, 1),
            ],
            null
        );
        if (!Settle(tool, () => spawner.ClaimReady))
            return false;
        spawner.OnContinueClick();
        return Hold(tool, FlightFrames);
    }

    private static bool WelcomeShown() => WelcomePopup.IsShowing() && WelcomePopup.Instance!.isShowed;

    private static bool LoadingScene(ToolWorld tool)
    {
        tool.Host.World.Scenes.Load(nameof(SceneName.LoadingScene));
        return Hold(tool, FadeFrames);
    }

    private static bool ChangeCover(ToolWorld tool)
    {
        if (SceneLoader.Instance is null && !OpenHome(tool, tutorialDone: true))
            return false;
        var loader = SceneLoader.Instance!;
        loader.LoadScene(SceneName.MenuScene);
        tool.Host.Step(1);
        return loader.IsLoading;
    }

    /// <summary>Steps a number of frames and says it got there.</summary>
    internal static bool Hold(ToolWorld tool, int frames)
    {
        tool.Host.Step(frames);
        return true;
    }

    /// <summary>Steps until <paramref name="ready"/> holds, within the shots' frame limit.</summary>
    internal static bool Settle(ToolWorld tool, Func<bool> ready)
    {
        for (var frame = 0; frame < FrameLimit; frame++)
        {
            if (ready())
                return true;
            tool.Host.Step();
        }
        return false;
    }
}
