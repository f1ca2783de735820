using Tessaro.Engine;

namespace Tessaro.Pieces.Flyer;

/// <summary>
/// Scores a slot for a flyer from the level's goals, the colour collectors and the contents' own points. Only what
/// a goal or collector wants scores at all; the contents' points then rank the wanted ones.
/// </summary>
public static partial class FlyerScoring
{
    private const int CollectorPoint = 10;

    private static readonly WorldLocal<State> state = new(() => new State());

    /// <summary>The contents that scored in the last pass.</summary>
    public static List<ISlotContent> hasPointContents => state.Value.hasPointContents;

    /// <summary>The slots of the last pass that were evaluated and are no candidates.</summary>
    public static OrderedDictionary<Slot, int> zeroPointSlots => state.Value.zeroPointSlots;

    /// <summary>Breaks ties between equal lines, cells and areas.</summary>
    public static URandom rand => state.Value.rand;

    /// <summary>The slot's score, 0 when it is no target; collects candidates into the maps when they are given.</summary>
    public static int CalculateSlotPoint(
        Slot slot,
        OrderedDictionary<Slot, int>? result,
        OrderedDictionary<Slot, int>? zeroPoints,
        ItemID spreadModifierID,
        ISlotContent? secondChip,
        List<ISlotContent>? pointContents
    )
    {
        FlyerTargets.flyerTargetMax.Remove(slot);
        var mixedBomb = FlyerCargo.IsAreaBomb(secondChip);
        var crossDirection = FlyerCargo.IsRocket(secondChip)
            ? FlyerCargo.DirectionOf(secondChip)
            : CrossDirection.Random;
        if (result?.ContainsKey(slot) == true || zeroPoints?.ContainsKey(slot) == true)
            return 0;
        var goals = SessionInfo.current?.goals ?? [];
        var collectors = ColorCollectManager.Instance?.collectColors;
        var slotPoint = 0;
        // An ingredient goal scores a slot once, through the first of its contents that it wants.
        var ingredientScored = false;
        for (var i = slot.contents.Count - 1; i >= 0; i--)
        {
            var content = slot.contents[i];
            if (!Counts(slot, content))
                continue;
            var point = ContentPoint(
                slot,
                content,
                goals,
                collectors,
                spreadModifierID,
                mixedBomb,
                crossDirection,
                ref ingredientScored
            );
            Record(slot, content, point, result, zeroPoints, pointContents);
            if (point > 0)
                FlyerTargets.AddFlyerTargetMax(slot, Math.Max(content.FlyerTargetMax(slot), 1));
            slotPoint += point;
        }
        slotPoint += DrillGoal.ReCalculateSlotOnDrill(slot);
        if (slotPoint > 0 && FlyerTargets.CanSendFlyerToTarget(slot))
            return slotPoint;
        Reject(slot, result, zeroPoints, pointContents);
        return 0;
    }

    /// <summary>A drill clears its whole line on its own: a flyer sent ahead of one is wasted.</summary>
    public const int AheadOfDrill = -300;

    /// <summary>Whether <paramref name="cell"/> lies on the line a drill at <paramref name="home"/> drills along.</summary>
    public static bool IsAhead(int2 cell, int2 home, Side direction) =>
        direction switch
        {
            Side.Right => cell.y == home.y && cell.x > home.x,
            Side.Top => cell.x == home.x && cell.y > home.y,
            Side.Left => cell.y == home.y && cell.x < home.x,
            Side.Bottom => cell.x == home.x && cell.y < home.y,
            _ => false,
        };

    private static bool Counts(Slot slot, ISlotContent? content)
    {
        if (content is null || (content.isBomb && content.itemID != ItemID.GrayBomb))
            return false;
        if (content.destroying || content.sentPrepareToDestroy || content.notFlyerTarget)
            return false;
        foreach (var modifier in slot.modifiers)
        {
            if (modifier.notFlyerTarget && modifier.destroyOrder > content.destroyOrder)
                return false;
        }
        return true;
    }

    private static int ContentPoint(
        Slot slot,
        ISlotContent content,
        List<ILevelGoal> goals,
        Dictionary<ItemColor, List<ICollectColor>>? collectors,
        ItemID spreadModifierID,
        bool mixedBomb,
        CrossDirection crossDirection,
        ref bool ingredientScored
    )
    {
        var point = 0;
        if (content.isSimpleChip && collectors?.TryGetValue(content.color, out var wanted) == true && wanted.Count > 0)
            point += CollectorPoint;
        for (var g = goals.Count - 1; g >= 0; g--)
        {
            var goal = goals[g];
            if (goal.isIngredient && ingredientScored)
                continue;
            var assess = goal.GetAssess(slot, content, spreadModifierID);
            if (assess <= 0)
                continue;
            point += assess;
            ingredientScored |= goal.isIngredient;
        }
        // Only a wanted content adds its own points: what nobody wants scores nothing.
        if (point > 0)
            point += content.GetPoint(slot, mixedBomb, crossDirection);
        return point;
    }

    private static void Record(
        Slot slot,
        ISlotContent content,
        int point,
        OrderedDictionary<Slot, int>? result,
        OrderedDictionary<Slot, int>? zeroPoints,
        List<ISlotContent>? pointContents
    )
    {
        if (result is null)
            return;
        var areaBomb = content.itemID == ItemID.GrayBomb;
        if (point > 0 && !areaBomb)
        {
            zeroPoints?.Remove(slot);
            result[slot] = result.GetValueOrDefault(slot) + point;
            pointContents?.Add(content);
            return;
        }
        if ((point == 0 || areaBomb) && zeroPoints is not null && !result.ContainsKey(slot))
            zeroPoints.TryAdd(slot, point);
    }

    private static void Reject(
        Slot slot,
        OrderedDictionary<Slot, int>? result,
        OrderedDictionary<Slot, int>? zeroPoints,
        List<ISlotContent>? pointContents
    )
    {
        if (result is null)
            return;
        result.Remove(slot);
        zeroPoints?.TryAdd(slot, 0);
        if (pointContents is not null)
            RemoveContentsOf(pointContents, slot);
    }

    // Most slots of a pass are rejected, and most of them scored nothing: a loop in place of a predicate that each
    // rejection would allocate, which leaves the list untouched up to the first content of the slot.
    private static void RemoveContentsOf(List<ISlotContent> contents, Slot slot)
    {
        var kept = 0;
        while (kept < contents.Count && !(contents[kept].slot == slot))
            kept++;
        for (var i = kept + 1; i < contents.Count; i++)
        {
            if (!(contents[i].slot == slot))
                contents[kept++] = contents[i];
        }
        if (kept < contents.Count)
            contents.RemoveRange(kept, contents.Count - kept);
    }

    private sealed class State
    {
        public readonly List<ISlotContent> hasPointContents = [];
        public readonly OrderedDictionary<Slot, int> zeroPointSlots = [];
        public readonly URandom rand = new();
    }
}
