using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Covers;

namespace Tessaro.Content.Board;

/// <summary>
/// The spring's coil, drawn on the root and laid along the line to the right: it stretches over the open spring's
/// cells, presses into the root's cell when the spring closes, and gives up its far cell when hit.
/// </summary>
public static class SpringCoil
{
    /// <summary>The longest spring a level can give: the height of the tallest board.</summary>
    public const int MaxCells = 11;
    private const string CoilPath = "Coil";
    private const string RestState = "Rest";
    private const float StretchSeconds = 0.35f;
    private const float PressSeconds = 0.25f;
    private const float DownSeconds = 0.3f;

    // Pressed, the coil keeps most of one cell, so that a closed spring still shows where it stands.
    private const float PressedLength = 0.6f;

    /// <summary>Adds the coil and its state layer under <paramref name="root"/>; only a root keeps it shown.</summary>
    public static void Add(SceneObject root, Spring spring, int order)
    {
        var holder = new SceneObject("Spring", root);
        var coil = new SceneObject(CoilPath, holder);
        coil.AddComponent(new BoardSprite { key = PieceLook.Folder + "spring_open", order = order });
        spring.objSpring = holder;
        spring.springAnim = StateLayer.On(holder, [.. Clips()]);
        PieceKit.AddRenderer(spring, coil);
    }

    private static IEnumerable<Clip> Clips()
    {
        yield return Move(RestState, 0.01f, 1, 1);
        for (var cells = 1; cells <= MaxCells; cells++)
        {
            yield return Move(Spring.CollectClip + cells, StretchSeconds, PressedLength, cells);
            yield return Move(Spring.DisableClip + cells, PressSeconds, cells, PressedLength);
            if (cells > 1)
                yield return Move(Spring.DownClip + cells, DownSeconds, cells, cells - 1);
        }
    }

    // The coil's near end stays at the root's near edge while its length changes.
    private static Clip Move(string name, float seconds, float fromCells, float toCells) =>
        new Clip(name, seconds)
            .Vectors(
                CoilPath,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(fromCells, 1, 1)),
                (seconds, new Vector3(toCells, 1, 1))
            )
            .Vectors(
                CoilPath,
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Smooth,
                (0f, Centre(fromCells)),
                (seconds, Centre(toCells))
            );

    private static Vector3 Centre(float cells) => new((cells - 1) * Slot.CellSize / 2, 0, 0);
}
