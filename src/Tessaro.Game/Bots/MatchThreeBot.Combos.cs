using Tessaro.Pieces.Covers;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    /// <summary>
    /// The slots a mix of two special chips at <paramref name="mixPos"/> clears, followed by the chains of the other
    /// specials inside it; each special goes off once.
    /// </summary>
    public List<Slot> ComboDestroyChainSlots(IChipMix chipMix, IChip firstChip, IChip secondChip, Slot mixPos)
    {
        var slots = chipMix.MixDestroySlotsSimulate(firstChip, secondChip, mixPos);
        var destroyedBombs = new List<IBomb>();
        foreach (var chip in new[] { firstChip, secondChip })
        {
            if (chip is IBomb bomb)
                destroyedBombs.Add(bomb);
        }
        var starters = Specials()
            .Where(s => s != firstChip && s != secondChip && s.slot is { } at && slots.Contains(at))
            .ToList();
        foreach (var starter in starters)
            BombDestroyChainRecursive(starter, starter.slot!, slots, destroyedBombs, []);
        return slots;
    }

    /// <summary>
    /// Worth and targets of swapping two specials into their mix: every listed slot counts its table worth, except
    /// that a blocking multi-slot object or a curtain group counts once per mix unless exactly one disco ball takes part.
    /// </summary>
    public (int point, int targets) CalculateComboPoint(
        IChipMix chipMix,
        IChip firstChip,
        IChip secondChip,
        Slot mixPos,
        Dictionary<Slot, int> result,
        bool hasJelly
    )
    {
        var slots = ComboDestroyChainSlots(chipMix, firstChip, secondChip, mixPos);
        var point = hasJelly ? slots.Count(s => !HasJelly(s) && s.block is null) * JellyPoint : 0;
        var oneDisco = IsKind(firstChip, ItemID.DiscoBall) != IsKind(secondChip, ItemID.DiscoBall);
        var counted = new List<ISlotContent>();
        var targets = 0;
        foreach (var s in slots)
        {
            if (Worth(s, result) <= 0)
                continue;
            if (!oneDisco)
            {
                var top = s.GetTopContent();
                if (top is null || counted.Contains(top))
                    continue;
                RecordOncePerMix(top, counted);
            }
            point += result[s];
            targets++;
        }
        return (point, targets);
    }

    private static void RecordOncePerMix(ISlotContent top, List<ISlotContent> counted)
    {
        if (top is RollCurtain curtain)
            counted.AddRange((curtain.root ?? curtain).group);
        else if (top is IBigObject big && big.GetHitItem(_ => true)?.blockHitContext == true)
            counted.Add(top);
    }

    /// <summary>The mix list's entry for two specials, in either order, or none.</summary>
    private BombMix? MixOfPair(ISlotContent a, ISlotContent b) =>
        rule?.bombMixes.FirstOrDefault(e => e.IsPair(a.itemID, b.itemID));

    /// <summary>The catalogue's template of the entry's mix, whose simulation the scoring reads.</summary>
    private static IChipMix MixTemplate(BombMix entry) =>
        Board.Content.Instance?.GetTemplate<IChipMix>(entry.mix)
        ?? throw new InvalidOperationException($"no mix {entry.mix} in the catalogue");

    private static bool HoldsKind(BombMix entry, ItemID kind) => entry.firstBomb == kind || entry.secondBomb == kind;

    private static bool HoldsDisco(BombMix entry) => HoldsKind(entry, ItemID.DiscoBall);

    private static bool HasMix(Move move) => move.boosterMix is not null;
}
