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
        var surface = PaintedMeshes(parts);
        return Step(parts.Body, surface, Stripes(surface), Flames(surface));
    }

    private static DecalBand Stripes(MeshRenderer3D[] surface) =>
        new(
            "Stripes",
            new DecalLook(StripeWhite, 0.1f, 0.3f),
            Along(1.7f, -1.7f, 0.3f, z => Topmost(surface, 0.22f, z)),
            new Vector3(0.22f, 1.5f, 0.2f),
            new Vector3(0.2f, 0.02f, 3.2f)
        );

    private static DecalBand Flames(MeshRenderer3D[] surface)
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
        return new(
            "Flames",
            new DecalLook(FlameOrange, 0.22f, 0.3f),
            along.Select(p => Outermost(surface, p.Y, p.Z)).ToList(),
            new Vector3(0.92f, 0.62f, 0.7f),
            new Vector3(0.02f, 0.22f, 1.8f)
        );
    }
}
