using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The hand tools of the touch panels, modelled chunky and bright: a garden hose nozzle, an angle grinder and a spray
/// can. Each holds its body first, a detail second and the paint point with its brush third, and a box to grab it by.
/// </summary>
public static class CarTools
{
    private static readonly Color HoseGreen = Color.FromHex("#3fbf3a");
    private static readonly Color GrinderOrange = Color.FromHex("#ff8a1e");
    private static readonly Color Steel = Color.FromHex("#c9cfd6");
    private static readonly Color CanWhite = Color.FromHex("#f4f1ea");

    public static SceneObject Hose(SceneObject parent) =>
        Tool(
            parent,
            "Hose",
            CarPieces.Placed(
                MeshBuilder3D.Cylinder(0.05f, 0.34f, 16, Color.White),
                Matrix4x4.CreateRotationX(MathF.PI / 2f)
            ),
            Plastic(HoseGreen),
            CarPieces.At(CarPieces.Box(new(0.09f, 0.16f, 0.1f), 0.03f, Color.White), new(0, -0.1f, -0.08f)),
            Plastic(Color.FromHex("#ffc83d")),
            new ToolBrush { radius = 0.42f, strengthPerSecond = 7f }
        );

    public static SceneObject Grinder(SceneObject parent)
    {
        var tool = Tool(
            parent,
            "Grinder",
            CarPieces.Box(new(0.11f, 0.11f, 0.36f), 0.04f, Color.White),
            Plastic(GrinderOrange),
            CarPieces.Placed(
                MeshBuilder3D.Cylinder(0.12f, 0.025f, 24, Color.White),
                Matrix4x4.CreateTranslation(0, -0.09f, 0.16f)
            ),
            new Material3D("Mat_Tool_Disc")
            {
                Color = Steel,
                Metallic = 0.9f,
                Smoothness = 0.8f,
            },
            new ToolBrush { radius = 0.36f, strengthPerSecond = 6f }
        );
        tool.AddComponent(new ClipPlayer { Clips = [Spin(), new Clip(CarPaintEvent.GrindIdleClip, 0.1f)] });
        return tool;
    }

    public static SceneObject SprayCan(SceneObject parent) =>
        Tool(
            parent,
            "SprayCan",
            MeshBuilder3D.Cylinder(0.07f, 0.26f, 20, Color.White),
            new Material3D("Mat_Tool_Can")
            {
                Color = CanWhite,
                Metallic = 0.5f,
                Smoothness = 0.85f,
            }.Declare(CarShader.Albedo, CanWhite),
            CarPieces.At(MeshBuilder3D.Cylinder(0.03f, 0.05f, 12, Color.White), new(0, 0.15f, 0)),
            Plastic(Color.FromHex("#2a2d33")),
            new ToolBrush { radius = 0.45f, strengthPerSecond = 7f }
        );

    private static Material3D Plastic(Color colour) => new("Mat_Tool") { Color = colour, Smoothness = 0.6f };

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
        tool.AddComponent(new BoxCollider3D { Size = new Vector3(0.3f, 0.34f, 0.46f) });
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
