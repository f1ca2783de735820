using Tessaro.Engine;
using Tessaro.Generator;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Generator;

/// <summary>A settled level 1 to check planned steps on, and the planned matches to check.</summary>
internal static class PlannedBoard
{
    private const int FrameLimit = 900;

    /// <summary>Loads level 1 with its lesson done, so any swap is allowed, and steps it until it waits at rest.</summary>
    public static void Settle(World world)
    {
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(1), 1);
        SceneLoader.LoadLevel(1);
        for (var frame = 0; frame < FrameLimit && !AtRest(); frame++)
            world.Step();
    }

    /// <summary>A planned match of the colour over the cells.</summary>
    public static GSolution Match(int2[] cells, ItemColor color)
    {
        var match = GSolution.Spawn(MatrixColor.Spawn());
        foreach (var cell in cells)
            match.contents[match.contentCount++] = cell;
        match.matchColor = color;
        return match;
    }

    private static bool AtRest() =>
        SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true };
}
