using System.Numerics;
using Tessaro.Content.Villa;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Game.Tests.Foundation;

namespace Tessaro.Game.Tests.Villa;

/// <summary>Seen from inside a room, each of its walls shows the room's own paint, lit or not by the sun.</summary>
public sealed class VillaWallPaintTests
{
    // Just behind a side wall's inner face, clear of the doorway, at eye height.
    private const float BehindTheFace = VillaRooms.RoomSize / 2f - VillaRooms.Wall / 2f + 0.02f;
    private static readonly Vector3 AwayFromTheDoor = new(0f, 1.5f, -2f);

    [Fact]
    public void EachSideWallAndEachSideOfASharedWallShowsTheRoomItFaces()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        foreach (var plan in VillaPlan.Villas)
        {
            var walls = VillaRooms
                .Build(plan)
                .SelfAndDescendants()
                .Where(static o => o.Name == "Wall")
                .Select(static o => o.GetComponent<MeshRenderer3D>()!)
                .ToList();
            Assert.All(
                walls,
                wall => Assert.True(wall.SharedMaterial!.Emission > 0f, "a wall is lit by the sun alone")
            );
            for (var r = 0; r < plan.Rooms.Length; r++)
            {
                var paint = Color.FromHex(plan.Rooms[r].Wall);
                foreach (var side in new[] { -1f, 1f })
                {
                    var behind = new Vector3(VillaRooms.RoomX(r, plan.Rooms.Length) + side * BehindTheFace, 0, 0);
                    var wall = Assert.Single(walls, w => Holds(w, behind + AwayFromTheDoor));
                    AssertPaintedWith(paint, wall.Mesh!.Colors[0], $"{plan.Name}, room {r + 1}, side {side}");
                }
            }
        }
    }

    private static bool Holds(MeshRenderer3D wall, Vector3 point)
    {
        var (min, max) = wall.Mesh!.Bounds();
        var local = wall.Owner.InverseTransformPoint(point);
        return local.X >= min.X
            && local.Y >= min.Y
            && local.Z >= min.Z
            && local.X <= max.X
            && local.Y <= max.Y
            && local.Z <= max.Z;
    }

    // The paint, shaded down a little but not turned: every channel darkened by about the same share.
    private static void AssertPaintedWith(Color paint, Color drawn, string where)
    {
        var shares = new[] { drawn.R / paint.R, drawn.G / paint.G, drawn.B / paint.B };
        Assert.True(shares.All(static s => s is >= 0.8f and <= 1.001f), $"{where}: drawn {drawn} for paint {paint}");
        Assert.True(shares.Max() - shares.Min() < 0.02f, $"{where}: drawn {drawn} for paint {paint}");
    }
}
