using Tessaro.Home;
using Tessaro.Levels;

namespace Tessaro.Tools;

/// <summary>Shot names of the form "piece-NAME": the level scene playing the small level that shows one piece.</summary>
public static class PieceShots
{
    public const string Prefix = "piece-";

    /// <summary>Frames for the board to slide in, fall and come to rest.</summary>
    public const int SettleFrames = 240;

    /// <summary>Opens the piece's level and lets it settle; false when the name is not a piece shot.</summary>
    public static bool TryOpen(ToolWorld tool, string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || FindLevel(name[Prefix.Length..]) is not { } path)
            return false;
        LevelFileManager shipped;
        Func<string, string?> shippedTexts;
        using (tool.Host.World.Enter())
        {
            (shipped, shippedTexts) = (LevelFileManager.Instance, LevelTexts.Load);
            var manager = new LevelFileManager { maxLevel = 1 };
            manager.mainAssets.Add(new LevelAssetReference(1, path));
            LevelFileManager.Instance = manager;
            LevelTexts.Load = key => File.Exists(key) ? File.ReadAllText(key) : null;
            SceneLoader.LoadLevel(1);
        }
        tool.Host.Step(SettleFrames);
        // Later shots play the shipped levels again.
        using (tool.Host.World.Enter())
            (LevelFileManager.Instance, LevelTexts.Load) = (shipped, shippedTexts);
        return true;
    }

    private static string? FindLevel(string piece)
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
