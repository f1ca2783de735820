using System.Numerics;
using Tessaro.Board;
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Foundation;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The three cars' glasshouses: which faces are glass, how the window cuts leave the paint, what sits inside.</summary>
public sealed class CarGlassTests
{
    private const int Paint = 0;
    private const int Glass = 1;

    private static readonly Dictionary<string, LoftedShell> shells = new()
    {
        ["hatchback"] = HatchbackShell.Shape,
        ["pickup"] = PickupShell.Shape,
        ["coupe"] = CoupeShell.Shape,
    };

    /// <summary>Each car with a band of heights in the middle of its rear window.</summary>
    public static TheoryData<string, float, float> RearWindows =>
        new()
        {
            { "hatchback", 1.12f, 1.2f },
            { "pickup", 1.35f, 1.5f },
            { "coupe", 0.95f, 1.05f },
        };

    public static TheoryData<string> Shells => new(shells.Keys);

    private readonly record struct Face(Vector3 Centre, Vector3 Normal, float Area, float Height, int SubMesh);

    private static List<Face> Faces(Mesh3D mesh)
    {
        var faces = new List<Face>();
        for (var s = 0; s < mesh.SubMeshes.Count; s++)
        {
            foreach (var f in mesh.SubMeshes[s].Chunk(3))
            {
                var (a, b, c) = (mesh.Positions[f[0]], mesh.Positions[f[1]], mesh.Positions[f[2]]);
                var area = Vector3.Cross(b - a, c - a).Length() / 2f;
                var longest = MathF.Max((b - a).Length(), MathF.Max((c - b).Length(), (a - c).Length()));
                var normal = Vector3.Normalize(mesh.Normals[f[0]] + mesh.Normals[f[1]] + mesh.Normals[f[2]]);
                faces.Add(new Face((a + b + c) / 3f, normal, area, 2f * area / longest, s));
            }
        }
        return faces;
    }

    private static float Area(IEnumerable<Face> faces, int subMesh) =>
        faces.Where(f => f.SubMesh == subMesh).Sum(f => f.Area);

    [Theory]
    [MemberData(nameof(Shells))]
    public void EachCallerGetsABodyAndAGlasshouseOfItsOwnToChange(string car)
    {
        using var scope = new Tessaro.Engine.World(new Tessaro.Engine.WorldOptions { Repeatable = true }).Enter();
        LoftedShell.StartSharing();
        var shell = shells[car];
        var (lower, cabin) = (shell.Lower(Color.White), shell.Cabin(Color.White));
        var (corner, glass) = (lower.Positions[0], cabin.SubMeshes[Glass].Count);

        // The showroom sorts its glasshouse's faces again by a rule of its own; a worn body is pressed in.
        LoftedShell.SplitFaces(cabin, static (_, _) => true);
        lower.Positions[0] = corner + Vector3.UnitY;

        Assert.Equal(glass, shell.Cabin(Color.White).SubMeshes[Glass].Count);
        Assert.Equal(corner, shell.Lower(Color.White).Positions[0]);
    }

    [Theory]
    [MemberData(nameof(RearWindows))]
    public void TheWindscreenAndTheRearWindowAreGlassAcrossTheirMiddles(string car, float rearLow, float rearHigh)
    {
        var shell = shells[car];
        var faces = Faces(shell.Cabin(Color.White));

        var screen = faces
            .Where(f => f.Normal.Z > 0.5f && MathF.Abs(f.Centre.X) < 0.3f)
            .Where(f => f.Centre.Y > shell.BeltLine + 0.1f && f.Centre.Y < shell.BeltLine + 0.2f)
            .ToList();
        var rear = faces
            .Where(f => f.Normal.Z < -0.3f && MathF.Abs(f.Centre.X) < 0.3f)
            .Where(f => f.Centre.Y > rearLow && f.Centre.Y < rearHigh)
            .ToList();

        Assert.True(Area(screen, Glass) > 0.05f, $"the {car}'s windscreen has {Area(screen, Glass)} of glass");
        Assert.Equal(0f, Area(screen, Paint));
        Assert.True(Area(rear, Glass) > 0.02f, $"the {car}'s rear window has {Area(rear, Glass)} of glass");
        Assert.Equal(0f, Area(rear, Paint));
    }

    // The stripes run over the middle of the roof; a sliver of a face there shows the sticker's edge as a light tick.
    [Theory]
    [MemberData(nameof(Shells))]
    public void NoWindowCutLeavesSliversOfPaintAcrossTheRoof(string car)
    {
        var shell = shells[car];

        var slivers = Faces(shell.Cabin(Color.White))
            .Where(f => f.SubMesh == Paint && MathF.Abs(f.Centre.X) < 0.35f && f.Centre.Y > shell.BeltLine + 0.1f)
            .Where(f => f.Height < 0.004f)
            .Select(f => f.Centre)
            .ToList();

        Assert.True(slivers.Count == 0, $"slivers at {string.Join(", ", slivers.Take(5))}");
    }

