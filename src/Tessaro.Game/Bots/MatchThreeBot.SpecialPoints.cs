using Tessaro.Pieces.Specials;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    /// <summary>
    /// Worth, targets hit and extra moves of firing one special chip at <paramref name="activePos"/>: what its blast
    /// (and, with <paramref name="tinhBombLienDoi"/>, every special it sets off) clears, and, when asked, what the
    /// specials it lets fall are worth after it.
    /// </summary>
    public (int point, int targets, int extraSteps) CalculateSingleBombPoint(
        IBomb bomb,
        Slot activePos,
        List<Move> existMixs,
        List<IBomb> destroyedBombs,
        Dictionary<Slot, int> result,
        bool checkNextMovePoint,
        bool hasJelly,
        bool tinhBombLienDoi
    )
    {
        var content = (ISlotContent)bomb;
        var direction = DirectionOf(content);
        var byFlyer = new List<Slot>();
        var slots = tinhBombLienDoi
            ? BombDestroyChainSlots(content, activePos, destroyedBombs, byFlyer)
            : OwnBlast(bomb, activePos, direction);
        var point = SingleBombSpreadJellyPoint(bomb, direction, activePos, hasJelly);
        var targets = 0;
        var hitsLeft = new Dictionary<Slot, int>();
        foreach (var s in slots)
        {
            if (Worth(s, result) <= 0)
                continue;
            if (!hitsLeft.TryGetValue(s, out var left))
                hitsLeft[s] = left = LayersOf(s);
            if (left == 0)
                continue;
            point += result[s];
            targets++;
            if (SwappedRocketLosesItsPartner(content, activePos, s))
                point -= CalculateSlotPoint(activePos, null, s.chip);
            hitsLeft[s] = left - 1;
        }
        if (IsKind(content, ItemID.DiscoBall) || !checkNextMovePoint)
            return (point, targets, 0);
        if (!tinhBombLienDoi)
            slots = BombDestroyChainSlots(content, activePos, destroyedBombs, byFlyer);
        var cleared = slots.Where(s => !byFlyer.Contains(s)).Select(s => s.position).ToList();
        var ignore = destroyedBombs.OfType<ISlotContent>().ToList();
        var (p, n) = MoveBombToOtherPositionPoint(cleared, ignore, existMixs, result);
        return p >= 1 ? (point + p, targets + n, 1) : (point, targets, 0);
    }

    // A loop in place of a query over the slot's list, whose boxed enumerator every hit slot of every valuing made.
    private static int LayersOf(Slot slot)
    {
        var layers = 0;
        foreach (var content in slot.contents)
            layers += content.layer;
        return layers;
    }

    private List<Slot> OwnBlast(IBomb bomb, Slot activePos, CrossDirection direction) =>
        bomb is IBombShot shot ? SimulatedBlast(shot, activePos, direction) : [];

    /// <summary>
    /// A rocket swapped across its own line fires through the slot it left, where the chip it traded places with
    /// now stands: that chip is not hit by the rocket.
    /// </summary>
    private static bool SwappedRocketLosesItsPartner(ISlotContent content, Slot activePos, Slot s)
    {
        if (content is not CrossGrayBomb rocket || rocket.slot is not { } own || own == activePos)
            return false;
        if (s != activePos || s.chip is null)
            return false;
        return (rocket.direction == CrossDirection.Ngang && activePos.position.x == own.position.x)
            || (rocket.direction == CrossDirection.Doc && activePos.position.y == own.position.y);
    }

    /// <summary>Worth of the jelly one fired special spreads into slots without it.</summary>
    public static int SingleBombSpreadJellyPoint(
        IBomb bomb,
        CrossDirection crossDirection,
        Slot activeSlot,
        bool hasJelly
    ) =>
        bomb is IBombShot shot
            ? shot.SpreadJellySimulate(activeSlot, crossDirection, HasJelly(activeSlot) || hasJelly) * JellyPoint
            : 0;

    /// <summary>
    /// Worth and targets of the best thing a special chip can do after falling into the emptied cells: fired where
    /// it lands or one step from there, or swapped into a partner it comes to lie beside; only what beats its worth
    /// where it stands now counts.
    /// </summary>
    public (int point, int targets) MoveBombToOtherPositionPoint(
        List<int2> emptySlots,
        List<ISlotContent> _ignoreBombs,
        List<Move> existMixs,
        Dictionary<Slot, int> result
    )
    {
        if (curMoveCount <= 1)
            return (0, 0);
        var ignore = IgnoredSpecials(_ignoreBombs, existMixs);
        var (moved, staying) = SplitByLanding(emptySlots, ignore);
        var best = (point: 0, targets: 0);
        foreach (var (b, landing) in moved)
        {
            if (!IsKind(b, ItemID.DiscoBall))
                best = BetterFired(b, landing, existMixs, ignore, result, moved, staying, best);
            foreach (var (partner, at) in moved)
            {
                if (partner != b)
                    best = BetterCombo(b, landing, partner, at, existMixs, result, best);
            }
            foreach (var (partner, at) in staying)
                best = BetterCombo(b, landing, partner, at, existMixs, result, best);
        }
        return best;
    }

    private List<ISlotContent> IgnoredSpecials(List<ISlotContent> given, List<Move> existMixs)
    {
        var ignore = new List<ISlotContent>(given);
        foreach (var mix in existMixs.Where(m => m.boosterMix is { } e && HoldsDisco(e)))
        {
            if (ChipAt(mix.from) is { } from)
                ignore.Add(from);
            if (mix.to is { } to && ChipAt(to) is { } other)
                ignore.Add(other);
        }
        return [.. ignore.Distinct()];
    }

    /// <summary>The specials on the board that the emptied cells let fall, with where they land, and the others.</summary>
    private static (
        List<(ISlotContent chip, Slot at)> moved,
        List<(ISlotContent chip, Slot at)> staying
    ) SplitByLanding(List<int2> emptySlots, List<ISlotContent> ignore)
    {
        var moved = new List<(ISlotContent, Slot)>();
        var staying = new List<(ISlotContent, Slot)>();
        foreach (var chip in Specials())
        {
            if (ignore.Contains(chip) || chip.slot is not { isProtectModifier: false } own)
                continue;
            if (LandingSlot(own, emptySlots, neverDestroyedRule: true) is { } landing)
                moved.Add((chip, landing));
            else
                staying.Add((chip, own));
        }
        return (moved, staying);
    }

    /// <summary>The best of firing a fallen special where it lands or beside it, when that beats firing it now.</summary>
    private (int point, int targets) BetterFired(
        ISlotContent b,
        Slot landing,
        List<Move> existMixs,
        List<ISlotContent> ignore,
        Dictionary<Slot, int> result,
        List<(ISlotContent chip, Slot at)> moved,
        List<(ISlotContent chip, Slot at)> staying,
        (int point, int targets) best
    )
    {
        var bomb = (IBomb)b;
        var own = b.slot!;
        var stay = FiringPoint(bomb, own, existMixs, ignore, result, HasJelly(own), true).point;
        foreach (var at in FreeNeighbours(own))
        {
            if (at.chip is not IBomb)
                stay = Math.Max(stay, FiringPoint(bomb, at, existMixs, ignore, result, HasJelly(at), true).point);
        }
        var landingJelly = HasJelly(landing);
        best = BetterThan(FiringPoint(bomb, landing, existMixs, ignore, result, landingJelly, false), stay, best);
        foreach (var at in FreeNeighbours(landing))
        {
            if (!IsTaken(at, moved) && !IsTaken(at, staying))
                best = BetterThan(FiringPoint(bomb, at, existMixs, ignore, result, landingJelly, false), stay, best);
        }
        return best;
    }

    private static (int point, int targets) BetterThan(
        (int point, int targets) fired,
        int stay,
        (int point, int targets) best
    ) => fired.point > stay && fired.point > best.point ? fired : best;

    // Plain loops in this valuing: the framework's query code over these records is compiled at its first call, in
    // the frame that first values a falling special.
    private static bool IsTaken(Slot slot, List<(ISlotContent chip, Slot at)> specials)
    {
        foreach (var (_, at) in specials)
        {
            if (ReferenceEquals(at, slot))
                return true;
        }
        return false;
    }

    /// <summary>The best mix of a fallen special with a partner that ends up beside it, when it beats what exists.</summary>
    private (int point, int targets) BetterCombo(
        ISlotContent b,
        Slot landing,
        ISlotContent partner,
        Slot at,
        List<Move> existMixs,
        Dictionary<Slot, int> result,
        (int point, int targets) best
    )
    {
        if (landing.position.FourSideDistanceTo(at.position) != 1 || MixOfPair(partner, b) is not { } mix)
            return best;
        if (existMixs.Any(m => m.boosterMix!.IsSamePair(mix) && JoinsSlots(m, landing, at)))
            return best;
        var existing = existMixs.FirstOrDefault(m => m.boosterMix!.IsSamePair(mix) && SwapsFrom(m, b));
        if (
            existing is not null
            && (HoldsKind(existing.boosterMix!, ItemID.DiscoBall) || HoldsKind(existing.boosterMix!, ItemID.Flyer))
        )
            return best;
        var existingPoint = existing is null ? 0 : ExistingComboPoint(existing, result);
        var jelly = HasJelly(landing) || HasJelly(at);
        foreach (var position in new[] { landing, at })
        {
            var c = CalculateComboPoint(MixTemplate(mix), (IChip)partner, (IChip)b, position, result, jelly);
            if (c.point <= existingPoint || c.point <= best.point)
                continue;
            best = c;
            if (IsKind(partner, ItemID.DiscoBall) || IsKind(b, ItemID.DiscoBall))
                discoMixs.Add(curMove!);
        }
        return best;
    }

    private int ExistingComboPoint(Move existing, Dictionary<Slot, int> result)
    {
        var (from, to) = (Slot.allActive[existing.from]!, Slot.allActive[existing.to!]!);
        var jelly = HasJelly(from) || HasJelly(to);
        var template = MixTemplate(existing.boosterMix!);
        return Math.Max(
            CalculateComboPoint(template, from.chip!, to.chip!, from, result, jelly).point,
            CalculateComboPoint(template, from.chip!, to.chip!, to, result, jelly).point
        );
    }

    private static bool JoinsSlots(Move m, Slot a, Slot b) =>
        (m.from == a.position && m.to == b.position) || (m.from == b.position && m.to == a.position);

    /// <summary>True when the move swaps from or into the chip's slot with a chip of its kind standing there.</summary>
    private static bool SwapsFrom(Move m, ISlotContent chip)
    {
        var own = chip.slot!.position;
        return (m.from == own && ChipAt(m.from)?.itemID == chip.itemID)
            || (m.to == own && ChipAt(own)?.itemID == chip.itemID);
    }

    private static IEnumerable<Slot> FreeNeighbours(Slot slot) =>
        slot.nearStraightSlot.Where(n => n.block is null && !n.isProtectModifier);

    private static List<IBomb> Copy(List<ISlotContent> ignore) => [.. ignore.OfType<IBomb>()];

    private static IEnumerable<ISlotContent> Specials() =>
        ILiveContent.GetAll<ISlotContent>(QueryID.IBomb).Where(b => b is not null)!;

    private static IChip? ChipAt(int2 position) => Slot.allActive[position]?.chip;
}
