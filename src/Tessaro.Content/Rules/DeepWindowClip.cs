using Tessaro.Board;
using Tessaro.Content.Board;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;
using Tessaro.Rules;

namespace Tessaro.Content.Rules;

/// <summary>
/// Clips a deep level's cells to its window, out to the rims of its two rails, and follows them as they slide: the
/// rows beyond draw nowhere, neither under the board's frame nor over or under the level's bars. A side whose rail
/// lies on the shaft's end is left open for the board's own frame and the generators above it.
/// </summary>
public sealed class DeepWindowClip : Component
{
    // Beyond the outermost cells, room for the board's frame and the generators' art.
    private const float Open = 2 * Slot.CellSize;

    // The rail's art starts a hair inside its rim and the scissor rounds outward by a pixel: cutting a little within
    // the rim keeps a sliver of the next row from peeking past it.
    private const float RimInset = SlotFrame.Thickness / 8;

    public required DeepLevelEdges edges;

    protected override void OnLateUpdate()
    {
        if (SessionInfo.current is not { design.deep: true } session)
            return;
        if (FieldAssistant.Instance?.cellFolder is not { } cells || Slot.all.column == 0)
            return;
        var mask = cells.GetComponent<RectMask>() ?? cells.AddComponent(new RectMask());
        var (low, high) = RailsShown() ? Rims(cells) : Rows(session.activeArea);
        mask.Area = Rect.FromMinMax(new(-Open, low), new(Slot.all.column * Slot.CellSize + Open, high));
    }

    private bool RailsShown() => edges.top.ActiveInHierarchy && edges.bottom.ActiveInHierarchy;

    // Out to the rails' rims, where they slide now; the rails themselves cover the rows they lie on.
    private (float Low, float High) Rims(SceneObject cells) => (Rim(edges.bottom, cells), Rim(edges.top, cells));

    private static float Rim(SceneObject edge, SceneObject cells)
    {
        var rail = edge.GetComponent<DeepEdgeRail>()!;
        if (rail.OnTheShaftsEnd)
            return rail.outward > 0 ? Slot.all.row * Slot.CellSize + Open : -Open;
        return edge.Position.Y - cells.Position.Y + rail.outward * (SlotFrame.Thickness - RimInset);
    }

    // Before the rails are laid (the board sliding in), the window's own rows with the frame's width around them.
    private static (float Low, float High) Rows(area window) =>
        (window.down * Slot.CellSize - SlotFrame.Thickness, (window.up + 1) * Slot.CellSize + SlotFrame.Thickness);
}
