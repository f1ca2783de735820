using Tessaro.Engine.Assets;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Input;

namespace Tessaro.Game.Tests.Hosting;

public class SteadyFrameTests
{
    // The interface's layout is measured by the bench; this pins the host's own share of a frame.
    [Fact]
    public void ASteadyHeadlessFrameWithInputAndLoaderAllocatesNothing()
    {
        using var host = new HeadlessHost();
        host.World.AddSystem(new InputState());
        var loader = new AssetLoader(host.World);
        loader.Register(new TableProvider<string>(AssetKinds.Text).Add("hello", () => "Hello"));
        host.World.AddSystem(loader);
        var held = loader.Load<string>("hello");
        host.Step(600);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(held.Succeeded);
    }
}
