/*
 * Checks the gallery that steps between the car being restored, the covered cars to come and
 * finished cars, along with the repair list opened from it. Tests prepare the save in the callback
 * given to Open, then move either by tapping the arrows or by setting curCarIdx. They compare the
 * gallery's own state with the car that CarDecorManager holds. Object identity matters throughout:
 * the car under restoration is hidden and shown again, while a finished car's model is released
 * and rebuilt when visited.
 */
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;

namespace Tessaro.Game.Tests.Cars;

/// <summary>Walking the gallery from the car under restoration to the cars still to come.</summary>
public sealed class CarGalleryTests
{
    private static MyCarScene Gallery(GameDriver driver) => In(driver, () => MyCarScene.Instance!);

    /// <summary>
    /// Glass_Break is the second step of the first car, so the save stands at two finished steps;
    /// the progress check relies on that.
    /// </summary>
    private static GameDriver OpenPartWay() =>
        Open(
            BootFixture.FreshFolder(),
            () => CarDataManager.Instance.CurrentCarData.Item(CarActionID.Glass_Break).Finished = true
        );

    [Fact]
    public void TheFirstEpisodeShowsItsProgressAndTheNextIsCoveredWithNothingToDo()
    {
        using var driver = OpenPartWay();
        var gallery = Gallery(driver);
        driver.Step(10);
        Assert.Equal("Episode 1", In(driver, () => gallery.txtEpisode!.Text));
        Assert.True(In(driver, () => gallery.carProgress!.Owner.ActiveSelf));
        // Two finished steps out of 18 give about 0.111, compared to three decimals.
        Assert.Equal(2f / 18f, In(driver, () => gallery.carProgress!.NormValue), 3);
        // The reference is taken before leaving the car, so that the way back can be checked for
        // the very same object.
        var hatchback = In(driver, () => CarDecorManager.Instance!.currentCar!.Owner);

        driver.Tap(CarGalleryUi.NextName);
        driver.Step(10);
        Assert.Equal("Episode 2", In(driver, () => gallery.txtEpisode!.Text));
        Assert.Equal(ItemID.Car_2, In(driver, () => gallery.curCarID));
        Assert.False(In(driver, () => gallery.carProgress!.Owner.ActiveSelf));
        Assert.False(In(driver, () => gallery.btnChangePart!.Owner.ActiveSelf));
        // The gallery's current object is now the cover, while the hatchback is only inactive and
        // has not been destroyed.
        Assert.Equal("Car_Cover", In(driver, () => gallery.curCarObj!.Name));
        Assert.False(In(driver, () => hatchback.ActiveSelf));
        // Nothing under the cover can be bought.
        Assert.False(In(driver, () => CarScreen.Current!.tasksButton.Owner.ActiveSelf));

        // Back again, the same car object returns rather than a new one.
        driver.Tap(CarGalleryUi.PreviousName);
        driver.Step(10);
        Assert.Equal("Episode 1", In(driver, () => gallery.txtEpisode!.Text));
        Assert.Same(hatchback, In(driver, () => gallery.curCarObj));
        Assert.True(In(driver, () => hatchback.ActiveSelf));
        Assert.True(In(driver, () => CarScreen.Current!.tasksButton.Owner.ActiveSelf));
    }

    [Fact]
    public void AStepBoughtWhileTheNextCarsCoverShowsPlaysOnTheCarUnderRestoration()
    {
        using var driver = OpenPartWay();
        var gallery = Gallery(driver);
        driver.Step(10);
        var hatchback = In(driver, () => CarDecorManager.Instance!.currentCar!.Owner);
        driver.Tap("Tasks");
        driver.WaitUntil(() => In(driver, () => DesignTaskPopup.Instance is { isShowed: true }), "the task list");
        // The list leaves the gallery's arrows free, so the next car's cover can come up under it.
        Do(driver, () => gallery.curCarIdx = 1);
        driver.Step(10);
        // This makes sure the car is really out of view before the purchase; otherwise its being
        // active at the end would prove nothing.
        Assert.False(In(driver, () => hatchback.ActiveSelf));

        var buy = In(
            driver,
            () => DesignTaskPopup.Instance!.cells[0].Owner.Find(DesignTaskPopupContent.BuyButtonName)!
        );
        driver.TapAt(driver.AimAt(buy));
        driver.WaitUntil(() => In(driver, () => CarDecorManager.Instance!.IsDecorating), "the bought step");
        driver.Step(60);

        // The purchase itself must turn the gallery back to Car_1, as the test never resets the
        // index.
        Assert.Equal(ItemID.Car_1, In(driver, () => gallery.curCarID));
        Assert.True(In(driver, () => hatchback.ActiveSelf));
        Assert.Empty(driver.World.Errors.Recent);
    }

    [Fact]
    public void PreviousOnTheFirstCarAndNextOnTheLastDoNothing()
    {
        using var driver = OpenPartWay();
        var gallery = Gallery(driver);
        // The first car has index 0 and the last has 2. Asking for -1 leaves 0, and asking for 5
        // leaves 2, with the episode text still that of the third car.
        Do(driver, () => gallery.curCarIdx = -1);
        Assert.Equal(0, In(driver, () => gallery.curCarIdx));
        Do(driver, () => gallery.curCarIdx = 2);
        Do(driver, () => gallery.curCarIdx = 5);
        Assert.Equal(2, In(driver, () => gallery.curCarIdx));
        Assert.Equal("Episode 3", In(driver, () => gallery.txtEpisode!.Text));
    }