    // Where the roof starts to fall towards the windscreen, the side glass climbed into a tooth above its top line
    // along the doors, which left a notch in the top of the windscreen pillar.
    [Fact]
    public void TheCoupesSideGlassKeepsLevelWhereTheRoofStartsToFall()
    {
        var mesh = CoupeShell.Shape.Cabin(Color.White);
        // The corners of the glass faces on the right side.
        var glass = mesh.SubMeshes[Glass]
            .Chunk(3)
            .Select(f => f.Select(i => mesh.Positions[i]).ToArray())
            .Where(static f => f.Average(static p => p.X) > 0.3f)
            .SelectMany(static f => f)
            .ToList();
        float Top(float from, float to) => glass.Where(p => p.Z > from && p.Z < to).Max(static p => p.Y);

        Assert.InRange(Top(-0.2f, 0.05f), 0f, Top(-0.5f, -0.2f) + 0.002f);
    }

    [Fact]
    public void SplittingAGlasshouseAgainKeepsTheWindowsItHadBefore()
    {
        var cabin = CoupeShell.Shape.Cabin(Color.White);
        var before = Faces(cabin).Sum(f => f.Area);

        var again = LoftedShell.SplitFaces(cabin, (_, _) => false);

        Assert.Equal(before, Area(Faces(again), Paint), 3);
        Assert.Empty(again.SubMeshes[Glass]);
    }

    public static TheoryData<ItemID> Cars => new([ItemID.Car_1, ItemID.Car_2, ItemID.Car_3]);

    private static readonly string[] insides = ["Dashboard", "SteeringWheel", "Seat", "SeatBack"];

    // Seen through clear glass now, the dashboard, wheel and seats must stay inside, even with the body let down to
    // its lowest stance over the chassis that carries them: poking through, they lay on the hood and the roof.
    [Theory]
    [MemberData(nameof(Cars))]
    public void TheDashboardWheelAndSeatsStayUnderTheGlasshouseAtTheLowestStance(ItemID id)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        CarTables.Register();
        var car = CarModels.Get(CarConfigManager.Item(id).assetReference!.Key)!.GetComponent<CarObject>()!;
        Assert.True(car.carRootAnimator!.Sample(CarRootClips.Stance, 1f));
        var renderers = car.Owner.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true);
        var cabin = renderers.Where(r => r.Owner.Name is "carbody_cabin" or "glass").Select(World).ToList();
        var belt = cabin.SelectMany(static m => m.Positions).Min(p => p.Y) + 0.05f;

        foreach (var inside in renderers.Where(r => insides.Contains(r.Owner.Name)))
        {
            foreach (var p in World(inside).Positions.Where(p => p.Y > belt))
                Assert.True(Inside(cabin, p), $"the {inside.Owner.Name} pokes out of {id}'s glasshouse at {p}");
        }
    }

    /// <summary>A copy of a renderer's mesh placed where it stands in the car.</summary>
    private static Mesh3D World(MeshRenderer3D renderer)
    {
        var mesh = renderer.Mesh!;
        var placed = new Mesh3D();
        placed.Positions.AddRange(mesh.Positions.Select(renderer.Owner.TransformPoint));
        foreach (var sub in mesh.SubMeshes)
            placed.SubMeshes.Add([.. sub]);
        return placed;
    }

    /// <summary>Whether the point lies within the glasshouse: a line straight up from it leaves through one face.</summary>
    private static bool Inside(List<Mesh3D> shell, Vector3 p)
    {
        var crossings = 0;
        foreach (var mesh in shell)
        {
            foreach (var f in mesh.SubMeshes.SelectMany(static s => s).Chunk(3))
            {
                var (a, b, c) = (mesh.Positions[f[0]], mesh.Positions[f[1]], mesh.Positions[f[2]]);
                if (HeightOver(a, b, c, p) is { } y && y > p.Y)
                    crossings++;
            }
        }
        return crossings % 2 == 1;
    }

    // The face's height over the point's spot on the floor plan, if the face covers that spot.
    private static float? HeightOver(Vector3 a, Vector3 b, Vector3 c, Vector3 p)
    {
        var d = (b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z);
        if (MathF.Abs(d) < 1e-9f)
            return null;
        var u = ((p.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (p.Z - a.Z)) / d;
        var v = ((b.X - a.X) * (p.Z - a.Z) - (p.X - a.X) * (b.Z - a.Z)) / d;
        if (u < 0f || v < 0f || u + v > 1f)
            return null;
        return a.Y + u * (b.Y - a.Y) + v * (c.Y - a.Y);
    }
}
