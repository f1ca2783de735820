using Tessaro.Engine;
using Tessaro.Home;

namespace Tessaro.Tools;

/// <summary>Shot names of the form "level-N": the level scene playing level N, once its board has settled.</summary>
public static class LevelShots
{
    public const string Prefix = "level-";

    /// <summary>Frames for the board to slide in, fall and come to rest.</summary>
    public const int SettleFrames = 240;

    /// <summary>Opens the level the name asks for; false when the name is not a level shot.</summary>
    public static bool TryLoad(World world, string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !int.TryParse(name[Prefix.Length..], out var level))
            return false;
        using (world.Enter())
            SceneLoader.LoadLevel(level);
        return true;
    }
}
