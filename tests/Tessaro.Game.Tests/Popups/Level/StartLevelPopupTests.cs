/*
 * Drives the start popup by taps and the back key in a booted game, from the home's play button to
 * the loaded level. BootAt sets the player's level and OpenStart taps through to the shown popup;
 * tests that need special stock, coins or lesson flags set them between the two. Results are read
 * from StartLevelPopup.levelData, which is static, and from the BoosterStatus stocks. Slots 0, 1
 * and 2 are rocket, bomb and disco, the order that Stocks returns too.
 */
using Tessaro.Engine.Input;
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Popups;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Popups.Level;

/// <summary>The start popup in a booted game, driven by taps: locked slots, the booster lesson and what Play spends.</summary>
[Collection(LevelSessions.Other)]
public sealed class StartLevelPopupTests
{
    /// <summary>
    /// Returns a running driver that the caller must dispose. The level is set after the boot and
    /// before the popup opens, and the lesson keys of levels 1 and 2 are marked as done.
    /// </summary>
    static GameDriver BootAt(int level)
    {
        var driver = HomeBoot.Start();
        PlayerStatus.Instance.SetLevel(level);
        // The first two levels' lessons would hold the level; only the start popup is under test.
        for (var n = 1; n <= 2; n++)
            GamePrefs.Store.SetInt(Dialogue.LevelKey(n), 1);
        return driver;
    }

    /// <summary>
    /// Waits until the popup is showing and has finished coming in, so that a tap or a measurement
    /// made next finds it in place.
    /// </summary>
    static StartLevelPopup OpenStart(GameDriver driver)
    {
        driver.Tap("PlayButton");
        driver.WaitUntil(() => StartLevelPopup.IsShowing() && StartLevelPopup.Instance!.DoneShow, "the start popup");
        return StartLevelPopup.Instance!;
    }

    static void TapSlot(GameDriver driver, StartLevelPopup popup, int slot) =>
        driver.TapAt(driver.AimAt(popup.slotButton[slot].Owner));

    [Fact]
    public void BelowTheUnlockLevelEverySlotIsLockedAndPlaySpendsNothing()
    {
        using var driver = BootAt(9);
        // Taken before the popup opens, so that the comparison at the end covers the whole way
        // from the home into the level.
        var stocks = Stocks();
        var popup = OpenStart(driver);
        TapSlot(driver, popup, 0);
        // Gives the tap a few frames to take effect; the checks below expect nothing to have
        // happened and would prove little straight away.
        driver.Step(5);

        Assert.All(SlotStates(), state => Assert.Equal(SlotState.LOCKED, state));
        Assert.False(TutorialManager.Instance!.IsShowing);
        Assert.False(BoosterStatus.Instance.unlockShowed);
        driver.TapAt(driver.AimAt(popup.playButton.Owner));
        driver.WaitUntil(() => SceneLoader.IsGameScene, "the level shown", 1800);
        Assert.Equal(stocks, Stocks());
    }

    [Fact]
    public void AtTheUnlockLevelTheLessonPlaysAndPlaySpendsOneOfEachPickedBoosterOnce()
    {
        using var driver = BootAt(10);
        var (rockets, bombs, discos) = Stocks();
        // A running count of rockets spent, read beforehand because the test checks its rise by
        // one and not its total.
        var spent = PRManager.Instance.PRModifyGet(PRItemId.RocketSpendNM);
        var popup = OpenStart(driver);
        var tutorials = TutorialManager.Instance!;
        driver.WaitUntil(() => tutorials.IsShowing, "the booster lesson");
        Assert.Equal(TutID.BoosterIntro, tutorials.showingTutID);
        Assert.True(BoosterStatus.Instance.unlockShowed);
        // Lets the dialog settle before its rectangle is measured.
        driver.Step(30);
        // The lesson's words leave the slots it speaks of in sight, and the popup's title and close button too.
        var words = driver.ScreenRectOf(tutorials.dialogRect!.Owner);
        Assert.All(popup.slotButton, slot => Assert.False(words.Overlaps(driver.ScreenRectOf(slot.Owner))));
        AssertClearOfThePopup(driver, popup, words);
        // The lesson has to be out of the way before the slots are tapped freely.
        tutorials.SkipTutorial();
        driver.Step(10);

        TapSlot(driver, popup, 0);
        TapSlot(driver, popup, 2);
        driver.Step(2);
        Assert.Equal([SlotState.SELECTED, SlotState.UNSELECTED, SlotState.SELECTED], SlotStates());
        var play = driver.AimAt(popup.playButton.Owner);
        // Both taps use one aimed point and come before the level loads, so a Play that spent on
        // each tap would take two rockets.
        driver.TapAt(play);
        driver.TapAt(play);
        driver.WaitUntil(() => SceneLoader.IsGameScene, "the level shown", 1800);

        // Slots 0 and 2 were picked, so rockets and discos each fall by one and the bombs stay.
        Assert.Equal((rockets - 1, bombs, discos - 1), Stocks());
        Assert.Equal(spent + 1, PRManager.Instance.PRModifyGet(PRItemId.RocketSpendNM));
    }

