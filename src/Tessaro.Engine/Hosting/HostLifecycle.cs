namespace Tessaro.Engine.Hosting;

/// <summary>What every host does the same way: step only while running, and close in the fixed order.</summary>
public static class HostLifecycle
{
    /// <summary>Steps <paramref name="frames"/> logic frames unless the application is paused.</summary>
    public static int StepFrames(World world, int frames, Action? beforeEachFrame = null)
    {
        var stepped = 0;
        for (; stepped < frames && !world.IsPaused; stepped++)
        {
            beforeEachFrame?.Invoke();
            world.Step();
        }
        return stepped;
    }

    /// <summary>Closes the game: pause, then quit, then write every queued save.</summary>
    public static void Close(World world)
    {
        world.Quit();
        if (world.Services.TryGet<QueuedSaves>(out var saves))
            saves.WriteAll(world);
    }
}
