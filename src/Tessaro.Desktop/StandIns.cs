using Tessaro.Content.Boot;
using Tessaro.Engine;
using Tessaro.Engine.Audio;
using Tessaro.Engine.Audio.Synthesis;
using Tessaro.Engine.Storage;
using Tessaro.Local;

namespace Tessaro.Desktop;

/// <summary>The local stand-ins for the outside services, as the program and the tools install them.</summary>
public static class StandIns
{
    public static Action<World> For(DataFolder? folder, LaunchOptions launch) =>
        world =>
            LocalServices.Install(
                world,
                new LocalServiceOptions
                {
                    Data = folder,
                    ServerAddress = launch.Server is { } server ? new Uri(server) : null,
                    Sounds = world.Services.TryGet<SoundLibrary>(out var sounds) ? sounds : null,
                    Audio = world.Services.TryGet<IAudioDevice>(out var audio) ? audio : null,
                }
            );
}
