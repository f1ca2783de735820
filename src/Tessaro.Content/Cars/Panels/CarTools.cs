using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The hand tools of the touch panels, modelled chunky and bright: a spray gun on its garden hose, an angle grinder,
/// a welding torch and a spray can. Each holds its body first, a detail second and the paint point with its brush third, then its
/// trim (brass, steel, rubber and label parts), and a box to grab it by. Parts take their shade from vertex colours
/// lit from the top left, so one coat reads as several pieces.
/// </summary>
public static class CarTools
{
    private static readonly Color HoseGreen = Color.FromHex("#3fbf3a");
    private static readonly Color HoseDark = Color.FromHex("#24862a");
    private static readonly Color Brass = Color.FromHex("#e8b040");
    private static readonly Color GrinderOrange = Color.FromHex("#ff8a1e");
    private static readonly Color Rubber = Color.FromHex("#2a2d33");
    private static readonly Color Steel = Color.FromHex("#c9cfd6");
    private static readonly Color CanWhite = Color.FromHex("#f4f1ea");
    private static readonly Color GuardGrey = Color.FromHex("#8a9099");
    private static readonly Color FlameCore = Color.FromHex("#fff2b0");
    private static readonly Color FlameOrange = Color.FromHex("#ffb428");
    private const int Round = 24;

    // The disc sits under the grinder's head; it spins about its own centre.
    private static readonly Vector3 DiscAt = new(0, -0.1f, 0.17f);

    public static SceneObject Hose(SceneObject parent)
    {
        var tool = Tool(
            parent,
            "Hose",
            Join([
                .. HeldBody(
                    [new(0f, -0.02f), new(0.052f, -0.02f), new(0.056f, 0.02f), new(0.05f, 0.26f), new(0.046f, 0.3f)],
                    HoseGreen,
                    HoseDark,
                    (0.058f, 0.022f, 0.04f),
                    (0.053f, 0.02f, 0.2f)
                ),
                // The back that faces the player: a domed rubber cap in a brass collar, not a bare green end.
                (
                    AlongZ(Turn([new(0f, -0.062f), new(0.03f, -0.058f), new(0.048f, -0.042f), new(0.056f, -0.02f)]), 0),
                    Rubber
                ),
                (Band(0.059f, 0.016f, -0.034f), Brass),
                (CarPieces.At(Ring(0.031f, 0.034f, 16), new(0, -0.25f, -0.065f)), Brass),
                (
                    Tilted(
                        CarPieces.Box(new(0.075f, 0.19f, 0.09f), 0.035f, Color.White),
                        new(0, -0.11f, -0.02f),
                        -0.35f
                    ),
                    CarLooks.SignalYellow
                ),
                // A rubber grip over the handle's lower half, where the hand holds it.
                (
                    Tilted(
                        CarPieces.Box(new(0.082f, 0.1f, 0.096f), 0.038f, Color.White),
                        new(0, -0.15f, -0.034f),
                        -0.35f
                    ),
                    Rubber
                ),
                (
                    Tilted(
                        CarPieces.Box(new(0.03f, 0.09f, 0.035f), 0.014f, Color.White),
                        new(0, -0.085f, 0.065f),
                        0.25f
                    ),
                    Rubber
                ),
            ]),
            Coat("Mat_Tool"),
            At(
                Turn([new(0.047f, 0f), new(0.04f, 0.05f), new(0.034f, 0.1f), new(0.02f, 0.11f), new(0f, 0.11f)]),
                new(0, 0, 0.3f),
                AlongZAxis
            ),
            Metal("Mat_Tool_Brass", Brass),
            new ToolBrush { radius = 0.42f, strengthPerSecond = 7f }
        );
        Trim(tool, "Pipe", Pipe(), Coat("Mat_Tool_Pipe"));
        return FitGrabBox(tool);
    }

