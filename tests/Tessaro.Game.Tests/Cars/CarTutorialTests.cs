/*
 * Checks that GetFPS reports a rate and not a total: 3 seconds run 185 frames yet must give 60. A
 * span of zero must still call back, with 0, or measured stays null.
 */
using Tessaro.Cars;
using Tessaro.Game.Tests.Hosting;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;

namespace Tessaro.Game.Tests.Cars;

public sealed class CarTutorialTests
{
    [Theory]
    [InlineData(3f, 60)]
    [InlineData(0f, 0)]
    public void TheFrameRateProbeCountsTheFramesOfItsSpan(float seconds, int expected)
    {
        using var driver = Open(BootFixture.FreshFolder());
        int? measured = null;
        Do(driver, () => CarTutorialHandler.Instance!.GetFPS(seconds, fps => measured = fps));
        driver.Step((int)(seconds * 60) + 5);
        Assert.Equal(expected, measured);
    }
}
