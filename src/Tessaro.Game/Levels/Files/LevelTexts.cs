using Tessaro.Engine.Assets;

namespace Tessaro.Levels;

/// <summary>Finds the text of a level file by its key: through the world's content loader, or in the game's level folder.</summary>
public static class LevelTexts
{
    const string LevelFolder = "levels";
    const string AssetFolder = "assets";

    static readonly Engine.WorldLocal<Func<string, string?>> reader = new(() => ReadShipped);

    /// <summary>The text of a level file, or none when it cannot be found.</summary>
    public static Func<string, string?> Load
    {
        get => reader.Value;
        set => reader.Value = value;
    }

    /// <summary>The loader's reference of a level file key ("level_12.xml", or "option1/level_12.xml" in a set's folder).</summary>
    public static AssetRef Reference(string key) =>
        new(AssetKinds.Level, Path.ChangeExtension(key, null).Replace('\\', '/'));

    static string? ReadShipped(string key)
    {
        if (Engine.World.CurrentOrNull?.GetSystem<AssetLoader>() is not { } loader)
            return ReadFromFolder(key);
        // A missing file is no load error here: the level start reports it with its own message.
        var reference = Reference(key);
        if (!loader.Resolves(reference))
            return null;
        var handle = loader.Load<string>(reference);
        var text = handle.Result;
        loader.Release(handle);
        return text;
    }

    // A world built without the content loader (a bare board in a test) reads the shipped folder directly.
    static string? ReadFromFolder(string key)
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
