using System.Collections;

namespace Tessaro.Pieces.Covers;

/// <summary>
/// The cover that hides everything in its slot until it is broken; uncovering one cell of a big object uncovers all
/// of it.
/// </summary>
public sealed class CheMap : IProtectModifier, IBlockFalling, IStopFalling
{
    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        slot.isCheMap = true;
        base.OnSetupByContentInfo(slot, info);
    }

    public override IEnumerator Destroying()
    {
        if (slot is { } own)
            Uncover(own);
        var steps = base.Destroying();
        while (steps.MoveNext())
            yield return steps.Current;
    }

    private static void Uncover(Slot own)
    {
        own.isCheMap = false;
        if (BigUnder(own) is { } big)
        {
            var cells = big.GetSlots();
            for (var i = cells.Count - 1; i >= 0; i--)
            {
                if (cells[i].GetModifier(ItemID.CheMap) is CheMap { destroying: false } other)
                    other.DoHit(null, true);
            }
        }
        own.Rebuild();
        for (var i = own.nearSlot.Count - 1; i >= 0; i--)
            own.nearSlot[i].Rebuild();
    }

    // A big piece under the lid may be a block, a chip or one lying under the chips, as a statue does.
    private static IBigObject? BigUnder(Slot own) =>
        own.block?.bigObject ?? own.chip?.bigObject ?? own.modifiers.FirstOrDefault(m => m.isBig)?.bigObject;
}
