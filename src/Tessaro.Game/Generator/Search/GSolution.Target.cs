/*
 * Searches a match's family for a member that makes a wanted booster kind. ToTargetSolution asks
 * FirstTarget, which walks the combinations of possible arm lengths, and TryCut passes on those
 * whose totals suit the kind to ToChildSolution. If nothing stands, RelatedTarget tries the kind's
 * other direction. IsBoosterSolution then fits the booster cell into a column window. The possible
 * lengths and kinds must be filled in before any of this, since CanMake reads them first.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public sealed partial class GSolution
{
    private static readonly int[] NoLength = [0];

    /// <summary>The first member of the family that makes the kind, or none.</summary>
    public GSolution? ToTargetSolution(BoosterKind boosterType, bool ignoreDirection) =>
        FirstTarget(boosterType, ignoreDirection) ?? RelatedTarget(boosterType, ignoreDirection);

    /// <summary>
    /// The five-kinds swap direction regardless of ignoreDirection because their flags are set
    /// together; the four-kinds do so only when direction is ignored. Calling FirstTarget rather
    /// than ToTargetSolution keeps the two directions from calling each other endlessly.
    /// </summary>
    private GSolution? RelatedTarget(BoosterKind boosterType, bool ignoreDirection) =>
        boosterType switch
        {
            BoosterKind.Horizontalx5 => FirstTarget(BoosterKind.Verticalx5, ignoreDirection),
            BoosterKind.Verticalx5 => FirstTarget(BoosterKind.Horizontalx5, ignoreDirection),
            BoosterKind.Horizontalx4 when ignoreDirection => FirstTarget(BoosterKind.Verticalx4, ignoreDirection),
            BoosterKind.Verticalx4 when ignoreDirection => FirstTarget(BoosterKind.Horizontalx4, ignoreDirection),
            _ => null,
        };

    private GSolution? FirstTarget(BoosterKind boosterType, bool ignoreDirection)
    {
        // Spares the nested loops when no flag suits. Passing does not promise a result, since
        // each cut must still validate.
        if (!CanMake(boosterType, ignoreDirection))
            return null;
        var left = Lengths(leftPosible, leftPosibleCount);
        var right = Lengths(rightPosible, rightPosibleCount);
        var top = Lengths(topPosible, topPosibleCount);
        var bottom = Lengths(bottomPosible, bottomPosibleCount);
        // For a vertical five the column arms are the outer loops, so each column length is tried
        // with all side lengths before the next. The first cut that stands is returned, so the
        // loop order decides which member is chosen.
        if (boosterType == BoosterKind.Verticalx5)
        {
            foreach (var t in top)
            foreach (var b in bottom)
            foreach (var l in left)
            foreach (var r in right)
            {
                if (TryCut(boosterType, l, r, t, b) is { } child)
                    return child;
            }
            return null;
        }
        foreach (var l in left)
        foreach (var r in right)
        foreach (var t in top)
        foreach (var b in bottom)
        {
            if (TryCut(boosterType, l, r, t, b) is { } child)
                return child;
        }
        return null;
    }

    private bool CanMake(BoosterKind boosterType, bool ignoreDirection)
    {
        for (var k = 0; k < posibleBombTypes.Length; k++)
        {
            if (posibleBombTypes[k] && MatchThreeSwapSGHelper.IsSame((BoosterKind)k, boosterType, ignoreDirection))
                return true;
        }
        return false;
    }

    /// <summary>
    /// An arm with no recorded length counts as length 0; an empty array would stop the nested
    /// loops from trying any combination.
    /// </summary>
    private static int[] Lengths(int[] possible, int count) => count == 0 ? NoLength : possible[..count];

    private GSolution? TryCut(BoosterKind kind, int l, int r, int t, int b)
    {
        // Totals leave out start, so across 2 is a row of three cells. For Match3 with l 1, r 1, t
        // 1, b 0 the guard passes and the child is cut to the row alone, because the vertical
        // lengths are sent as 0.
        var across = l + r;
        var up = t + b;
        return kind switch
        {
            BoosterKind.Match3 when across == 2 && up < 2 => ToChildSolution(kind, l, r, 0, 0),
            BoosterKind.Match3 when across <= 1 && up == 2 => ToChildSolution(kind, 0, 0, t, b),
            BoosterKind.Square when (across == 1 && up is 1 or 2) || (across == 2 && up == 1) => ToChildSolution(
                kind,
                l,
                r,
                t,
                b
            ),
            BoosterKind.Horizontalx4 when across == 3 && up <= 1 => ToChildSolution(kind, l, r, t, b),
            BoosterKind.Verticalx4 when across <= 1 && up == 3 => ToChildSolution(kind, l, r, t, b),
            BoosterKind.Cross when across is 2 or 3 && up is 2 or 3 => ToChildSolution(kind, l, r, t, b),
            BoosterKind.Horizontalx5 when across > 3 => ToChildSolution(kind, l, r, t, b),
            BoosterKind.Verticalx5 when up > 3 => ToChildSolution(kind, l, r, t, b),
            _ => null,
        };
    }

    /// <summary>The first member of the smallest kind still possible, or the record itself.</summary>
    public GSolution ToSmallestSolution()
    {
        // Kinds are tried in the order of their numeric values. The result may be this very
        // record, so a caller must not treat it as a separate one to despawn.
        for (var k = 0; k < posibleBombTypes.Length; k++)
        {
            if (posibleBombTypes[k] && ToTargetSolution((BoosterKind)k, false) is { } child)
                return child;
        }
        return this;
    }

    /// <summary>Whether a member makes the kind with its booster inside the column window (-1: no window).</summary>
    public bool IsBoosterSolution(
        BoosterKind boosterType,
        out GSolution? targetSolution,
        int minColumn,
        int maxColumn,
        bool ignoreDirection
    )
    {
        targetSolution = ToTargetSolution(boosterType, ignoreDirection);
        if (targetSolution is null)
            return false;
        // Without a window the booster cell stays as ToChildSolution chose it and the two flags
        // below are left untouched.
        if (minColumn == -1 || maxColumn == -1)
            return true;
        var t = targetSolution;
        t.isCheckBombSlot = true;
        t.mustCorrectBombSlot = true;
        // Tries the preferred cell, then a random listed cell, then the first content cell in the
        // window. Both bounds are inclusive: 2 to 4 accepts columns 2, 3 and 4.
        if (InWindow(t.bombSlot!, minColumn, maxColumn))
            return true;
        if (PickInWindow(t.posibleBombSlots, t.posibleBombSlotsCount, minColumn, maxColumn) is { } possible)
        {
            t.bombSlot = possible;
            return true;
        }
        for (var i = 0; i < t.contentCount; i++)
        {
            if (!InWindow(t.contents[i], minColumn, maxColumn))
                continue;
            t.bombSlot = t.contents[i];
            return true;
        }
        // No cell lies in the window, so the child is given back here and the out value cleared;
        // the caller must not use it after false.
        t.Despawn();
        targetSolution = null;
        return false;
    }

    private static bool InWindow(int2 cell, int min, int max) => cell.x >= min && cell.x <= max;

    private static int2? PickInWindow(int2[] cells, int count, int min, int max)
    {
        var inside = new List<int2>();
        for (var i = 0; i < count; i++)
        {
            if (InWindow(cells[i], min, max))
                inside.Add(cells[i]);
        }
        // Null tells the caller to fall back to the contents, and keeps GetRandom from being asked
        // to choose from an empty list.
        return inside.Count == 0 ? null : inside.GetRandom();
    }
}
