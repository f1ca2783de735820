using Tessaro.Engine.Audio;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Storage;

namespace Tessaro.Content.Boot;

/// <summary>What a host hands to the boot code: its clocks, seed, files, sound and where the shipped assets are.</summary>
public sealed record BootSettings
{
    public int Seed { get; init; } = 1;

    /// <summary>Repeatable runs join background work at once (tests, tools).</summary>
    public bool Repeatable { get; init; }

    /// <summary>A repeatable run that plays a whole game makes its record pools up front, as the program does.</summary>
    public bool RecordsUpFront { get; init; }

    public IHostClock HostClock { get; init; } = new SystemClock();

    /// <summary>The data folder, already checked and locked by the host; null keeps everything in memory.</summary>
    public DataFolder? DataFolder { get; init; }

    public IAudioDevice Audio { get; init; } = new SilentAudioDevice();

    /// <summary>The folder that holds art, sounds, texts and levels.</summary>
    public string AssetsRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The size of the game's view in pixels.</summary>
    public System.Numerics.Vector2 ViewSize { get; init; } = new(1080, 1920);

    public LaunchOptions Launch { get; init; } = new();

    /// <summary>
    /// Registers the outside services (remote configuration, analytics, store, content packs…) once the engine's own
    /// are in place; the program and the tools pass the local stand-ins, a test may pass its own.
    /// </summary>
    public Action<Engine.World>? InstallServices { get; init; }
}
