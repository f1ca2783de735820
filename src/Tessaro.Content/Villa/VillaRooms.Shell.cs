using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Villa;
using static Tessaro.Content.Villa.VillaKit;

namespace Tessaro.Content.Villa;

public static partial class VillaRooms
{
    private const int Planks = 10;
    private const string Baseboard = "#fff6e6";
    private const string Trim = "#ffffff";
    private const string CeilingPaint = "#eadcc2";
    private const float CeilingThickness = 0.12f;

    /// <summary>The walls of a room as boxes in the room's space: the same boxes make its colliders.</summary>
    public static IEnumerable<(Vector3 Size, Vector3 At)> WallBoxes(int index, int rooms)
    {
        var half = RoomSize / 2f;
        yield return (new(RoomSize + Wall, WallHeight, Wall), new(0, WallHeight / 2f, -half));
        yield return (new(RoomSize + Wall, FrontWallHeight, Wall), new(0, FrontWallHeight / 2f, half));
        if (index == 0)
            yield return (new(Wall, WallHeight, RoomSize), new(-half, WallHeight / 2f, 0));
        if (index == rooms - 1)
            yield return (new(Wall, WallHeight, RoomSize), new(half, WallHeight / 2f, 0));
        if (index < rooms - 1)
        {
            // The wall shared with the next room, with a doorway in its middle.
            var side = (RoomSize - DoorWidth) / 2f;
            var x = half + (Pitch - RoomSize) / 2f;
            yield return (
                new(Pitch - RoomSize + Wall, WallHeight, side),
                new(x, WallHeight / 2f, -(DoorWidth + side) / 2f)
            );
            yield return (
                new(Pitch - RoomSize + Wall, WallHeight, side),
                new(x, WallHeight / 2f, (DoorWidth + side) / 2f)
            );
            yield return (
                new(Pitch - RoomSize + Wall, WallHeight - DoorHeight, DoorWidth),
                new(x, (WallHeight + DoorHeight) / 2f, 0)
            );
        }
    }

    public static (Vector3 Size, Vector3 At) FloorBox => (new(Pitch, 0.2f, RoomSize + Wall), new(0, -0.1f, 0));

    private static void Shell(SceneObject shell, GroupPlan plan, int index)
    {
        var room = plan.Rooms[index];
        var rooms = plan.Rooms.Length;
        Floor(shell, room);
        foreach (var (size, at) in WallBoxes(index, rooms))
        {
            if (at.X > RoomSize / 2f)
                SharedWall(shell, size, at, room.Wall, plan.Rooms[index + 1].Wall);
            else
                PaintedWall(shell, "Wall", size, at, room.Wall);
            if (size.Y > 0.5f && at.Y < WallHeight)
                Box(
                    shell,
                    "Baseboard",
                    new(size.X + 0.02f, 0.14f, size.Z + 0.02f),
                    new(at.X, 0.07f, at.Z),
                    Baseboard,
                    Matte,
                    0.02f
                );
        }
        Box(
            shell,
            "FrontCap",
            new(RoomSize + Wall + 0.06f, 0.08f, Wall + 0.1f),
            new(0, FrontWallHeight + 0.04f, RoomSize / 2f),
            Trim,
            Glossy,
            0.03f
        );
        Window(shell);
        Lamp(shell);
        Indoors(shell, room);
    }

    // The wall between two rooms is painted on each side in the colour of the room it faces: two halves, side by side.
    private static void SharedWall(SceneObject shell, Vector3 size, Vector3 at, string near, string far)
    {
        var half = size with { X = size.X / 2f };
        var step = new Vector3(half.X / 2f, 0, 0);
        PaintedWall(shell, "Wall", half, at - step, near);
        PaintedWall(shell, "Wall", half, at + step, far);
    }

    // A softly lit room: the walls across it a shade darker than the one it faces, and each a little darker towards
    // the floor, so that corners and the foot of a wall read while every wall keeps its own paint.
    private const float CrossWallShade = 0.93f;
    private const float FloorShade = 0.9f;

