using Tessaro.Engine;

namespace Tessaro.Content.Racing;

/// <summary>Registers the racing lobby and the race.</summary>
public static class RacingContent
{
    public static void Register(World world)
    {
        RacingLobbyContent.Register(world);
        RaceSceneContent.Register(world);
    }
}
