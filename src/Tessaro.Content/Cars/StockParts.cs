using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The restorable parts that the lofted cars share, shaped to each car's shell: the body, hood, glass, lamps,
/// bumpers, mirrors and hubcaps, every one with a worn and a new version.
/// </summary>
public sealed class StockParts(LoftedShell shell, ModelLooks looks, float wheelX)
{
    public LoftedShell Shell => shell;
    public ModelLooks Looks => looks;

    /// <summary>How much bigger than the stock wheel pieces this car's wheels are.</summary>
    public float WheelScale => shell.WheelRadius / HatchbackShell.Shape.WheelRadius;

    public IEnumerable<Vector3> WheelCentres()
    {
        foreach (var z in new[] { shell.WheelBase, -shell.WheelBase })
        {
            yield return new Vector3(-wheelX, shell.WheelRadius, z);
            yield return new Vector3(wheelX, shell.WheelRadius, z);
        }
    }

    /// <summary>The shell, paint and handles; the cabin's paint and glass are separate meshes, so a coat laid over
    /// the paint never covers the windows. A car whose hood comes off has its engine <paramref name="bay"/> opened
    /// in the shell and filled.</summary>
    public CarPart Body(SceneObject upper, float[] handleZs, EngineBayOutline? bay = null)
    {
        var part = Part(upper, "Backbody", new Vector3(0, 1.8f, 0), new Vector3(0, 0, 4f), 1.3f);
        var lower = shell.Lower(Color.White);
        if (bay is not null)
        {
            lower = EngineBay.Open(lower, bay);
            EngineBay.Fill(upper, bay);
        }
        WheelWells.Fill(upper, shell, wheelX, CarPieces.TyreHalfWidth, looks.Plastic);
        var cabinPaint = SubMeshOf(shell.Cabin(Color.White), 0);
        Both(part, "carbody", lower, looks.Paint, Weathering.Rusty(lower));
        Both(part, "carbody_cabin", cabinPaint, looks.Paint, Weathering.Rusty(cabinPaint, 0.02f));
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var z in handleZs)
            {
                var handle = CarPieces.At(
                    CarPieces.Box(new(0.04f, 0.04f, 0.16f), 0.018f, Color.White),
                    new(side * (shell.HalfWidth(z) + 0.005f), shell.BeltLine - 0.06f, z)
                );
                Mesh(New(part), "handle", handle, looks.Chrome);
                Mesh(Old(part), "handle_old", handle, looks.Dull);
            }
        }
        return part;
    }

    /// <summary>A painted panel on the new version, rusted and dented on the old.</summary>
    public void Both(CarPart part, string name, Mesh3D fresh, Material3D paint, Mesh3D worn)
    {
        Mesh(New(part), name, fresh, paint);
        Mesh(Old(part), name.Replace("carbody", "body") + "_old", worn, looks.Rusty);
    }

    /// <summary>One sub-mesh of a mesh as a mesh of its own.</summary>
    public static Mesh3D SubMeshOf(Mesh3D mesh, int subMesh)
    {
        var part = new Mesh3D { Name = mesh.Name + "_" + subMesh };
        MeshBuilder3D.AppendSubMesh(part, mesh, subMesh, Matrix4x4.Identity, 0);
        return part;
    }

    /// <summary>The windows: grimy before, clear and tinted after.</summary>
    public CarPart Glass(SceneObject upper)
    {
        var part = Part(upper, "Glass", new Vector3(0, 0.9f, 0), Vector3.Zero, 0.8f);
        var glass = SubMeshOf(shell.Cabin(Color.White), 1);
        Mesh(New(part), "glass", glass, looks.Glass);
        Mesh(Old(part), "glass_old", Weathering.Grimy(glass, CarLooks.Rust), looks.DirtyGlass);
        return part;
    }

    /// <summary>How many points go round a hood's section, spread evenly so that a stripe over it keeps its edge.</summary>
    public const int HoodPoints = 48;

    /// <summary>How far below the top line a hood's underside lies.</summary>
    public const float HoodSink = 0.02f;

    // A hood is a little narrower than the body, and its nose is drawn in over its last few centimetres.
    private const float HoodWidthShare = 0.86f;
    private const float HoodNose = 0.08f;

    /// <summary>Half a hood's width at a point along it, for a hood that ends at <paramref name="to"/>.</summary>
    public static float HoodHalfWidth(LoftedShell shell, float z, float to)
    {
        var shrink = z > to - HoodNose ? 1f - (z - (to - HoodNose)) / 0.12f * 0.5f : 1f;
        return shell.HalfWidth(z) * HoodWidthShare * shrink;
    }

    /// <summary>A hood skin lofted over the top line between two points along the car.</summary>
    public CarPart Hood(SceneObject upper, float from, float to) => HoodOver(upper, shell, looks, from, to);

    /// <summary>A hood skin lofted over a shell's top line between two points along the car.</summary>
    public static CarPart HoodOver(SceneObject upper, LoftedShell shell, ModelLooks looks, float from, float to)
    {
        var part = Part(upper, "Hood", new Vector3(0, 0.9f, 0.5f), new Vector3(-28f, 0, 0), 1.1f);
        var rings = new List<Vector3[]>();
        for (var z = from; z <= to; z += 0.04f)
        {
            var top = shell.TopLine(z);
            rings.Add(
                LoftedShell.EvenRing(
                    z,
                    HoodHalfWidth(shell, z, to),
                    top - HoodSink,
                    top + 0.025f,
                    6f,
                    HoodPoints,
                    0f,
                    1f
                )
            );
        }
        var hood = MeshBuilder3D.Loft(rings, Color.White, caps: true);
        Mesh(New(part), "carbody_hood", hood, looks.Paint);
        Mesh(Old(part), "hood_old", Weathering.Rusty(hood, 0.03f, new Vector3(3.1f, 0, 0)), looks.Rusty);
        return part;
    }

    /// <summary>A pair of lamps in chrome bezels, one each side of the nose.</summary>
    public CarPart Headlights(SceneObject upper, Vector3 right, Vector3 size)
    {
        var part = Part(upper, "Headlight", new Vector3(0, 0.2f, 0.9f), Vector3.Zero, 0.9f);
        foreach (var side in new[] { -1f, 1f })
        {
            var at = right with { X = right.X * side };
            var bezel = CarPieces.At(CarPieces.Box(size + new Vector3(0.05f, 0.04f, 0f), 0.05f, Color.White), at);
            var lens = CarPieces.At(
                CarPieces.Box(size with { Z = size.Z - 0.01f }, 0.05f, Color.White),
                at + new Vector3(0, 0, 0.03f)
            );
            Mesh(New(part), "headlight_rim", bezel, looks.Chrome);
            Mesh(New(part), "headlight", lens, looks.Lamp);
            Mesh(Old(part), "headlight_rim_old", Weathering.Rusty(bezel, 0f), looks.Rusty);
            Mesh(Old(part), "headlight_old", Weathering.Grimy(lens, CarLooks.Rust), looks.DeadLamp);
        }
        return part;
    }

    /// <summary>Red tail lamps with amber blinkers under them, one pair at the back.</summary>
    public CarPart Rearlights(SceneObject upper, Vector3 right, Vector3 size)
    {
        var part = Part(upper, "Rearlight", new Vector3(0, 0.2f, -0.9f), Vector3.Zero, 0.9f);
        var red = Color.FromHex("#ff2a2a");
        var amber = Color.FromHex("#ffae2a");
        foreach (var side in new[] { -1f, 1f })
        {
            var at = right with { X = right.X * side };
            var lens = CarPieces.At(CarPieces.Box(size, 0.04f, red), at);
            var blinker = CarPieces.At(
                CarPieces.Box(size with { Y = size.Y * 0.35f }, 0.02f, amber),
                at - new Vector3(0, size.Y * 0.7f, -0.005f)
            );
            Mesh(New(part), "rearlight", lens, looks.Lamp);
            Mesh(New(part), "blinker", blinker, looks.Lamp);
            Mesh(Old(part), "rearlight_old", Weathering.Grimy(lens, CarLooks.DarkRust), looks.DeadLamp);
            Mesh(Old(part), "blinker_old", Weathering.Grimy(blinker, CarLooks.DarkRust), looks.DeadLamp);
        }
        return part;
    }

    /// <summary>A grille frame with chrome bars across it.</summary>
    public CarPart Grille(SceneObject upper, Vector3 at, Vector2 size, int bars)
    {
        var part = Part(upper, "Grilles", new Vector3(0, 0.1f, 0.9f), Vector3.Zero, 0.9f);
        var frame = CarPieces.At(CarPieces.Box(new(size.X, size.Y, 0.08f), 0.04f, Color.White), at);
        Mesh(New(part), "grille", frame, looks.Plastic);
        Mesh(Old(part), "grille_old", Weathering.Rusty(frame, 0.01f), looks.Rusty);
        var pitch = size.Y / (bars + 1);
        for (var i = 1; i <= bars; i++)
        {
            var bar = CarPieces.At(
                CarPieces.Box(new(size.X - 0.04f, 0.02f, 0.03f), 0.008f, Color.White),
                at + new Vector3(0, -size.Y / 2f + i * pitch, 0.045f)
            );
            Mesh(New(part), "grille_bar", bar, looks.Chrome);
            Mesh(Old(part), "grille_bar_old", bar, looks.Dull);
        }
        return part;
    }

    /// <summary>Door mirrors: painted caps with glass facing back, each held to the <paramref name="body"/> by an arm.</summary>
    public CarPart Mirrors(SceneObject upper, CarPart body, Vector3 right, float scale = 1f)
    {
        var part = Part(upper, "OutsideMirror", new Vector3(0, 0.7f, 0.2f), Vector3.Zero, 0.9f);
        foreach (var side in new[] { -1f, 1f })
        {
            var at = right with { X = right.X * side };
            var capSize = new Vector3(0.16f, 0.11f, 0.1f) * scale;
            var cap = CarPieces.At(CarPieces.Box(capSize, 0.04f, Color.White), at);
            MirrorArm(part, body, at, capSize, looks);
            var glass = CarPieces.At(
                CarPieces.Box(new Vector3(0.13f, 0.08f, 0.02f) * scale, 0.01f, Color.White),
                at - new Vector3(0, 0, 0.055f * scale)
            );
            Mesh(New(part), "carbody_mirror", cap, looks.Paint);
            Mesh(New(part), "mirror_glass", glass, looks.Chrome);
            Mesh(Old(part), "mirror_old", Weathering.Rusty(cap, 0f), looks.Rusty);
            Mesh(Old(part), "mirror_glass_old", glass, looks.DirtyGlass);
        }
        return part;
    }

    // How far into its cap a mirror's arm starts, and how far its cap may stand from the body at most.
    private const float ArmOverlap = 0.01f;
    private const float LongestArm = 0.3f;

    /// <summary>
    /// The arm from a mirror cap's inner face in to the door or pillar beside it, sunk into the panel deeper than a
    /// worn panel's dents; the cap alone stood off the body with daylight between.
    /// </summary>
    public static void MirrorArm(CarPart mirror, CarPart body, Vector3 cap, Vector3 capSize, ModelLooks looks)
    {
        var side = MathF.Sign(cap.X);
        var from = cap with { X = cap.X - side * (capSize.X / 2f - ArmOverlap) };
        var section = new Vector2(capSize.Z * 0.6f, capSize.Y * 0.45f);
        var sink = Weathering.DentDepth + ArmOverlap;
        if (CarPieces.Stalk(Surfaces(body), from, -side * Vector3.UnitX, section, LongestArm, sink) is not { } arm)
            return;
        Mesh(New(mirror), "mirror_arm", arm, looks.Plastic);
        Mesh(Old(mirror), "mirror_arm_old", Weathering.Rusty(arm, 0f), looks.Rusty);
    }

    // How far into the wing a strut starts, and how far below it the body may lie at most.
    private const float StrutOverlap = 0.015f;
    private const float LongestStrut = 0.6f;

    /// <summary>
    /// The struts of a rear wing, each from inside the wing's underside straight down to the panel below it and sunk
    /// into it; struts of one fixed length stopped short wherever the panel falls away from the car's middle.
    /// </summary>
    public static void WingStruts(
        SceneObject wing,
        CarPart body,
        Vector3 underside,
        IEnumerable<float> xs,
        Vector2 section,
        Material3D material
    )
    {
        var surfaces = Surfaces(body);
        var sink = Weathering.DentDepth + StrutOverlap;
        foreach (var x in xs)
        {
            var from = underside with { X = x, Y = underside.Y + StrutOverlap };
            if (CarPieces.Stalk(surfaces, from, -Vector3.UnitY, section, LongestStrut, sink) is { } strut)
                Mesh(wing, "spoiler_strut", strut, material);
        }
    }

    /// <summary>The meshes of a part's restored version, for fittings that stand on it.</summary>
    public static List<Mesh3D> Surfaces(CarPart part) =>
        part.GetAllNewVersionObjects()
            .Select(static o => o.GetComponent<MeshRenderer3D>()?.Mesh)
            .OfType<Mesh3D>()
            .ToList();

    /// <summary>A bumper bar with a chrome strip and a number plate.</summary>
    public CarPart Bumper(SceneObject lower, bool front, Vector3 size, float y, Material3D bar)
    {
        var side = front ? 1f : -1f;
        var part = Part(
            lower,
            front ? "Frontbumper" : "Rearbumper",
            new Vector3(0, -0.05f, side * 0.9f),
            Vector3.Zero,
            1f
        );
        var z = side * (shell.HalfLength + 0.01f);
        size = size with { X = BumperWidth(shell, size.X, z - side * size.Z / 2f) };
        var body = CarPieces.At(CarPieces.Box(size, 0.08f, Color.White, 3), new(0, y, z));
        var strip = CarPieces.At(
            CarPieces.Box(new(size.X - 0.16f, 0.035f, 0.03f), 0.012f, Color.White),
            new(0, y + size.Y * 0.22f, z + side * size.Z / 2f)
        );
        var plate = CarPieces.At(
            CarPieces.Box(new(0.46f, 0.12f, 0.02f), 0.012f, Color.FromHex("#f4f1e8")),
            new(0, y - size.Y * 0.05f, z + side * (size.Z / 2f + 0.005f))
        );
        Mesh(New(part), "bumper", body, bar);
        Mesh(New(part), "bumper_strip", strip, looks.Chrome);
        Mesh(New(part), "plate", plate, looks.Plate);
        Mesh(Old(part), "bumper_old", Weathering.Rusty(body, 0.02f, new Vector3(0, 0, side * 5f)), looks.Rusty);
        Mesh(Old(part), "plate_old", Weathering.Grimy(plate, CarLooks.Rust), looks.Dull);
        return part;
    }

    /// <summary>How far a bumper may wrap round the flanks past the body where it meets it.</summary>
    public const float BumperWrap = 0.02f;

    /// <summary>
    /// A bumper's width, no wider than the body where its inner face meets it: the nose and tail narrow, and a bar
    /// as wide as the middle of the car stood out past the flanks.
    /// </summary>
    public static float BumperWidth(LoftedShell shell, float wanted, float innerZ) =>
        MathF.Min(wanted, 2f * (shell.HalfWidth(innerZ) + BumperWrap));

    /// <summary>
    /// A bumper bar that follows the body's plan: as wide as the body's side where its top meets the body, and
    /// narrowing towards its outer face as the body's outline would run on past the nose or tail, so that neither end
    /// stands out past the flanks, even seen from a front corner. For a bar whose inner face lies behind the body's
    /// end.
    /// </summary>
    public static Mesh3D FlushBumperBar(LoftedShell shell, Vector3 size, float radius, Vector3 centre)
    {
        var side = MathF.Sign(centre.Z);
        var inner = centre.Z - side * size.Z / 2f;
        var top = centre.Y + size.Y / 2f;
        var back = MathF.Min(size.X / 2f, shell.SideAt(inner, top));
        var outer = centre.Z + side * size.Z / 2f;
        var front = back * MathF.Min(1f, shell.HalfWidth(outer) / shell.HalfWidth(inner));
        var bar = CarPieces.At(CarPieces.Box(size with { X = 2f * back }, radius, Color.White, 3), centre);
        for (var i = 0; i < bar.VertexCount; i++)
        {
            var p = bar.Positions[i];
            var along = Math.Clamp((p.Z - inner) * side / size.Z, 0f, 1f);
            bar.Positions[i] = p with { X = p.X * (1f + (front / back - 1f) * along) };
        }
        bar.RecalculateNormals();
        return bar;
    }

    /// <summary>Hubcaps on all four wheels, the old ones held on by screws that come out first.</summary>
    public CarPart Hubcaps(SceneObject lower)
    {
        var part = Part(lower, "Hubcap", new Vector3(0, 0.55f, 0), Vector3.Zero, 0.9f);
        foreach (var at in WheelCentres())
        {
            var side = MathF.Sign(at.X);
            var cap = Wheel(CarPieces.Hubcap(side), at);
            Mesh(New(part), "hubcap", cap, looks.Chrome);
            Mesh(Old(part), "hubcap_old", Weathering.Rusty(cap, 0f), looks.Rusty);
            for (var i = 0; i < 4; i++)
            {
                var (s, c) = MathF.SinCos(i * MathF.PI / 2f + MathF.PI / 4f);
                var spot =
                    at
                    + new Vector3(
                        side * (CarPieces.HubcapFace - 0.02f),
                        s * CarPieces.ScrewRing * WheelScale,
                        c * CarPieces.ScrewRing * WheelScale
                    );
                Mesh(Old(part), "screw_old", CarPieces.At(CarPieces.Screw(side), spot), looks.Dull);
            }
        }
        return part;
    }

    private const float TallSeatBack = 0.62f;

    // How far above a seat's centre its back starts.
    private const float SeatBackFoot = 0.04f;

    /// <summary>A wheel piece grown to this car's wheel size in its height and length, placed at a wheel centre.</summary>
    public Mesh3D Wheel(Mesh3D piece, Vector3 at) =>
        CarPieces.Placed(piece, Matrix4x4.CreateScale(1f, WheelScale, WheelScale) * Matrix4x4.CreateTranslation(at));

    /// <summary>
    /// What stays on the car through every step: the floor pan, tyres and rims, seats and the wheel. A low roof takes
    /// lower seat backs, which would otherwise poke through it.
    /// </summary>
    public void Chassis(
        SceneObject lower,
        float floorY,
        (float Z, float Y)[] seatRows,
        Vector3 steering,
        float seatBack = TallSeatBack
    )
    {
        var chassis = new SceneObject("Chassis", lower);
        var floor = new Vector3(shell.HalfWidth(0) * 1.8f, 0.12f, shell.HalfLength * 1.78f);
        Mesh(
            chassis,
            "FloorPan",
            CarPieces.At(CarPieces.Box(floor, 0.05f, Color.White), new(0, floorY, 0)),
            looks.Plastic
        );
        foreach (var (z, y) in seatRows)
        {
            foreach (var x in new[] { -0.38f, 0.38f })
            {
                var seat = CarPieces.At(CarPieces.Box(new(0.5f, 0.18f, 0.5f), 0.07f, Color.White), new(x, y, z));
                var back = CarPieces.At(
                    CarPieces.Box(new(0.48f, seatBack, 0.14f), 0.06f, Color.White),
                    new(x, y + SeatBackFoot + seatBack / 2f, z - 0.27f)
                );
                Mesh(chassis, "Seat", seat, looks.Interior);
                Mesh(chassis, "SeatBack", back, looks.Interior);
            }
        }
        var wheel = CarPieces.Placed(
            CarPieces.Turned(
                [new(0.14f, -0.02f), new(0.17f, -0.02f), new(0.17f, 0.02f), new(0.14f, 0.02f)],
                1f,
                Color.White,
                20
            ),
            Matrix4x4.CreateRotationY(MathF.PI / 2f)
                * Matrix4x4.CreateRotationX(-0.5f)
                * Matrix4x4.CreateTranslation(steering)
        );
        Mesh(chassis, "SteeringWheel", wheel, looks.Plastic);
        foreach (var at in WheelCentres())
        {
            var side = MathF.Sign(at.X);
            Mesh(chassis, "Tyre", Wheel(CarPieces.Tyre(side), at), looks.Rubber);
            Mesh(chassis, "Rim", Wheel(CarPieces.Rim(side), at), looks.Dull);
        }
    }
}