    public static SceneObject Grinder(SceneObject parent)
    {
        var tool = Tool(
            parent,
            "Grinder",
            Join([
                .. HeldBody(
                    [
                        new(0f, -0.2f),
                        new(0.045f, -0.2f),
                        new(0.058f, -0.17f),
                        new(0.062f, -0.04f),
                        new(0.058f, 0.08f),
                        new(0.05f, 0.1f),
                    ],
                    GrinderOrange,
                    Rubber,
                    (0.064f, 0.07f, -0.15f),
                    (0.064f, 0.012f, 0.0f),
                    (0.064f, 0.012f, 0.03f)
                ),
                (CarPieces.At(CarPieces.Box(new(0.1f, 0.09f, 0.1f), 0.03f, Color.White), new(0, -0.02f, 0.15f)), Steel),
                // The guard: a shallow steel dome over the back half of the disc, rimmed in rubber.
                (
                    CarPieces.At(
                        Turn([new(0f, 0.034f), new(0.07f, 0.03f), new(0.118f, 0.014f), new(0.13f, -0.006f)], 32),
                        new(0, -0.088f, 0.17f)
                    ),
                    GuardGrey
                ),
                (CarPieces.At(Ring(0.132f, 0.014f, 32), new(0, -0.098f, 0.17f)), Rubber),
                // The end cap and the cable stub that the player sees first, the grinder held pointing away.
                (
                    AlongZ(Turn([new(0.034f, -0.21f), new(0.048f, -0.21f), new(0.06f, -0.19f), new(0.06f, -0.17f)]), 0),
                    Rubber
                ),
                (AlongZ(MeshBuilder3D.Cylinder(0.014f, 0.07f, 10, Color.White), -0.28f), Rubber),
                (
                    CarPieces.Placed(
                        MeshBuilder3D.Cylinder(0.022f, 0.13f, 14, Color.White),
                        Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.17f, -0.02f, 0.12f)
                    ),
                    Rubber
                ),
            ]),
            Coat("Mat_Tool"),
            Join(
                (MeshBuilder3D.Cylinder(0.12f, 0.018f, 32, Color.White), Steel),
                (CarPieces.At(Ring(0.122f, 0.02f, 32), new(0, -0.001f, 0)), Color.FromHex("#8a9099")),
                (CarPieces.At(MeshBuilder3D.Cylinder(0.03f, 0.03f, 6, Color.White), new(0, -0.008f, 0)), Rubber)
            ),
            new Material3D("Mat_Tool_Disc")
            {
                Color = Color.White,
                Metallic = 0.9f,
                Smoothness = 0.8f,
            },
            new ToolBrush { radius = 0.36f, strengthPerSecond = 6f }
        );
        tool.GetChild(DetailChild).LocalPosition = DiscAt;
        tool.AddComponent(new ClipPlayer { Clips = [Spin(), new Clip(CarPaintEvent.GrindIdleClip, 0.1f)] });
        return FitGrabBox(tool);
    }

    /// <summary>
    /// A welding torch: a blue grip on its cable and a steel neck bent down to a brass nozzle with a hot flame at its
    /// tip, the same torch the weld step's card shows. Seen from behind, a straight level torch showed only its end.
    /// </summary>
    public static SceneObject WeldingTorch(SceneObject parent)
    {
        var tool = Tool(
            parent,
            "WeldingTorch",
            Join([
                .. HeldBody(
                    [
                        new(0f, -0.2f),
                        new(0.046f, -0.2f),
                        new(0.058f, -0.17f),
                        new(0.06f, -0.03f),
                        new(0.05f, 0.02f),
                        new(0.026f, 0.05f),
                    ],
                    CarLooks.SignalBlue,
                    Rubber,
                    (0.062f, 0.08f, -0.16f),
                    (0.061f, 0.012f, -0.05f)
                ),
                // The trigger under the grip, where the finger presses.
                (
                    Tilted(
                        CarPieces.Box(new(0.032f, 0.07f, 0.045f), 0.014f, Color.White),
                        new(0, -0.07f, -0.03f),
                        0.3f
                    ),
                    Rubber
                ),
                (Bent(AlongZ(MeshBuilder3D.Cylinder(0.02f, 0.16f, 14, Color.White), NeckStart)), Steel),
                (
                    Bent(
                        AlongZ(
                            Turn([
                                new(0f, 0.19f),
                                new(0.034f, 0.19f),
                                new(0.036f, 0.21f),
                                new(0.03f, 0.27f),
                                new(0.018f, 0.28f),
                                new(0f, 0.28f),
                            ]),
                            0
                        )
                    ),
                    Brass
                ),
                // The cable's end where it leaves the grip, which the player sees first.
                (AlongZ(Turn([new(0.034f, -0.21f), new(0.048f, -0.21f), new(0.058f, -0.2f)]), 0), Rubber),
                (AlongZ(MeshBuilder3D.Cylinder(0.022f, 0.09f, 12, Color.White), -0.3f), Rubber),
            ]),
            Coat("Mat_Tool"),
            Join(
                (
                    Bent(
                        AlongZ(Turn([new(0f, 0.28f), new(0.028f, 0.285f), new(0.018f, 0.33f), new(0f, 0.38f)], 16), 0)
                    ),
                    FlameOrange
                ),
                (
                    Bent(
                        AlongZ(
                            Turn([new(0f, 0.282f), new(0.014f, 0.287f), new(0.009f, 0.315f), new(0f, 0.335f)], 12),
                            0
                        )
                    ),
                    FlameCore
                )
            ),
            new Material3D("Mat_Tool_Flame") { Color = Color.White, Smoothness = 0f },
            new ToolBrush { radius = 0.36f, strengthPerSecond = 6f }
        );
        // Held like a pen, its grip rising towards the player, so the torch shows its length rather than its end.
        var held = Quaternion.CreateFromAxisAngle(Vector3.UnitX, HeldTilt);
        tool.GetChild(0).LocalRotation = held;
        tool.GetChild(DetailChild).LocalRotation = held;
        return FitGrabBox(tool);
    }

    // The torch's neck leaves the grip here and bends down by this much, and the grip tilts up by this, in radians.
    private const float NeckStart = 0.03f;
    private const float NeckBend = 0.5f;
    private const float HeldTilt = 0.75f;

    private static Mesh3D Bent(Mesh3D mesh) =>
        CarPieces.Placed(
            mesh,
            Matrix4x4.CreateTranslation(0, 0, -NeckStart)
                * Matrix4x4.CreateRotationX(NeckBend)
                * Matrix4x4.CreateTranslation(0, 0, NeckStart)
        );

    public static SceneObject SprayCan(SceneObject parent)
    {
        var tool = Tool(
            parent,
            "SprayCan",
            Turn(
                [
                    new(0f, 0f),
                    new(0.062f, 0f),
                    new(0.07f, 0.012f),
                    new(0.07f, 0.205f),
                    new(0.062f, 0.228f),
                    new(0.04f, 0.246f),
                    new(0.026f, 0.25f),
                    new(0f, 0.25f),
                ],
                Round
            ),
            new Material3D("Mat_Tool_Can")
            {
                Color = CanWhite,
                Metallic = 0.5f,
                Smoothness = 0.85f,
            }.Declare(CarShader.Albedo, CanWhite),
            Join(
                (
                    Turn(
                        [new(0f, 0.245f), new(0.03f, 0.245f), new(0.032f, 0.27f), new(0.028f, 0.29f), new(0f, 0.29f)],
                        16
                    ),
                    Rubber
                ),
                (
                    CarPieces.Placed(
                        MeshBuilder3D.Cylinder(0.008f, 0.024f, 10, Color.White),
                        Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0.278f, 0.02f)
                    ),
                    CarLooks.SignalYellow
                )
            ),
            Coat("Mat_Tool_Cap", smoothness: 0.7f),
            new ToolBrush { radius = 0.45f, strengthPerSecond = 7f }
        );
        Trim(
            tool,
            "Label",
            Join(
                (CarPieces.At(Ring(0.0712f, 0.1f), new(0, 0.06f, 0)), Kit.Palette.Paper),
                (CarPieces.At(Ring(0.0716f, 0.008f), new(0, 0.064f, 0)), Kit.Palette.Ink),
                (CarPieces.At(Ring(0.0716f, 0.008f), new(0, 0.148f, 0)), Kit.Palette.Ink),
                (CarPieces.At(Ring(0.0716f, 0.03f), new(0, 0.095f, 0)), CarLooks.SignalYellow)
            ),
            Coat("Mat_Tool_Label")
        );
        Trim(
            tool,
            "Rims",
            Join(
                (Ring(0.071f, 0.012f), Steel),
                // A steel shoulder up to the valve, as on a real can, so the colour shows only on the body.
                (
                    Turn([
                        new(0.0712f, 0.2f),
                        new(0.0712f, 0.207f),
                        new(0.063f, 0.23f),
                        new(0.042f, 0.248f),
                        new(0.03f, 0.252f),
                    ]),
                    Steel
                ),
                (CarPieces.At(Ring(0.032f, 0.008f), new(0, 0.248f, 0)), Steel)
            ),
            Metal("Mat_Tool_Rim", Color.White)
        );
        return FitGrabBox(tool);
    }

    private const int DetailChild = 1;
    private static readonly Matrix4x4 AlongZAxis = Matrix4x4.CreateRotationX(MathF.PI / 2f);

    private static Material3D Coat(string name, float smoothness = 0.6f) =>
        new(name) { Color = Color.White, Smoothness = smoothness };

    private static Material3D Metal(string name, Color colour) =>
        new(name)
        {
            Color = colour,
            Metallic = 0.85f,
            Smoothness = 0.85f,
        };

    /// <summary>A profile of (radius, height) points turned about the Y axis, in white for the caller to shade.</summary>
    private static Mesh3D Turn(IReadOnlyList<Vector2> profile, int segments = Round) =>
        MeshBuilder3D.Lathe(profile, segments, Color.White);

    /// <summary>An open band of a radius and height about the Y axis, from y 0 up.</summary>
    private static Mesh3D Ring(float radius, float height, int segments = Round) =>
        Turn(
            [new(radius - 0.004f, 0f), new(radius, 0.003f), new(radius, height - 0.003f), new(radius - 0.004f, height)],
            segments
        );

    private static Mesh3D AlongZ(Mesh3D mesh, float z) => At(mesh, new(0, 0, z), AlongZAxis);

    /// <summary>A band round the tool's axis, from a place along it.</summary>
    private static Mesh3D Band(float radius, float height, float z) =>
        At(Ring(radius, height), new(0, 0, z), AlongZAxis);

    /// <summary>
    /// A hand-held body: its profile turned along the tool's axis in the body's colour, ringed by bands (radius,
    /// height, place along the axis) in the grip's colour.
    /// </summary>
    private static (Mesh3D Mesh, Color Shade)[] HeldBody(
        Vector2[] profile,
        Color body,
        Color grip,
        params (float Radius, float Height, float Z)[] bands
    ) => [(AlongZ(Turn(profile), 0), body), .. bands.Select(b => (Band(b.Radius, b.Height, b.Z), grip))];

    private static Mesh3D At(Mesh3D mesh, Vector3 position, Matrix4x4 turn) =>
        CarPieces.Placed(mesh, turn * Matrix4x4.CreateTranslation(position));

    private static Mesh3D Tilted(Mesh3D mesh, Vector3 position, float pitch) =>
        At(mesh, position, Matrix4x4.CreateRotationX(pitch));

    /// <summary>
    /// One mesh of several shaded pieces: each piece's vertex colours take its shade, brighter towards the top left
    /// where the key light comes from.
    /// </summary>
    private static Mesh3D Join(params (Mesh3D Mesh, Color Shade)[] pieces)
    {
        var joined = new Mesh3D();
        foreach (var (mesh, shade) in pieces)
        {
            Shade(mesh, shade);
            MeshBuilder3D.Append(joined, mesh, Matrix4x4.Identity);
        }
        return joined;
    }

    private const float LitGain = 0.18f;

    private static void Shade(Mesh3D mesh, Color shade)
    {
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var normal = mesh.Normals[i];
            var lit = 1f + LitGain * Math.Clamp(normal.Y - 0.5f * normal.X, -1f, 1f);
            mesh.Colors[i] = new Color(
                Math.Clamp(shade.R * lit, 0f, 1f),
                Math.Clamp(shade.G * lit, 0f, 1f),
                Math.Clamp(shade.B * lit, 0f, 1f),
                1f
            );
        }
    }

    /// <summary>The hose's pipe: a bent tube out of the grip's foot, falling away behind the gun.</summary>
    private static Mesh3D Pipe()
    {
        const int Steps = 10;
        const int Sides = 12;
        const float Radius = 0.02f;
        var rings = new List<Vector3[]>();
        for (var step = 0; step <= Steps; step++)
        {
            var t = step / (float)Steps;
            var centre = new Vector3(0, -0.2f - 0.35f * t * t, -0.06f - 0.3f * t);
            var ring = new Vector3[Sides];
            for (var side = 0; side < Sides; side++)
            {
                var angle = side * MathF.Tau / Sides;
                ring[side] = centre + new Vector3(MathF.Cos(angle) * Radius, 0, MathF.Sin(angle) * Radius);
            }
            rings.Add(ring);
        }
        var pipe = MeshBuilder3D.Loft(rings, Color.White);
        Shade(pipe, HoseDark);
        return pipe;
    }

    private static void Trim(SceneObject tool, string name, Mesh3D mesh, Material3D look)
    {
        var trim = Mesh(tool, name, mesh, look);
        Layers3D.Set(trim.Owner, CarLayers.Tools);
    }

    private static SceneObject Tool(
        SceneObject parent,
        string name,
        Mesh3D body,
        Material3D bodyLook,
        Mesh3D detail,
        Material3D detailLook,
        ToolBrush brush
    )
    {
        var tool = new SceneObject(name, parent);
        Layers3D.Set(tool, CarLayers.Tools);
        var main = Mesh(tool, "Body", body, bodyLook);
        Layers3D.Set(main.Owner, CarLayers.Tools);
        var extra = Mesh(tool, "Detail", detail, detailLook);
        Layers3D.Set(extra.Owner, CarLayers.Tools);
        var point = new SceneObject("PaintPoint", tool);
        point.AddComponent(brush);
        tool.AddComponent(new BoxCollider3D());
        return tool;
    }

    /// <summary>
    /// Sizes the tool's grab box to every piece it shows, so a press anywhere on its picture picks it up; a fixed
    /// box left the grinder's cable end, side grip and disc rim and the can's cap outside, and from some angles a
    /// press there turned the camera instead.
    /// </summary>
    private static SceneObject FitGrabBox(SceneObject tool)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in tool.GetComponentsInChildren<MeshRenderer3D>())
        {
            var (low, high) = renderer.Mesh!.Bounds();
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? low.X : high.X,
                    (corner & 2) == 0 ? low.Y : high.Y,
                    (corner & 4) == 0 ? low.Z : high.Z
                );
                var p = tool.InverseTransformPoint(renderer.Owner.TransformPoint(local));
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        var box = tool.GetComponent<BoxCollider3D>()!;
        box.Center = (min + max) / 2f;
        box.Size = max - min;
        return tool;
    }

    private static Clip Spin() =>
        new Clip(CarPaintEvent.GrindClip, 0.3f, ClipWrap.Loop).Vectors(
            "Detail",
            ClipBindings.RotationKey,
            KeyInterpolation.Linear,
            (0f, Vector3.Zero),
            (0.15f, new Vector3(0, 180f, 0)),
            (0.3f, new Vector3(0, 360f, 0))
        );
}
