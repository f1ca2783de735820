using Tessaro.Pieces.Flyer;
using Tessaro.Pieces.Specials;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    private const int JellyPoint = 100;

    /// <summary>Points of every match group of the move, group by group.</summary>
    public int CalculateMatchPoint(Move move, Dictionary<Slot, int> result)
    {
        var byBoosters = move.booster is null
            ? []
            : BombDestroyChainSlots(move.booster, ActiveBoosterSlot(move), [], []);
        var total = 0;
        var offset = 0;
        var counts = matchContentCount[move];
        for (var i = 0; i < counts.Count; i++)
        {
            total += CalculateMatchPoint(Group(move, offset, counts[i]), byBoosters, matchColor[move][i], result);
            offset += counts[i];
        }
        return total;
    }

    /// <summary>Points of one match group: its own slots, then the straight neighbours it hits.</summary>
    public int CalculateMatchPoint(
        List<Slot> matchSlots,
        List<Slot> destroyByBoosters,
        ItemColor color,
        Dictionary<Slot, int> result
    )
    {
        var points = 0;
        var count = 0;
        foreach (var slot in matchSlots)
        {
            var top = slot.GetTopContent();
            if (top is null || IsClearedAnyway(slot, top, destroyByBoosters) || !HitAtPos(top, color))
                continue;
            var worth = Worth(slot, result);
            if (worth < 1)
                continue;
            points += worth;
            count++;
        }
        var counted = new List<ISlotContent>();
        foreach (var slot in NearSlots(matchSlots))
        {
            var top = slot.GetTopContent();
            if (
                top is null
                || counted.Contains(top)
                || IsClearedAnyway(slot, top, destroyByBoosters)
                || !HitNear(top, color)
            )
                continue;
            var worth = Worth(slot, result);
            if (worth < 1)
                continue;
            points += worth;
            count++;
            RecordCounted(top, counted);
        }
        if (curMove is not null)
            moveTargetCount[curMove] = moveTargetCount.GetValueOrDefault(curMove) + count;
        return points;
    }

    private static int Worth(Slot slot, Dictionary<Slot, int> result) => result.GetValueOrDefault(slot);

    private static bool HitAtPos(ISlotContent top, ItemColor color) =>
        top.hitByMatchAtPos() || (top.hitByMatchColorAtPos() && top.color == color);

    private static bool HitNear(ISlotContent top, ItemColor color) =>
        top.hitByNearMatch() || (top.hitByNearMatchColor() && top.color == color);

    private static bool IsClearedAnyway(Slot slot, ISlotContent top, List<Slot> destroyByBoosters) =>
        destroyByBoosters.Contains(slot) && top.layer == 1 && slot.contents.All(c => ReferenceEquals(c, top));

    // The slots next to the group, each once, in the order met. Valued for every candidate move, a handful of slots:
    // comparing in place is cheaper than the set a distinct query builds, and hashes no slot.
    private static List<Slot> NearSlots(List<Slot> matchSlots)
    {
        var near = new List<Slot>();
        foreach (var slot in matchSlots)
        {
            foreach (var next in slot.nearStraightSlot)
            {
                if (!matchSlots.Contains(next) && !near.Contains(next))
                    near.Add(next);
            }
        }
        return near;
    }

    private static void RecordCounted(ISlotContent top, List<ISlotContent> counted)
    {
        // A multi-slot object whose hit does not block further hits counts once for every slot next to the group;
        // a roll curtain counts once for its whole group.
        if (top is Pieces.Covers.RollCurtain curtain)
            counted.AddRange((curtain.root ?? curtain).group);
        else if (top is not IBigObject big || big.GetHitItem(_ => true)?.blockHitContext == true)
            counted.Add(top);
    }

    private static List<Slot> Group(Move move, int offset, int count)
    {
        var group = new List<Slot>();
        for (var i = offset; i < offset + count && i < move.solution!.contentSlots.Length; i++)
        {
            if (Slot.allActive[move.solution.contentSlots[i]] is { } slot)
                group.Add(slot);
        }
        return group;
    }

    /// <summary>Extra worth when the move fires a disco ball: what it clears scores as a match of its colour.</summary>
    public int CalculateDiscoMatchPoint(Move move, Dictionary<Slot, int> result)
    {
        if (move.booster is not { } disco || !IsKind(disco, ItemID.DiscoBall))
            return 0;
        var active = ActiveBoosterSlot(move);
        var slots = BombDestroyChainSlots(disco, active, [], []);
        slots.Remove(active);
        var color = Slot.allActive[move.to]?.color ?? ItemColor.Unknown;
        if (color == ItemColor.Unknown)
            color = NodeBomb.GetMaxItemColor();
        return CalculateMatchPoint(slots, [], color, result);
    }

    /// <summary>Worth of the jelly that the move's matches spread into slots without it.</summary>
    public int MatchSpreadJellyPoint(Move move)
    {
        var spreadByMove = new List<Slot>();
        var gained = 0;
        var from = Slot.allActive[move.from];
        var to = Slot.allActive[move.to];
        if (HasJelly(from) && to is not null)
            spreadByMove.Add(to);
        if (to is not null && HasJelly(to) && from is not null)
        {
            spreadByMove.Add(from);
            gained = 1;
        }
        if (move.solution is null)
            return gained * JellyPoint;
        var offset = 0;
        foreach (var count in matchContentCount.GetValueOrDefault(move) ?? [])
        {
            var group = Group(move, offset, count);
            offset += count;
            if (group.Any(s => HasJelly(s) || spreadByMove.Contains(s)))
                gained += group.Count(s => s.SpreadModifierID(false) == ItemID.None);
        }
        return gained * JellyPoint;
    }

    private static bool HasJelly(Slot? slot) => slot is not null && slot.SpreadModifierID(false) != ItemID.None;
}
