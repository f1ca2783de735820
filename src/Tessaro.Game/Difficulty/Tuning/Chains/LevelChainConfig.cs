using Tessaro.Engine;

namespace Tessaro.Difficulty;

/// <summary>The asset of the level chains; its document stands in while no remote one is held.</summary>
public sealed class LevelChainConfig
{
    /// <summary>The built-in asset of the game's content.</summary>
    public static readonly WorldLocal<Func<LevelChainConfig>?> BuiltIn = new(() => null);

    static readonly WorldLocal<Shared> shared = new(() => new Shared());

    /// <summary>The last level the authoring step fills.</summary>
    public int MaxLevel = 30;
    public AllLevelChainConfig? allLevelChainConfig;
    public string remoteStr = "";
    public bool showOnlyModify;

    /// <summary>The asset, loaded once; an empty one when the content ships none.</summary>
    public static LevelChainConfig Instance =>
        shared.Value.instance ??= BuiltIn.Value?.Invoke() ?? new LevelChainConfig();

    /// <summary>
    /// The last early ranking level, from which the chains count; 0 until the first won level of the launch sets it.
    /// </summary>
    public static int LevelPhanLoaiFinal
    {
        get => shared.Value.levelPhanLoaiFinal;
        set => shared.Value.levelPhanLoaiFinal = value;
    }

    /// <summary>Fills and orders the local document, then writes it as the remote text.</summary>
    public void Generate()
    {
        allLevelChainConfig?.Validate(showOnlyModify, MaxLevel);
        remoteStr = allLevelChainConfig is { } document
            ? System.Text.Json.JsonSerializer.Serialize(document, FieldContract.Compact)
            : "";
    }

    public void ParseFromString() =>
        allLevelChainConfig = string.IsNullOrEmpty(remoteStr)
            ? null
            : System.Text.Json.JsonSerializer.Deserialize<AllLevelChainConfig>(remoteStr, FieldContract.Compact);

    sealed class Shared
    {
        public LevelChainConfig? instance;
        public int levelPhanLoaiFinal;
    }
}
