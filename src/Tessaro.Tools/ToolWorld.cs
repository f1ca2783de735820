using Tessaro.Content.Boot;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Storage;

namespace Tessaro.Tools;

/// <summary>
/// A booted game for a tool run, on a data folder of its own that is deleted afterwards, so no tool ever reads or
/// writes the player's save.
/// </summary>
public sealed class ToolWorld : IDisposable
{
    private readonly Func<Engine.Platform.ManualClock, Engine.World> createWorld;

    private ToolWorld(DataFolder folder, Func<Engine.Platform.ManualClock, Engine.World> createWorld)
    {
        Folder = folder;
        this.createWorld = createWorld;
        Host = new HeadlessHost(createWorld);
    }

    public DataFolder Folder { get; }

    public HeadlessHost Host { get; private set; }

    /// <summary>
    /// Boots on a fresh folder; <paramref name="prepare"/> writes into it before the game reads it. A repeatable world
    /// runs its background work inline, so a seed always plays the same; otherwise it runs on worker threads as the
    /// program does. A world that plays a whole game makes its record pools up front (<paramref name="recordsUpFront"/>).
    /// <paramref name="services"/> goes over the world's services once the local stand-ins are in.
    /// </summary>
    public static ToolWorld Boot(
        int seed = 1,
        Action<DataFolder>? prepare = null,
        bool repeatable = true,
        LaunchOptions? launch = null,
        bool recordsUpFront = false,
        Action<Engine.World>? services = null
    )
    {
        var folder = TemporaryFolder();
        prepare?.Invoke(folder);
        return new ToolWorld(
            folder,
            clock =>
            {
                var settings = Settings(seed, clock, folder, launch ?? new LaunchOptions(), repeatable);
                return GameBoot.CreateWorld(
                    settings with
                    {
                        RecordsUpFront = recordsUpFront,
                        InstallServices = settings.InstallServices + services,
                    }
                );
            }
        );
    }

    /// <summary>
    /// Closes the game in the host's order and opens it again on the same folder, its clock going on from where it
    /// stood, as a player who quits and comes back later.
    /// </summary>
    public void Reopen()
    {
        var now = Host.HostClock.UtcNow;
        using (Host.World.Enter())
            Host.Close();
        Host.Dispose();
        Host = new HeadlessHost(createWorld, now);
    }

    /// <summary>A game on the folder with the program's local stand-ins, launched as given.</summary>
    public static BootSettings Settings(
        int seed,
        Engine.Platform.ManualClock clock,
        DataFolder folder,
        LaunchOptions launch,
        bool repeatable = true
    ) =>
        new()
        {
            Seed = seed,
            Repeatable = repeatable,
            HostClock = clock,
            DataFolder = folder,
            Launch = launch,
            InstallServices = Desktop.StandIns.For(folder, launch),
        };

    /// <summary>A fresh, locked folder under the system's temporary folder.</summary>
    public static DataFolder TemporaryFolder()
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "tessaro-tools", Guid.NewGuid().ToString("N")));
        folder.EnsureWritable();
        folder.TryLock();
        return folder;
    }

    public void Dispose()
    {
        Host.Dispose();
        Folder.Unlock();
        try
        {
            Directory.Delete(Folder.Root, recursive: true);
        }
        catch (IOException) { }
    }
}
