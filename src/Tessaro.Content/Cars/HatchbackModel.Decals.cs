using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.DecalKit;

namespace Tessaro.Content.Cars;

public static partial class HatchbackModel
{
    private static readonly Color StripeWhite = Color.FromHex("#fbfbf6");
    private static readonly Color FlameOrange = Color.FromHex("#ff8a1e");

    /// <summary>No decal, twin racing stripes over the hood and roof, or flames licking along both flanks.</summary>
    private static CarDecalAction Decals(StockPartSet parts)
    {
        // The options ride with the body, so a stamp lands on it wherever the car is, even mid-drop when it spawns.
        var holder = new SceneObject("DecalOptions", parts.Body.Owner.Parent!);
        var surface = PaintedMeshes(parts);
        var options = new[]
        {
            Option(holder, "Decal_None", "cars/decal_none", isNone: true, mirror: false),
            Stripes(holder, surface),
            Flames(holder, surface),
        };
        return new CarDecalAction { decalInfos = options, decalParts = surface.Select(static r => r.Owner).ToArray() };
    }

    private static CarDecalInfo Stripes(SceneObject holder, MeshRenderer3D[] surface)
    {
        var spots = new List<Vector3?>();
        for (var z = 1.7f; z >= -1.7f; z -= 0.3f)
            spots.Add(Topmost(surface, 0.17f, z));
        return Mirrored(
            holder,
            "Stripes",
            new DecalLook(StripeWhite, 0.2f, 0.3f),
            spots,
            new Vector3(0.17f, 1.5f, 0.2f),
            new Vector3(0.12f, 0.02f, 3.2f)
        );
    }

    private static CarDecalInfo Flames(SceneObject holder, MeshRenderer3D[] surface)
    {
        (float Z, float Y)[] along =
        [
            (1.45f, 0.5f),
            (1.1f, 0.58f),
            (0.75f, 0.52f),
            (0.4f, 0.62f),
            (0.05f, 0.55f),
            (-0.3f, 0.64f),
        ];
        return Mirrored(
            holder,
            "Flames",
            new DecalLook(FlameOrange, 0.22f, 0.3f),
            along.Select(p => Outermost(surface, p.Y, p.Z)).ToList(),
            new Vector3(0.92f, 0.62f, 0.7f),
            new Vector3(0.02f, 0.22f, 1.8f)
        );
    }
}
