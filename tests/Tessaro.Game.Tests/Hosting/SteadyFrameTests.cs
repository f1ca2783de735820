namespace Tessaro.Game.Tests.Hosting;

public class SteadyFrameTests
{
    [Fact]
    public void ASteadyLogicFrameAllocatesNothing()
    {
        using var driver = BootFixture.Start();
        driver.Host.Step(600);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            driver.Host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
