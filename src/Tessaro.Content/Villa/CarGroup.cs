using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Villa;
using static Tessaro.Content.Villa.VillaKit;

namespace Tessaro.Content.Villa;

/// <summary>
/// The car group: a toy roadster in a showroom whose rims, spoiler and final paint are chosen like furniture. Its
/// slots follow the car's rules: the rims hide the stock wheels, and the paint (a negative slot number) dissolves in.
/// </summary>
public static partial class CarGroup
{
    public const int Id = 3;
    public const string Name = "Roadster Showroom";
    public const string PaintMaterial = "CarToony_2_New1";
    private static readonly Vector3 Centre = new(0, 0, -0.6f);
    private static readonly Vector3 OverviewEye = new(2.2f, 10.2f, 9.6f);
    private static readonly Vector3 OverviewAim = new(0, -0.8f, 1.0f);
    private const float OverviewFieldOfView = 60f;

    // A slot's close-up stands back far enough to frame the whole car above the choice popup: the car is the piece
    // being furnished, and its rims, spoiler and paint read only on the whole body.
    private static readonly Vector3 CloseOffset = new(5.5f, 4.8f, 9.0f);

    // It aims below the car's middle, pulled a little towards the slot, so the car stands high in the picture.
    private static readonly Vector3 CloseAim = new(0, -0.7f, 0.5f);
    private const float FocusPull = 0.12f;

    // The eye follows the slot only halfway, so a slot at the tail does not bring the car up to the picture's side.
    private const float FocusFollow = 0.5f;
    private const float CloseFieldOfView = 48f;
    private const float CloseTilt = 0.1f;

    public static readonly GroupPlan Plan = new(Id, Name, [new("Showroom", "#e6e1f5", "#d8d3e8", "#c9c3dc", [])]);

    public static SceneObject Build()
    {
        var root = SceneObject.Dormant(Name);
        Layers3D.Set(root, VillaLayer);
        var villaObj = new SceneObject("Villa_1", root);
        var roomObj = new SceneObject("Room_1", villaObj);
        var room = roomObj.AddComponent(new RoomObject { roomId = 1 });
        var car = Car(roomObj);
        var shell = new SceneObject("Shell", roomObj);
        ShowroomShell(shell);
        var cams = new SceneObject("Cameras", roomObj);
        // The overview stands back like a villa room's, a little to the side so that the car shows its flank: the
        // whole showroom and the garden in front of it fit above the villa's buttons.
        var carCam = new SceneObject("CarCam", cams) { Tag = GroupObject.CarCamTag, LocalPosition = OverviewEye };
        carCam.LocalRotation = Pose3D.LookRotation(OverviewAim - carCam.LocalPosition, Vector3.UnitY);
        carCam.AddComponent(
            new VirtualCamera3D
            {
                Priority = VillaRooms.OverviewPriority,
                FieldOfView = OverviewFieldOfView,
                Channels = VillaRooms.VillaChannel,
            }
        );
        carCam.AddComponent(new Tessaro.Ui.CameraAdditionalInfo());
        room.overviewCam.Add(carCam);
        var furniture = new SceneObject("Furniture", roomObj);
        var layout = car.Owner.Find("Wheels_Default");
        var rims = Slot(
            room,
            furniture,
            cams,
            "3_1_1_1",
            "Rims_Show",
            DecorActionType.ChangeColor,
            [SpokeRims, StarRims, DiscRims],
            layout,
            new(0, 0.4f, 1.3f)
        );
        foreach (var option in rims)
            PictureOneWheel(option);
        Slot(
            room,
            furniture,
            cams,
            "3_1_1_2",
            "Spoiler_Show",
            DecorActionType.ChangeMesh,
            [WingSpoiler, DuckSpoiler, TwinSpoiler],
            layout,
            new(0, 1.1f, -1.8f)
        );
        Slot(
            room,
            furniture,
            cams,
            "3_1_1_-1",
            "Paint_Show",
            DecorActionType.ChangeFinal,
            [PaintCan, PaintCan, PaintCan],
            layout,
            new(0, 0.9f, 0)
        );
        root.AddComponent(
            new GroupObject
            {
                groupId = Id,
                isCar = true,
                carRootAnimator = car,
                defaultPlayerPos = new PlayerPos(new Vector3(0, 0.05f, 2.8f), Yaw(180)),
            }
        );
        return root;
    }

