/*
 * Plays the car screen through a booted game: buying steps from the task list, the orbit camera,
 * the reward for a finished car and the change to the next one. A test opens a driver on a fresh
 * folder, sets up the save in the optional callback if it needs to, opens the list and taps a
 * cell. From there it advances frames with Step or WaitUntil. Game state is mostly read through
 * In, which hands the read to CarScreenDriver. Taps that an animation may block go through
 * TapWhenFree, which holds back until the target can be aimed at.
 */
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Cars;

public sealed class CarFlowTests
{
    private static GameDriver OpenCarScreen(string folder, Action? before = null) =>
        CarScreenDriver.Open(folder, before);

    private static T In<T>(GameDriver driver, Func<T> read) => CarScreenDriver.In(driver, read);

    private static DesignTaskPopup OpenTasks(GameDriver driver)
    {
        driver.Tap("Tasks");
        // The frames give the list time to open before its instance is read; the null-forgiving
        // read relies on the popup existing by then.
        driver.Step(30);
        return In(driver, () => DesignTaskPopup.Instance!);
    }

    private static void TapBuy(GameDriver driver, DesignTaskPopup popup, int cell)
    {
        // A reward that is still landing blocks taps over every popup until it is done.
        TapWhenFree(driver, popup.cells[cell].Owner.Find(DesignTaskPopupContent.BuyButtonName)!);
    }

    // Where a locked cell's buy button lies; its cover takes the tap.
    private static void TapLocked(GameDriver driver, DesignTaskPopup popup, int cell)
    {
        var button = popup.cells[cell].Owner.Find(DesignTaskPopupContent.BuyButtonName)!;
        // The tap goes to the bare centre of the rectangle. TapWhenFree would not do here: it
        // waits until the button itself can be aimed at, and the cover is in the way.
        driver.TapAt(driver.ScreenRectOf(button).Center);
    }

    [Fact]
    public void TheBackKeyWhileTheStarsFlyLeavesThePurchaseToFinish()
    {
        using var driver = OpenCarScreen(BootFixture.FreshFolder());
        var popup = OpenTasks(driver);
        TapBuy(driver, popup, 0);
        // Two frames are enough for the tap to register but leave the purchase under way, so Back
        // arrives in the middle of it.
        driver.Step(2);
        driver.Press(Tessaro.Engine.Input.Key.Back);
        driver.WaitUntil(() => In(driver, () => CarDecorManager.Instance!.IsDecorating), "the bought step");
        // The purchase's own block must be gone by the time the step plays; an entry left under
        // this key would show that it outlived the purchase.
        Assert.False(In(driver, () => ClickPreventer.Instance!.blockList.ContainsKey("StarDesign")));
        Assert.Empty(driver.World.Errors.Recent);
    }

    [Fact]
    public void ABoughtStepPlaysWithTheHomeOutOfTheWay()
    {
        // The list opened from the home's car button, in the menu scene, as a player meets it.
        using var driver = Tessaro.Game.Tests.Popups.Level.HomeBoot.Start();
        driver.WaitUntil(() => In(driver, () => CarDecorManager.Instance!.InitFinished), "the car to spawn");
        driver.Tap("DesignTask");
        // The pattern is also false for a null Instance, so the wait can begin before the popup
        // exists.
        driver.WaitUntil(() => In(driver, () => DesignTaskPopup.Instance is { isShowed: true }), "the task list");
        driver.Step(30);
        TapBuy(driver, In(driver, () => DesignTaskPopup.Instance!), 0);
        driver.WaitUntil(() => In(driver, () => CarDecorManager.Instance!.IsDecorating), "the bought step");
        // Checking after each single frame catches a home screen that appears only briefly; one
        // check at the end of the step would miss it.
        while (In(driver, () => CarDecorManager.Instance!.IsDecorating))
        {
            Assert.False(In(driver, () => HomeManager.Instance!.IsShowing), "the home came back over the step");
            driver.Step(1);
        }
        Assert.Empty(driver.World.Errors.Recent);
    }

