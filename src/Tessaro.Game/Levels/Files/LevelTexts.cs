namespace Tessaro.Levels;

/// <summary>Finds the text of a level file by its key in the game's level folder.</summary>
public static class LevelTexts
{
    const string LevelFolder = "levels";
    const string AssetFolder = "assets";

    static readonly Engine.WorldLocal<Func<string, string?>> reader = new(() => ReadShipped);

    /// <summary>The text of a level file, or none when it cannot be found.</summary>
    // TODO(feature): load through the engine's content loader by key once text assets are served that way
    public static Func<string, string?> Load
    {
        get => reader.Value;
        set => reader.Value = value;
    }

    static string? ReadShipped(string key)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, AssetFolder, LevelFolder, Path.GetFileName(key));
            if (File.Exists(path))
                return File.ReadAllText(path);
        }
        return null;
    }
}
