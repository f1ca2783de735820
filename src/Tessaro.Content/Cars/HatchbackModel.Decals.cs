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

    private static DecalBand Stripes(MeshRenderer3D[] surface)
    {
        var top = SurfaceReach.Above(surface);
        return new(
            "Stripes",
            new DecalLook(StripeWhite, 0.1f, 0.3f),
            Along(1.7f, -1.7f, 0.3f, z => top.At(0.22f, z)),
            new Vector3(0.22f, 1.5f, 0.2f),
            new Vector3(0.2f, 0.02f, 3.2f)
        );
    }

    /// <summary>
    /// Hot-rod flames: tongues that rise from a solid root over and behind the front wheel arch and lick back along
    /// the doors, each bending a little and narrowing to its tip, the middle ones longest.
    /// </summary>
    private static DecalBand Flames(MeshRenderer3D[] surface)
    {
        // Only the lower body: the tongues keep below the windows.
        var flank = SurfaceReach.Beside([.. surface.Where(static r => r.Owner.Name == FlankMesh)]);
        return new("Flames", new DecalLook(FlameOrange, 0f, 0f), [], Vector3.Zero, Vector3.Zero)
        {
            Stamps = [.. FlameTongues.SelectMany(line => Tongue(flank, line))],
            Flank = flank,
        };
    }

    private const string FlankMesh = "carbody";

    /// <summary>Each tongue's centreline from root to tip as (z, y, half-width), on the right flank.</summary>
    private static readonly (float Z, float Y, float HalfWidth)[][] FlameTongues =
    [
        // Along the shoulder, from over the front wheel.
        [
            (1.45f, 0.79f, 0.035f),
            (1.1f, 0.79f, 0.048f),
            (0.75f, 0.78f, 0.042f),
            (0.4f, 0.775f, 0.032f),
            (0.1f, 0.79f, 0.024f),
            (-0.1f, 0.82f, 0.021f),
        ],
        [
            (0.95f, 0.68f, 0.055f),
            (0.7f, 0.665f, 0.048f),
            (0.35f, 0.65f, 0.038f),
            (0f, 0.665f, 0.03f),
            (-0.3f, 0.7f, 0.024f),
            (-0.5f, 0.745f, 0.021f),
        ],
        [
            (0.85f, 0.56f, 0.056f),
            (0.6f, 0.55f, 0.048f),
            (0.25f, 0.54f, 0.038f),
            (-0.1f, 0.555f, 0.03f),
            (-0.45f, 0.59f, 0.024f),
            (-0.68f, 0.64f, 0.021f),
        ],
        [
            (0.8f, 0.435f, 0.05f),
            (0.55f, 0.425f, 0.042f),
            (0.3f, 0.43f, 0.032f),
            (0.05f, 0.45f, 0.025f),
            (-0.12f, 0.485f, 0.021f),
        ],
    ];
}
