namespace Tessaro.Rules;

public sealed partial class Project
{
    public const int targetScore = 10;
    public const int ingredientFallScore = 10;
    public const int layerScoreByBooster = 20;
    public const int layerScoreByColor = 11;
    public const int layerScoreByMatch = 10;
    public const int targetGeneratorScore = 5;
    public const int commonScoreByLayer = 5;
    public const int commonScoreByArea = 10;
    public const int undergroundLayerScoreByMatch = 5;
    public const int onDrillPathScore = -300;
    public const float MaxBlastSize = 8.5f;
    public const float slot_offset = 0.7f;
    public const float scale = 1.0f;

    /// <summary>The store's web page for this application; nothing in the game opens it.</summary>
    public static string storeAppLink => Links.Value.store;

    /// <summary>The platform's own link to this application; nothing in the game opens it.</summary>
    public static string internalAppLink => Links.Value.internalLink;

    /// <summary>Where the links point; a setting, so a build can change them.</summary>
    public static readonly Engine.WorldLocal<(string store, string internalLink)> Links = new(() =>
        ("https://tessaro.games/garage", "https://tessaro.games/garage")
    );
}
