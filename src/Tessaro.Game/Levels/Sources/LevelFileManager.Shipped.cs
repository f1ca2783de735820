namespace Tessaro.Levels;

public sealed partial class LevelFileManager
{
    /// <summary>The number of level files the game ships; each is listed in Main as its own level.</summary>
    public const int ShippedLevels = 120;

    /// <summary>The manager of the shipped files: Main holds levels 1 to the last, sorted; the option sets are empty.</summary>
    public static LevelFileManager Shipped()
    {
        var manager = new LevelFileManager { maxLevel = ShippedLevels };
        for (var level = 1; level <= ShippedLevels; level++)
            manager.mainAssets.Add(new LevelAssetReference(level, FileName(level)));
        return manager;
    }
}
