/*
 * Boots the whole game on a fresh data folder and plays its home through a GameDriver, which steps
 * frames, finds objects by name and taps the screen. Most tests call Boot and then WaitHome,
 * change the player or event singletons, and load the menu scene again when the home must be built
 * for the new state. Tests of the introduction and the first slide-in wait for an earlier moment
 * of their own instead. Waits are on conditions, and the fixed steps between them give popups,
 * bubbles and badges frames to settle before they are read.
 */
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Services.Localization;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Home;

/// <summary>The home in a booted game: the first welcome, its buttons and badges, Play and the way back, its prizes.</summary>
[Collection(LevelSessions.Other)]
public sealed class HomeFlowTests
{
    /// <summary>
    /// Starts the game on its own new folder; the caller owns the driver and disposes it. With
    /// tutorialDone false no preferences are written, so the new player's introduction plays. A
    /// null remoteOverrides leaves the remote config file out altogether.
    /// </summary>
    internal static GameDriver Boot(string? remoteOverrides = null, bool tutorialDone = true)
    {
        // The files must be in the folder before BootFixture.Start, which is handed the finished
        // folder.
        var folder = BootFixture.FreshFolder();
        var data = new DataFolder(folder);
        data.EnsureWritable();
        if (remoteOverrides is not null)
            data.WriteText("remote-config.json", remoteOverrides);
        // With two dollar signs only doubled braces interpolate, so the single ones are the JSON
        // object's own. The tutorial's key is the one preference set; everything else stays as for
        // a new player.
        if (tutorialDone)
            data.WriteText(Preferences.FileName, $$"""{ "{{Tessaro.Player.HomeScreen.SequenceTutKey}}": "1" }""");
        return BootFixture.Start(folder);
    }

    /// <summary>
    /// Both conditions must hold in the same check: a home that shows while the loader is still at
    /// work does not end the wait. That lets the same helper serve the first boot and each later
    /// load of the menu scene.
    /// </summary>
    internal static void WaitHome(GameDriver driver) =>
        driver.WaitUntil(
            () => HomeManager.Instance is { IsShowing: true } && SceneLoader.Instance is { IsLoading: false },
            "the home shown"
        );

    // A player a few levels before the season pass opens, at a home built for that level.
    private static GameDriver BootNearTheSeasonPass()
    {
        var driver = Boot();
        WaitHome(driver);
        PlayerStatus.Instance.SetLevel(Tessaro.Events.SeasonPassStatus.Instance.unlockLevel - 3);
        SceneLoader.Instance!.LoadScene(SceneName.MenuScene);
        WaitHome(driver);
        return driver;
    }

    [Fact]
    public void TheHomesButtonsFollowAChosenLanguage()
    {
        using var driver = Boot();
        WaitHome(driver);
        // Looks the button and its label up again on each call, so it reads the text as it stands
        // after a language change.
        string Caption(string button) => driver.Find(button).GetComponentInChildren<Label>()!.Text;
        Assert.Equal("My Car", Caption("ViewCar"));

        LocalizationManager.Current!.ChangeLaguage(LanguageSetting.German);
        driver.Step(2);
        Assert.Equal(
            ["Mein Auto", "Ränge", "Aufgaben", "Villa", "Level " + PlayerStatus.Instance.level],
            new[] { "ViewCar", "Leaderboard", "DesignTask", "VillaButton", "PlayButton" }.Select(Caption)
        );
        // German writes the play button's "Level" just as English does, so only this second
        // language shows that its caption is translated too, with the number kept.
        LocalizationManager.Current.ChangeLaguage(LanguageSetting.Japanese);
        driver.Step(2);
        Assert.Equal("レベル " + PlayerStatus.Instance.level, Caption("PlayButton"));
        Assert.Equal("タスク", Caption("DesignTask"));
    }

    /// <summary>
    /// The player stands three levels below the unlock level here, as BootNearTheSeasonPass sets
    /// it. The icon must show its lock in place of the remaining time, and a tap on the lock must
    /// open the bubble that names the level.
    /// </summary>
    [Fact]
    public void AnEventTenLevelsAwayShowsLockedAndATapTellsItsLevel()
    {
        using var driver = BootNearTheSeasonPass();
        var pass = HomeManager.Instance!.seasonPassInfo!;
        driver.WaitUntil(() => pass.lockHandler!.Owner.ActiveInHierarchy, "the locked season pass");
        Assert.False(pass.remainTimeTxt!.Owner.ActiveInHierarchy);

        driver.TapAt(driver.AimAt(pass.lockHandler!.Owner));
        driver.Step(30);
        Assert.True(pass.lockHandler.levelInfo!.content.ActiveInHierarchy);
        Assert.Equal(
            "Unlock at level " + Tessaro.Events.SeasonPassStatus.Instance.unlockLevel,
            pass.lockHandler.txtUnlockLevel!.Text
        );
    }

