using Tessaro.Content.Cars;
using Tessaro.Engine;
using Tessaro.Engine.Routines;
using Tessaro.Home;

namespace Tessaro.Content.Boot;

/// <summary>
/// The cars' shells share their lofted meshes while the game starts (the villa's roadster, the player's car and the
/// welcome car are all built before the first home takes taps), and stop once the first slide-in has ended. A world
/// booted without the start (a tool that opens its scenes itself) makes each mesh afresh, as after the start.
/// </summary>
public static class StartMeshSharing
{
    public static void Start(World world)
    {
        LoftedShell.StartSharing();
        world.Routines.Start(StopAfterFirstHome(), nameof(StartMeshSharing));
    }

    private static IEnumerator<object?> StopAfterFirstHome()
    {
        yield return Wait.Until(static () =>
            WelcomeCarWarmUp.PastFirstHome() || HomeManager.Instance is { ButtonsLive: true }
        );
        LoftedShell.StopSharing();
    }
}