    // What a model shows: each renderer's place, mesh and colours, in tree order.
    private static List<string> Look(Tessaro.Engine.Scenes.SceneObject model) =>
        model
            .GetComponentsInChildren<Tessaro.Engine.Graphics3D.MeshRenderer3D>(includeInactive: true)
            .Select(static r =>
                $"{r.Owner.Name} {r.Owner.ActiveSelf} {r.Mesh?.VertexCount} {r.Mesh?.TriangleCount} "
                + string.Join(",", r.Materials.Select(static m => m.Color))
            )
            .ToList();

    [Fact]
    public void AFinishedCarOffTheLiftLetsGoOfItsModelAndTheGalleryBuildsTheSameOneAgain()
    {
        // The look is kept as strings because the model it describes is released later; a
        // reference to the model could not serve for the comparison.
        List<string>? keptLook = null;
        using var driver = Open(
            BootFixture.FreshFolder(),
            () =>
            {
                // The home stands the first car; it is finished and the second one takes the lift.
                keptLook = Look(CarModels.Get(HatchbackModel.Key)!);
                // The order counts: the look has to be read before the first car is finished and
                // gives up the lift, since its model is let go after that.
                CarDataManager.Instance.CurrentCarData.Finished = true;
                CarDataManager.Instance.Item(ItemID.Car_2).Unlocked = true;
                CarDataManager.Instance.CurrentCar = ItemID.Car_2;
            }
        );
        Assert.Equal(ItemID.Car_2, In(driver, () => CarDecorManager.Instance!.currentCar!.id));
        // Only the car on the lift keeps its model, so the first car's must be gone while the
        // second car's is there.
        Assert.False(In(driver, () => CarModels.IsBuilt(HatchbackModel.Key)));
        Assert.True(In(driver, () => CarModels.IsBuilt(PickupModel.Key)));

        driver.Tap(CarGalleryUi.PreviousName);
        driver.WaitUntil(() => In(driver, () => Gallery(driver).curCarID == ItemID.Car_1), "the finished car");
        // This is asked before Get is called on the next line, so a model built by that call could
        // not make it pass.
        Assert.True(In(driver, () => CarModels.IsBuilt(HatchbackModel.Key)));
        // The lists are compared entry by entry, so a renderer that is missing, reordered or
        // recoloured fails the test.
        Assert.Equal(keptLook, In(driver, () => Look(CarModels.Get(HatchbackModel.Key)!)));
        Assert.Equal(ItemID.Car_1, In(driver, () => Gallery(driver).curCarObj!.GetComponent<CarObject>()!.id));
        Assert.Empty(driver.World.Errors.Recent);
    }

    [Fact]
    public void TheRepairListOffersOnlyFinishedChoicesAndReplaysOneForFree()
    {
        using var driver = Open(
            BootFixture.FreshFolder(),
            () =>
            {
                // Only ChangeCarColor is marked, yet the list below also has Spoiler_Choose
                // unlocked: finishing a step leaves the earlier choice open to replay too, while
                // the three later ones stay locked.
                CarDataManager.Instance.CurrentCarData.Item(CarActionID.ChangeCarColor).Finished = true;
                CarDataManager.Instance.CurrentCarData.Item(CarActionID.ChangeCarColor).customData = "1";
            }
        );
        // Read before the replay, this is what shows at the end that it cost nothing.
        var stars = In(driver, () => PlayerStatus.Instance.starNum);
        driver.Tap(CarGalleryUi.ChangePartName);
        driver.WaitUntil(() => In(driver, () => CarRepairPopup.IsShowing()), "the repair list");
        driver.Step(30);
        var popup = In(driver, () => CarRepairPopup.Instance!);
        // Not dimmed, the list stands between the car's name plate and the task button, overlapping neither.
        var ribbon = driver.ScreenRectOf(In(driver, () => popup.Owner.Find("Ribbon")!));
        var panel = driver.ScreenRectOf(In(driver, () => popup.Owner.Find("Panel")!));
        Assert.False(ribbon.Overlaps(driver.ScreenRectOf(driver.Find("NamePlate"))), $"the ribbon {ribbon}");
        Assert.False(panel.Overlaps(driver.ScreenRectOf(driver.Find("Tasks"))), $"the panel {panel}");
        // Copying id and state into tuples within the one call gives a fixed snapshot that can be
        // compared in order.
        var shown = In(driver, () => popup.Shown.Select(r => (r.actionID, r.unlocked)).ToList());
        Assert.Equal(
            [
                (CarActionID.Spoiler_Choose, true),
                (CarActionID.ChangeCarColor, true),
                (CarActionID.ChangeMaterial, false),
                (CarActionID.CarDecal, false),
                (CarActionID.Hubcap_Paint, false),
            ],
            shown
        );
        var cells = In(driver, () => popup.Cells.ToList());
        // Cell 2 is the first locked row, ChangeMaterial. It must show neither a button nor a part
        // icon, while the two unlocked rows before it carry the sprite of their kind of step.
        Assert.False(In(driver, () => cells[2].button!.Owner.ActiveSelf));
        Assert.Equal(
            ["cars/steps/choose", "cars/steps/spray"],
            In(driver, () => cells[..2].Select(c => c.partIcon!.Sprite).ToList())
        );
        Assert.False(In(driver, () => cells[2].partIcon!.Owner.ActiveSelf));
        // The gallery's controls are faded out completely while the repair list is up.
        Assert.Equal(0f, In(driver, () => Gallery(driver).galleryUi!.Alpha), 2);

        driver.TapAt(driver.AimAt(In(driver, () => cells[0].button!.Owner)));
        // IsRepairMode is what tells a replay from a bought step; IsDecorating alone would be true
        // for both.
        driver.WaitUntil(
            () => In(driver, () => CarDecorManager.Instance is { IsRepairMode: true, IsDecorating: true }),
            "the replayed spoiler step"
        );
        Assert.Equal(stars, In(driver, () => PlayerStatus.Instance.starNum));
    }
}
