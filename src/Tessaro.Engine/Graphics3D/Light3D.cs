using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics3D;

/// <summary>Kinds of light.</summary>
public enum LightKind
{
    /// <summary>Parallel rays along the object's forward (+Z) axis.</summary>
    Directional = 0,

    /// <summary>Light from every side at once.</summary>
    Ambient = 1,

    /// <summary>A lamp: light from the object's position, fading to nothing at its range.</summary>
    Point = 2,

    /// <summary>A cone of light along the object's forward axis; drawn as a point light of its range.</summary>
    Spot = 3,
}

/// <summary>A light of the 3D pass; the first enabled light of each kind is used.</summary>
public sealed class Light3D : Component
{
    private static readonly WorldLocal<List<Light3D>> live = new(() => []);

    public LightKind Kind { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>How far a point or spot light reaches, in world units.</summary>
    public float Range { get; set; } = 6f;

    /// <summary>Where the rays travel, in world space.</summary>
    public Vector3 Direction => Vector3.Normalize(Owner.TransformDirection(Vector3.UnitZ));

    public static IReadOnlyList<Light3D> All => live.Value;

    /// <summary>The first enabled light of a kind, or null.</summary>
    public static Light3D? First(LightKind kind) => live.Value.FirstOrDefault(l => l.Kind == kind);

    protected internal override void OnEnable() => live.Value.Add(this);

    protected internal override void OnDisable() => live.Value.Remove(this);
}
