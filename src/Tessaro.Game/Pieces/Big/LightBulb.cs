/*
 * Setup loads the session's colours, picks the starting one and registers the reaction. From then
 * on the reaction advances `colorIdx`, and that setter does the work: it wraps the index and
 * recolours the block together with its current items.
 */
using System.Collections;

namespace Tessaro.Pieces.Big;

/// <summary>The light bulb: a 3 x 3 block lit in one colour, which only matches of that colour break; the colour moves on after every move.</summary>
public sealed class LightBulb : BaseBigBlock
{
    public List<ItemColor> colors = [];
    private int _colorIdx;

    public int colorIdx
    {
        get => _colorIdx;
        set
        {
            // Wraps past the end only: with four colours, 3 + 1 gives 4, which becomes 0. An empty
            // list stores 0 and returns before the lookup below.
            _colorIdx = value >= colors.Count ? 0 : value;
            if (colors.Count == 0)
                return;
            var lit = colors[_colorIdx];
            Repaint(lit);
            foreach (var item in curItems)
                item.color = lit;
        }
    }

    public override IReadOnlyList<int2> Shape(Side direction) => BigObjectHelper.Shape3x3;

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        base.OnSetupByContentInfo(target, info);
        // Must be filled before `colorIdx` is set, because the setter wraps and paints from this
        // list.
        colors = BigBlockPoints.SessionColors();
        var wanted = info.GetParameter("color").ItemColor;
        // A colour that is not physical or not in this session gives -1, which becomes 0, the
        // first session colour.
        var found = ItemColorUtils.physiscalColors.Contains(wanted) ? colors.IndexOf(wanted) : -1;
        colorIdx = Math.Max(found, 0);
        Reaction.AddReaction<LightBulbReaction>();
    }

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) =>
        BigBlockPoints.StandsIn(this, checkSlot) ? base.GetPoint(checkSlot, mixBomb, crossDirection) : 0;

    /// <summary>After every move each light bulb takes the next session colour.</summary>
    public sealed class LightBulbReaction : OneTimeReaction
    {
        public override int GetPriority() => 0;

        public override ReactionType GetReactionType() => ReactionType.Move;

        public override bool IsSuitable() =>
            ILiveContent.slotContents.TryGetValue(ItemID.LightBulb, out var bulbs) && bulbs.Count > 0;

        public override IEnumerator React()
        {
            if (!ILiveContent.slotContents.TryGetValue(ItemID.LightBulb, out var bulbs))
                yield break;
            // The increment runs through the property, so it also wraps and repaints; bulbs killed
            // or being destroyed keep their colour.
            foreach (var bulb in bulbs.OfType<LightBulb>().Where(b => !b.killed && !b.destroying).ToList())
                bulb.colorIdx++;
        }
    }
}