    [Fact]
    public void ALockedEventCarriesNoNoticeDotUntilItUnlocks()
    {
        using var driver = Boot();
        WaitHome(driver);
        var treasure = Tessaro.Events.EndlessTreasureStatus.Instance;
        // Nine levels short is near enough for the icon to be on the home, yet still locked.
        PlayerStatus.Instance.SetLevel(treasure.unlockLevel - 9);
        SceneLoader.Instance!.LoadScene(SceneName.MenuScene);
        WaitHome(driver);
        driver.WaitUntil(() => LockedIcons().Any(i => i.Status == treasure), "the locked treasure");
        driver.Step(30);
        // Assert.All passes on an empty list, so the wait above for the locked treasure is what
        // gives this check something to look at.
        Assert.All(LockedIcons(), i => Assert.False(i.alertIcon!.ActiveSelf, i.Owner.Name + " carries a dot"));

        // Unlocked, the same icon shows its offers waiting.
        PlayerStatus.Instance.SetLevel(treasure.unlockLevel);
        var icon = HomeManager.Instance!.endlessTreasureInfo!;
        // Hands the status to the icon again, which refreshes it in place without another load of
        // the home. The dot then depends on whether any offer is left to claim.
        icon.SetStatus(treasure);
        Assert.Equal(!treasure.ClaimedAll, icon.alertIcon!.ActiveSelf);
    }

    [Fact]
    public void TheSeasonPassIconCountsItsWaitingPrizesAndEachClaimTakesOneOff()
    {
        using var driver = Boot();
        WaitHome(driver);
        var pass = Tessaro.Events.SeasonPassStatus.Instance;
        PlayerStatus.Instance.SetLevel(pass.unlockLevel + 1);
        // The unlock is marked as already shown and the event is started by hand, so the home
        // finds a running season pass instead of one still to be introduced.
        pass.UnlockShowed = true;
        pass.StartEvent(LiveOpsID.Season_Pass, AsynDateTime.GoogleNow.AddDays(20));
        // A won level's keys for three seasons: their free prizes wait beside season 0's.
        var keys = pass.keyNumSeason.Take(3).Sum();
        pass.AccquiredKey = keys;
        SceneLoader.Instance!.LoadScene(SceneName.MenuScene);
        WaitHome(driver);
        var icon = HomeManager.Instance!.seasonPassInfo!;
        driver.WaitUntil(() => icon.Owner.ActiveInHierarchy, "the season pass icon");
        // The icon starts as the player last saw it, and the keys' flight counts the seasons' prizes in.
        Assert.True(icon.unclaimedObj is { ActiveInHierarchy: true }, "no badge on the season pass icon");
        // Only season 0's free prize is counted yet, although the keys are already in the status.
        Assert.Equal("1", icon.unclaimedCountTxt!.Text);
        icon.PlayResultAnimation(keys, null);
        // Each replayed season leaves SeasonProgressSequence, so an empty sequence means that the
        // badge has caught up. The count is then season 0's prize plus those of seasons 1 to 3,
        // which makes 4.
        driver.WaitUntil(() => pass.SeasonProgressSequence.Count == 0, "the seasons replayed", 1200);
        Assert.Equal((4, "4"), (pass.UnclaimedCount, icon.unclaimedCountTxt.Text));

        pass.ClaimTrackPrize(1, golden: false, "SeasonPass");
        Assert.Equal("3", icon.unclaimedCountTxt.Text);
        // Season 1 was claimed above, taking the badge from 4 to 3. These three claims bring it to
        // zero, where the badge hides instead of showing a 0.
        foreach (var season in new[] { 0, 2, 3 })
            pass.ClaimTrackPrize(season, golden: false, "SeasonPass");
        Assert.False(icon.unclaimedObj.ActiveSelf);
    }

    /// <summary>
    /// Two locked icons are tapped in turn: the second tap has to close the first bubble as well as
    /// open its own. A tap on a spot that handles no input must then close the one that is left.
    /// </summary>
    [Fact]
    public void OneUnlockBubbleIsUpAtATimeAboveTheIconsAndATapElsewhereClosesIt()
    {
        using var driver = BootNearTheSeasonPass();
        driver.WaitUntil(() => LockedIcons().Length >= 2, "two locked events");
        // Both are kept from here on, so the later checks stay with the same two icons even if the
        // list of locked ones changes.
        var (first, second) = (LockedIcons()[0], LockedIcons()[1]);

        driver.TapAt(driver.AimAt(first.lockHandler!.Owner));
        driver.Step(30);
        driver.TapAt(driver.AimAt(second.lockHandler!.Owner));
        driver.Step(30);
        Assert.False(BubbleOf(first).ActiveSelf);
        Assert.True(BubbleOf(second).ActiveSelf);
        // The badges of the icons share the home's canvas; the bubble sorts above it.
        var badges = first.alertIcon!.GetComponentInParent<Canvas>()!.EffectiveOrder;
        // A bubble without a canvas gives null here, and a comparison with null is false, so a
        // missing canvas fails the test too.
        Assert.True(BubbleOf(second).GetComponent<Canvas>()?.EffectiveOrder > badges);

        driver.TapAt(QuietSpot(driver));
        driver.Step(30);
        Assert.False(BubbleOf(second).ActiveSelf);
    }