    [Fact]
    public void APressThatReachesTheListAfterItClosedBuysNothing()
    {
        using var driver = OpenCarScreen(BootFixture.FreshFolder());
        var popup = OpenTasks(driver);
        CarScreenDriver.Do(driver, popup.Hide);
        driver.Step(60);
        // A closed list cannot be tapped, so the cell's handler is called directly, as a late
        // press would do. The frames after it give a purchase time to start, so that the check for
        // no step means something.
        CarScreenDriver.Do(driver, () => popup.cells[0].OnDesignClick());
        driver.Step(60);
        Assert.False(In(driver, () => CarDecorManager.Instance!.IsDecorating));
        Assert.Empty(driver.World.Errors.Recent);
    }

    [Fact]
    public void FourTasksAreListedOnlyTheFirstBuyableAndABoughtStepSurvivesARestart()
    {
        var folder = BootFixture.FreshFolder();
        // The block disposes this driver before the second one opens on the same folder, so what
        // the second run knows of the purchase comes from what the first one saved.
        using (var driver = OpenCarScreen(folder))
        {
            var popup = OpenTasks(driver);
            Assert.Equal(4, popup.Shown.Count);
            Assert.Equal([true, false, false, false], popup.Shown.Select(r => r.unlocked));
            Assert.Equal(CarActionID.Frontbumper_Out, popup.Shown[0].id);

            // Cell 1 is the first locked row. The tap must leave no step running, or the purchase
            // of cell 0 below could not be told apart from it.
            TapLocked(driver, popup, 1);
            driver.Step(30);
            Assert.False(In(driver, () => CarDecorManager.Instance!.IsDecorating));

            TapBuy(driver, popup, 0);
            driver.WaitUntil(() => In(driver, () => CarDecorManager.Instance!.IsDecorating), "the step to start");
            // The count reads 3 as the step starts and 2 once it has ended, so the two checks fix
            // when it falls as well as where it ends.
            Assert.Equal(3, In(driver, () => PlayerStatus.Instance.starNum));
            // Both conditions are needed: a null currentAction alone also fits the time before a
            // step runs, and the finished count alone does not say that the action has ended.
            driver.WaitUntil(
                () =>
                    In(
                        driver,
                        () =>
                            CarDecorManager.Instance!.currentAction is null
                            && CarDataManager.Instance.CurrentCarData.finishedTaskCount == 1
                    ),
                "the step to end"
            );
            Assert.Equal(2, In(driver, () => PlayerStatus.Instance.starNum));
            // The gallery's bar counts the step at once, not at the next visit.
            driver.Step(2);
            var share = In(driver, () => StarProgressCtrl.ProgressOf(CarDataManager.Instance.currentCar));
            // Without this check the comparison below would also pass with both values at zero,
            // that is, with a step that was never counted.
            Assert.True(share > 0);
            Assert.Equal(share, In(driver, () => MyCarScene.Instance!.carProgress!.NormValue), 3);
        }

        using (var driver = OpenCarScreen(folder))
        {
            Assert.Equal(2, In(driver, () => PlayerStatus.Instance.starNum));
            var bumper = In(driver, () => CarDecorManager.Instance!.currentCar!.GetPart("Frontbumper_Part")!);
            // Neither the old nor the new version is active: the finished step took the bumper
            // off, and a restart must not bring back either one.
            Assert.False(bumper.OldVersionActive);
            Assert.False(bumper.IsVersionActive(CarPart.NewName));
            var popup = OpenTasks(driver);
            // With Frontbumper_Out finished, the list moves on and its first row is now the step
            // after it.
            Assert.Equal(CarActionID.Glass_Break, popup.Shown[0].id);
            Assert.Equal(15, In(driver, () => CarDecorManager.Instance!.actionList!.Count));
        }
    }

