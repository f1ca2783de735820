using Tessaro.Engine.Animation;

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

    // The state-machine numbers of the names above, for animators driven by parameters.
    public static readonly int Awake_Hash = ClipHash.Of(Awake);
    public static readonly int CreateNew_Hash = ClipHash.Of(CreateNew);
    public static readonly int CreateByDisco_Hash = ClipHash.Of(CreateByDisco);
    public static readonly int Landing_Hash = ClipHash.Of(Landing);
    public static readonly int LandingStrong_Hash = ClipHash.Of(LandingStrong);
    public static readonly int Flashing_Hash = ClipHash.Of(Flashing);
    public static readonly int FlashingLeft_Hash = ClipHash.Of(FlashingLeft);
    public static readonly int FlashingRight_Hash = ClipHash.Of(FlashingRight);
    public static readonly int FlashingTop_Hash = ClipHash.Of(FlashingTop);
    public static readonly int FlashingBottom_Hash = ClipHash.Of(FlashingBottom);
    public static readonly int Destroy_Hash = ClipHash.Of(Destroy);
    public static readonly int BreakLayer_Hash = ClipHash.Of(BreakLayer);
    public static readonly int Unpress_Hash = ClipHash.Of(Unpress);
    public static readonly int Press_Hash = ClipHash.Of(Press);
    public static readonly int Idle_Hash = ClipHash.Of(Idle);
    public static readonly int Mixing_Hash = ClipHash.Of(Mixing);
    public static readonly int StartFall_Hash = ClipHash.Of(StartFall);
    public static readonly int StartRoiCheo_Hash = ClipHash.Of(StartRoiCheo);
    public static readonly int Falling_Hash = ClipHash.Of(Falling);
    public static readonly int Layer_Hash = ClipHash.Of(Layer);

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