    /// <summary>
    /// Each row pairs a level with an event that is on the home but still locked at it. The
    /// expected direction comes from the icon's parent and not from the row, so an icon moved to
    /// the other column is still judged rightly.
    /// </summary>
    [Theory]
    [InlineData(16, "ArchitectureCup")]
    [InlineData(34, "SeasonPass")]
    public void AnUnlockBubbleOpensTowardsTheMiddleOfTheScreenFromEitherColumn(int level, string name)
    {
        using var driver = Boot();
        WaitHome(driver);
        PlayerStatus.Instance.SetLevel(level);
        SceneLoader.Instance!.LoadScene(SceneName.MenuScene);
        WaitHome(driver);
        driver.WaitUntil(() => LockedIcons().Any(i => i.Owner.Name == name), "the locked " + name);
        var icon = LockedIcons().First(i => i.Owner.Name == name);

        driver.TapAt(driver.AimAt(icon.lockHandler!.Owner));
        driver.Step(30);
        var at = driver.ScreenRectOf(icon.Owner).Center.X;
        var bubble = driver.ScreenRectOf(icon.lockHandler.levelBG!).Center.X;
        var inRightColumn = icon.Owner.Parent == EventManager.Instance!.rightEventHolder;
        // In the right column the bubble's centre must lie at a smaller x than the icon's,
        // otherwise at a larger one. An icon at x 500 on the right, for example, passes with its
        // bubble at 400 and fails with it at 600.
        Assert.True(inRightColumn ? bubble < at : bubble > at, $"the bubble opens off the screen ({bubble} by {at})");
    }

    /// <summary>
    /// The icons whose lock is visible now, in the order of the event manager's list. The array is
    /// built anew on each call, so it can change between frames; wait for the wanted icon before
    /// indexing into it.
    /// </summary>
    private static InfoBase[] LockedIcons() =>
        [.. EventManager.Instance!.events.Where(icon => icon.lockHandler is { Owner.ActiveInHierarchy: true })];

    /// <summary>
    /// The content object is what turns on and off with the bubble, so its active flag tells
    /// whether the bubble is up.
    /// </summary>
    private static SceneObject BubbleOf(InfoBase icon) => icon.lockHandler!.levelInfo!.content;

    // A point of the home that a tap reaches without pressing anything.
    private static System.Numerics.Vector2 QuietSpot(GameDriver driver)
    {
        // Tries a grid of points 25 apart, x from 30 to 505 and y from 200 to 875, and takes the
        // first quiet one. Testing hits at run time keeps the tests free of a fixed coordinate
        // that a moved icon could cover.
        var events = EventSystem.Of(driver.World);
        for (var y = 200; y < 900; y += 25)
        for (var x = 30; x < 520; x += 25)
        {
            var point = new System.Numerics.Vector2(x, y);
            var hit = events.HitTestNow(point);
            // A point over nothing is passed over: the spot has to hit some object, only not one
            // that responds.
            if (hit is null)
                continue;
            // A click, press or drag handler found from the hit object would take the tap, so all
            // three must be absent.
            var quiet =
                EventSystem.HandlerAbove<IPointerClickHandler>(hit) is null
                && EventSystem.HandlerAbove<IPointerDownHandler>(hit) is null
                && EventSystem.HandlerAbove<IDragHandler>(hit) is null;
            if (quiet)
                return point;
        }
        // Throwing here names the real cause, where a made-up point would fail later in the
        // caller's assertion.
        throw new InvalidOperationException("the home has no quiet spot");
    }

