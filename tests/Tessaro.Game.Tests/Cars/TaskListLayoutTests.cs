/*
 * Opens the car screen through a driver, taps into the task list and compares screen rectangles:
 * in a locked cell the name text must not overlap the padlock.
 */
using Tessaro.Cars;
using Tessaro.Engine.Testing;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Hosting;

namespace Tessaro.Game.Tests.Cars;

public sealed class TaskListLayoutTests
{
    [Fact]
    public void ALockedTasksPadlockKeepsClearOfItsName()
    {
        using var driver = CarScreenDriver.Open(BootFixture.FreshFolder());
        driver.Tap("Tasks");
        driver.WaitUntil(
            () => CarScreenDriver.In(driver, () => DesignTaskPopup.Instance is { isShowed: true }),
            "the task list"
        );
        // A popup that reports itself shown is not yet measured: 30 more steps pass before its
        // rectangles are read.
        driver.Step(30);

        var cells = CarScreenDriver.In(driver, () => DesignTaskPopup.Instance!.cells.ToList());
        var locked = cells.Where(c => CarScreenDriver.In(driver, () => c.lockBg!.ActiveInHierarchy)).ToList();
        // Without a locked cell the loop below would pass having compared nothing.
        Assert.NotEmpty(locked);
        foreach (var cell in locked)
        {
            var name = driver.ScreenRectOf(cell.nameTxt!.Owner);
            var padlock = driver.ScreenRectOf(cell.lockBg!.Find("Padlock")!);
            Assert.False(name.Overlaps(padlock), $"{name} under the padlock at {padlock}");
        }
        Assert.Empty(driver.World.Errors.Recent);
    }
}
