using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Villa;

/// <summary>
/// The villa's modelling kit: soft boxes, turned pieces and discs placed under a parent on the villa's layers, with
/// one material per look. Colours live in the vertices, so a material's tint multiplies them.
/// </summary>
public static class VillaKit
{
    public const string VillaLayer = "Villa";
    public const string FurnitureLayer = "Furniture";

    /// <summary>
    /// What only the walk-through's eyes draw: the ceilings and the upper front walls. The overview and close-up
    /// cameras look into the rooms from above the open front, as into a doll's house, so they leave this layer out.
    /// </summary>
    public const string IndoorLayer = "Indoor";
    private const int Steps = 2;
    private const int Round = 18;

    public static readonly Material3D Matte = new("Mat_Villa_Matte") { Smoothness = 0.25f };

    // Papered walls show their own paint, as if lit softly from the room, with the shading baked into them: lit by the
    // sun alone, a wall that faces away from it drew in a dark, muddy shade of its colour. By night the sky tints it
    // down to the lamps' glow.
    public static readonly Material3D Plaster = new("Mat_Villa_Plaster") { Emission = 0.01f };

    /// <summary>The painted walls by night: the dim, warm share of their paint that the lamps give back.</summary>
    public static readonly Color PlasterAtNight = Color.FromHex("#d6b591");

    // A ceiling faces away from the sun and would draw near black; it shows its own paint, as if lit from the room.
    public static readonly Material3D CeilingLook = new("Mat_Villa_Ceiling") { Emission = 0.01f };
    public static readonly Material3D Glossy = new("Mat_Villa_Glossy") { Smoothness = 0.75f, Metallic = 0.05f };
    public static readonly Material3D Metal = new("Mat_Villa_Metal") { Smoothness = 0.8f, Metallic = 0.85f };
    public static readonly Material3D Glow = new("Mat_Villa_Glow") { Emission = 0.9f };

    // The window glass glows like Glow, in a material of its own that the night darkens.
    public static readonly Material3D Pane = new("Mat_Villa_Pane") { Emission = 0.9f };
    public static readonly Material3D Shade = new("Mat_Villa_Shadow") { Blend = BlendMode3D.Fade };

    /// <summary>A rounded box centred at <paramref name="at"/>.</summary>
    public static SceneObject Box(
        SceneObject parent,
        string name,
        Vector3 size,
        Vector3 at,
        string hex,
        Material3D? look = null,
        float round = 0.06f
    )
    {
        var radius = MathF.Min(round, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.45f);
        return Place(
            parent,
            name,
            MeshBuilder3D.RoundedBox(size, radius, Steps, Color.FromHex(hex)),
            at,
            look ?? Matte
        );
    }

    /// <summary>A cylinder standing on <paramref name="at"/>.</summary>
    public static SceneObject Cylinder(
        SceneObject parent,
        string name,
        float radius,
        float height,
        Vector3 at,
        string hex,
        Material3D? look = null
    ) => Place(parent, name, MeshBuilder3D.Cylinder(radius, height, Round, Color.FromHex(hex)), at, look ?? Matte);

    /// <summary>A turned piece from a (radius, height) profile, standing on <paramref name="at"/>.</summary>
    public static SceneObject Turned(
        SceneObject parent,
        string name,
        Vector2[] profile,
        Vector3 at,
        string hex,
        Material3D? look = null
    ) => Place(parent, name, MeshBuilder3D.Lathe(profile, Round, Color.FromHex(hex)), at, look ?? Matte);

    /// <summary>A ball of <paramref name="radius"/> centred at <paramref name="at"/>.</summary>
    public static SceneObject Ball(
        SceneObject parent,
        string name,
        float radius,
        Vector3 at,
        string hex,
        Material3D? look = null,
        float squash = 1f
    )
    {
        var profile = new Vector2[9];
        for (var i = 0; i < profile.Length; i++)
        {
            var a = MathF.PI * i / (profile.Length - 1);
            profile[i] = new Vector2(MathF.Sin(a) * radius, -MathF.Cos(a) * radius * squash);
        }
        return Turned(parent, name, profile, at, hex, look);
    }

    /// <summary>A flat disc or ellipse lying on the floor, a hair above it.</summary>
    public static SceneObject Disc(
        SceneObject parent,
        string name,
        Vector2 radii,
        Vector3 at,
        string hex,
        Material3D? look = null
    )
    {
        var mesh = new Mesh3D();
        var colour = Color.FromHex(hex);
        var centre = mesh.AddVertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f), colour);
        for (var i = 0; i < Round * 2; i++)
        {
            var a = MathF.Tau * i / (Round * 2);
            mesh.AddVertex(
                new Vector3(MathF.Cos(a) * radii.X, 0f, MathF.Sin(a) * radii.Y),
                Vector3.UnitY,
                Vector2.Zero,
                colour
            );
        }
        for (var i = 0; i < Round * 2; i++)
            mesh.AddTriangle(centre, centre + 1 + (i + 1) % (Round * 2), centre + 1 + i);
        return Place(parent, name, mesh, at + new Vector3(0, 0.012f, 0), look ?? Matte);
    }

    /// <summary>The soft dark patch under a piece of furniture.</summary>
    public static SceneObject Shadow(SceneObject parent, Vector2 radii, Vector3 at)
    {
        var mesh = new Mesh3D();
        var middle = new Color(0.08f, 0.05f, 0.04f, 0.42f);
        var edge = new Color(0.08f, 0.05f, 0.04f, 0f);
        var centre = mesh.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero, middle);
        const int Ring = 28;
        for (var i = 0; i < Ring; i++)
        {
            var a = MathF.Tau * i / Ring;
            mesh.AddVertex(
                new Vector3(MathF.Cos(a) * radii.X, 0f, MathF.Sin(a) * radii.Y),
                Vector3.UnitY,
                Vector2.Zero,
                edge
            );
        }
        for (var i = 0; i < Ring; i++)
            mesh.AddTriangle(centre, centre + 1 + (i + 1) % Ring, centre + 1 + i);
        var shadow = Place(parent, "Shadow", mesh, at + new Vector3(0, 0.006f, 0), Shade);
        return shadow;
    }

    public static SceneObject Place(
        SceneObject parent,
        string name,
        Mesh3D mesh,
        Vector3 at,
        Material3D look,
        Quaternion? turn = null
    )
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, LocalRotation = turn ?? Quaternion.Identity };
        Layers3D.Set(obj, LayerOf(parent));
        obj.AddComponent(new MeshRenderer3D { Mesh = mesh, Materials = [look] });
        return obj;
    }

    // Parts take the layer of what they are built into: furniture stays out of the merge, the rooms go into it.
    private static string LayerOf(SceneObject parent) =>
        Layers3D.IsOn(parent, FurnitureLayer) ? FurnitureLayer : VillaLayer;

    public static Quaternion Yaw(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
