/*
 * Drives the car decoration steps as a player would, by tapping cells, Confirm and Close in the
 * popup. A test opens the game on a fresh folder at a given step, starts the step, waits for the
 * popup and picks an option, then checks the stars, the saved record and the car. Reads of game
 * state go through In, while taps and frames go through the driver. The restart tests dispose the
 * first driver and open a second on the same folder, so what they see there must come from the
 * save.
 */
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;
using static Tessaro.Game.Tests.Cars.CarStepTests;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The steps the player chooses in the decoration popup, picked and confirmed by taps.</summary>
public sealed class CarChoiceStepTests
{
    /// <summary>
    /// Steps 40 more frames once the popup reports itself showing, because the taps that follow are
    /// aimed at where its cells stand on screen.
    /// </summary>
    private static DecorationPopup WaitPopup(GameDriver driver)
    {
        driver.WaitUntil(() => In(driver, () => DecorationPopup.IsShowing()), "the decoration popup", 900);
        driver.Step(40);
        return In(driver, () => DecorationPopup.Instance!);
    }

    /// <summary>
    /// The index counts from zero within the list's items, and that item must exist. The ten frames
    /// let the pick take effect before the caller looks at Confirm.
    /// </summary>
    private static void TapCell(GameDriver driver, DecorationItemManager list, int index)
    {
        var cell = In(driver, () => list.items[index]!.Owner);
        driver.TapAt(driver.AimAt(cell));
        driver.Step(10);
    }

    /// <summary>
    /// Needs a picked option first, since Confirm is hidden until then. It does not step
    /// afterwards, so the caller has to wait for the outcome.
    /// </summary>
    private static void TapConfirm(GameDriver driver, DecorationItemManager list)
    {
        Assert.True(In(driver, () => list.confirmButton!.ActiveInHierarchy));
        driver.TapAt(driver.AimAt(list.confirmButton!));
    }

    /// <summary>
    /// The id and T must belong together: the cast throws if the step found is of another type.
    /// </summary>
    private static T Step<T>(GameDriver driver, CarActionID id)
        where T : CarAction => In(driver, () => (T)CarDecorManager.Instance!.ActionManager!.FindAction(id)!);

    [Fact]
    public void ASpoilerPickedAndConfirmedIsChargedOnceStoredAndShownAfterARestart()
    {
        var folder = BootFixture.FreshFolder();
        int left;
        using (var driver = At(folder, CarActionID.Spoiler_Choose))
        {
            Start(driver, CarActionID.Spoiler_Choose);
            var popup = WaitPopup(driver);
            var options = popup.decorationItemManager;
            // The list may also hold empty or hidden entries, so only active cells are counted as
            // options.
            Assert.Equal(3, In(driver, () => options.items.Count(i => i is { Owner.ActiveSelf: true })));
            Assert.False(In(driver, () => options.confirmButton!.ActiveSelf));
            TapCell(driver, options, 2);
            TapConfirm(driver, options);
            WaitEnded(driver, CarActionID.Spoiler_Choose);
            Assert.Equal("2", Record(driver, CarActionID.Spoiler_Choose).customData);
            // The player starts with 40 stars, so this is the balance after paying once; the same
            // figure is expected after the restart, which shows that loading the choice does not
            // charge again.
            left = 40 - Price(driver, CarActionID.Spoiler_Choose);
            Assert.Equal(left, In(driver, () => PlayerStatus.Instance.starNum));
        }
        using (var driver = Open(folder))
        {
            var spoiler = In(driver, () => CarDecorManager.Instance!.currentCar!.GetPart("Spoiler_Part")!);
            // The cell index counts from zero and the part's versions from one, so the stored "2"
            // shows Ver_3.
            Assert.True(In(driver, () => spoiler.GetVersion("Ver_3")!.ActiveSelf));
            Assert.False(In(driver, () => spoiler.GetVersion("Ver_2")!.ActiveSelf));
            Assert.Equal(left, In(driver, () => PlayerStatus.Instance.starNum));
        }
    }

    [Fact]
    public void ClosingTheChoiceWithoutConfirmingChargesNothingAndPutsThePreviewAway()
    {
        using var driver = At(BootFixture.FreshFolder(), CarActionID.ChangeMaterial);
        Start(driver, CarActionID.ChangeMaterial);
        var popup = WaitPopup(driver);
        TapCell(driver, popup.decorationItemManager, 1);
        driver.TapAt(driver.AimAt(In(driver, () => popup.Owner.Find("Panel/Close")!)));
        // Closing takes some frames to end the step, so the stars and the record are read only
        // once no action is current.
        driver.WaitUntil(() => In(driver, () => CarDecorManager.Instance!.currentAction is null), "the step to stop");
        Assert.Equal(40, In(driver, () => PlayerStatus.Instance.starNum));
        Assert.False(Record(driver, CarActionID.ChangeMaterial).finished);
        var step = Step<CarMaterialChooseAction>(driver, CarActionID.ChangeMaterial);
        // The renderers being back on the Car layer is the sign that the preview is over.
        Assert.All(step.meshRenderers, r => Assert.True(Layers3D.IsOn(r.Owner, CarLayers.Car)));
    }

