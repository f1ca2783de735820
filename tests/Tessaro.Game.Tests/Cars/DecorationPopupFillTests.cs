/*
 * Opens the decoration popup for three kinds of step and counts its filled cells on the first
 * frame it is seen active. No frame is stepped between the wait and the count, since an extra one
 * could hide a strip that fills late.
 */
using Tessaro.Cars;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;
using static Tessaro.Game.Tests.Cars.CarStepTests;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The decoration popup comes up with its choices in it, never as an empty strip that fills later.</summary>
public sealed class DecorationPopupFillTests
{
    [Theory]
    [InlineData(CarActionID.ChangeCarColor)]
    [InlineData(CarActionID.ChangeMaterial)]
    [InlineData(CarActionID.CarDecal)]
    public void TheChoicesAreInTheStripFromItsFirstFrameOnScreen(CarActionID step)
    {
        using var driver = At(BootFixture.FreshFolder(), step);
        // The intro tutorial is marked done before the step starts, so that it plays no part in
        // the popup's opening.
        Do(driver, () => Tessaro.Tutorials.TutorialManager.CheckTutorialDone(Tessaro.Tutorials.TutID.CarPaintIntro));
        Do(driver, () => CarDecorManager.Instance!.StartAction(step, CarDecorManager.DecorType.Normal));
        driver.WaitUntil(() => In(driver, OnScreen), "the decoration popup on screen", 900);
        Assert.True(In(driver, FilledCells) > 0, "the strip is on screen without its choices");
    }

    /// <summary>
    /// IsShowing is asked first, so Instance is read only once a popup is up.
    /// </summary>
    private static bool OnScreen() => DecorationPopup.IsShowing() && DecorationPopup.Instance!.Owner.ActiveInHierarchy;

    /// <summary>
    /// Adds up both lists but skips an inactive one, so each step counts only the strip it shows.
    /// Null and hidden cells do not count.
    /// </summary>
    private static int FilledCells()
    {
        var popup = DecorationPopup.Instance!;
        return new[] { popup.decorationItemManager, popup.colorItemManager }
            .Where(static list => list.Owner.ActiveInHierarchy)
            .Sum(static list => list.items.Count(static cell => cell is { Owner.ActiveInHierarchy: true }));
    }
}
