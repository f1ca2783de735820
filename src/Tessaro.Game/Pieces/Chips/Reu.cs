using System.Collections;

namespace Tessaro.Pieces.Chips;

/// <summary>
/// Moss: a match beside it clears it, and after every move in which no moss was hit it grows into one neighbouring
/// cell that is empty or holds a plain chip.
/// </summary>
public sealed class Reu : IChip
{
    public const string TemplateName = "Reu";

    /// <summary>Plays the growth into a neighbouring cell.</summary>
    public ReuAnim? anim;

    private static readonly Engine.WorldLocal<int[]> crushedCount = new(() => [0]);

    /// <summary>Moss hits taken since the move reactions were last reset.</summary>
    public static int crushed
    {
        get => crushedCount.Value[0];
        set => crushedCount.Value[0] = value;
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        AddContentReaction();
    }

    public override void AddContentReaction() => Reaction.AddReaction<ReuReaction>();

    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (!base.CanHitWithContext(hitContext, ignoreLayer))
            return false;
        crushed++;
        return true;
    }

    /// <summary>A match of plain chips clears each moss beside it, each with a hit of its own.</summary>
    // The matched chips have left their cells by the time the board reports the match, so the match's cells are
    // taken as they are, save those that hold anything but a plain chip.
    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        var mossSlots = hitContext
            .group.Where(s => s.GetCurrentContent() is null or SimpleChip)
            .SelectMany(s => s.nearStraightSlot)
            .Where(s => s.GetCurrentContent() is Reu)
            .Distinct()
            .ToList();
        foreach (var target in mossSlots)
        {
            var own = HitContext.Spawn(HitReason.Universal, ItemID.None, ItemColor.Unknown, ItemID.None, false);
            target.Hit(own, false, false, 1f);
        }
    }
}
