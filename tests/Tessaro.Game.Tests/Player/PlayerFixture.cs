using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;

namespace Tessaro.Game.Tests.Player;

/// <summary>A fresh game world on a manual clock and its own data folder; a restart is a new fixture on the same folder.</summary>
public sealed class PlayerFixture : IDisposable
{
    public PlayerFixture(DataFolder? folder = null, ManualClock? clock = null)
    {
        Folder = folder ?? NewFolder();
        Clock = clock ?? new ManualClock(new DateTime(2026, 3, 25, 12, 0, 0, DateTimeKind.Utc));
        World = new World(new WorldOptions { Repeatable = true, HostClock = Clock });
        World.Services.Register(Folder);
    }

    public DataFolder Folder { get; }

    public ManualClock Clock { get; }

    public World World { get; }

    public void Advance(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Closes the game the way the window does: pause, quit, write everything.</summary>
    public void Dispose()
    {
        World.Quit();
        World.Dispose();
    }

    public static DataFolder NewFolder()
    {
        var folder = new DataFolder(TestFolders.NewPath());
        folder.EnsureWritable();
        return folder;
    }
}
