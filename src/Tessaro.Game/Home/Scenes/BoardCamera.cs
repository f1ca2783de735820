using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>
/// Keeps the level camera on the board: centred on the part of the board in play and wide enough that it shows
/// between the goal bar at the top and the booster bar at the bottom. A deep level plays one window of its shaft at a
/// time: the camera frames that window, and pans down the shaft when the window moves.
/// </summary>
public sealed class BoardCamera : Component
{
    /// <summary>Share of the view height kept free for the top and the bottom bar together.</summary>
    public const float BarsShare = 0.3f;

    /// <summary>Cells of margin left around the board on each side.</summary>
    public const float MarginCells = 0.5f;

    /// <summary>How fast the camera pans to a new window, in cells a second.</summary>
    public const float PanCellsPerSecond = 6f;

    private const float Distance = 20f;

    private static readonly Engine.WorldLocal<Camera?> current = new(() => null);

    public required Camera view;

    private bool placed;

    /// <summary>The camera that shows the running level's board; none outside a level.</summary>
    public static Camera? Current => current.Value is { } camera && camera.IsAlive() ? camera : null;

    /// <summary>
    /// The level's board camera, also in the frame its scene has loaded and before the camera first runs: the scene
    /// loader announces the change in that frame.
    /// </summary>
    public static Camera? InLoadedScenes() =>
        Current ?? Engine.World.Current.Scenes.FindAll<BoardCamera>().FirstOrDefault(static c => c.IsAlive())?.view;

    protected override void OnEnable()
    {
        current.Value = view;
        placed = false;
    }

    /// <summary>Where a point of the interface, in view pixels, lies on the board's plane.</summary>
    public static Vector3? BoardPointOf(Vector2 viewPixels) =>
        Current is { } camera ? camera.ScreenToWorldPoint(new Vector3(viewPixels, Distance)) with { Z = 0 } : null;

    /// <summary>The cells the camera frames: a deep level's window while one is set, else the whole board.</summary>
    public static (Vector2 Origin, Vector2 Size) FramedCells()
    {
        var whole = (Vector2.Zero, new Vector2(Slot.all.column, Slot.all.row));
        if (SessionInfo.current is not { design.deep: true, activeArea: { width: > 0, height: > 0 } area })
            return whole;
        return (new Vector2(area.left, area.down), new Vector2(area.width, area.height));
    }

    protected override void OnLateUpdate()
    {
        if (Slot.all.column == 0 || Slot.all.row == 0)
            return;
        var (origin, cells) = FramedCells();
        view.OrthographicSize = FittingHalfHeight(cells);
        var centre = (origin + cells / 2) * Slot.CellSize;
        var target = new Vector3(centre, -Distance);
        Owner.Position = placed ? Pan(Owner.Position, target) : target;
        placed = true;
    }

    private float FittingHalfHeight(Vector2 cells)
    {
        var width = (cells.X + 2 * MarginCells) * Slot.CellSize;
        var height = (cells.Y + 2 * MarginCells) * Slot.CellSize;
        var aspect = view.Aspect > 0 ? view.Aspect : 1;
        return MathF.Max(width / aspect / 2, height / (1 - BarsShare) / 2);
    }

    private Vector3 Pan(Vector3 from, Vector3 to)
    {
        var step = PanCellsPerSecond * Slot.CellSize * World.Clock.DeltaTime;
        var gap = to - from;
        var length = gap.Length();
        return length <= step ? to : from + gap / length * step;
    }
}
