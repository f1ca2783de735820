using Tessaro.Content.Popups.Framework;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Foundation;
using Tessaro.LiveOps;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>
/// Scenes that show each event screen over the garage backdrop in its main states, for pictures. Each scene sets the
/// event's state first, through the same operations play uses.
/// </summary>
public static partial class EventShots
{
    public const string Prefix = "popup-";
    static readonly TimeSpan RunLeft = new(2, 5, 30, 0);

    public static readonly string[] Names =
    [
        "piggy-bank",
        "piggy-bank-full",
        PiggyClaimShot,
        "lucky-spin-start",
        "lucky-spin",
        "lucky-spin-won",
        "daily-login",
        "daily-login-golden-hour",
        DailyClaimShot,
        "season-pass",
        "season-pass-golden",
        "season-pass-bank",
        "season-pass-chest",
        "season-pass-unlock",
        "golden-pass",
        "season-pass-rules",
        "start-level-offers",
        "top-league-start",
        "top-league",
        "top-league-claim",
        "start-level-cards",
        "architecture-cup-start",
        "architecture-cup-ended",
        "architecture-cup",
        "architecture-cup-claim",
        "energy-war-start",
        "energy-war-rejoin",
        "energy-war-ended",
        "energy-war",
        "energy-war-claim",
        "energy-war-info",
        .. DroneRiseShots.Names,
        "car-race-start",
        "car-race-rejoin",
        "car-race",
        "car-race-won",
        "car-race-claimed",
        "car-race-lost",
        "car-race-card",
        "endless-treasure",
        "endless-treasure-later",
        .. SurvivalBattleShots.Shots.Names,
        .. BookHuntShots.Shots.Names,
        .. TeamEventShots.Shots.Names,
    ];

    public static void Register(World world)
    {
        world.Scenes.Register(Prefix + "piggy-bank", _ => Build(() => ShowPiggy(1850)));
        world.Scenes.Register(Prefix + "piggy-bank-full", _ => Build(() => ShowPiggy(4000)));
        world.Scenes.Register(Prefix + "lucky-spin-start", _ => Build(ShowSpinStart));
        world.Scenes.Register(Prefix + "lucky-spin", _ => Build(() => ShowSpin(2, 0)));
        world.Scenes.Register(Prefix + "lucky-spin-won", _ => Build(() => ShowSpin(8, 2)));
        world.Scenes.Register(Prefix + "daily-login", _ => Build(() => ShowDaily(3, 0)));
        world.Scenes.Register(Prefix + "daily-login-golden-hour", _ => Build(() => ShowDaily(6, 4)));
        world.Scenes.Register(Prefix + "season-pass", _ => Build(() => ShowSeasonPass(14, false)));
        world.Scenes.Register(Prefix + "season-pass-golden", _ => Build(() => ShowSeasonPass(40, true)));
        world.Scenes.Register(Prefix + "season-pass-bank", _ => Build(() => ShowSeasonPass(900, true)));
        world.Scenes.Register(Prefix + "season-pass-chest", _ => Build(ShowSeasonPassChest));
        world.Scenes.Register(Prefix + "golden-pass", _ => Build(ShowGoldenPass));
        world.Scenes.Register(Prefix + "start-level-offers", _ => Build(ShowStartLevelOffers));
        world.Scenes.Register(Prefix + "top-league-start", _ => Build(ShowLeagueStart));
        world.Scenes.Register(Prefix + "start-level-cards", _ => Build(ShowLeagueCard));
        world.Scenes.Register(Prefix + "top-league", _ => Build(() => ShowLeague(claim: false)));
        world.Scenes.Register(Prefix + "top-league-claim", _ => Build(() => ShowLeague(claim: true)));
        world.Scenes.Register(Prefix + "season-pass-unlock", _ => Build(ShowSeasonsOpening));
        RegisterClaims(world);
        ArchitectureCupShots.Register(world, Prefix, Build);
        EnergyWarShots.Register(world, Prefix, Build);
        DroneRiseShots.Register(world, Prefix, Build);
        CarRace.CarRaceShots.Register(world, Prefix, Build);
        EndlessTreasure.EndlessTreasureShots.Register(world, Prefix, Build);
        SurvivalBattleShots.Shots.Register(world, Prefix, Build);
        BookHuntShots.Shots.Register(world, Prefix, Build);
        TeamEventShots.Shots.Register(world, Prefix, Build);
        world.Scenes.Register(
            Prefix + "season-pass-rules",
            _ => Build(() => SeasonPassInfoPopup.Instance?.ShowPopup())
        );
    }

    /// <summary>Frames a picture waits beyond the usual, for screens caught part-way through their animation.</summary>
    public static int ExtraFrames(string name) =>
        SurvivalBattleShots.ExtraFrames(name)
        + DroneRiseShots.ExtraFrames(name)
        + TeamEventShots.ExtraFrames(name)
        + BookHuntShots.ExtraFrames(name);