    /// <summary>
    /// Plays the whole introduction: three welcome lines, the visit to the welcome car after the
    /// second, then the decoration tutorial, ended by its skip button. Afterwards the tutorial must
    /// be stored as done, input be free again and the player's own car be back.
    /// </summary>
    [Fact]
    public void ANewPlayerMeetsTheMechanicAndTheTutorialIsThenDone()
    {
        using var driver = Boot(tutorialDone: false);
        var lines = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            driver.WaitUntil(() => WelcomePopup.IsShowing() && WelcomePopup.Instance!.isShowed, "a welcome line");
            driver.Step(70);
            lines.Add(WelcomePopup.Instance!.dialogTxt!.Text);
            driver.Tap("TapCatcher");
            driver.Step(20);
            // The second line leads into the welcome car's screen, and the third line comes only
            // once that screen has been left.
            if (i == 1)
                Tessaro.Game.Tests.Cars.CarScreenDriver.LeaveTheWelcomeCar(driver);
        }
        var tutorials = Tessaro.Tutorials.TutorialManager.Instance!;
        driver.WaitUntil(() => tutorials.IsShowing, "the decoration tutorial");
        driver.Step(60);
        driver.Tap("DesignTask");
        // The task list that the tutorial's second step points into is the car screens'; the skip button ends it.
        driver.WaitUntil(() => tutorials.skipButton is { Owner.ActiveInHierarchy: true }, "the skip button", 900);
        tutorials.skipButton!.Click();
        driver.WaitUntil(() => !SequenceManager.Instance.IsPlayingSequence, "the sequence over");
        driver.Press(Key.Back);
        Assert.Equal(
            [
                CarDecorUnlockSeqAction.FinishedCarLine,
                CarDecorUnlockSeqAction.LookLine,
                CarDecorUnlockSeqAction.NextCarLine,
            ],
            lines
        );
        Assert.True(Tessaro.Player.HomeScreen.SequenceTutCompleted);
        // A click blocker left behind by the skipped tutorial would make the home deaf to taps.
        Assert.False(ClickPreventer.Instance!.IsBlocking);
        // The player's own car is back in the bay once the welcome car has gone.
        Assert.False(Tessaro.Cars.CarTutorialHandler.Instance!.carInstance.IsAlive());
        Assert.True(Tessaro.Cars.CarDecorManager.Instance!.currentCar!.Owner.ActiveInHierarchy);
        WaitHome(driver);

