using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;
using Tessaro.Rules;

namespace Tessaro.Content.Board;

/// <summary>
/// Shows one of a generator's two chutes: at the board's edge the chute hangs over the frame above its cell, and under
/// a wall or inside the board, where a playable cell lies above, a flatter chute sits within the cell's own top edge,
/// so that it never covers the pieces of the row above.
/// </summary>
public sealed class GeneratorChute : Component
{
    /// <summary>How far the hanging chute is drawn above the centre of its cell.</summary>
    public const float HangingLift = 0.36f;

    /// <summary>The inner chute's width and height, as shares of a cell: flat enough to leave most of its chip in view.</summary>
    public const float InnerWidth = 0.8f;

    public const float InnerHeight = 0.42f;

    // The drawing's funnel starts this far below its top edge, as a share of its height.
    private const float DrawingTopMargin = 6f / 128f;

    /// <summary>Lifts the inner chute so that its funnel's rim meets the cell's top edge.</summary>
    public static readonly float InnerLift = Slot.CellSize * (0.5f - InnerHeight * (0.5f - DrawingTopMargin));

    public required SlotGenerator generator;
    public required SceneObject hanging;
    public required SceneObject inner;
    private int2? placedAt;

    protected override void OnEnable()
    {
        // A pooled generator may come back on another cell.
        placedAt = null;
        Place();
    }

    protected override void OnLateUpdate() => Place();

    private void Place()
    {
        if (generator.slot is not { } slot || placedAt == slot.position)
            return;
        placedAt = slot.position;
        var covered = HasCellAbove(slot.position);
        hanging.SetActive(!covered);
        inner.SetActive(covered);
    }

    /// <summary>Whether a cell of the board lies above, a wall between them or not.</summary>
    public static bool HasCellAbove(int2 position) => Slot.all[position + MyUtils.ToInt2(Side.Top)] is not null;
}