    /// <summary>The slot's three options, each showing its looks on the car.</summary>
    private static FurnitureObject[] Slot(
        RoomObject room,
        SceneObject parent,
        SceneObject cams,
        string id,
        string clip,
        DecorActionType type,
        Action<SceneObject>[] shapes,
        SceneObject? layout,
        Vector3 focus
    )
    {
        var eye = Centre + focus * FocusFollow + CloseOffset;
        var close = new SceneObject($"Close_{id}", cams) { LocalPosition = eye };
        close.LocalRotation = Pose3D.LookRotation(Centre + focus * FocusPull + CloseAim - eye, Vector3.UnitY);
        close.AddComponent(
            new VirtualCamera3D
            {
                Priority = VillaRooms.CloseUpPriority,
                FieldOfView = CloseFieldOfView,
                Channels = VillaRooms.VillaChannel,
            }
        );
        close.AddComponent(new Tessaro.Ui.CameraAdditionalInfo { verticleTilt = CloseTilt, dollyZoom = 0.2f });
        room.camerasDecor.Add(close);
        var plan = new SlotPlan(SlotNames[id], Centre, 0, new(2.2f, 1.3f, 4.2f), shapes);
        var options = new FurnitureObject[3];
        for (var n = 1; n <= 3; n++)
        {
            var option = VillaRooms.Option(parent, id, n, plan, close, null);
            option.type = type;
            option.parentAnim = clip;
            option.carLayout = layout;
            option.isCarPart = true;
            options[n - 1] = option;
        }
        return options;
    }

    // A set of rims is four wheels at the car's corners, tiny in a picture that frames them all: the picture shows
    // the front right one alone, its face turned most of the way to the viewer.
    private const float PicturedWheelReach = 0.3f;
    private const float WheelFaceTurn = -75f;

    private static void PictureOneWheel(FurnitureObject option)
    {
        var wheel = WheelSpots[1];
        option.pictureParts =
        [
            .. option.holder!.Owner.Children.Where(p => Vector3.Distance(p.LocalPosition, wheel) < PicturedWheelReach),
        ];
        option.pictureTurn = WheelFaceTurn;
    }

    private static readonly Dictionary<string, string> SlotNames = new()
    {
        ["3_1_1_1"] = "Rims",
        ["3_1_1_2"] = "Spoiler",
        ["3_1_1_-1"] = "Paint",
    };

    private static ClipPlayer Car(SceneObject room)
    {
        var car = new SceneObject("Car", room) { LocalPosition = Centre };
        Layers3D.Set(car, FurnitureLayer);
        var paint = new Material3D(PaintMaterial)
        {
            Color = Color.FromHex("#e0433a"),
            Smoothness = 0.85f,
            Metallic = 0.3f,
        };
        // The coupe's lofted shell, a touch larger: a body with arches over the wheels and a glasshouse on it.
        var shell = Tessaro.Content.Cars.CoupeShell.Shape;
        var body = Place(car, "Body", shell.Lower(Color.White), Vector3.Zero, paint);
        body.LocalScale = new Vector3(BodyScale);
        var cabin = Place(car, "Roof", Glasshouse(shell), Vector3.Zero, paint);
        cabin.LocalScale = new Vector3(BodyScale);
        cabin.GetComponent<MeshRenderer3D>()!.Materials = [paint, RoadsterGlass];
        Box(car, "Grille", new(0.9f, 0.14f, 0.06f), new(0, 0.42f, 2.33f), "#2a2f3a", Metal, 0.04f);
        foreach (var x in new[] { -0.62f, 0.62f })
        {
            Ball(car, "Headlamp", 0.12f, new(x, 0.56f, 2.26f), "#fff6d8", Glow, 0.7f);
            Ball(car, "Taillamp", 0.1f, new(x, 0.72f, -2.3f), "#ff5a52", Glow, 0.7f);
        }
        Shadow(car, new(1.4f, 2.5f), Vector3.Zero);
        var wheels = new SceneObject("Wheels_Default", car);
        Layers3D.Set(wheels, FurnitureLayer);
        foreach (var at in WheelSpots)
            Wheel(wheels, at, "#2a2f3a", "#c9d2dc");
        return car.AddComponent(
            new ClipPlayer { Clips = [Bounce("Rims_Show"), Bounce("Spoiler_Show"), Bounce("Paint_Show")] }
        );
    }

    private const float BodyScale = 1.08f;