    [Fact]
    public void ThePowerUpBoxLessonLeavesTheBoxsInfoButtonAndThePopupInSight()
    {
        using var driver = BootAt(10);
        // Replaces the level 10 set by BootAt with the power box's unlock level, and the flag
        // below marks the booster lesson as already shown, so the box's lesson is the one that
        // comes up.
        PlayerStatus.Instance.SetLevel(PowerUpStatus.Instance.powerBox.unlockLevel);
        BoosterStatus.Instance.UnlockShowed = true;
        var popup = OpenStart(driver);
        var tutorials = TutorialManager.Instance!;
        driver.WaitUntil(() => tutorials.currentStep?.tutItem == TutUI.PowerUpBoxInfo, "the power-up box lesson");
        driver.Step(30);

        var words = driver.ScreenRectOf(tutorials.dialogRect!.Owner);
        Assert.False(words.Overlaps(driver.ScreenRectOf(popup.boxInfoButton!.Owner)));
        AssertClearOfThePopup(driver, popup, words);
    }

    /// <summary>
    /// Checks the words against the panel, the title and the close button, and names the part that
    /// is covered when it fails.
    /// </summary>
    static void AssertClearOfThePopup(GameDriver driver, StartLevelPopup popup, Engine.Graphics.Rect words)
    {
        foreach (var part in new[] { popup.panel!.Owner, popup.startTitle, popup.btnClose!.Owner })
            Assert.False(words.Overlaps(driver.ScreenRectOf(part)), part.Name);
    }

    // The lesson lifts a slot over its dim: the back key closing the popup beneath left that slot alone on the home.
    [Fact]
    public void TheBackKeyDuringTheLessonLeavesThePopupAndItsLessonInPlace()
    {
        using var driver = BootAt(10);
        var popup = OpenStart(driver);
        var tutorials = TutorialManager.Instance!;
        driver.WaitUntil(
            () => tutorials.currentStep is not null && tutorials.hand.Owner.ActiveInHierarchy,
            "the lesson"
        );
        // The object registered for the current step's item. It is fetched before the back key, so
        // that the check below can tell whether it still hangs under the blocker.
        var lifted = tutorials.readyTutUI[tutorials.currentStep!.tutItem];

        driver.Press(Key.Back);
        // Long enough for a popup that did react to the key to have closed.
        driver.Step(60);

        Assert.True(popup.isShowed);
        Assert.Equal(TutID.BoosterIntro, tutorials.showingTutID);
        Assert.Same(tutorials.blockRaycast.Owner, lifted.Parent);
        // Once the lesson is over the back key closes the popup again.
        tutorials.SkipTutorial();
        driver.Step(10);
        driver.Press(Key.Back);
        driver.WaitUntil(() => !popup.isShowed, "the popup closed by the back key");
    }

    [Fact]
    public void AnEmptySlotSellsThreeThroughItsPlusAndThenIsPicked()
    {
        using var driver = BootAt(11);
        // Stock and coins are set before the popup opens: an empty bomb slot offers its plus
        // button, and the coins have to cover the pack.
        BoosterStatus.Instance.Bomb.number = 0;
        PlayerStatus.Instance.Coin = 10_000;
        var popup = OpenStart(driver);
        Assert.False(popup.slotButton[1].Interactable);
        Assert.True(popup.addButtons[1].Owner.ActiveInHierarchy);

        // A tap on the middle of the empty slot lands on its buy look.
        TapSlot(driver, popup, 1);
        driver.WaitUntil(() => BoosterBuyPopup.IsShowing() && BoosterBuyPopup.Instance!.DoneShow, "the purchase");
        driver.TapAt(driver.AimAt(BoosterBuyPopup.Instance!.btnBuy.Owner));
        driver.WaitUntil(() => SlotStates()[1] == SlotState.SELECTED, "the bought slot picked");

        Assert.False(popup.addButtons[1].Owner.ActiveInHierarchy);
        // The pack must show up in the player's stock and in the numbers held by the open popup,
        // as these are read from two places.
        Assert.Equal(BoosterBuyPopup.PackSize, BoosterStatus.Instance.Bomb.number);
        Assert.Equal(BoosterBuyPopup.PackSize, StartLevelPopup.levelData!.boosterData.numbers[1]);
        // The picked slot wears the gold background and its untouched neighbour the plain one.
        Assert.Equal("ui/booster_slot:gold", popup.slotBgStates[1].image!.Sprite);
        Assert.Equal("ui/booster_slot", popup.slotBgStates[0].image!.Sprite);
    }

    // Watching the free-booster video read the slots again from the stocks and dropped the player's picks.
    [Fact]
    public void ABoosterWonByTheVideoKeepsTheSlotsAlreadyPicked()
    {
        using var driver = BootAt(11);
        var popup = OpenStart(driver);
        TapSlot(driver, popup, 1);
        TapSlot(driver, popup, 2);
        driver.Step(2);

        // Grants the reward and raises the success event by hand, so that no video has to play.
        BoosterStatus.Instance.AddUnlimitedTime(PrizeID.RocketStartBooster, 600);
        popup.rightEventHandler!.OnWatchAdsStartBoosterSuccess.Invoke();
        driver.Step(2);

        // Slot 0 was never tapped: the unlimited time alone selects it with a countdown, while the
        // picks in 1 and 2 stay.
        Assert.Equal([SlotState.SELECTED_COUNTDOWN, SlotState.SELECTED, SlotState.SELECTED], SlotStates());
    }

    /// <summary>
    /// Reads the popup's static data, so a StartLevelPopup must have been shown first.
    /// </summary>
    static SlotState[] SlotStates() => StartLevelPopup.levelData!.boosterData.slotStates;

    static (int, int, int) Stocks()
    {
        var status = BoosterStatus.Instance;
        return (status.Rocket.number, status.Bomb.number, status.Disco.number);
    }
}
