using Tessaro.Engine;
using Tessaro.Engine.Platform;

namespace Tessaro.Game.Tests.Foundation;

/// <summary>A fresh repeatable world on a manual clock; fails the test on any error report it was not told to expect.</summary>
public sealed class FoundationWorld : IDisposable
{
    public static readonly DateTime Start = new(2024, 1, 1, 10, 0, 0, DateTimeKind.Utc);

    int expectedErrors;

    public FoundationWorld(int seed = 1)
    {
        Clock = new ManualClock(Start);
        World = new World(
            new WorldOptions
            {
                Repeatable = true,
                HostClock = Clock,
                Seed = seed,
            }
        );
    }

    public World World { get; }

    public ManualClock Clock { get; }

    /// <summary>Steps frames, moving the host's clocks with them as a real host does.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Engine.Clock.FrameSeconds));
            World.Step();
        }
    }

    /// <summary>Steps about this many seconds of frames.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Engine.Clock.FrameSeconds));

    /// <summary>Declares reports the test provokes on purpose.</summary>
    public void ExpectErrors(int count) => expectedErrors += count;

    public void Dispose()
    {
        var errors = World.Errors.Recent;
        World.Dispose();
        Assert.True(
            errors.Count == expectedErrors,
            $"Expected {expectedErrors} error reports, got: " + string.Join("; ", errors)
        );
    }
}
