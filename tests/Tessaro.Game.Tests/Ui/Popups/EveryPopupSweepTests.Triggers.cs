using Tessaro.Engine.Scenes;
using Tessaro.Engine.Testing;
using Tessaro.Events;
using Tessaro.Game.Tests.Popups.Level;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Player;
using Tessaro.Popups;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Popups;

public sealed partial class EveryPopupSweepTests
{
    /// <summary>One tap of a way into a popup: the object a player taps, read once the previous tap has landed.</summary>
    delegate SceneObject Tap(GameDriver driver);

    /// <summary>How a player opens a popup from the home: a setup of the profile, then taps in order.</summary>
    sealed record Trigger(PopupID Id, Action? Setup, params Tap[] Taps);

    static Tap Named(string path) => driver => driver.Find(path);

    static Tap InStartPopup(Func<StartLevelPopup, SceneObject?> part) =>
        _ => part(StartLevelPopup.Instance!) ?? throw new GameDriverException("The start popup lacks the part");

    // A new player starts with a spell of unlimited lives: it is over, and one life is lost.
    static void OneLifeLost()
    {
        var lives = PlayerStatus.Instance.Lives;
        lives.InfEndTime = DateTime.MinValue;
        lives.Number = 4;
        Assert.Equal(4, lives.Number);
    }

    static void BoostersUnlocked() => PlayerStatus.Instance.level = 12;

    // An empty slot shows its plus, which offers the booster for sale.
    static void RocketsSpent()
    {
        BoostersUnlocked();
        BoosterStatus.Instance.Rocket.number = 0;
    }

    // The profile's first opening teaches renaming, which holds every other tap: the lesson has been had.
    static void RenameTaught() => GamePrefs.Store.SetInt(TutorialManager.PreferenceKey(TutID.ChangeNameIntro), 1);

    static readonly Trigger[] Triggers =
    [
        new(PopupID.ShopPopup, null, Named("Shop")),
        new(PopupID.ShopPopup, null, Named("HomeInterface/TopBar/Lobby/Coins/Pill/Plus")),
        new(PopupID.DailyLoginPopup, null, Named("DailyLogin")),
        new(PopupID.SettingPopup, null, Named("Setting")),
        new(PopupID.EditProfilePopup, RenameTaught, Named("Avatar")),
        new(PopupID.StartLevelPopup, null, Named("PlayButton")),
        new(PopupID.DesignTaskPopup, null, Named("DesignTask")),
        // Offline, the ranks and the team first say that they need the network.
        new(PopupID.NoInternetPopup, null, Named("Leaderboard")),
        new(PopupID.FreeLifePopup, null, Named("Lives")),
        new(PopupID.MoreLivePopup, OneLifeLost, Named("Lives")),
        new(PopupID.NotEnoughStarPopup, null, Named("Stars")),
        new(
            PopupID.BoosterBuyPopup,
            RocketsSpent,
            Named("PlayButton"),
            InStartPopup(static start => start.addButtons[0].Owner)
        ),
        new(
            PopupID.PowerUpPopup,
            BoostersUnlocked,
            Named("PlayButton"),
            InStartPopup(static start => start.boxInfoButton?.Owner)
        ),
    ];

    [Fact]
    public void EachPopupOpensFromItsOwnTriggerAndClosesByItsOwnButton()
    {
        using var driver = HomeBoot.Start();
        var manager = PopupManager.Instance!;
        foreach (var trigger in Triggers)
        {
            trigger.Setup?.Invoke();
            foreach (var tap in trigger.Taps)
            {
                driver.TapAt(driver.AimAt(tap(driver)));
                Until(driver, () => manager.popupStacks is [.., { DoneShow: true }]);
            }
            var popup = manager.popupStacks.LastOrDefault();
            Assert.True(popup?.id == trigger.Id, $"{trigger.Id} did not open; the top is {popup?.id}");
            TapClose(driver, popup!);
            Assert.True(Until(driver, () => !manager.IsPopupShowed(trigger.Id)), $"{trigger.Id} stayed open");
            BackToHome(driver, manager);
        }
    }

    /// <summary>Far enough on that the season pass and the book hunt run, with their icons on the home.</summary>
    const int EventsLevel = 45;

    static readonly (PopupID Id, string Icon)[] EventIcons =
    [
        (PopupID.SeasonPassPopup, nameof(LiveEvent.SeasonPass)),
        (PopupID.BookHuntPopup, nameof(LiveEvent.BookHunt)),
        (PopupID.PiggyBankPopup, nameof(LiveEvent.PiggyBank)),
    ];