    static void Build(Action open)
    {
        var canvas = new SceneObject("Backdrop");
        Kit.Kit.Screen(canvas);
        canvas.AddComponent(new Image { Sprite = "backgrounds/level", HitTarget = false });
        Home.MenuSprites.AddTo(new SceneObject("Sprites"));
        // The popup layer and the event documents live for the whole run: the picture's popups close with its
        // scene and the events it set up start afresh, so the next picture (and the home's) starts clean.
        if (PopupManager.Instance is null)
            PopupLayer.Create();
        new SceneObject("PictureReset").AddComponent(new ResetWithScene { loaderScene = AwayFromTheLoader() });
        open();
    }

    /// <summary>
    /// A picture's scene is loaded by itself, not through the game's loader, which still names the scene it loaded
    /// last, often the home: a prize claimed in the picture would take the home's way (a chest over the home) rather
    /// than the screen's own. Answers the scene to name again when the picture closes.
    /// </summary>
    static Tessaro.Home.SceneName AwayFromTheLoader()
    {
        if (Tessaro.Home.SceneLoader.Instance is not { } loader)
            return Tessaro.Home.SceneName.None;
        var named = loader.curScene;
        loader.curScene = Tessaro.Home.SceneName.None;
        return named;
    }

    public static DateTime RunEnd => AsynDateTime.GoogleNow + RunLeft;

    static void ShowPiggy(int coins)
    {
        var bank = PiggyBankStatus.Instance;
        bank.StartEvent(LiveOpsID.Piggy_Bank, RunEnd);
        bank.CoinNum = coins;
        PiggyBankPopup.Instance?.Show(bank);
    }

    static void ShowSpinStart()
    {
        var spin = LuckySpinStatus.Instance;
        spin.StartEvent(LiveOpsID.Lucky_Spin, RunEnd);
        LuckySpinStartPopup.Instance?.ShowPopup(spin);
    }

    /// <summary>The wheel after some first-try wins, with <paramref name="spins"/> digits already won.</summary>
    static void ShowSpin(int wins, int spins)
    {
        var spin = LuckySpinStatus.Instance;
        spin.StartEvent(LiveOpsID.Lucky_Spin, RunEnd);
        spin.state = EventStatus.EventState.Joined;
        for (var i = 0; i < wins; i++)
            spin.OnWinGame();
        for (var i = 0; i < spins; i++)
            spin.NextNumber();
        spin.prevWinCount = wins;
        if (LuckySpinPopup.Instance is not { } popup)
            return;
        popup.ShowPopup(spin);
        if (spins > 0 && popup.spinWheel is { } wheel)
            wheel.LocalAngle = 64f;
    }

    /// <summary>The streak at <paramref name="day"/> (index) with the days up to <paramref name="claimed"/> (count) taken.</summary>
    static void ShowDaily(int day, int claimed)
    {
        var login = DailyLoginStatus.Instance;
        login.unlockShowed = true;
        login.streakDayNum = day;
        login.streakDayClaimed = claimed - 1;
        login.Save();
        if (DailyLoginPopup.Instance is not { } popup)
            return;
        popup.ShowPopup();
        if (claimed == 0)
            return;
        // The golden minute, shown as the clock would show it at 14:14:20; the clock's own ticks stop for the picture.
        popup.UnregisterEvent();
        popup.OnTickCallback(AsynDateTime.GoogleNow.Date.AddHours(14).AddMinutes(14).AddSeconds(20));
    }

    sealed class ResetWithScene : Component
    {
        public Tessaro.Home.SceneName loaderScene;

        protected override void OnDestroyed()
        {
            if (Tessaro.Home.SceneLoader.Instance is { curScene: Tessaro.Home.SceneName.None } loader)
                loader.curScene = loaderScene;
            if (PopupManager.Instance is { } layer)
                foreach (var popup in layer.parent.GetComponentsInChildren<BasePopup>().ToList())
                {
                    popup.Hide(null, withAnim: false);
                    popup.Kill();
                }
            SeasonPassStatus.Instance.Clear();
            PiggyBankStatus.Instance.Clear();
            LuckySpinStatus.Instance.Clear();
            DailyLoginStatus.Instance.Clear();
            TopLeagueStatus.Instance.Clear();
            ArchitectureCupStatus.Instance.Clear();
            EnergyWarStatus.Instance.Clear();
            DroneRiseStatus.Instance.Clear();
            BoatRaceStatus.Instance.Clear();
            EndlessTreasureStatus.Instance.Clear();
            SurvivalBattleStatus.Instance.Clear();
            BookHuntStatus.Instance.Clear();
            SeasonNumProgessCtrl.progressData = null;
        }
    }
}