    [Fact]
    public void TooFewStarsBuyNothingAndStartNoStep()
    {
        using var driver = OpenCarScreen(BootFixture.FreshFolder());
        // The assignment is itself an expression with the value 0, which lets it pass as the read
        // that In expects. It runs before the list opens, so the purchase is tried with no stars
        // at all.
        In(driver, () => PlayerStatus.Instance.starNum = 0);
        var popup = OpenTasks(driver);
        TapBuy(driver, popup, 0);
        driver.Step(60);
        Assert.False(In(driver, () => CarDecorManager.Instance!.IsDecorating));
        Assert.Equal(0, In(driver, () => CarDataManager.Instance.CurrentCarData.finishedTaskCount));
        Assert.True(In(driver, () => Tessaro.Popups.NotEnoughStarPopup.IsShowing()));
    }

    [Fact]
    public void TheOrbitZoomsInAtMostThreeUnitsAndGlidesHomeAfterFiveIdleSeconds()
    {
        using var driver = OpenCarScreen(BootFixture.FreshFolder());
        var look = In(driver, () => CarDecorManager.Instance!.freeLookCam!);
        var home = look.originalMiddleRadius;
        // Asking for 10 moves the middle orbit in by only 3, and asking for -10 from there brings
        // it back to its starting radius and no further out.
        look.ZoomCamera(10f);
        Assert.Equal(home - 3f, look.freeLookCam.Orbits[1].Radius, 3);
        look.ZoomCamera(-10f);
        Assert.Equal(home, look.freeLookCam.Orbits[1].Radius, 3);

        // Radius and angle are both moved off their home values so that the glide has two things
        // to restore. Resetting idleTime makes the count of idle frames start here.
        look.ZoomCamera(2f);
        look.freeLookCam.XAxis.Value = look.originalX + 60f;
        look.idleTime = 0f;
        // At 60 frames a second five seconds are 300 frames. After 290 the camera must still rest,
        // and after 310 it must be turning, so the pair brackets the limit.
        driver.Step(290);
        Assert.False(look.isCameraRotating);
        driver.Step(20);
        Assert.True(look.isCameraRotating);
        // Another 310 frames cover the glide; angle and radius must then match their home values
        // to two decimals.
        driver.Step(5 * 60 + 10);
        Assert.Equal(look.originalX, look.CamXAxis, 2);
        Assert.Equal(home, look.freeLookCam.Orbits[1].Radius, 2);
    }

