namespace Tessaro.Pieces.Chips;

/// <summary>
/// A colourless chip that takes the colour of the first match beside it, and then needs a match of that colour.
/// </summary>
public sealed class ColorTransChip : IChip
{
    private const int Layers = 2;

    public ItemColor changedColor = ItemColor.Unknown;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        // A pooled chip must not remember the colour of an earlier life.
        changedColor = ItemColor.Unknown;
        Repaint(ItemColor.Unknown);
        MaxLayer = Layers;
        layer = Layers;
        baseContent?.ShowOnlyCurrentLayer(Layers);
    }

    // The match's own colour is taken from the hit: a match that makes a special has already taken its chips away.
    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (slot is not { } own || own.position.FourSideDistanceTo(hitPos) > 1)
            return;
        var matched = hitContext.matchColor;
        if (!ItemColorUtils.IsMatchableColor(matched))
            return;
        if (color == ItemColor.Unknown)
        {
            changedColor = matched;
            Hit(hitContext, false);
            return;
        }
        if (ItemColorUtils.IsMatchWith(matched, color))
            Hit(hitContext, false);
    }

    public override void OnChangeLayer(int newLayer, bool isBreakLayer)
    {
        base.OnChangeLayer(newLayer, isBreakLayer);
        if (newLayer != 1)
            return;
        Repaint(changedColor == color ? SessionInfo.RandomMaskColor() : changedColor);
    }
}
