using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Cars;

/// <summary>
/// The car surfaces' shader properties, and how their layers show: dirt darkens the surface, rust shows through the
/// mesh's own blotches, the ground surface is bare metal and a fresh weld glows. The content declares on a material
/// which layers it has and the colours they take.
/// </summary>
public static class CarShader
{
    public const string DissolveValue = "_DissolveValue";
    public const string DissolveMap = "_DissolveMap";
    public const string DirtThreshold = "_NormalThreshold_dirt";
    public const string RustyStrength = "_RustyStrength";
    public const string BaseColorStrength = "_Strength_BaseColor";
    public const string UseSpecular = "_UseSpecular";
    public const string WeldStrength = "_Strength_weld";
    public const string DirtMask = "_MaskTexture_dirt";
    public const string RustMask = "_RustyMask";
    public const string WeldMask = "_layer_weld";
    public const string UseDissolve = "_UseDissolve";
    public const string AlbedoBase = "_AlbedoBase";
    public const string BaseColorTexture = "_BaseColorTexture";
    public const string DecalTexture = "_DecalTexture";
    public const string OverlayColor = "_OverlayColor";
    public const string Albedo = "_Albedo";

    /// <summary>The tint that dirt lays over a surface.</summary>
    public const string DirtTint = "_DirtTint";

    /// <summary>The colour of the bare metal under rust.</summary>
    public const string MetalColor = "_MetalColor";

    /// <summary>The colour of a weld seam while it is hot.</summary>
    public const string WeldColor = "_WeldColor";

    // A washed surface with no dirt layer left reads this threshold.
    private const float NoDirt = -1f;
    private const float BareMetallic = 0.65f;
    private const float BareSmoothness = 0.55f;

    public static void Set(Material3D material, string property, float value)
    {
        material.SetFloat(property, value);
        Refresh(material);
    }

    /// <summary>
    /// Lays a paint colour on a material: the albedo takes it and the base colour its alpha. The drawn colour is the
    /// albedo's, so the coat shows at once.
    /// </summary>
    public static void SetPaintColor(Material3D material, Color colour)
    {
        material.SetColor(AlbedoBase, colour);
        material.Color = colour;
    }

    /// <summary>The paint colour a material carries: its albedo when it has one, else its base colour.</summary>
    public static Color PaintColorOf(Material3D material) =>
        material.HasProperty(AlbedoBase) ? material.GetColor(AlbedoBase) : material.Color;

    /// <summary>Brings the drawn colour and finish of a layered surface in line with its layer properties.</summary>
    public static void Refresh(Material3D material)
    {
        if (!material.HasProperty(RustyStrength) && !material.HasProperty(DirtThreshold))
            return;
        var rust = material.HasProperty(RustyStrength) ? material.GetFloat(RustyStrength) : 1f;
        var dirty = material.HasProperty(DirtThreshold) && material.GetFloat(DirtThreshold) > NoDirt;
        var metal = material.HasProperty(MetalColor) ? material.GetColor(MetalColor) : Color.White;
        var colour = Color.Lerp(metal, Color.White, rust);
        if (dirty && material.HasProperty(DirtTint))
            colour *= material.GetColor(DirtTint);
        if (material.GetFloat(WeldStrength) is > 0f and var weld && material.HasProperty(WeldColor))
            colour = Color.Lerp(colour, material.GetColor(WeldColor), weld);
        material.Color = colour.WithAlpha(material.Color.A);
        material.VertexColorStrength = material.HasProperty(BaseColorStrength)
            ? Math.Clamp(material.GetFloat(BaseColorStrength), 0f, 1f)
            : 1f;
        material.Metallic = float.Lerp(BareMetallic, 0f, rust);
        material.Smoothness = material.GetFloat(UseSpecular) > 0f ? 0.9f : float.Lerp(BareSmoothness, 0.12f, rust);
    }
}
