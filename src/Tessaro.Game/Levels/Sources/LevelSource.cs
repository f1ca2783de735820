namespace Tessaro.Levels;

/// <summary>The parallel sets a level file can come from: the main set and five option sets.</summary>
public enum LevelSource
{
    Main = 0,
    Option_1 = 1,
    Option_2 = 2,
    Option_3 = 3,
    Option_4 = 4,
    Option_5 = 5,
    OPTION_MAX = 6,
}

/// <summary>Short names of level sources for analytics texts.</summary>
public static class LevelSourceUtil
{
    public static string ToShort(this LevelSource source) =>
        source is >= LevelSource.Option_1 and <= LevelSource.Option_5 ? ((int)source).ToString() : "M";
}

/// <summary>A level number and the key of its level file.</summary>
public sealed record LevelAssetReference(int level, string asset);
