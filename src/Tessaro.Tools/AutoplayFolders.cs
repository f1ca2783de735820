using System.Collections.Concurrent;
using Tessaro.Engine;
using Tessaro.Engine.Storage;

namespace Tessaro.Tools;

/// <summary>
/// Each autoplay game's throwaway data folder, handed to its world and removed on a worker once the world has gone.
/// </summary>
/// <remarks>
/// Removing a finished game's files took its thread some 10 ms a game, more while other work kept the disk busy; the
/// next game need not wait for it. The verb waits for every removal before it ends, so no folder is left behind.
/// </remarks>
public static class AutoplayFolders
{
    private static readonly ConcurrentQueue<Task> removals = new();

    /// <summary>Gives the world a folder of its own, nobody else's, whose writes need not wait for the disk.</summary>
    public static void Host(World world)
    {
        var root = Path.Combine(Path.GetTempPath(), "tessaro-autoplay-" + Guid.NewGuid().ToString("N"));
        world.Services.Register(new DataFolder(root, flushToDisk: false));
        world.Disposed += () => removals.Enqueue(Task.Run(() => Remove(root)));
    }

    /// <summary>Waits until the folders of every finished game are gone.</summary>
    public static void WaitForRemovals()
    {
        while (removals.TryDequeue(out var removal))
            removal.Wait();
    }

    private static void Remove(string root)
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
