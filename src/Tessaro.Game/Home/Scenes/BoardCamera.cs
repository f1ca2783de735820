using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>
/// Keeps the level camera on the board: centred on its slots and wide enough that the whole board shows between the
/// goal bar at the top and the booster bar at the bottom.
/// </summary>
// TODO(feature): the board view's own game camera takes over, with its zoom and pan for deep levels
public sealed class BoardCamera : Component
{
    /// <summary>Share of the view height kept free for the top and the bottom bar together.</summary>
    public const float BarsShare = 0.3f;

    /// <summary>Cells of margin left around the board on each side.</summary>
    public const float MarginCells = 0.5f;

    private const float Distance = 20f;

    private static readonly Engine.WorldLocal<Camera?> current = new(() => null);

    public required Camera view;

    /// <summary>The camera that shows the running level's board; none outside a level.</summary>
    public static Camera? Current => current.Value is { } camera && camera.IsAlive() ? camera : null;

    protected override void OnEnable() => current.Value = view;

    /// <summary>Where a point of the interface, in view pixels, lies on the board's plane.</summary>
    public static Vector3? BoardPointOf(Vector2 viewPixels) =>
        Current is { } camera ? camera.ScreenToWorldPoint(new Vector3(viewPixels, Distance)) with { Z = 0 } : null;

    protected override void OnLateUpdate()
    {
        if (Slot.all.column == 0 || Slot.all.row == 0)
            return;
        var width = (Slot.all.column + 2 * MarginCells) * Slot.CellSize;
        var height = (Slot.all.row + 2 * MarginCells) * Slot.CellSize;
        var aspect = view.Aspect > 0 ? view.Aspect : 1;
        var halfHeightForWidth = width / aspect / 2;
        var halfHeightForBoard = height / (1 - BarsShare) / 2;
        view.OrthographicSize = MathF.Max(halfHeightForWidth, halfHeightForBoard);
        var centre = new Vector2(Slot.all.column * Slot.CellSize / 2, Slot.all.row * Slot.CellSize / 2);
        Owner.Position = new Vector3(centre, -Distance);
    }
}