    // The band of the glasshouse between the belt and the roof, all round, is glass: a roadster's low, raked screen
    // reads as glass only when the whole band is.
    private static Mesh3D Glasshouse(Tessaro.Content.Cars.CoupeShell shell) =>
        Tessaro.Content.Cars.LoftedShell.SplitFaces(
            shell.Cabin(Color.White),
            (at, facing) => facing.Y < GlassSlope && at.Y > shell.BeltLine + GlassInset && at.Y < RoofGlassTop
        );

    private const float GlassSlope = 0.9f;
    private const float GlassInset = 0.06f;
    private const float RoofGlassTop = 1.15f;

    private static readonly Material3D RoadsterGlass = new("Mat_Roadster_Glass")
    {
        Color = Color.FromHex("#33507a"),
        Smoothness = 0.95f,
        Metallic = 0.5f,
    };

    private static readonly Vector3[] WheelSpots =
    [
        new(-1f, 0.38f, 1.42f),
        new(1f, 0.38f, 1.42f),
        new(-1f, 0.38f, -1.42f),
        new(1f, 0.38f, -1.42f),
    ];

    private static Clip Bounce(string name) =>
        new Clip(name, 0.5f).Vectors(
            "",
            ClipBindings.LocalPositionKey,
            KeyInterpolation.Smooth,
            (0f, Centre),
            (0.18f, Centre + new Vector3(0, 0.25f, 0)),
            (0.36f, Centre - new Vector3(0, 0.04f, 0)),
            (0.5f, Centre)
        );

    // A wheel's middle sits this far inside its spot, so its face is flush with the body's side on either side.
    private const float WheelInset = 0.14f;
    private const float TyreWidth = 0.28f;
    private const float RimWidth = 0.3f;

    private static void Wheel(SceneObject parent, Vector3 at, string tyre, string rim)
    {
        var middle = at - new Vector3(MathF.Sign(at.X) * WheelInset, 0, 0);
        var tyreMesh = MeshBuilder3D.Cylinder(0.38f, TyreWidth, 20, Color.FromHex(tyre));
        Place(parent, "Tyre", tyreMesh, Across(middle, TyreWidth), Matte, AlongX);
        var rimMesh = MeshBuilder3D.Cylinder(0.22f, RimWidth, 14, Color.FromHex(rim));
        Place(parent, "Rim", rimMesh, Across(middle, RimWidth), Metal, AlongX);
    }

    // A cylinder stands from its base up its axis; turned to lie along the axle it runs from its base towards -X,
    // so its base goes half its width out past the wheel's middle, the same on the left and on the right.
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    private static Vector3 Across(Vector3 middle, float width) => middle + new Vector3(width / 2f, 0, 0);

    private static void ShowroomShell(SceneObject shell)
    {
        var half = VillaRooms.RoomSize / 2f;
        Disc(shell, "Lawn", new(14f, 14f), new(0, -0.2f, 2f), "#8fcf6a");
        Disc(shell, "LawnLight", new(10f, 10f), new(0, -0.19f, 3f), "#a4dc7c");
        // The villas' front garden, so the lawn before the showroom reads as a garden and not a bare plane.
        VillaGarden.Plant(shell, 1);
        const int Tiles = 6;
        var tile = VillaRooms.RoomSize / Tiles;
        for (var i = 0; i < Tiles; i++)
        for (var j = 0; j < Tiles; j++)
            Box(
                shell,
                "Tile",
                new(tile - 0.02f, 0.1f, tile - 0.02f),
                new(-half + tile * (i + 0.5f), -0.05f, -half + tile * (j + 0.5f)),
                (i + j) % 2 == 0 ? "#e9e4f2" : "#d7d0e6",
                Glossy,
                0.02f
            );
        foreach (var (size, at) in VillaRooms.WallBoxes(0, 1))
            Box(shell, "Wall", size, at, "#e6e1f5", Matte, 0.03f);
        Disc(shell, "Turntable", new(2.8f, 2.8f), new(0, 0.01f, Centre.Z), "#b7cef2", Glossy);
        var lamp = new SceneObject("CeilingLamp", shell) { LocalPosition = new(0, 2.9f, 0) };
        lamp.AddComponent(
            new Light3D
            {
                Kind = LightKind.Point,
                Color = Color.FromHex("#ffe6c0"),
                Intensity = 0f,
                Range = 8f,
            }
        );
        Box(shell, "Banner", new(3f, 0.6f, 0.05f), new(0, 2.4f, -half + 0.12f), "#2b6fe0", Glossy, 0.05f);
        Box(shell, "BannerRim", new(3.1f, 0.7f, 0.04f), new(0, 2.4f, -half + 0.1f), "#ffc83d", Glossy, 0.05f);
    }
}