    [Fact]
    public void EachRunningEventOpensFromItsHomeIconAndClosesByItsOwnButton()
    {
        using var driver = HomeBoot.Start();
        var manager = PopupManager.Instance!;
        PlayerStatus.Instance.SetLevel(EventsLevel);
        foreach (
            var status in new EventStatus[]
            {
                SeasonPassStatus.Instance,
                BookHuntStatus.Instance,
                PiggyBankStatus.Instance,
            }
        )
        {
            status.UnlockShowed = true;
            status.TryStartEvent();
        }
        SceneLoader.Instance!.LoadScene(SceneName.MenuScene);
        driver.Step(2);
        SettleHome(driver, manager);
        foreach (var (id, icon) in EventIcons)
        {
            driver.Tap(icon);
            Assert.True(Until(driver, () => manager.popupStacks is [.., { DoneShow: true }]), $"{id} never shown");
            var popup = manager.popupStacks[^1];
            Assert.Equal(id, popup.id);
            TapClose(driver, popup);
            Assert.True(Until(driver, () => !manager.IsPopupShowed(id)), $"{id} stayed open");
            BackToHome(driver, manager);
        }
    }

    // The home's steps after the jump (unlock notices, event news) are closed the way a player closes them.
    static void SettleHome(GameDriver driver, PopupManager manager)
    {
        driver.WaitUntil(
            () =>
            {
                if (manager.popupStacks is [.., { DoneShow: true } top])
                    top.CloseAsItsButton();
                return HomeManager.Instance is { IsShowing: true }
                    && SceneLoader.Instance is { IsLoading: false }
                    && !SequenceManager.Instance.IsPlayingSequence
                    && manager.popupStacks.Count == 0;
            },
            "the home settled",
            3600
        );
        driver.Step(30);
    }

    [Fact]
    public void EachPopupClosesByItsOwnCloseButton()
    {
        using var driver = HomeBoot.Start();
        var manager = PopupManager.Instance!;
        var stuck = new List<string>();
        foreach (var id in SweptIds(manager))
        {
            if (PopupManager.CreateNewInstance<BasePopup>(id) is not { } popup)
                continue;
            popup.ShowKeepAnimator(null);
            Until(driver, () => popup.DoneShow);
            if (!manager.IsPopupShowed(id) || popup.btnClose is not { Owner.ActiveInHierarchy: true })
            {
                BackToHome(driver, manager);
                continue;
            }
            // A popup whose own tap-anywhere layer stands over its close button is closed by that tap.
            if (CoveredByItsOwnPart(driver, popup))
            {
                BackToHome(driver, manager);
                continue;
            }
            TapClose(driver, popup);
            if (!Until(driver, () => !manager.IsPopupShowed(id)))
                stuck.Add(id.ToString());
            BackToHome(driver, manager);
        }
        Assert.True(stuck.Count == 0, string.Join(", ", stuck));
    }

    static bool CoveredByItsOwnPart(GameDriver driver, BasePopup popup)
    {
        var close = popup.btnClose!.Owner;
        var events = driver.World.GetSystem<Engine.Ui.EventSystem>()!;
        var hit = events.HitTestNow(driver.ScreenRectOf(close).Center);
        return hit is not null && hit != close && !hit.IsDescendantOf(close) && hit.IsDescendantOf(popup.Owner);
    }

    /// <summary>Taps the popup's own close button, found by its name in the popup, where the hit test says it is.</summary>
    static void TapClose(GameDriver driver, BasePopup popup)
    {
        var name = popup.btnClose?.Owner.Name ?? "Close";
        var close =
            popup.Owner.GetComponentsInChildren<Engine.Ui.Button>().FirstOrDefault(b => b.Owner.Name == name)?.Owner
            ?? throw new GameDriverException($"{popup.id} has no close button named {name}");
        driver.TapAt(driver.AimAt(close));
    }

    /// <summary>Whatever a close left behind goes too, and the home is back in view for the next trigger.</summary>
    static void BackToHome(GameDriver driver, PopupManager manager)
    {
        for (var left = manager.popupStacks.Count; left > 0; left--)
        {
            var top = manager.popupStacks[^1];
            top.CloseAsItsButton();
            Until(driver, () => !manager.popupStacks.Contains(top));
        }
        driver.WaitUntil(
            () => manager.popupStacks.Count == 0 && HomeManager.Instance is { IsShowing: true },
            $"the home back in view ({string.Join("/", manager.popupStacks.Select(static p => p.id))})"
        );
        driver.Step(30);
    }
}
