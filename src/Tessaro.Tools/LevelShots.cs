using Tessaro.Engine;
using Tessaro.Home;
using Tessaro.Levels;

namespace Tessaro.Tools;

/// <summary>
/// Shot names of the form "level-N": the level scene playing shipped level N, once its board has settled; and
/// "piece-NAME": the same for the small level that shows one piece.
/// </summary>
public static class LevelShots
{
    public const string Prefix = "level-";
    public const string PiecePrefix = "piece-";

    /// <summary>Frames for the board to slide in, fall and come to rest.</summary>
    public const int SettleFrames = 240;

    /// <summary>Opens the level the name asks for; false when the name is not a level shot.</summary>
    public static bool TryLoad(World world, string name)
    {
        if (name.StartsWith(PiecePrefix, StringComparison.Ordinal))
            return TryLoadPiece(world, name[PiecePrefix.Length..]);
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !int.TryParse(name[Prefix.Length..], out var level))
            return false;
        using (world.Enter())
            SceneLoader.LoadLevel(level);
        return true;
    }

    private static bool TryLoadPiece(World world, string piece)
    {
        var path = FindPieceLevel(piece);
        if (path is null)
            return false;
        using (world.Enter())
        {
            var manager = new LevelFileManager { maxLevel = 1 };
            manager.mainAssets.Add(new LevelAssetReference(1, path));
            LevelFileManager.Instance = manager;
            LevelTexts.Load = key => File.Exists(key) ? File.ReadAllText(key) : null;
            SceneLoader.LoadLevel(1);
        }
        return true;
    }

    private static string? FindPieceLevel(string piece)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "assets", "levels", "pieces", piece + ".xml");
            if (File.Exists(path))
                return path;
        }
        return null;
    }
}
