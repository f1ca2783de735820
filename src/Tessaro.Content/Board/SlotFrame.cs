using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;
using Tessaro.Rules;

namespace Tessaro.Content.Board;

/// <summary>
/// Draws the board's rounded frame around one slot: a strip on each side without a neighbouring cell, a rounded cap
/// on each outside corner and a filler in each inside corner. The whole frame is the sum of the slots' pieces.
/// </summary>
public sealed class SlotFrame : Component
{
    public const string EdgeSprite = "board/frame_edge";
    public const string OuterCornerSprite = "board/frame_corner_outer";
    public const string InnerCornerSprite = "board/frame_corner_inner";

    /// <summary>The frame's thickness: its art is 40 units deep for a 128-unit cell.</summary>
    public const float Thickness = Slot.CellSize * 40f / 128f;

    private const float HalfCell = Slot.CellSize / 2;
    private const int EdgeOrder = BoardOrders.Tile + 1;
    private const int CornerOrder = BoardOrders.Tile + 2;

    public required Slot slot;

    private readonly List<SpriteRenderer> pieces = [];
    private SceneObject? builtFor;
    private int2? builtAt;

    protected override void OnLateUpdate()
    {
        var folder = FieldAssistant.Instance?.sceneFolder;
        if (folder is null || (ReferenceEquals(folder, builtFor) && builtAt == slot.position))
            return;
        builtFor = folder;
        builtAt = slot.position;
        Rebuild();
    }

    private void Rebuild()
    {
        foreach (var piece in pieces)
            piece.Owner.SetActive(false);
        var used = 0;
        foreach (var side in new[] { Side.Top, Side.Right, Side.Bottom, Side.Left })
        {
            if (!Has(MyUtils.ToInt2(side)))
                PlaceEdge(ref used, side);
        }
        foreach (var (dx, dy) in new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) })
            PlaceCorner(ref used, dx, dy);
    }

    private bool Has(int2 offset) => Slot.all[slot.position + offset] is not null;

    private void PlaceEdge(ref int used, Side side)
    {
        var step = MyUtils.ToInt2(side);
        var offset = new Vector2(step.x, step.y) * (HalfCell + Thickness / 2);
        var piece = Take(ref used, EdgeSprite, EdgeOrder, offset, new Vector2(Slot.CellSize, Thickness));
        // The strip's art has its outer rim at the top; turn it to face away from the cell.
        var angle = side switch
        {
            Side.Right => -MathF.PI / 2,
            Side.Left => MathF.PI / 2,
            Side.Bottom => MathF.PI,
            _ => 0f,
        };
        piece.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }

    private void PlaceCorner(ref int used, int dx, int dy)
    {
        var corner = new Vector2(dx, dy) * HalfCell;
        var hasHorizontal = Has(int2.Get(dx, 0));
        var hasVertical = Has(int2.Get(0, dy));
        var hasDiagonal = Has(int2.Get(dx, dy));
        if (!hasHorizontal && !hasVertical)
        {
            // The outside cap's art is the top-left one; mirror it to the corner's side.
            var cap = Take(ref used, OuterCornerSprite, CornerOrder, corner + new Vector2(dx, dy) * Thickness / 2);
            cap.FlipX = dx > 0;
            cap.FlipY = dy < 0;
            return;
        }
        // An inside corner is drawn once, by the cell below or above the missing one.
        if (hasVertical || !hasHorizontal || !hasDiagonal)
            return;
        var filler = Take(ref used, InnerCornerSprite, CornerOrder, corner + new Vector2(-dx, dy) * Thickness / 2);
        filler.FlipX = dx > 0;
        filler.FlipY = dy > 0;
    }

    private SpriteRenderer Take(ref int used, string key, int order, Vector2 offset, Vector2? size = null)
    {
        if (used == pieces.Count)
            pieces.Add(new SceneObject("Frame", Owner).AddComponent(new SpriteRenderer()));
        var piece = pieces[used++];
        piece.Owner.SetActive(true);
        piece.Owner.LocalPosition = new Vector3(offset, 0);
        piece.Owner.LocalRotation = Quaternion.Identity;
        piece.Sprite = World.Services.TryGet<SpriteLibrary>(out var library) ? library.Find(key) : null;
        piece.Size = size ?? new Vector2(Thickness, Thickness);
        piece.SortingOrder = order;
        piece.FlipX = false;
        piece.FlipY = false;
        return piece;
    }
}
