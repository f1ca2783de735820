/*
 * Spreads moss by at most one cell after a move, unless a moss was hit. Hits on Reu raise a shared
 * static count; React takes one off it and stops or, with the count at zero, picks a random free
 * neighbour, plays the growth clip on a moss beside it and adds a new moss there once the clip's
 * time is up. Reset clears the count, so leftover hits don't hold back later growth.
 */
using System.Collections;

namespace Tessaro.Pieces.Chips;

/// <summary>After a move that hit no moss, one moss grows into a neighbouring empty or plain cell.</summary>
public sealed class ReuReaction : OneTimeReaction
{
    /// <summary>The growth clip's length, which the new moss waits for.</summary>
    public const float GrowSeconds = 0.53f;

    private readonly object newLock = new();
    private readonly ReusableWait grow = new();

    public override int GetPriority() => 1;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() =>
        ILiveContent.slotContents.TryGetValue(ItemID.Reu, out var moss) && moss.Count > 0;

    public override void Reset()
    {
        base.Reset();
        Reu.crushed = 0;
    }

    public override IEnumerator React()
    {
        if (Reu.crushed > 0)
        {
            // The count is tested again under the lock because it can change after the first test.
            // The block has no yield return, so the lock is not held across frames.
            lock (newLock)
            {
                if (Reu.crushed > 0)
                {
                    Reu.crushed--;
                    yield break;
                }
            }
        }
        var mossSlots = Slot.allActive.Values.Where(s => s.GetCurrentContent() is Reu).ToList();
        // Distinct gives a cell that touches two mosses the same chance as a cell that touches
        // one.
        var candidates = mossSlots
            .SelectMany(s => s.nearStraightSlot)
            .Distinct()
            .Where(s => s.isActiveSlot && s.block is null && !mossSlots.Contains(s))
            .Where(s => s.chip is null || s.chip is SimpleChip)
            .ToList();
        if (candidates.Count == 0)
            yield break;
        var target = candidates[EngineRandom.Range(0, candidates.Count)];
        // Not empty as long as straight neighbours are mutual, since the target was taken from a
        // moss's own neighbours.
        var sources = target.nearStraightSlot.Where(s => s.GetCurrentContent() is Reu).ToList();
        var source = (Reu)sources[EngineRandom.Range(0, sources.Count)].GetCurrentContent()!;
        source.anim?.SetState(ReuAnim.Towards(target.position - source.slot!.position));
        grow.Reset(GrowSeconds);
        while (grow.IsWaiting)
            yield return null;
        if (Content.GetTemplate(Reu.TemplateName)?.GetComponent<ISlotContent>() is { } template)
            FieldAssistant.Add(
                template,
                target,
                ItemColor.Unknown,
                false,
                null,
                Side.Top,
                CrossDirection.Random,
                false
            );
        yield return ReactionResult.Complete;
    }
}
