using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The covered car: a car not yet unlocked, or still on its way, stands in the bay under a loose canvas sheet that
/// falls in soft folds to the floor, the tyres peeking out below its hem.
/// </summary>
public static class CoverModel
{
    public const string Key = "cars/cover";
    private const float HalfLength = 2.0f;
    private const float HalfWidth = 0.92f;
    private const float Hem = 0.22f;
    private const float Shoulder = 0.95f;
    private const float Roof = 1.48f;
    private const int Points = 48;
    private const float RoundOff = 0.45f;
    private const float Step = 0.05f;
    private static readonly Color Canvas = Color.FromHex("#3d6fb8");
    private static readonly Color Fold = Color.FromHex("#2d548c");
    private static readonly Color Seam = Color.FromHex("#f2c230");

    public static SceneObject Build()
    {
        var root = SceneObject.Dormant("Car_Cover");
        var cloth = new Material3D("Mat_Cover") { Color = Color.White, Smoothness = 0.15f };
        Mesh(root, "Cover", Sheet(), cloth);
        Mesh(root, "Shadow", CarPieces.ContactShadow(1.25f, 2.3f, 0.75f), CarLooks.Shadow()).Owner.LocalPosition = new(
            0,
            0.01f,
            0
        );
        var rubber = CarLooks.Rubber();
        foreach (var z in new[] { 1.25f, -1.25f })
        {
            foreach (var x in new[] { -0.76f, 0.76f })
            {
                var tyre = CarPieces.At(
                    CarPieces.Tyre(MathF.Sign(x)),
                    new Vector3(x, HatchbackShell.Shape.WheelRadius, z)
                );
                Mesh(root, "Tyre", tyre, rubber);
            }
        }
        return root;
    }

    /// <summary>The sheet lofted over a car's outline, rippled into folds that deepen towards the hem.</summary>
    private static Mesh3D Sheet()
    {
        var rings = new List<Vector3[]>();
        for (var z = -HalfLength; z <= HalfLength + 1e-4f; z += Step * 0.5f)
            rings.Add(Ring(z));
        var sheet = MeshBuilder3D.Loft(rings, Color.White, caps: true);
        for (var i = 0; i < sheet.VertexCount; i++)
        {
            var p = sheet.Positions[i];
            var sag = Math.Clamp((Shoulder - p.Y) / (Shoulder - Hem), 0f, 1f);
            var fold = MathF.Sin(p.Z * 9f + p.X * 3f) * 0.035f * sag + Noise.At(p * 2.5f) * 0.03f;
            sheet.Positions[i] += sheet.Normals[i] * fold;
            // A yellow seam runs round the sheet just above its hem.
            sheet.Colors[i] = MathF.Abs(p.Y - 0.34f) < 0.025f ? Seam : Color.Lerp(Canvas, Fold, sag);
        }
        sheet.RecalculateNormals();
        return sheet;
    }

    private static Vector3[] Ring(float z)
    {
        var along = MathF.Abs(z) / HalfLength;
        var cabin = MathF.Max(0f, 1f - MathF.Pow(MathF.Abs(z + 0.25f) / 1.25f, 2.4f));
        var top = Shoulder + (Roof - Shoulder) * cabin - 0.12f * along * along;
        // Over the bumpers the sheet rounds off like a dome instead of ending in a flat face.
        var over = Math.Clamp((MathF.Abs(z) - (HalfLength - RoundOff)) / RoundOff, 0f, 1f);
        var dome = MathF.Sqrt(1f - over * over * 0.92f);
        var ring = LoftedShell.Ring(z, HalfWidth * dome, Hem, Hem + (top - Hem) * dome, 5f, Points, 0.3f * cabin, 1f);
        // The sheet's lower edge hangs open; pinch its underside flat to the hem so it reads as cloth, not a shell.
        for (var k = 0; k < ring.Length; k++)
            ring[k].Y = MathF.Max(ring[k].Y, Hem);
        return ring;
    }
}