        // The welcome car shows only in the introduction: the next home lets go of its model.
        var welcomeKey = Tessaro.Content.Cars.WelcomeCarModel.Key;
        Assert.True(Tessaro.Cars.CarModels.IsBuilt(welcomeKey));
        SceneLoader.Instance!.LoadScene(SceneName.MenuScene);
        WaitHome(driver);
        // The model is checked only after the new home's car has spawned, so that the release has
        // had its chance to happen.
        driver.WaitUntil(() => Tessaro.Cars.CarDecorManager.Instance is { InitFinished: true }, "the car to spawn");
        Assert.False(Tessaro.Cars.CarModels.IsBuilt(welcomeKey));
        // Covers the whole run: an error logged in any step above fails the test even when the
        // screens look right.
        Assert.Empty(driver.World.Errors.Recent);
    }

    /// <summary>
    /// Looks at the tasks button before every frame that follows a welcome line, because a gap of a
    /// single frame would let a tap through to the home under the introduction.
    /// </summary>
    [Fact]
    public void NoTapReachesTheTasksButtonWhileTheWelcomeCarStillStandsInTheBay()
    {
        using var driver = Boot(tutorialDone: false);
        var welcome = Tessaro.Cars.CarTutorialHandler.Instance!;
        for (var line = 0; line < 3; line++)
        {
            driver.WaitUntil(() => WelcomePopup.IsShowing() && WelcomePopup.Instance!.isShowed, "a welcome line");
            driver.Step(70);
            driver.Tap("TapCatcher");
            var frames = 0;
            // Each line's close, until the welcome car has gone and the home stands for the decoration lesson.
            for (; frames < 400 && welcome.carInstance.IsAlive(); frames++)
            {
                Assert.False(TakesTaps(driver, driver.World.Scenes.Find("DesignTask")), $"line {line}, frame {frames}");
                driver.Step();
                if (line == 1 && welcome.backBtn!.Owner.ActiveInHierarchy)
                    break;
            }
            if (line == 1)
                Tessaro.Game.Tests.Cars.CarScreenDriver.LeaveTheWelcomeCar(driver);
        }
        // Shows that the last loop ended because the car had gone and not because it ran out of
        // frames.
        Assert.False(welcome.carInstance.IsAlive());
    }

    // Whether a tap on the object's middle would reach it, as the event system hit-tests it.
    static bool TakesTaps(GameDriver driver, SceneObject? target)
    {
        // A target that is missing, inactive or without a rectangle cannot be tapped, so it counts
        // as not reached.
        if (target is not { ActiveInHierarchy: true } || target.GetComponent<Engine.Ui.UiRect>() is not { } rect)
            return false;
        var ui = Engine.Ui.UiSystem.Of(driver.World);
        // Lays the interface out at once, so that the rectangle read next matches this frame's
        // changes.
        ui.LayoutNow();
        var centre = rect.ScreenRect.Center;
        // A centre outside the view, as while the button is slid off the screen, is out of a
        // finger's reach.
        if (centre.X < 0 || centre.Y < 0 || centre.X > ui.ViewSize.X || centre.Y > ui.ViewSize.Y)
            return false;
        var hit = driver.World.GetSystem<Engine.Ui.EventSystem>()?.HitTestNow(centre);
        // The hit may be a child such as the button's caption. Anything else lying on top is hit
        // instead and gives false.
        return hit is not null && (hit == target || hit.IsDescendantOf(target));
    }

    // The introduction shows the welcome car as soon as the first slide-in ends, so a new player's is made during it.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheWelcomeCarIsBuiltWhileANewPlayersFirstHomeSlidesIn(bool tutorialDone, bool builtSliding)
    {
        using var driver = Boot(tutorialDone: tutorialDone);
        driver.WaitUntil(() => HomeManager.Instance is { IsSlidingIn: true }, "the slide-in");
        var key = Tessaro.Cars.CarTutorialHandler.Instance!.welcomeCar!.Key;
        bool Built() => Tessaro.Cars.CarModels.IsBuilt(key);
        // Ends at whichever comes first, and the assertion then tells the two apart. A player past
        // the tutorial must reach the slide-in's end with no welcome car built.
        driver.WaitUntil(() => Built() || !HomeManager.Instance!.IsSlidingIn, "the welcome car or the slide-in's end");
        Assert.Equal(builtSliding, Built() && HomeManager.Instance!.IsSlidingIn);
    }

    // The start hands these to the rasteriser before the cover is built: one that the cover no longer shows would be
    // drawn and kept for nothing, one it shows but is left out would hold back the first frame again.
    [Fact]
    public void TheCoversPicturesKnownAheadAreTheOnesItShows()
    {
        using var driver = Boot();
        var cover = driver.World.Scenes.Find("LoadCar")!;
        // Inactive images count as well, since the cover may show them later. Images without a
        // sprite drop out in OfType below.
        var shown = cover.GetComponentsInChildren<Image>(includeInactive: true).Select(static i => i.Sprite);
        Assert.Equal(
            shown.OfType<string>().Order(),
            Tessaro.Content.Home.SplashSceneContent.CarCoverPictures.Distinct().Order()
        );
    }

    // Kept for good, the shells' meshes would hold megabytes for cars whose models the game has let go.
    [Fact]
    public void TheCarsShareTheirShellsMeshesOnlyUntilTheFirstSlideInHasEnded()
    {
        using var driver = Boot();
        driver.WaitUntil(() => HomeManager.Instance is { IsSlidingIn: true }, "the slide-in");
        Assert.True(Tessaro.Content.Cars.LoftedShell.IsSharing);
        driver.WaitUntil(() => HomeManager.Instance!.ButtonsLive, "the slide-in's end");
        // One more frame is given after the buttons go live before sharing has to be off.
        driver.Step(1);
        Assert.False(Tessaro.Content.Cars.LoftedShell.IsSharing);
    }

    /// <summary>
    /// Calls the button handlers directly while the home is built but not yet live. They must drop
    /// the call and not queue it, which is why the popups are looked for only after the buttons
    /// have gone live.
    /// </summary>
    [Fact]
    public void TheHomeButtonsDoNothingBeforeTheFirstSlideInHasEnded()
    {
        using var driver = Boot(tutorialDone: false);
        driver.WaitUntil(() => HomeManager.Instance is { InitFinished: true }, "the home built");
        var home = HomeManager.Instance!;
        Assert.False(home.ButtonsLive);
        // Pressed this early, a popup would open under the start sequence's welcome car and act on a hidden car.
        home.ShowSetting();
        home.ShowShop();
        home.StartLevel();
        driver.WaitUntil(() => WelcomePopup.IsShowing() && WelcomePopup.Instance!.isShowed, "the welcome line");
        driver.Step(60);
        Assert.True(home.ButtonsLive);
        Assert.False(Tessaro.Popups.SettingPopup.IsShowing());
        Assert.False(Tessaro.Popups.ShopPopup.IsShowing());
        Assert.False(Tessaro.Popups.StartLevelPopup.IsShowing());
        // StartLevel was among the early calls, so the scene must not have changed either.
        Assert.Equal(SceneName.MenuScene, SceneLoader.Instance!.curScene);
    }

    [Fact]
    public void TheHomeBadgesFollowTheStarsAndTheTeamsHelpRequests()
    {
        using var driver = Boot();
        WaitHome(driver);
        driver.WaitUntil(() => Tessaro.Cars.CarDecorManager.Instance is { InitFinished: true }, "the car ready");
        var hint = driver.World.Scenes.FindAll<DecorInfo>().Single();
        // The badge is first made to show and then to hide, so neither result can be just the
        // state it started in.
        foreach (var (stars, shown) in new[] { (999, true), (0, false) })
        {
            Tessaro.Player.PlayerStatus.Instance.starNum = stars;
            // Here the check is asked for by hand. Further down the slide-in has to make it, so
            // nothing calls it there.
            hint.CheckAvailableDecor();
            driver.Step(2);
            Assert.Equal(shown, hint.decorAvailable);
            Assert.Equal(shown, hint.notiIcon!.ActiveSelf);
        }
        // Won or spent away from the home: the badge is decided again when the home slides back in.
        Tessaro.Player.PlayerStatus.Instance.starNum = 999;
        HomeManager.Instance!.PlayHomeOutAnimation();
        driver.WaitUntil(() => !HomeManager.Instance.IsShowing, "the home out");
        HomeManager.Instance.PlayHomeInAnimation();
        WaitHome(driver);
        driver.Step(2);
        Assert.True(hint.notiIcon!.ActiveSelf);
        var team = driver.World.Scenes.FindAll<TeamInfo>().Single();
        foreach (var (asks, shown) in new[] { (3, true), (0, false) })
        {
            Tessaro.Online.ClanStatus.Instance.CurrentHelpCount = asks;
            // The badge and its text must follow the count at once: no frame is stepped between
            // the assignment and the checks.
            Assert.Equal(shown, team.objHelpCount!.ActiveSelf);
            Assert.Equal(asks.ToString(System.Globalization.CultureInfo.InvariantCulture), team.txtHelpCount!.Text);
        }
    }

    [Fact]
    public void AShownPopupCountsAsAnEngagementClick()
    {
        using var driver = Boot();
        WaitHome(driver);
        var record = Tessaro.Player.PRManager.Instance;
        // Only the increase is compared, so the test does not depend on what the record held after
        // the boot.
        var before = record.PRModifyGet(Tessaro.Player.PRItemId.EngageClickSettings);
        HomeManager.Instance!.ShowSetting();
        driver.WaitUntil(Tessaro.Popups.SettingPopup.IsShowing, "the settings");
        Assert.Equal(before + 1, record.PRModifyGet(Tessaro.Player.PRItemId.EngageClickSettings));
    }

    [Fact]
    public void PlayOpensTheLevelOnceAndTheWayBackLeadsHome()
    {
        using var driver = Boot();
        WaitHome(driver);
        var changes = new List<SceneName>();
        // Records every scene change from here on. The exact lists compared below therefore fail
        // if the level or the home is loaded twice.
        SceneLoader.Instance!.OnSceneStartChange.AddListener(changes.Add);
        driver.Tap("PlayButton");
        // The second tap comes before the popup is awaited and must not stack another: one popup
        // is expected below.
        driver.Tap("PlayButton");
        driver.WaitUntil(() => PopupManager.Instance!.IsPopupShowed(PopupID.StartLevelPopup), "the level start popup");
        driver.Step(30);
        Assert.Equal(1, PopupManager.Instance!.CurrentPopupNumber);
        var start = PopupManager.Instance.popupStacks[^1];
        Assert.Equal("Level 1", driver.Find("PlayButton").GetComponent<HomePlayButton>()!.levelLabel!.Text);
        driver.TapAt(driver.AimAt(((Tessaro.Popups.StartLevelPopup)start).playButton.Owner));
        driver.WaitUntil(() => SceneLoader.IsGameScene, "the level shown", 1800);
        Assert.Equal([SceneName.GameScene], changes);
        // The level counts as open only with its content loaded, not merely with the scene
        // switched.
        Assert.True(SceneLoader.Instance.matchContentLoaded);

        SceneLoader.LoadTitle();
        WaitHome(driver);
        Assert.Equal(SceneName.GameScene, SceneLoader.Instance.prevScene);
        Assert.Equal([SceneName.GameScene, SceneName.MenuScene], changes);
    }

    [Fact]
    public void AfterAWinAtALowLevelTheHomeOpensTheTaskListAfterHalfASecond()
    {
        using var driver = Boot();
        WaitHome(driver);
        // Stands in for playing: the player is on level 2 with a won result for level 1, and the
        // home is then loaded as after a real level.
        PlayerStatus.Instance.level = 2;
        UserAssistant.OnWinLevel(new Result { level = 1 });
        SceneLoader.LoadTitle();
        WaitHome(driver);
        var shownAt = driver.World.Clock.UnscaledTime;
        Assert.Contains(SequenceManager.Instance.actions, static step => step is CarDecorAutoShowSeqAction);
        // The home has taken the result by now, so a later load does not act on the same win
        // again.
        Assert.Null(UserAssistant.GameResult);
        driver.WaitUntil(() => PopupManager.Instance!.IsPopupShowed(PopupID.DesignTaskPopup), "the task list");
        // Measured on the unscaled clock, which a pause or slowed time does not stretch. The list
        // may open up to half a second after the delay, which leaves room for the frames of the
        // popup's own opening.
        var waited = driver.World.Clock.UnscaledTime - shownAt;
        Assert.InRange(waited, CarDecorAutoShowSeqAction.DelaySeconds, CarDecorAutoShowSeqAction.DelaySeconds + 0.5);
    }

    [Fact]
    public void ABoosterWonOnTheHomeFliesIntoThePlayButton()
    {
        using var driver = Boot();
        WaitHome(driver);
        var target = HomeRewardTargets.Current!.boosterTarget!;
        Assert.Same(driver.Find("PlayButton"), target.Parent);
        var spawner = SpawnerManager.Instance!.GetSpawnerInstance<PrizeSpawner>()!;
        spawner.SpawnPrizes([new PrizeData(PrizeID.HammerBooster, 2)], null);
        driver.WaitUntil(() => spawner.ClaimReady, "the prize in place");
        var prize = spawner.spawnedObjects.Single();
        var shownAt = prize.Position;
        spawner.OnContinueClick();
        var last = shownAt;
        driver.WaitUntil(
            () =>
            {
                // The prize is destroyed when it lands, so its place is noted in each check while
                // it lives. What remains in last is the final position seen before the landing.
                if (!prize.IsAlive())
                    return true;
                last = prize.Position;
                return false;
            },
            "the prize landed"
        );
        // The flight must cover at least nine tenths of the way: a prize that began 500 units from
        // the button has to be last seen less than 50 from it.
        Assert.True(
            System.Numerics.Vector3.Distance(last, target.Position)
                < System.Numerics.Vector3.Distance(shownAt, target.Position) / 10
        );
    }

    /// <summary>When a caller pays the coins that a prize presentation shows.</summary>
    public enum CoinsPaid
    {
        /// <summary>
        /// ClaimPrizes fills the wallet before SpawnPrizes is called, so the counter has to start
        /// below what the wallet holds.
        /// </summary>
        BeforeTheShow,
        /// <summary>
        /// The prizes wait as pending rewards, and the callback given to SpawnPrizes applies them.
        /// </summary>
        AsTheShowEnds,

        // In the same call, once the presentation has begun (the golden-hour chest).
        RightAfterTheShowBegins,
    }

    // Most callers pay a prize before it is shown, so the wallet already holds the coins that fly in; some keep it
    // pending and pay as the presentation ends; one pays just after starting it. Whenever they are paid, the counter
    // starts at what the player had, counts up to the total and never past it.
    [Theory]
    [InlineData(false, CoinsPaid.BeforeTheShow)]
    [InlineData(true, CoinsPaid.BeforeTheShow)]
    [InlineData(false, CoinsPaid.AsTheShowEnds)]
    [InlineData(false, CoinsPaid.RightAfterTheShowBegins)]
    public void CoinsWonOnTheHomeCountUpToTheTotalAsTheyLandAndNeverPastIt(bool doubled, CoinsPaid paid)
    {
        using var driver = Boot();
        WaitHome(driver);
        var counter = HomeManager.Instance!.coinInfo!;
        // Read before any payment, since it is the value the counter must start from.
        var before = PlayerStatus.Instance.Coin;
        PrizeData[] prizes = [new PrizeData(PrizeID.Coin, 250), new PrizeData(PrizeID.HammerBooster, 1)];
        Action? payAtTheEnd = null;
        if (paid == CoinsPaid.AsTheShowEnds)
        {
            // The pending prizes are kept under a name, and the callback has to apply them under
            // the same one.
            UserAssistant.Instance!.AddPenddingRewards("Test", prizes);
            payAtTheEnd = static () => UserAssistant.Instance!.ApplyPenddingRewards("Test");
        }
        else if (paid == CoinsPaid.BeforeTheShow)
            UserAssistant.ClaimPrizes(prizes, "Test");
        var spawner = SpawnerManager.Instance!.GetSpawnerInstance<PrizeSpawner>()!;
        spawner.SpawnPrizes(prizes, payAtTheEnd);
        if (paid == CoinsPaid.RightAfterTheShowBegins)
            UserAssistant.ClaimPrizes(prizes, "Test");
        // The counter is first seen when this frame is drawn.
        driver.Step();
        var shown = new List<int>();
        // Used inside the wait conditions: it notes the counter at every check and passes the
        // condition through unchanged.
        bool Record(bool done)
        {
            shown.Add(counter.coinNum);
            return done;
        }
        driver.WaitUntil(() => Record(spawner.ClaimReady), "the prizes in place");
        // The advert's success doubles the 250 coins to 500, so both the wallet and the counter
        // must end 500 above the start.
        if (doubled)
            spawner.OnRewardAdsSuccess(Tessaro.Services.Ads.AdLocation.RewardX2);
        var total = before + (doubled ? 500 : 250);
        spawner.OnContinueClick();
        driver.WaitUntil(() => Record(!SpawnerManager.Instance.IsSpawning), "the coins landed");
        driver.Step(2);
        Record(true);

        Assert.Equal(total, PlayerStatus.Instance.Coin);
        Assert.Equal(before, shown[0]);
        Assert.Equal(total, shown[^1]);
        // The samples equal their own sorted copy, so the counter never fell. As the last sample
        // is the total, it cannot have gone past it in between.
        Assert.Equal([.. shown.Order()], shown);
        // At least one sample lies strictly between the two ends, which a counter that jumped
        // straight to the total would not give.
        Assert.Contains(shown, n => n > before && n < total);
    }

    // Past the last level the play button leads into the league only while it is open; a league joined earlier
    // that is no longer open leaves "Coming soon!".
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void PastTheLastLevelAJoinedLeagueOffersItsRoundOnlyWhileOpen(bool open, bool offersRound)
    {
        using var driver = Boot();
        WaitHome(driver);
        // A start sequence still running could open popups of its own, and these would be taken
        // for the play button's answer.
        driver.WaitUntil(() => !SequenceManager.Instance.IsPlayingSequence, "the home at rest");
        PlayerStatus.Instance.SetLevel(LevelFileManager.Instance!.maxLevel + 1);
        var league = Tessaro.Events.TopLeagueStatus.Instance;
        // The league is joined in both rows, so only isOpen decides between the round and the
        // notice.
        league.state = Tessaro.LiveOps.EventStatus.EventState.Joined;
        league.isOpen = open;

        HomeManager.Instance!.StartLevel();
        // Waits for any popup, so a wrong one is reported by the assertions below and not as a
        // wait that ran out.
        driver.WaitUntil(() => PopupManager.Instance!.CurrentPopupNumber > 0, "the play button's answer");
        driver.Step(30);

        Assert.Equal(offersRound, PopupManager.Instance!.IsPopupShowed(PopupID.StartLevelPopup));
        Assert.Equal(!offersRound, PopupManager.Instance.IsPopupShowed(PopupID.InfoPopup));
        if (offersRound)
            Assert.True(Tessaro.Popups.StartLevelPopup.levelData!.isTopLeague);
        else
            ContinueClosesTheNotice(driver, HomeManager.NewLevelsText);
    }

    // "Coming soon!" past the last level or the last car: its Continue closes it, as its X does.
    private static void ContinueClosesTheNotice(GameDriver driver, string text)
    {
        // The text is checked first, because the same popup serves more than one notice.
        Assert.Equal(text, InfoPopup.Instance!.content.Text);
        driver.TapAt(driver.AimAt(InfoPopup.Instance.btnContinue.Owner));
        driver.Step(60);
        Assert.False(PopupManager.Instance!.IsPopupShowed(PopupID.InfoPopup));
    }

    // The daily step opens the reward only while one waits; without one it is passed over and stays due for the
    // day, and completing it, as a skipped sequence does, counts the reward as shown.
    [Fact]
    public void TheDailyStepIsPassedOverWithNoRewardWaitingAndASkipCountsItShown()
    {
        using var driver = Boot();
        WaitHome(driver);
        driver.WaitUntil(() => !SequenceManager.Instance.IsPlayingSequence, "the home at rest");
        var login = Tessaro.Events.DailyLoginStatus.Instance;
        // With every day of the streak claimed no reward waits, while the cleared flag keeps the
        // step due.
        login.streakDayClaimed = login.streakDayNum;
        login.rewardShowed = false;

        var step = new DailyRewardSeqAction();
        SequenceManager.Instance.StartSequence(step);
        driver.WaitUntil(() => !SequenceManager.Instance.IsPlayingSequence, "the step passed");
        // The state is still Start, so the step was passed over and not completed, which would
        // have marked the reward as shown.
        Assert.Equal(SeqActionState.Start, step.state);
        Assert.False(login.RewardShowed);
        Assert.Equal(0, PopupManager.Instance!.CurrentPopupNumber);

        var skipped = new DailyRewardSeqAction();
        SequenceManager.Instance.StartSequence([new CarDecorAutoShowSeqAction(0) { priority = 0 }, skipped]);
        // No frame is stepped between the start and the skip, so the daily step has had no time to
        // open anything. The skip alone must mark the reward as shown.
        SequenceManager.Instance.SkipSequence();
        Assert.True(login.RewardShowed);
    }
}
