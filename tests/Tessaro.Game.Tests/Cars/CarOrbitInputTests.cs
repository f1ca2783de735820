/*
 * Checks that a sideways drag turns the car's camera when it begins on open screen, both on the
 * car screen and at the home, and leaves it still when it begins on a button. Both tests measure
 * the turn through AngleAfterDrag.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;

namespace Tessaro.Game.Tests.Cars;

public sealed class CarOrbitInputTests
{
    private static readonly Vector2 Sideways = new(300f, 0f);

    /// <summary>
    /// The camera is reset before each drag, so a turn left by an earlier one cannot count; the
    /// result is the change from originalX.
    /// </summary>
    private static float AngleAfterDrag(GameDriver driver, CarFreeLookHandler look, Vector2 start)
    {
        CarScreenDriver.Do(driver, look.ResetCamera);
        driver.DragBetween(start, start + Sideways);
        return CarScreenDriver.In(driver, () => look.CamXAxis - look.originalX);
    }

    [Fact]
    public void ADragTurnsTheCarOnlyWhenItBeginsOffTheInterface()
    {
        using var driver = CarScreenDriver.Open(BootFixture.FreshFolder());
        var look = CarScreenDriver.In(driver, () => CarDecorManager.Instance!.freeLookCam!);
        var screen = CarScreenDriver.In(
            driver,
            () => driver.World.GetSystem<Tessaro.Engine.Input.InputState>()!.ScreenSize
        );

        // The comparison rounds to one decimal, so a drift of 0.04 still counts as no turn and
        // fails.
        Assert.NotEqual(0f, AngleAfterDrag(driver, look, screen / 2f), 1);
        var button = CarScreenDriver.In(driver, () => driver.AimAt(driver.Find("Tasks")));
        // Three decimals make this check stricter: even a turn of 0.001 fails.
        Assert.Equal(0f, AngleAfterDrag(driver, look, button), 3);
        Assert.Empty(driver.World.Errors.Recent);
    }

    [Fact]
    public void OnTheHomeADragOverTheCarStillTurnsIt()
    {
        using var driver = Tessaro.Game.Tests.Popups.Level.HomeBoot.Start();
        // The camera is read only after InitFinished, since the home can be up before the car is
        // ready.
        driver.WaitUntil(() => CarScreenDriver.In(driver, () => CarDecorManager.Instance!.InitFinished), "the car");
        var look = CarScreenDriver.In(driver, () => CarDecorManager.Instance!.freeLookCam!);
        var screen = CarScreenDriver.In(
            driver,
            () => driver.World.GetSystem<Tessaro.Engine.Input.InputState>()!.ScreenSize
        );

        Assert.NotEqual(0f, AngleAfterDrag(driver, look, screen / 2f), 1);
        Assert.Empty(driver.World.Errors.Recent);
    }
}
