using Tessaro.Engine.Platform;

namespace Tessaro.Engine.Tests;

/// <summary>A fresh repeatable world on a manual clock; fails the test on any unexpected error report.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld()
    {
        Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        World = new World(new WorldOptions { Repeatable = true, HostClock = Clock });
    }

    public World World { get; }

    public ManualClock Clock { get; }

    /// <summary>Steps this many frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step();
    }

    public void Dispose()
    {
        var errors = World.Errors.Recent;
        World.Dispose();
        Assert.True(errors.Count == 0, "Unexpected error reports: " + string.Join("; ", errors));
    }
}