    [Fact]
    public void TheLastStepEndsInTheRewardOnceAndThenTheListOffersTheNextCar()
    {
        using var driver = OpenCarScreen(
            BootFixture.FreshFolder(),
            () =>
            {
                // Marking Hubcap_Paint finished leaves Tire_Choose as the one task on the list,
                // which the check on the shown rows confirms before anything is bought.
                CarDataManager.Instance.CurrentCarData.Item(CarActionID.Hubcap_Paint).Finished = true;
                PlayerStatus.Instance.Star = 5;
            }
        );
        // A look at the next car first leaves its cover kept in the gallery.
        driver.Tap(CarGalleryUi.NextName);
        driver.Step(10);
        driver.Tap(CarGalleryUi.PreviousName);
        driver.Step(10);
        // Taken before the purchase, this is the base for both coin checks further down.
        var coins = In(driver, () => PlayerStatus.Instance.coinNum);
        var popup = OpenTasks(driver);
        Assert.Equal([CarActionID.Tire_Choose], popup.Shown.Select(r => r.id));

        // The last step sets the stance with the slider and is confirmed there.
        TapBuy(driver, popup, 0);
        driver.WaitUntil(() => In(driver, () => DecorationPopup.IsShowing()), "the stance slider");
        driver.Step(30);
        var confirm = In(
            driver,
            () => DecorationPopup.Instance!.decorState!.objects[DecorationPopup.SliderState]!.Find("Confirm")!
        );
        driver.TapAt(driver.AimAt(confirm));
        driver.WaitUntil(() => In(driver, () => CarCompletePopup.IsShowing()), "the car complete popup", 900);
        Assert.True(In(driver, () => CarDataManager.Instance.CurrentCarData.finished));
        // claimedPrize turns true before the chest has been tapped, so the 500 coins are already
        // in the balance here. The same total after ClaimChest shows that opening the chest does
        // not pay them again.
        driver.WaitUntil(() => In(driver, () => CarDataManager.Instance.CurrentCarData.claimedPrize), "the reward");
        Assert.Equal(coins + 500, In(driver, () => PlayerStatus.Instance.coinNum));
        Assert.Equal(
            5 - CarStepTests.Price(driver, CarActionID.Tire_Choose),
            In(driver, () => PlayerStatus.Instance.starNum)
        );

        ClaimChest(driver);
        driver.WaitUntil(
            () => In(driver, () => DesignTaskPopup.IsShowing() && DesignTaskPopup.Instance is { isShowed: true }),
            "the task list"
        );
        // Single throws unless exactly one row is shown, so this also checks that no task of the
        // finished car is still listed.
        var offer = In(driver, () => DesignTaskPopup.Instance!.Shown.Single());
        Assert.Equal(DesignTaskPopup.StartNewCar, offer.name);
        Assert.Equal(coins + 500, In(driver, () => PlayerStatus.Instance.coinNum));

        // The next car of the table comes into the bay worn, at its first step.
        TapBuy(driver, In(driver, () => DesignTaskPopup.Instance!), 0);
        // The car standing in the bay is waited for first; the saved current car and the next
        // action are then checked to agree with it.
        driver.WaitUntil(
            () => In(driver, () => CarDecorManager.Instance!.currentCar is { id: Tessaro.Board.ItemID.Car_2 }),
            "the next car"
        );
        Assert.Equal(Tessaro.Board.ItemID.Car_2, In(driver, () => CarDataManager.Instance.currentCar));
        Assert.Equal(CarActionID.WashTheDirt, In(driver, () => CarDecorManager.Instance!.NextAction!.id));
        // The screen speaks of the new car, not the finished one, and offers its tasks.
        driver.Step(10);
        var name = In(driver, () => CarConfigManager.Item(Tessaro.Board.ItemID.Car_2).carName);
        Assert.Equal(name, In(driver, () => CarScreen.Current!.nameText!.Text));
        Assert.Equal("Episode 2", In(driver, () => MyCarScene.Instance!.txtEpisode!.Text));
        Assert.True(In(driver, () => CarScreen.Current!.tasksButton.Owner.ActiveSelf));
        // Past the next cover and back, the new car stands there, not its old cover.
        var started = In(driver, () => CarDecorManager.Instance!.currentCar!.Owner);
        // A null preventer also counts as uncovered here. The gallery arrows are tapped with plain
        // taps, so the block has to be gone first.
        driver.WaitUntil(
            () => In(driver, () => ClickPreventer.Instance is not { IsBlocking: true }),
            "the bay uncovered"
        );
        driver.Tap(CarGalleryUi.NextName);
        driver.Step(10);
        driver.Tap(CarGalleryUi.PreviousName);
        driver.Step(10);
        // Same compares references, so a second copy of the new car would fail even if it looked
        // identical.
        Assert.Same(started, In(driver, () => MyCarScene.Instance!.curCarObj));
    }