    [Fact]
    public void TheShapeChoiceShowsItsShapesAndAFinishChosenAfterItShowsItsOwnSwatches()
    {
        using var driver = At(BootFixture.FreshFolder(), CarActionID.ChangeMaterial);
        Start(driver, CarActionID.Spoiler_Choose);
        var options = WaitPopup(driver).decorationItemManager;
        var shapes = Step<CarMeshChooseAction>(driver, CarActionID.Spoiler_Choose).optionPictures;
        Assert.Equal(3, shapes.Length);
        // Expects the step's own pictures in the same order, so a wrong, missing or extra cell
        // fails.
        Assert.Equal(shapes, Faces(driver, options));
        driver.TapAt(driver.AimAt(In(driver, () => DecorationPopup.Instance!.Owner.Find("Panel/Close")!)));
        driver.WaitUntil(() => In(driver, () => CarDecorManager.Instance!.currentAction is null), "the step to stop");
        Start(driver, CarActionID.ChangeMaterial);
        var finishes = WaitPopup(driver).decorationItemManager;
        // The shape choice's popup may still be on its way out when the finish's is asked for.
        driver.Step(120);
        Assert.Equal(
            Step<CarMaterialChooseAction>(driver, CarActionID.ChangeMaterial).optionPictures,
            Faces(driver, finishes)
        );
    }

    // The finish's balls were drawn red whatever the car's colour, so the player could not judge a finish on a blue car.
    [Fact]
    public void TheFinishSwatchesWearTheCarsOwnPaintUnderWhiteHighlights()
    {
        using var driver = At(BootFixture.FreshFolder(), CarActionID.ChangeMaterial);
        var step = Step<CarMaterialChooseAction>(driver, CarActionID.ChangeMaterial);
        var blue = Color.FromHex("#1e6fe0");
        // The car is painted before the step starts, so the swatches have a colour to pick up that
        // differs from the red they could show by default.
        In(
            driver,
            () =>
            {
                foreach (var renderer in step.meshRenderers)
                    CarShader.SetPaintColor(renderer.SharedMaterial!, blue);
                // In hands back a value, so a block run only for its effect returns a dummy one.
                return true;
            }
        );
        Start(driver, CarActionID.ChangeMaterial);
        var finishes = WaitPopup(driver).decorationItemManager;
        driver.Step(120);

        // Copies each visible swatch into plain values inside the game: the picture's colour, the
        // highlight's sprite or null when it is switched off, and the highlight's colour. The
        // assertions then work on the copy.
        var cells = In(
            driver,
            () =>
                finishes
                    .items.OfType<DecorationItem>()
                    .Where(static cell => cell.Owner.ActiveSelf)
                    .Select(static cell => (cell.decoObjIcon!.Color, Shine: cell.decoObjShine!))
                    .Select(static c => (c.Color, c.Shine.Enabled ? c.Shine.Sprite : null, c.Shine.Color))
                    .ToArray()
        );

        Assert.Equal(step.optionShines.Length, cells.Length);
        Assert.All(cells, c => Assert.Equal((blue, Color.White), (c.Item1, c.Item3)));
        Assert.Equal(step.optionShines, cells.Select(static c => c.Item2 ?? ""));
    }

    /// <summary>What each shown option cell wears: its picture, or the number it shows without one.</summary>
    private static string[] Faces(GameDriver driver, DecorationItemManager list) =>
        In(
            driver,
            () =>
                list
                    .items.OfType<DecorationItem>()
                    .Where(static cell => cell.Owner.ActiveSelf)
                    .Select(static cell =>
                        (cell.decoObjIcon is { Enabled: true } icon ? icon.Sprite : cell.indexTxt?.Text) ?? ""
                    )
                    .ToArray()
        );

