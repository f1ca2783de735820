using Tessaro.Engine;

namespace Tessaro.Difficulty;

/// <summary>Where the strategy recorder writes the boards it saves as level files for the level editor.</summary>
public static class RecorderSettings
{
    /// <summary>The folder used when none is set: inside the application's data folder.</summary>
    public const string DefaultFolderName = "recorded-levels";

    static readonly WorldLocal<Box> folder = new(() => new Box());

    /// <summary>The base folder of saved levels; empty means the default inside the data folder.</summary>
    public static string LevelFolder
    {
        get => folder.Value.path.Length > 0 ? folder.Value.path : DefaultLevelFolder;
        set => folder.Value.path = value ?? "";
    }

    public static string DefaultLevelFolder => Path.Combine(DataPersistent.Folder.Root, DefaultFolderName);

    sealed class Box
    {
        public string path = "";
    }
}
