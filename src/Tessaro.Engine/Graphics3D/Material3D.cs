using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Graphics3D;

/// <summary>How a material is blended into the frame.</summary>
public enum BlendMode3D
{
    Opaque = 0,
    Fade = 1,
}

/// <summary>
/// A named surface look: base colour, metallic and smooth amounts, an optional texture, and named colour, number and
/// texture properties for effects. A copy keeps the name, so lookups by name find copies too.
/// </summary>
public sealed class Material3D
{
    /// <summary>The property that stands for the base colour under every name the content uses.</summary>
    public const string BaseColor = "_BaseColor";

    private readonly Dictionary<string, Color> colors = [];
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Texture?> textures = [];
    private readonly Dictionary<string, Vector2> offsets = [];
    private readonly HashSet<string> keywords = [];

    public Material3D(string name) => Name = name;

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>0 is dull paint or rubber, 1 is bare metal: strength of the highlight and the faked reflection.</summary>
    public float Metallic { get; set; }

    /// <summary>0 is rough, 1 is polished: tightness of the highlight.</summary>
    public float Smoothness { get; set; } = 0.5f;

    /// <summary>Light the surface gives off itself (lamps), added to the lit colour.</summary>
    public float Emission { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>How much the mesh's own vertex colours tint the surface: 1 fully, 0 not at all (a plain coat).</summary>
    public float VertexColorStrength { get; set; } = 1f;

    public BlendMode3D Blend { get; set; }

    /// <summary>Draw order among transparent materials; -1 takes the blend mode's own.</summary>
    public int RenderQueue { get; set; } = -1;

    /// <summary>Names a colour property as present, so that effects which look for it can use it.</summary>
    public Material3D Declare(string property, Color value)
    {
        SetColor(property, value);
        return this;
    }

    public bool HasProperty(string property) =>
        property == BaseColor
        || colors.ContainsKey(property)
        || floats.ContainsKey(property)
        || textures.ContainsKey(property);

    public Color GetColor(string property) =>
        property == BaseColor ? Color : colors.GetValueOrDefault(property, Color.White);

    public void SetColor(string property, Color value)
    {
        if (property == BaseColor)
            Color = value;
        else
            colors[property] = value;
    }

    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    public void SetFloat(string property, float value) => floats[property] = value;

    public Texture? GetTexture(string property) => textures.GetValueOrDefault(property);

    public void SetTexture(string property, Texture? value) => textures[property] = value;

    /// <summary>The placement offset of a texture property, zero until set.</summary>
    public Vector2 GetTextureOffset(string property) => offsets.GetValueOrDefault(property);

    /// <summary>Moves a texture property; the property counts as present afterwards.</summary>
    public void SetTextureOffset(string property, Vector2 value)
    {
        offsets[property] = value;
        textures.TryAdd(property, null);
    }

    public void EnableKeyword(string keyword) => keywords.Add(keyword);

    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>A copy with the same name and every property, changed apart from this one.</summary>
    public Material3D Copy()
    {
        var copy = new Material3D(Name)
        {
            Color = Color,
            Metallic = Metallic,
            Smoothness = Smoothness,
            Emission = Emission,
            Texture = Texture,
            Blend = Blend,
            RenderQueue = RenderQueue,
            VertexColorStrength = VertexColorStrength,
        };
        foreach (var (key, value) in colors)
            copy.colors[key] = value;
        foreach (var (key, value) in floats)
            copy.floats[key] = value;
        foreach (var (key, value) in textures)
            copy.textures[key] = value;
        foreach (var (key, value) in offsets)
            copy.offsets[key] = value;
        copy.keywords.UnionWith(keywords);
        return copy;
    }

    public override string ToString() => Name;
}
