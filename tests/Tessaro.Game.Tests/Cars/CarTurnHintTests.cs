/*
 * Follows one wash through the life of its turn hint, in a single world whose state carries over
 * from stage to stage. The hint must stay away before the first stroke and while dirt comes off,
 * appear after a stall, and go when the car turns, so the order of the steps matters.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Game.Tests.Hosting;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;
using static Tessaro.Game.Tests.Cars.CarStepTests;

namespace Tessaro.Game.Tests.Cars;

/// <summary>A wash that gains nothing for a while tells the player how to turn the car, and forgets it once turned.</summary>
public sealed class CarTurnHintTests
{
    [Fact]
    public void TheWashSaysHowToTurnTheCarOnceTheSideInViewStopsGaining()
    {
        using var driver = At(BootFixture.FreshFolder(), CarActionID.WashTheDirt);
        Start(driver, CarActionID.WashTheDirt);
        driver.WaitUntil(() => In(driver, () => CarToolStrokes.ToolPoint() is not null), "the tool panel", 600);
        var screen = In(driver, () => Screen.Size);
        // StallSeconds becomes frames at 60 a second, with 30 spare. Waiting this long before any
        // stroke shows that idling alone does not count as a stall.
        driver.Step((int)(TurnHint.StallSeconds * 60) + 30);
        Assert.False(HintShown(driver), "the hint showed before the first stroke");
        Strokes(driver).Scrub(screen, 0.36f, 0.6f, 2);
        driver.Step(30);
        Assert.False(HintShown(driver), "the hint showed while the wash was gaining");
        driver.Step((int)(TurnHint.StallSeconds * 60) + 30);
        Assert.True(HintShown(driver), "no hint after the wash stopped gaining");
        CarToolGrabTests.Turn(driver, screen, new Vector2(320f, 0f));
        driver.Step(2);
        Assert.False(HintShown(driver), "the hint stayed after the car was turned");
    }

    private static bool HintShown(Engine.Testing.GameDriver driver) =>
        In(driver, () => CarEventManager.Instance!.paintEvent!.turnHint!.ActiveInHierarchy);
}
