using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Villa.VillaKit;

namespace Tessaro.Content.Villa;

// The roadster's choosable looks: rims, spoilers and the paint can that stands for the final coat.
public static partial class CarGroup
{
    // The spokes lie on the rim's outer face: the wheel sits 0.14 inside its spot and its rim is 0.3 wide.
    private const float SpokeOut = 0.03f;

    private static void Rims(SceneObject h, string rim, int spokes)
    {
        foreach (var at in WheelSpots)
        {
            Wheel(h, at, "#22262f", rim);
            for (var s = 0; s < spokes; s++)
            {
                var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, s * MathF.Tau / spokes);
                var spoke = Box(
                    h,
                    "Spoke",
                    new(0.04f, 0.36f, 0.06f),
                    at + new Vector3(at.X > 0 ? SpokeOut : -SpokeOut, 0, 0),
                    rim,
                    Metal,
                    0.015f
                );
                spoke.LocalRotation = spin;
            }
        }
    }

    private static void SpokeRims(SceneObject h) => Rims(h, "#ffc83d", 5);

    private static void StarRims(SceneObject h) => Rims(h, "#ffffff", 3);

    private static void DiscRims(SceneObject h) => Rims(h, "#ffffff", 8);

    private static void WingSpoiler(SceneObject h)
    {
        Box(h, "Wing", new(1.8f, 0.06f, 0.4f), new(0, 1.25f, -1.8f), "#2a2f3a", Glossy, 0.03f);
        foreach (var x in new[] { -0.6f, 0.6f })
            Box(h, "Strut", new(0.06f, 0.3f, 0.1f), new(x, 1.05f, -1.8f), "#2a2f3a", Metal, 0.02f);
    }

    private static void DuckSpoiler(SceneObject h) =>
        Box(h, "Lip", new(1.8f, 0.14f, 0.3f), new(0, 0.98f, -1.85f), "#ffffff", Glossy, 0.06f);

    private static void TwinSpoiler(SceneObject h)
    {
        foreach (var y in new[] { 1.2f, 1.4f })
            Box(h, "Blade", new(1.7f, 0.05f, 0.32f), new(0, y, -1.8f), "#ffffff", Glossy, 0.02f);
        foreach (var x in new[] { -0.8f, 0.8f })
            Box(h, "Plate", new(0.05f, 0.45f, 0.4f), new(x, 1.15f, -1.8f), "#ffffff", Metal, 0.02f);
    }

    // A paint can of its own material: previewing the option lends that material to the car's body.
    private static void PaintCan(SceneObject h)
    {
        var swatch = new Material3D(PaintMaterial + "_Swatch") { Smoothness = 0.85f, Metallic = 0.3f };
        Place(h, "Can", MeshBuilder3D.Cylinder(0.22f, 0.4f, 18, Color.White), new(1.6f, 0, 1.6f), swatch);
        Cylinder(h, "Lid", 0.23f, 0.04f, new(1.6f, 0.4f, 1.6f), "#c9d2dc", Metal);
    }
}