    // The next car waits out of sight behind the splash and drops in once the bay is uncovered, so its fall is seen.
    [Fact]
    public void TheNextCarFallsInOnlyOnceTheSplashHasUncoveredTheBay()
    {
        using var driver = OpenCarScreen(
            BootFixture.FreshFolder(),
            static () =>
            {
                // With each step finished and the prize claimed, neither a task nor a reward is
                // left, and the list goes straight to the offer of the next car.
                var car = CarDataManager.Instance.CurrentCarData;
                foreach (var record in car.actionDatas)
                    record.finished = true;
                car.finished = true;
                car.ClaimedPrize = true;
                CarDataManager.Instance.Item(Tessaro.Board.ItemID.Car_2).Downloaded = true;
            }
        );
        var popup = OpenTasks(driver);
        Assert.Equal(DesignTaskPopup.StartNewCar, In(driver, () => popup.Shown.Single().name));
        TapBuy(driver, popup, 0);
        driver.WaitUntil(
            () => In(driver, () => CarDecorManager.Instance!.currentCar is { id: Tessaro.Board.ItemID.Car_2 }),
            "the next car"
        );
        // The car is held by reference because it is still inactive; its ActiveSelf can then be
        // followed until it comes into view.
        var pickup = In(driver, () => CarDecorManager.Instance!.currentCar!);
        Assert.True(In(driver, () => ClickPreventer.Instance is { IsBlocking: true }));
        Assert.False(In(driver, () => pickup.Owner.ActiveSelf));
        driver.WaitUntil(() => In(driver, () => pickup.Owner.ActiveSelf), "the car back in view");
        // No frame is stepped after the wait, so these checks describe the moment the car is found
        // in view: the splash is hidden or has played out, and the fall clip is still running.
        Assert.False(
            In(
                driver,
                () =>
                    CarEventManager.Instance!.splashAnim!.Owner.ActiveSelf
                    && CarEventManager.Instance.splashAnim.IsPlaying()
            )
        );
        Assert.True(In(driver, () => pickup.carRootAnimator!.IsPlaying(CarObject.AnimCarFall)));
    }

    [Fact]
    public void AStepBoughtButNotFinishedIsNotShownAsBought()
    {
        using var driver = OpenCarScreen(BootFixture.FreshFolder());
        // The field is static, so it can be planted before the list exists. It claims
        // Frontbumper_Out is done while the save holds no such step; opening the list must show no
        // row as done and leave the field null.
        In(
            driver,
            () =>
                DesignTaskPopup.lastItemData = new DesignItemData
                {
                    id = CarActionID.Frontbumper_Out,
                    done = true,
                    name = "Remove front bumper",
                }
        );
        var popup = OpenTasks(driver);
        Assert.Equal(4, popup.Shown.Count);
        Assert.All(popup.Shown, r => Assert.False(r.done));
        Assert.Null(In(driver, () => DesignTaskPopup.lastItemData));
    }

    /// <summary>The reward's chest, opened and claimed by two taps on the prize spawner.</summary>
    private static void ClaimChest(GameDriver driver)
    {
        // Each link is null-safe, so the lookup can be polled before a spawner manager or a prize
        // spawner exists.
        PrizeSpawner? Running() => SpawnerManager.Instance?.runningSpawners.OfType<PrizeSpawner>().FirstOrDefault();
        driver.WaitUntil(() => In(driver, () => Running()?.helpTxt is { Owner.ActiveInHierarchy: true }), "the chest");
        var spawner = In(driver, () => Running()!);
        TapWhenFree(driver, spawner.Owner);
        // The two taps need different moments: the first opens the chest, and the second counts as
        // a claim only once claimReady is set.
        driver.WaitUntil(() => In(driver, () => spawner.claimReady), "the prizes shown");
        TapWhenFree(driver, spawner.Owner);
    }

    // The spawner blocks taps while its chest and hints animate.
    private static void TapWhenFree(GameDriver driver, Tessaro.Engine.Scenes.SceneObject target)
    {
        // Aiming is tried until it succeeds and then done once more for the tap, which therefore
        // uses the target's position at that time.
        driver.WaitUntil(() => In(driver, () => Reachable(driver, target)), "a free tap");
        driver.TapAt(driver.AimAt(target));
    }

    /// <summary>
    /// AimAt reports a target it cannot reach by throwing. Turning that one exception type into
    /// false lets a wait keep trying, while other exceptions still fail the test.
    /// </summary>
    private static bool Reachable(GameDriver driver, Tessaro.Engine.Scenes.SceneObject target)
    {
        try
        {
            driver.AimAt(target);
            return true;
        }
        catch (GameDriverException)
        {
            return false;
        }
    }
}
