using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Big;

/// <summary>
/// A statue lying under the board in one, eight or twelve cells: each cell's slab breaks on its own, and the statue
/// is won when no slab is left. It lies in any of four directions; its picture turns with it.
/// </summary>
public sealed class BigStatue : BaseBigModifier
{
    /// <summary>The picture, drawn upright for the direction Top and turned for the others.</summary>
    public required SceneObject root;
    public int sizeX = 1;
    public int sizeY = 2;
    private Side _rotate = Side.Top;

    public Side rotate
    {
        get => _rotate;
        set
        {
            _rotate = value;
            float? angle = value switch
            {
                Side.Top => 0f,
                Side.Right => -90f,
                Side.Left => 90f,
                Side.Bottom => -180f,
                _ => null,
            };
            if (angle is { } degrees)
                root.LocalAngle = degrees;
        }
    }

    public override IReadOnlyList<int2> Shape(Side direction) =>
        (sizeX, sizeY) switch
        {
            (1, 2) => direction switch
            {
                Side.Right => BigObjectHelper.Shape1x2Right,
                Side.Left => BigObjectHelper.Shape1x2Left,
                Side.Bottom => BigObjectHelper.Shape1x2Bottom,
                _ => BigObjectHelper.Shape1x2Top,
            },
            (2, 4) => direction switch
            {
                Side.Right => BigObjectHelper.Shape2x4Right,
                Side.Left => BigObjectHelper.Shape2x4Left,
                Side.Bottom => BigObjectHelper.Shape2x4Bottom,
                _ => BigObjectHelper.Shape2x4Top,
            },
            (3, 4) => direction switch
            {
                Side.Right => BigObjectHelper.Shape3x4Right,
                Side.Left => BigObjectHelper.Shape3x4Left,
                Side.Bottom => BigObjectHelper.Shape3x4Bottom,
                _ => BigObjectHelper.Shape3x4Top,
            },
            _ => [],
        };

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        base.OnSetupByContentInfo(target, info);
        rotate = Direction;
        RefreshRender();
    }

    public override bool OnHitItem(BaseContent hitItem)
    {
        var removed = base.OnHitItem(hitItem);
        RefreshRender();
        return removed;
    }

    /// <summary>The outline of every standing part joins it to the parts standing beside it.</summary>
    public void RefreshRender()
    {
        foreach (var part in curItems.OfType<BaseBigModifierContent>())
        {
            var sides = curItems
                .Where(other => !ReferenceEquals(other, part))
                .Select(other => SideBetween(part, other))
                .ToList();
            foreach (var corner in part.corners)
                corner.Setup(sides, null, false);
        }
    }

    private static Side SideBetween(BaseContent from, BaseContent to)
    {
        var step = int2.Get(to.posXInBig - from.posXInBig, to.posYInBig - from.posYInBig);
        return step.FourSideDistanceTo(int2.Zero) == 1 ? MyUtils.ToSide(step) : Side.Error;
    }
}