    [Fact]
    public void ADecalIsStampedOnConfirmAndAgainAfterARestart()
    {
        var folder = BootFixture.FreshFolder();
        using (var driver = At(folder, CarActionID.CarDecal))
        {
            Start(driver, CarActionID.CarDecal);
            var popup = WaitPopup(driver);
            TapCell(driver, popup.decorationItemManager, 1);
            TapConfirm(driver, popup.decorationItemManager);
            WaitEnded(driver, CarActionID.CarDecal);
            Assert.Equal("1", Record(driver, CarActionID.CarDecal).customData);
        }
        using (var driver = Open(folder))
        {
            // Nothing has been tapped since the game was reopened, so any paint found on the parts
            // was put back from the record.
            var decal = Step<CarDecalAction>(driver, CarActionID.CarDecal);
            // Adds up the mask points that are at least half covered over all decal parts; a part
            // without a paintable mesh counts as 0.
            var painted = In(
                driver,
                () =>
                    decal.decalParts.Sum(p =>
                        p.GetComponent<PaintableMesh3D>() is { } paint ? paint.Mask.ToArray().Count(a => a >= 0.5f) : 0
                    )
            );
            Assert.True(painted > 100);
            // A painted mesh keeps drawing itself, so the decal shows on the combined car.
            var stamped = decal.decalParts.Where(p =>
                In(driver, () => p.GetComponent<PaintableMesh3D>()!.Coverage > 0f)
            );
            Assert.All(stamped, p => Assert.False(In(driver, () => p.GetComponent<MeshRenderer3D>()!.CombinedAway)));
        }
    }

    [Fact]
    public void TheRainbowCellOpensThePickerWithoutConfirmAndAPickedColourIsSprayedOnAndSavedAsHex()
    {
        var folder = BootFixture.FreshFolder();
        using (var driver = At(folder, CarActionID.ChangeCarColor))
        {
            // A player who has had the spray lesson.
            Do(
                driver,
                () => Tessaro.Tutorials.TutorialManager.CheckTutorialDone(Tessaro.Tutorials.TutID.CarPaintIntro)
            );
            Start(driver, CarActionID.ChangeCarColor);
            var popup = WaitPopup(driver);
            var colours = popup.colorItemManager;
            var cells = In(driver, () => colours.items.Count(i => i is { Owner.ActiveSelf: true }));
            // The colour swatches take indices 0 to MAX_COLOR - 1 and the rainbow cell comes last,
            // which is why MAX_COLOR is the index tapped next.
            Assert.Equal(DecorationPopup.MAX_COLOR + 1, cells);
            TapCell(driver, colours, DecorationPopup.MAX_COLOR);
            // The rainbow cell is no colour in itself, so Confirm stays hidden until a colour is
            // picked in the field it opens.
            Assert.False(In(driver, () => colours.confirmButton!.ActiveSelf));
            Assert.True(In(driver, () => popup.colorPicker!.Owner.ActiveSelf));

            driver.TapAt(driver.AimAt(In(driver, () => popup.colorPicker!.Owner)));
            // Read before Confirm, to be compared with the saved hex once the step has ended.
            var picked = In(driver, () => popup.colorPicker!.CurrentColor);
            driver.Step(20);
            var field = driver.ScreenRectOf(In(driver, () => popup.colorPicker!.Owner));
            // An overlap would let the field take taps meant for the swatches or for Confirm.
            Assert.False(field.Overlaps(driver.ScreenRectOf(colours.parentLayout!)), "the picker covers the swatches");
            Assert.False(field.Overlaps(driver.ScreenRectOf(colours.confirmButton!)), "the picker covers Confirm");
            TapConfirm(driver, colours);
            driver.WaitUntil(
                () => In(driver, () => Tessaro.Content.Cars.CarToolStrokes.ToolPoint() is not null),
                "the spray can",
                600
            );
            driver.Step(90);
            var strokes = Strokes(driver);
            var screen = In(driver, () => Screen.Size);
            // Each pass scrubs the side in view and then turns the car to bring other paintwork
            // round. The ratio is read again before every pass, and the limit of 30 keeps strokes
            // that do not paint from looping forever.
            for (var i = 0; i < 30 && In(driver, PaintChangeCounter.CombinedRatio) <= 0.5f; i++)
            {
                strokes.Scrub(screen, 0.35f, 0.7f, 6);
                strokes.Turn(screen, 300);
            }
            driver.Tap(Tessaro.Content.Cars.CarPanels.SkipName);
            WaitEnded(driver, CarActionID.ChangeCarColor);
            Assert.Equal(CarPaintAction.ToHex(picked), Record(driver, CarActionID.ChangeCarColor).customData);
        }
        using (var driver = Open(folder))
        {
            var paint = Step<CarPaintAction>(driver, CarActionID.ChangeCarColor);
            var stored = Record(driver, CarActionID.ChangeCarColor).customData;
            // Compares as hex text, the form in which the colour was saved, and on every painted
            // part rather than on a single one.
            Assert.All(paint.partMRs, r => Assert.Equal(stored, CarPaintAction.ToHex(r.SharedMaterial!.Color)));
        }
    }
}
