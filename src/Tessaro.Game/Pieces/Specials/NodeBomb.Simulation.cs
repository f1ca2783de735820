/*
 * Predicts which slots this special would clear, alone or mixed with a partner, without hitting
 * anything. Both paths first store a colour in targetColorSimulate, which IsValideTargetSimulate
 * then reads, so the colour must be set before the board is filtered. A mix starts from those
 * colour targets and adds the reach of the partner or of the flyers.
 */
namespace Tessaro.Pieces.Specials;

public partial class NodeBomb
{
    /// <summary>Percent chance, in the rocket mix simulation, of choosing the line by its obstacles.</summary>
    public const int cross_gray_effect_direction = 40;

    /// <summary>
    /// Kept apart from targetColor, whose setter also adds to the shared stack; a prediction must
    /// not claim a colour there.
    /// </summary>
    public ItemColor targetColorSimulate;

    public List<Slot> GetDestroySlotSimulate(Slot activeSlot, CrossDirection crossDirection)
    {
        var partner = activeSlot.chip;
        // The swapped chip decides the colour; with no chip, no known colour, or this special's
        // own slot, GetMaxItemColor does.
        var color =
            ReferenceEquals(activeSlot, slot) || partner is null || partner.color == ItemColor.Unknown
                ? GetMaxItemColor()
                : partner.color;
        targetColorSimulate = color;
        return [.. Slot.all.Values.Where(IsValideTargetSimulate)];
    }

    public bool IsValideTargetSimulate(Slot x) =>
        !ReferenceEquals(x, slot)
        && x.chip is { } c
        && c.color == targetColorSimulate
        && IsMatchableChip(c, true, false);

    public int SpreadJellySimulate(Slot activeSlot, CrossDirection crossDirection, bool hasJelly)
    {
        // Jelly spreads only from a slot that already has it, or when the caller passes hasJelly.
        if (!activeSlot.isSpreadModifier && !hasJelly)
            return 0;
        return GetDestroySlotSimulate(activeSlot, crossDirection).Count(s => !s.isSpreadModifier && s.block is null);
    }

    /// <summary>What a mix with a partner special would clear: the colour targets, then each copy's own reach.</summary>
    public List<Slot> MixDestroySlotsSimulate(IChip firstChip, IChip secondChip, Slot chipMixSlot)
    {
        targetColorSimulate = GetMaxItemColor();
        var targets = Slot.all.Values.Where(IsValideTargetSimulate).ToList();
        // A copy, so that targets stays unchanged while result grows. Slots reached more than once
        // stay repeated in result.
        var result = new List<Slot>(targets);
        if (secondChip.itemID == ItemID.Flyer)
            return AppendFlyerSimulation(targets, result);
        if (secondChip is not IBombShot partner)
            return result;
        var direction = CrossDirection.Random;
        foreach (var target in targets)
        {
            // Range gives 0 to 99, so 40 draws in 100 pass. A direction chosen here carries over
            // to later targets until another draw replaces it.
            if (
                secondChip.itemID == ItemID.CrossGrayBomb
                && SimulationDraws.Range(0, 100) < cross_gray_effect_direction
            )
                direction = LineByObstacles(target, direction);
            result.AddRange(partner.GetDestroySlotSimulate(target, direction));
        }
        return result;
    }

    /// <summary>Each flyer copy reaches flyer targets: the first t of them, (t / n) + 1 times.</summary>
    public static List<Slot> AppendFlyerSimulation(
        List<Slot> targets,
        List<Slot> result,
        List<Slot>? flyerTargets = null
    )
    {
        flyerTargets ??=
        [
            .. Flyer.FlyerScoring.FindTargets(null, CrossDirection.Random, true, ItemID.Jelly, true, true).Keys,
        ];
        var t = targets.Count;
        var n = flyerTargets.Count;
        // With t = 7 and n = 3 this gives 3 rounds of 3 slots, 9 entries; with n = 0 the single
        // round adds nothing.
        var rounds = (n > 0 ? t / n : 0) + 1;
        for (var round = 0; round < rounds; round++)
            result.AddRange(flyerTargets.Take(t));
        return result;
    }

    /// <summary>The line with more obstacles (neither ordinary chips nor specials); unchanged on a tie.</summary>
    private static CrossDirection LineByObstacles(Slot target, CrossDirection current)
    {
        var column = Slot.all.Values.Count(s => s.x == target.x && IsObstacle(s));
        var row = Slot.all.Values.Count(s => s.y == target.y && IsObstacle(s));
        if (column == row)
            return current;
        return column > row ? CrossDirection.Doc : CrossDirection.Ngang;
    }

    /// <summary>
    /// Null content also fails the inner pattern, so an empty slot counts as an obstacle.
    /// </summary>
    private static bool IsObstacle(Slot slot) =>
        slot.GetCurrentContent() is not ({ isSimpleChip: true } or { isBomb: true });
}
