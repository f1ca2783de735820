/*
 * Builds the workshop scene under one object and returns it. Build makes the materials, then hands
 * them to the helpers for walls, door, props and lamps; nearly every visible piece passes through
 * Place, which pairs one mesh with one material. Colours are written into the meshes' vertices, so
 * pieces of many colours can share a material. Walls are modelled facing +Z and turned into place,
 * and the door hangs under the front wall, so it has to be built after it. Shatter adds two bursts
 * whose sample piece stays switched off.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Cars;

/// <summary>
/// The workshop around the car: a tiled floor with a bay marking, brick walls on all four sides (the front one with
/// the roller door the cars come in by), hanging lamps and props. A wall between the camera and the car steps aside.
/// </summary>
public static class Garage
{
    private static readonly Color FloorA = Color.FromHex("#8c7f73");
    private static readonly Color FloorB = Color.FromHex("#7d7166");
    private static readonly Color Brick = Color.FromHex("#9a5238");
    private static readonly Color Mortar = Color.FromHex("#5a3022");
    private static readonly Color DoorSlat = Color.FromHex("#7f93a8");
    private static readonly Color DoorFrame = Color.FromHex("#3a4250");
    /// <summary>
    /// BrickWall fits whole rows only: 7 / 0.26 gives 26 rows ending at 6.76, and the mortar sheet
    /// behind them goes on to 7.
    /// </summary>
    private const float WallHeight = 7f;

    public static SceneObject Build(SceneObject parent)
    {
        var garage = new SceneObject("Garage", parent);
        var floor = Material("Mat_Floor", 0.05f, 0.45f);
        var wall = Material("Mat_Wall", 0f, 0.1f);
        var paint = Material("Mat_Prop", 0.1f, 0.6f);
        var metal = Material("Mat_Prop_Metal", 0.8f, 0.7f);
        var lamp = new Material3D("Mat_Garage_Lamp") { Emission = 0.9f, Color = Color.FromHex("#fff1c9") };
        var floorObj = Place(garage, "Floor", TiledFloor(), floor, Vector3.Zero);
        Layers3D.Set(floorObj, CarLayers.CarFloor);
        floorObj.AddComponent(new MeshCollider3D());
        // The strips are 0.01 thick about their own middle. Raised by half of that they rest on
        // the floor, with their tops 0.01 above it, so the two surfaces don't flicker through each
        // other.
        Place(garage, "BayMarking", BayMarking(), paint, new Vector3(0, 0.005f, 0));
        // Walls of one width are the same bricks: each width's mesh is made once and shared, which saves megabytes.
        var bricks = new Dictionary<float, Mesh3D>();
        // The assignment stores the new mesh and also gives it back. Two walls then hold the same
        // Mesh3D, so changing one wall's mesh would change the other's as well.
        Mesh3D Bricks(float width) =>
            bricks.TryGetValue(width, out var made) ? made : bricks[width] = BrickWall(width, WallHeight);
        // Each turn points the wall's +Z face into the room: 0 keeps it at +Z for the wall at z
        // -6.5, a quarter turn makes it +X for the one at x -7, minus a quarter -X at x 8, and a
        // half turn -Z at z 7.
        Wall(garage, "BackWall", Bricks(16f), wall, new Vector3(0, 0, -6.5f), 0f);
        Wall(garage, "SideWall", Bricks(14f), wall, new Vector3(-7f, 0, 0), MathF.PI / 2f);
        Wall(garage, "RightWall", Bricks(14f), wall, new Vector3(8f, 0, 0), -MathF.PI / 2f);
        var front = Wall(garage, "FrontWall", Bricks(16f), wall, new Vector3(0, 0, 7f), MathF.PI);
        RollerDoor(front, paint, metal);
        Props(garage, paint, metal);
        Lamps(garage, lamp, metal);
        Shatter(garage);
        return garage;
    }

    /// <summary>A brick wall whose face looks into the room, turned about the upright; it hides while seen from behind.</summary>
    private static SceneObject Wall(
        SceneObject garage,
        string name,
        Mesh3D bricks,
        Material3D wall,
        Vector3 at,
        float turn
    )
    {
        var obj = Place(garage, name, bricks, wall, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));
        obj.AddComponent(new HideFromBehind3D());
        return obj;
    }

    // The shut roller door on the front wall, in the wall's own space: ribbed slats in a dark frame, a hazard-yellow
    // kick plate and a handle. It hides with its wall.
    private static void RollerDoor(SceneObject wall, Material3D paint, Material3D metal)
    {
        const float Width = 5.2f;
        const float Height = 4.2f;
        const float Slat = 0.3f;
        var door = new Mesh3D();
        // Each slat is 0.27 high in a step of 0.3, which leaves the grooves. Twelve fit, the last
        // step ending at 3.95; a thirteenth would reach 4.25, above Height. The bricks' faces
        // stand at z 0.06 and the slats reach 0.1, so the door covers the wall instead of needing
        // a hole in it.
        for (var y = 0.35f; y + Slat <= Height; y += Slat)
            MeshBuilder3D.Append(
                door,
                MeshBuilder3D.RoundedBox(new(Width, Slat - 0.03f, 0.08f), 0.03f, 2, DoorSlat),
                Matrix4x4.CreateTranslation(0, y + Slat / 2f, 0.06f)
            );
        // Fills the space under the first slat, from 0.01 to 0.33, and stands 0.02 further out
        // than the slats. It joins the same mesh, as its yellow is in the vertices.
        MeshBuilder3D.Append(
            door,
            MeshBuilder3D.RoundedBox(new(Width, 0.32f, 0.1f), 0.03f, 2, CarLooks.SignalYellow),
            Matrix4x4.CreateTranslation(0, 0.17f, 0.07f)
        );
        Place(wall, "RollerDoor", door, paint, Vector3.Zero);
        var frame = new Mesh3D();
        // Half a post's width outside the door's edge: the centres are at 2.72 either side, so the
        // inner faces meet the slats' ends at 2.6.
        foreach (var x in new[] { -Width / 2f - 0.12f, Width / 2f + 0.12f })
            MeshBuilder3D.Append(
                frame,
                MeshBuilder3D.RoundedBox(new(0.24f, Height + 0.2f, 0.22f), 0.05f, 2, DoorFrame),
                Matrix4x4.CreateTranslation(x, (Height + 0.2f) / 2f, 0.1f)
            );
        MeshBuilder3D.Append(
            frame,
            MeshBuilder3D.RoundedBox(new(Width + 0.6f, 0.5f, 0.4f), 0.08f, 2, DoorFrame),
            Matrix4x4.CreateTranslation(0, Height + 0.3f, 0.18f)
        );
        Place(wall, "DoorFrame", frame, metal, Vector3.Zero);
        Place(
            wall,
            "DoorHandle",
            MeshBuilder3D.RoundedBox(new(0.7f, 0.09f, 0.1f), 0.04f, 2, Color.FromHex("#d9dde3")),
            metal,
            new Vector3(0, 0.62f, 0.16f)
        );
    }

    private static Material3D Material(string name, float metallic, float smoothness) =>
        new(name) { Metallic = metallic, Smoothness = smoothness };

    // Broken panes burst into flat, grimy shards of the old glass; a finished surface throws off bright flecks.
    private static void Shatter(SceneObject garage)
    {
        var glass = CarLooks.DirtyGlass();
        glass.Color = Color.FromHex("#9fb3a8").WithAlpha(0.85f);
        glass.Blend = BlendMode3D.Fade;
        Burst(garage, PieceBurst.GlassName, CarPieces.Box(new(0.16f, 0.014f, 0.1f), 0.004f, Color.White), glass, 28);
        var fleck = new Material3D("Mat_Sparkle") { Emission = 2.2f, Color = Color.FromHex("#fff1a8") };
        // This burst gets its own seconds, spread and speed once it is made; the glass burst keeps
        // the values PieceBurst starts with.
        var sparkle = Burst(garage, PieceBurst.SparkleName, Twinkle(), fleck, 40);
        (sparkle.seconds, sparkle.spread, sparkle.speed) = (1.3f, 0.9f, 2.6f);
    }

    // A four-pointed glint: three thin bars crossed, so it reads as a star from any side.
    private static Mesh3D Twinkle()
    {
        var star = new Mesh3D { Name = "twinkle" };
        // Long along X. Unturned it stays there, a quarter turn about Z stands it along Y, and one
        // about Y lays it along Z, so the three bars cover all three axes.
        var bar = CarPieces.Box(new(0.2f, 0.035f, 0.035f), 0.012f, Color.White);
        foreach (
            var turn in new[]
            {
                Matrix4x4.Identity,
                Matrix4x4.CreateRotationZ(MathF.PI / 2f),
                Matrix4x4.CreateRotationY(MathF.PI / 2f),
            }
        )
            MeshBuilder3D.AppendSubMesh(star, bar, 0, turn, 0);
        return star;
    }

    /// <summary>
    /// The piece is only a sample for PieceBurst to work from, so it is switched off and never
    /// shows at the garage's origin. The component sits on the parent object, which stays active.
    /// </summary>
    private static PieceBurst Burst(SceneObject garage, string name, Mesh3D mesh, Material3D material, int count)
    {
        var burst = new SceneObject(name, garage);
        var piece = Place(burst, "Piece", mesh, material, Vector3.Zero);
        Layers3D.Set(piece, CarLayers.ExcludeCombine);
        piece.SetActive(false);
        return burst.AddComponent(new PieceBurst { shard = piece, count = count });
    }

    /// <summary>
    /// The turn is nullable because a default Quaternion is all zeros, which is no rotation at all;
    /// null stands for the identity. Only one material is given, so the mesh should keep its
    /// triangles in a single submesh.
    /// </summary>
    private static SceneObject Place(
        SceneObject parent,
        string name,
        Mesh3D mesh,
        Material3D material,
        Vector3 at,
        Quaternion? turn = null
    )
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, LocalRotation = turn ?? Quaternion.Identity };
        obj.AddComponent(new MeshRenderer3D { Mesh = mesh, Materials = [material] });
        return obj;
    }

    private static Mesh3D TiledFloor()
    {
        const int Cells = 28;
        const float Size = 28f;
        var mesh = MeshBuilder3D.Plane(Size, Size, Cells, Color.White);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            // Cells are one unit wide, so whole x and z number the tiles, and an even sum takes
            // FloorA. Adding 100 to both adds 200 to the sum and leaves odd and even as they were:
            // (0, 0) gives 200 and FloorA, (1, 0) gives 201 and FloorB.
            var tile = ((int)MathF.Floor(p.X + 100f) + (int)MathF.Floor(p.Z + 100f)) % 2 == 0 ? FloorA : FloorB;
            var grime = Noise.Fractal(p * 0.6f) * 0.25f;
            // Full brightness up to 5 units from the middle, then falling evenly: 0.5 at 9.5
            // units, and held at 0.35 from 10.85 outwards.
            var fade = Math.Clamp(1f - (p.Length() - 5f) / 9f, 0.35f, 1f);
            mesh.Colors[i] = Color.Lerp(tile, Color.Black, grime) * new Color(fade, fade, fade);
        }
        return Flat(mesh);
    }

    // Separate vertices per tile so the chequer stays crisp instead of blending across cells.
    private static Mesh3D Flat(Mesh3D mesh)
    {
        var flat = new Mesh3D();
        var indices = mesh.SubMeshes[0];
        // Six indices are the two triangles of one cell, so the mesh must list each cell's pair
        // together and have a multiple of six indices. All six new vertices take the colour of the
        // cell's first one, which gives the tile a single shade.
        for (var i = 0; i < indices.Count; i += 6)
        {
            var colour = mesh.Colors[indices[i]];
            var start = flat.VertexCount;
            for (var k = 0; k < 6; k++)
                flat.AddVertex(mesh.Positions[indices[i + k]], Vector3.UnitY, Vector2.Zero, colour);
            flat.AddTriangle(start, start + 1, start + 2);
            flat.AddTriangle(start + 3, start + 4, start + 5);
        }
        return flat;
    }

    /// <summary>
    /// Two long lines and one across their far end, at z -2.7. The side towards the front wall and
    /// its door stays open.
    /// </summary>
    private static Mesh3D BayMarking()
    {
        var mesh = new Mesh3D();
        void Strip(Vector3 centre, Vector3 size) =>
            MeshBuilder3D.Append(
                mesh,
                MeshBuilder3D.RoundedBox(size, 0.004f, 1, CarLooks.SignalYellow),
                Matrix4x4.CreateTranslation(centre)
            );
        Strip(new(-1.9f, 0, 0), new(0.12f, 0.01f, 5.4f));
        Strip(new(1.9f, 0, 0), new(0.12f, 0.01f, 5.4f));
        Strip(new(0, 0, -2.7f), new(3.9f, 0.01f, 0.12f));
        return mesh;
    }

    private static Mesh3D BrickWall(float width, float height)
    {
        const float BrickW = 0.6f;
        const float BrickH = 0.26f;
        var mesh = new Mesh3D();
        var rows = (int)(height / BrickH);
        // Every brick has the same shape: it is made once and each copy takes its own shade.
        var brick = FrontOnly(
            MeshBuilder3D.RoundedBox(new(BrickW - 0.03f, BrickH - 0.03f, 0.12f), 0.025f, 0, Color.White)
        );
        for (var r = 0; r < rows; r++)
        {
            var offset = r % 2 == 0 ? 0f : BrickW / 2f;
            // Odd rows start half a brick early, which staggers the joints. Rows are not cut to
            // the width: on a 16 wide wall an even row has 27 bricks and ends at 8.2, an odd one
            // starts at -8.3 and ends at 8.5.
            for (var x = -width / 2f - offset; x < width / 2f; x += BrickW)
            {
                var shade = 0.85f + Noise.At(new Vector3(x * 3.1f, r * 1.7f, 0)) * 0.3f;
                // Rows darken towards the ceiling: 1 at the bottom, 0.725 at row 13 of 26 and
                // about 0.47 at the top one.
                var dark = Math.Clamp(1f - r / (float)rows * 0.55f, 0.4f, 1f);
                var colour = Brick * new Color(shade * dark, shade * dark, shade * dark);
                // Taken before the brick is added, so the loop below recolours this brick's
                // vertices and leaves the earlier ones alone.
                var first = mesh.VertexCount;
                MeshBuilder3D.Append(
                    mesh,
                    brick,
                    Matrix4x4.CreateTranslation(x + BrickW / 2f, r * BrickH + BrickH / 2f, 0)
                );
                for (var v = first; v < mesh.VertexCount; v++)
                    mesh.Colors[v] = colour;
            }
        }
        // The plane is made lying flat and facing up. It is turned to face +Z first and lifted
        // after; the other way round, the turn would swing the lift forward and put the sheet 3.5
        // units into the room. At z -0.04 it lies 0.1 behind the bricks' faces.
        var back = MeshBuilder3D.Plane(width, height, 1, Mortar);
        MeshBuilder3D.Append(
            mesh,
            back,
            Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, height / 2f, -0.04f)
        );
        return mesh;
    }

    // The back of a brick is never seen: its faces are left out.
    private static Mesh3D FrontOnly(Mesh3D box)
    {
        var kept = new List<int>();
        var all = box.SubMeshes[0];
        for (var i = 0; i < all.Count; i += 3)
        {
            var (a, b, c) = (box.Positions[all[i]], box.Positions[all[i + 1]], box.Positions[all[i + 2]]);
            // The cross product's Z tells which way a triangle faces. Zero is kept too: those are
            // the brick's sides, which can be seen in the gaps.
            if (Vector3.Cross(b - a, c - a).Z >= 0f)
                kept.AddRange([all[i], all[i + 1], all[i + 2]]);
        }
        // The box passed in is itself changed and returned. Only the index list shrinks, the
        // vertices stay, and MarkChanged has to follow because the list was replaced directly.
        box.SubMeshes[0] = kept;
        box.MarkChanged();
        return box;
    }

    private static void Props(SceneObject garage, Material3D paint, Material3D metal)
    {
        var toolbox = Color.FromHex("#d8342c");
        var body = MeshBuilder3D.RoundedBox(new(1.5f, 1.1f, 0.7f), 0.06f, 2, toolbox);
        for (var i = 0; i < 4; i++)
            MeshBuilder3D.Append(
                body,
                MeshBuilder3D.RoundedBox(new(1.3f, 0.03f, 0.02f), 0.01f, 1, Color.FromHex("#e8e8e8")),
                Matrix4x4.CreateTranslation(0, -0.35f + i * 0.24f, 0.36f)
            );
        Place(garage, "Toolbox", body, paint, new Vector3(-4.6f, 0.55f, -5.8f));
        var barrelColour = CarLooks.SignalBlue;
        // The barrels are 0.42 in radius at the rib, so centres must stay more than 0.84 apart;
        // the closest two here are about 0.92.
        foreach (var (x, z) in new[] { (4.4f, -5.6f), (5.3f, -5.4f), (4.85f, -4.6f) })
        {
            // Pairs of radius and height, from the floor up. Starting and ending at radius 0
            // closes the bottom and the lid.
            var barrel = MeshBuilder3D.Lathe(
                [
                    new(0f, 0f),
                    new(0.38f, 0f),
                    new(0.4f, 0.05f),
                    new(0.4f, 0.42f),
                    new(0.42f, 0.45f),
                    new(0.4f, 0.48f),
                    new(0.4f, 0.9f),
                    new(0.38f, 0.95f),
                    new(0f, 0.95f),
                ],
                28,
                barrelColour
            );
            Place(garage, "Barrel", barrel, paint, new Vector3(x, 0, z));
        }
        var tyres = new Mesh3D();
        // A quarter turn about Z stands the tyre's X axis upright, so it lies flat. The turn comes
        // before the lift, which then stays vertical, with a tyre every 0.21.
        for (var i = 0; i < 4; i++)
            MeshBuilder3D.Append(
                tyres,
                CarPieces.Tyre(1f),
                Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0.1f + i * 0.21f, 0)
            );
        Place(
            garage,
            "TyreStack",
            tyres,
            new Material3D("Mat_Tyres") { Color = Color.FromHex("#24262b"), Smoothness = 0.25f },
            new Vector3(-5.6f, 0, -3.6f)
        );
        var shelf = new Mesh3D();
        for (var i = 0; i < 3; i++)
            MeshBuilder3D.Append(
                shelf,
                MeshBuilder3D.RoundedBox(new(2.6f, 0.06f, 0.5f), 0.02f, 1, Color.FromHex("#8a6a48")),
                Matrix4x4.CreateTranslation(0, 2.2f + i * 0.7f, 0)
            );
        Place(garage, "Shelf", shelf, paint, new Vector3(1.2f, 0, -6.15f));
        var cans = new Mesh3D();
        var colours = new[] { "#6fd62a", "#ffb428", "#2b6fe0", "#ff5a52", "#8a3fe0" };
        for (var i = 0; i < 10; i++)
        {
            var can = MeshBuilder3D.Cylinder(0.11f, 0.3f, 16, Color.FromHex(colours[i % colours.Length]));
            // Five to a board, on the lower two of the three. The integer steps come first: can 7
            // is in column 2 of row 1, so x is 0 and y 2.93, the top of the board centred at 2.9.
            // Shelf and cans are placed at the same point, so they must be moved together.
            MeshBuilder3D.Append(cans, can, Matrix4x4.CreateTranslation(-1f + i % 5 * 0.5f, 2.23f + i / 5 * 0.7f, 0));
        }
        Place(garage, "PaintCans", cans, metal, new Vector3(1.2f, 0, -6.15f));
    }

    private static void Lamps(SceneObject garage, Material3D lamp, Material3D metal)
    {
        foreach (var x in new[] { -2.6f, 2.6f })
        {
            // The profile runs from the top down and turns inwards at the end for a rim. The bulb
            // hangs in that mouth, 0.5 wide within a radius of 0.5; its material glows, but no
            // light is added here.
            var shade = MeshBuilder3D.Lathe(
                [new(0f, 0.3f), new(0.08f, 0.3f), new(0.1f, 0.2f), new(0.55f, 0f), new(0.5f, -0.02f)],
                28,
                Color.FromHex("#2f5f3a")
            );
            Place(garage, "LampShade", shade, metal, new Vector3(x, 5.4f, -1.5f));
            Place(
                garage,
                "LampBulb",
                MeshBuilder3D.RoundedBox(new(0.5f, 0.06f, 0.5f), 0.03f, 1, Color.White),
                lamp,
                new Vector3(x, 5.38f, -1.5f)
            );
        }
    }
}
