using Tessaro.Engine;

namespace Tessaro.Home;

/// <summary>The game's request to end the program (closing a maintenance notice); the host closes its window on it.</summary>
public static class ApplicationQuit
{
    private static readonly WorldLocal<bool> requested = new(() => false);

    public static bool IsRequested(World world)
    {
        using var scope = world.Enter();
        return requested.Value;
    }

    public static void Request() => requested.Value = true;
}
