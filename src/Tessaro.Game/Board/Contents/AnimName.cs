namespace Tessaro.Board;

/// <summary>The clip names shared by all contents. Contents play clips by name only; what a name plays is template data.</summary>
public static class AnimName
{
    public const string Awake = "Awake";
    public const string CreateNew = "CreateNew";
    public const string CreateByDisco = "CreateByDisco";
    public const string Landing = "Landing";
    public const string LandingStrong = "LandingStrong";
    public const string Flashing = "Flashing";
    public const string FlashingLeft = "FlashingLeft";
    public const string FlashingRight = "FlashingRight";
    public const string FlashingTop = "FlashingTop";
    public const string FlashingBottom = "FlashingBottom";
    public const string Destroy = "Destroy";
    public const string BreakLayer = "BreakLayer";
    public const string Unpress = "Unpress";
    public const string Press = "Press";
    public const string Idle = "Idle";
    public const string Mixing = "Mixing";
    public const string StartFall = "StartFall";
    public const string StartRoiCheo = "StartRoiCheo";
    public const string Falling = "Falling";

    /// <summary>The name of the layer parameter of state-machine animators.</summary>
    public const string Layer = "Layer";

    private const int NumberedClips = 11;

    /// <summary>"Destroy_0" to "Destroy_10".</summary>
    public static readonly string[] DestroyList = Numbered(Destroy);

    /// <summary>"Idle_0" to "Idle_10".</summary>
    public static readonly string[] IdleList = Numbered(Idle);

    public static int destroyCount => DestroyList.Length;

    public static int idleCount => IdleList.Length;

    /// <summary>The destroy clip of a layer, wrapping every eleven layers.</summary>
    public static string DestroyAnim(int layer) => DestroyList[layer % NumberedClips];

    /// <summary>The idle clip of a layer, wrapping every eleven layers.</summary>
    public static string IdleAnim(int layer) => IdleList[layer % NumberedClips];

    /// <summary>"Destroy_1" … "Destroy_10" (or the idle ones): the numbered clips a content offers.</summary>
    public static IEnumerable<string> NumberedFromOne(string name) =>
        Enumerable.Range(1, NumberedClips - 1).Select(n => $"{name}_{n}");

    private static string[] Numbered(string name) => [.. Enumerable.Range(0, NumberedClips).Select(n => $"{name}_{n}")];
}