    private static SceneObject PaintedWall(SceneObject shell, string name, Vector3 size, Vector3 at, string hex)
    {
        var wall = Box(shell, name, size, at, hex, Plaster, 0.03f);
        var mesh = wall.GetComponent<MeshRenderer3D>()!.Mesh!;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var across = 1f - (1f - CrossWallShade) * MathF.Abs(mesh.Normals[i].X);
            var height = Math.Clamp((at.Y + mesh.Positions[i].Y) / WallHeight, 0f, 1f);
            var shade = across * (FloorShade + (1f - FloorShade) * height);
            mesh.Colors[i] = mesh.Colors[i] * new Color(shade, shade, shade, 1f);
        }
        mesh.MarkChanged();
        return wall;
    }

    // Walking through, the room closes over the player: a ceiling with the lamp's glowing shade, and the front wall
    // carried up above its low cap. Neighbouring ceilings meet over the shared walls.
    private static void Indoors(SceneObject shell, RoomPlan room)
    {
        var half = RoomSize / 2f;
        var ceiling = Box(
            shell,
            "Ceiling",
            new(Pitch, CeilingThickness, RoomSize + Wall),
            new(0, WallHeight + CeilingThickness / 2f, 0),
            CeilingPaint,
            CeilingLook,
            0.02f
        );
        Layers3D.Set(ceiling, IndoorLayer);
        var bottom = FrontWallHeight + 0.08f;
        var upper = PaintedWall(
            shell,
            "FrontWallUpper",
            new(RoomSize + Wall, WallHeight - bottom, Wall),
            new(0, (WallHeight + bottom) / 2f, half),
            room.Wall
        );
        Layers3D.Set(upper, IndoorLayer);
        var rose = Cylinder(
            shell,
            "LampRose",
            0.3f,
            0.05f,
            new(LampAt.X, WallHeight - 0.05f, LampAt.Z),
            "#ffc83d",
            Metal
        );
        Layers3D.Set(rose, IndoorLayer);
        var shade = Ball(
            shell,
            "LampShade",
            0.22f,
            new(LampAt.X, WallHeight - 0.12f, LampAt.Z),
            "#fff0c8",
            Glow,
            0.55f
        );
        Layers3D.Set(shade, IndoorLayer);
    }

    private static void Floor(SceneObject shell, RoomPlan room)
    {
        var width = RoomSize / Planks;
        for (var i = 0; i < Planks; i++)
        {
            var tone = i % 2 == 0 ? room.FloorA : room.FloorB;
            Box(
                shell,
                "Plank",
                new(width - 0.02f, 0.1f, RoomSize),
                new(-RoomSize / 2f + width * (i + 0.5f), -0.05f, 0),
                tone,
                Glossy,
                0.015f
            );
        }
    }

    // A bright window in the back wall: frame, glass that glows like daylight (and darkens by night), and a sill.
    private static void Window(SceneObject shell)
    {
        var z = -RoomSize / 2f + Wall / 2f + 0.02f;
        Box(shell, "WindowFrame", new(1.8f, 1.3f, 0.08f), new(-2.0f, 1.95f, z), Trim, Glossy, 0.03f);
        Box(shell, "WindowGlass", new(1.6f, 1.1f, 0.09f), new(-2.0f, 1.95f, z), "#bfe7ff", Pane, 0.01f);
        Box(shell, "WindowBar", new(0.06f, 1.1f, 0.1f), new(-2.0f, 1.95f, z), Trim, Glossy, 0.01f);
        Box(shell, "Sill", new(2f, 0.08f, 0.25f), new(-2.0f, 1.28f, z + 0.1f), Trim, Glossy, 0.02f);
    }

    private static readonly Vector3 LampAt = new(0, 2.75f, -0.8f);

    private static void Lamp(SceneObject shell)
    {
        var lamp = new SceneObject("CeilingLamp", shell) { LocalPosition = LampAt };
        lamp.AddComponent(
            new Light3D
            {
                Kind = LightKind.Point,
                Color = Color.FromHex("#ffd9a0"),
                Intensity = 0f,
                Range = 7.5f,
            }
        );
        Ball(shell, "Sconce", 0.12f, new(-RoomSize / 2f + 0.15f, 2.2f, -1.6f), "#fff0c8", Glow);
        Ball(shell, "Sconce", 0.12f, new(RoomSize / 2f - 0.15f, 2.2f, -1.6f), "#fff0c8", Glow);
    }

    /// <summary>The lawn the villa stands on, and a path to its front porch.</summary>
    // A narrow porch before the front walls; the garden's hedge lines its front edge.
    public const float PorchDepth = 0.7f;

    private static void Ground(SceneObject villa, int rooms)
    {
        var width = Pitch * rooms;
        Disc(villa, "Lawn", new(width * 0.9f, 16f), new(0, -0.2f, 2f), "#8fcf6a");
        Disc(villa, "LawnLight", new(width * 0.7f, 11f), new(0, -0.19f, 3f), "#a4dc7c");
        Box(villa, "Path", new(1.6f, 0.05f, 6f), new(RoomX(0, rooms), -0.18f, 7.5f), "#e9d8b4", Matte, 0.02f);
        Box(
            villa,
            "Porch",
            new(width + 0.6f, 0.18f, PorchDepth),
            new(0, -0.12f, RoomSize / 2f + 0.1f + PorchDepth / 2f),
            "#d9c7a4",
            Matte,
            0.04f
        );
        VillaGarden.Plant(villa, rooms);
    }

    /// <summary>A hinged door in each doorway between two rooms, all under one door manager.</summary>
    private static void Doors(SceneObject villa, int rooms)
    {
        if (rooms < 2)
            return;
        var holder = new SceneObject("Doors", villa);
        var doors = new List<DoorController>();
        for (var i = 0; i < rooms - 1; i++)
            doors.Add(Door(holder, i, rooms));
        holder.AddComponent(new DoorManager { doorControllers = doors });
    }

    private static DoorController Door(SceneObject parent, int index, int rooms)
    {
        var x = RoomX(index, rooms) + Pitch / 2f;
        var root = new SceneObject($"Door_{index + 1}", parent) { LocalPosition = new(x, 0, 0) };
        root.AddComponent(
            new BoxCollider3D
            {
                IsTrigger = true,
                Center = new(0, 1.2f, 0),
                Size = new(3.2f, 2.4f, 1.8f),
            }
        );
        var pivot = new SceneObject("Pivot", root) { LocalPosition = new(0, 0, -DoorWidth / 2f) };
        pivot.LocalRotation = Pose3D.LookRotation(-Vector3.UnitX, Vector3.UnitY);
        var leaf = Box(
            root,
            "Leaf",
            new(0.07f, DoorHeight - 0.05f, DoorWidth - 0.04f),
            new(0, DoorHeight / 2f, 0),
            "#c98a50",
            Glossy,
            0.02f
        );
        Layers3D.Set(leaf, DoorManager.DoorLayer);
        // Solid to the walker, which keeps the leaf at a wall's distance; open, it stands along the doorway's side.
        leaf.AddComponent(new BoxCollider3D { Size = new(0.07f, DoorHeight, DoorWidth) });
        leaf.AddComponent(new WallStandOff());
        Ball(leaf, "Knob", 0.05f, new(0.06f, -0.1f, 0.45f), "#ffc83d", Metal);
        Ball(leaf, "KnobBack", 0.05f, new(-0.06f, -0.1f, 0.45f), "#ffc83d", Metal);
        foreach (var each in leaf.Children)
            Layers3D.Set(each, DoorManager.DoorLayer);
        return root.AddComponent(
            new DoorController
            {
                type = DoorType.Normal,
                doorGO = leaf,
                pivotPoint = pivot,
            }
        );
    }
}
