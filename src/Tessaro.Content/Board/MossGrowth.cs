using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Chips;

namespace Tessaro.Content.Board;

/// <summary>The moss's shoot: it creeps from the moss's centre to the middle of the cell it grows into, then goes.</summary>
public static class MossGrowth
{
    private const string Shoot = "Grow";

    public static ReuAnim AddTo(SceneObject root)
    {
        var shoot = new SceneObject(Shoot, root);
        shoot.AddComponent(
            new BoardSprite
            {
                key = Pieces.PieceLook.Folder + "moss_grow",
                size = Slot.CellSize,
                height = Slot.CellSize / 2,
                order = BoardOrders.Chip - 1,
            }
        );
        var states = Enum.GetValues<ReuAnim.State>();
        var player = shoot.AddComponent(new ClipPlayer { Clips = [.. states.Select(Creep)] });
        return root.AddComponent(
            new ReuAnim
            {
                skeleton = player,
                anims = [.. states.Select(s => s.ToString())],
                renderer = shoot,
            }
        );
    }

    // Up, right, left and down: the shoot turns to face its way, grows from a bud and ends half a cell along it.
    private static Clip Creep(ReuAnim.State state)
    {
        var (degrees, way) = state switch
        {
            ReuAnim.State.len => (90f, Vector3.UnitY),
            ReuAnim.State.trai => (180f, -Vector3.UnitX),
            ReuAnim.State.xuong => (-90f, -Vector3.UnitY),
            _ => (0f, Vector3.UnitX),
        };
        var seconds = ReuReaction.GrowSeconds;
        return new Clip(state.ToString(), seconds)
            .Floats("", ClipBindings.AngleKey, KeyInterpolation.Linear, (0f, degrees), (seconds, degrees))
            .Vectors(
                "",
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Smooth,
                (0f, way * Slot.CellSize * 0.2f),
                (seconds, way * Slot.CellSize * 0.5f)
            )
            .Vectors(
                "",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(0.3f, 0.6f, 1)),
                (seconds * 0.8f, new Vector3(1.05f, 1.05f, 1)),
                (seconds, Vector3.One)
            );
    }
}
