using System.Numerics;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Villa.VillaKit;

namespace Tessaro.Content.Villa;

/// <summary>
/// The front garden of a villa: a hedge of round bushes dotted with flowers along the porch, open where the path
/// comes in, and stepping stones up the path, so the lawn below the rooms reads as a garden and not a bare plane.
/// </summary>
public static class VillaGarden
{
    private const float BushGap = 0.62f;
    private const float BushRadius = 0.32f;
    private const float BushSquash = 0.72f;

    // Along the porch's front edge.
    private const float HedgeDepth = VillaRooms.RoomSize / 2f + 0.1f + VillaRooms.PorchDepth + BushRadius;

    // The hedge leaves the path this much room on each side of its middle.
    private const float PathClearance = 1.1f;

    private const int Stones = 5;
    private const float StoneGap = 1.15f;

    private static readonly string[] Leaves = ["#4f9e3a", "#5aab41", "#469233"];
    private static readonly string[] Blooms = ["#ff7aa2", "#ffd54a", "#ffffff", "#ff9f43"];

    public static void Plant(SceneObject villa, int rooms)
    {
        var garden = new SceneObject("Garden", villa);
        var path = VillaRooms.RoomX(0, rooms);
        Hedge(garden, rooms, path);
        SteppingStones(garden, path);
    }

    private static void Hedge(SceneObject garden, int rooms, float path)
    {
        var half = VillaRooms.Pitch * rooms / 2f;
        var count = (int)(2 * half / BushGap);
        for (var i = 0; i <= count; i++)
        {
            var x = -half + i * BushGap;
            if (MathF.Abs(x - path) < PathClearance)
                continue;
            // A small fixed stagger, so the hedge is not a row of identical beads.
            var size = BushRadius * (1f + 0.12f * ((i * 7) % 3 - 1));
            var at = new Vector3(x, -0.2f + size * BushSquash, HedgeDepth + 0.08f * ((i * 5) % 3 - 1));
            Ball(garden, $"Bush_{i}", size, at, Leaves[i % Leaves.Length], Matte, BushSquash);
            if (i % 2 == 0)
                Bloom(garden, i, at, size);
        }
    }

    /// <summary>Two flowers on the front of a bush, towards the camera.</summary>
    private static void Bloom(SceneObject garden, int bush, Vector3 at, float size)
    {
        for (var f = 0; f < 2; f++)
        {
            var side = f == 0 ? -0.45f : 0.35f;
            var flower = at + new Vector3(side * size, size * BushSquash * (0.35f + 0.3f * f), size * 0.82f);
            Ball(garden, $"Flower_{bush}_{f}", 0.085f, flower, Blooms[(bush / 2 + f) % Blooms.Length], Matte);
        }
    }

    private static void SteppingStones(SceneObject garden, float path)
    {
        for (var s = 0; s < Stones; s++)
        {
            var z = HedgeDepth + 0.3f + s * StoneGap;
            var sway = s % 2 == 0 ? -0.12f : 0.12f;
            Disc(garden, $"Stone_{s}", new(0.42f, 0.3f), new(path + sway, -0.155f, z), "#cdbb96");
        }
    }
}
