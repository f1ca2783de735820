/*
 * Hands the whole mix over to one of the two chips. Prepare picks the leading chip and keeps the
 * routine its Mixing returns; Destroying then steps that routine to its end. Prepare must run
 * first, since without the routine Destroying ends at once.
 */
using System.Collections;

namespace Tessaro.Board;

/// <summary>A chip that brings its own mix logic (the disco ball, the flyer).</summary>
public interface IMixable
{
    /// <summary>
    /// The higher number leads when both chips are mixable.
    /// </summary>
    int GetMixingLogicPriority();

    IEnumerator Mixing(Slot chipMixSlot, IChip secondChip);

    /// <summary>
    /// Called on the leading chip, which is also passed as firstChip.
    /// </summary>
    List<Slot> MixDestroySlotsSimulate(IChip firstChip, IChip secondChip, Slot chipMixSlot);
}

/// <summary>A mix whose whole logic comes from the mixable chip of the pair.</summary>
public class IMixableChipMix : IChipMix
{
    public const string NoMixableError = "IMixableChipMix: one of mixed chips must implement IMixable interface";

    public Slot? chipMixSlot;
    public IEnumerator? logic;

    /// <summary>The leading chip: the mixable one, the higher priority of two, the first on a tie.</summary>
    public static (IChip lead, IChip partner) ChooseLead(IChip first, IChip second)
    {
        var firstMixable = first as IMixable;
        var secondMixable = second as IMixable;
        if (firstMixable is null && secondMixable is null)
            throw new InvalidOperationException(NoMixableError);
        if (firstMixable is null)
            return (second, first);
        if (secondMixable is null)
            return (first, second);
        // The comparison is strict, so priorities 1 and 2 let the second chip lead, while 2 and 2
        // keep the first.
        return secondMixable.GetMixingLogicPriority() > firstMixable.GetMixingLogicPriority()
            ? (second, first)
            : (first, second);
    }

    public override void Prepare(IChip firstChip, IChip secondChip, Slot chipMixSlot)
    {
        this.chipMixSlot = chipMixSlot;
        var (lead, partner) = ChooseLead(firstChip, secondChip);
        // The id follows the partner, not the lead: a disco ball with a CrossGrayBomb becomes
        // IMixableChipMix_Rocket. Other partners, such as a second flyer, leave the id unchanged.
        if (partner.itemID == ItemID.CrossGrayBomb)
            itemID = ItemID.IMixableChipMix_Rocket;
        else if (partner.itemID == ItemID.GrayBomb)
            itemID = ItemID.IMixableChipMix_Bomb;
        logic = ((IMixable)lead).Mixing(chipMixSlot, partner);
        // From here firstChip means the lead, which may be the second chip of the swap.
        this.firstChip = lead;
        this.secondChip = partner;
    }

    public override IEnumerator Destroying()
    {
        if (logic is null)
            yield break;
        while (logic.MoveNext())
            yield return logic.Current;
    }

    public override List<Slot> MixDestroySlotsSimulate(IChip firstChip, IChip secondChip, Slot chipMixSlot)
    {
        // Uses the same choice as Prepare, so the preview asks the chip that would run the mix. It
        // stores nothing on the mix.
        var (lead, partner) = ChooseLead(firstChip, secondChip);
        return ((IMixable)lead).MixDestroySlotsSimulate(lead, partner, chipMixSlot);
    }
}
