using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

// Swaps tried on the matrix in place: each pair of side-by-side cells once, from its left or lower cell, undone
// before the next. A swap is kept when it makes what is asked for and no bigger shape.
public static partial class MatchThreeSwapSGHelper
{
    /// <summary>The swaps that make the kind (or any valid match), in the given array; the matrix is left as it was.</summary>
    public static (GMove[] moves, int count) FindMoves(
        MatrixColor matrix,
        BoosterKind boosterType,
        GMove[] alllMoves,
        out GSolution? targetSolution,
        bool checkAllSlots,
        bool includeMatch3,
        bool findAllPrebooster,
        bool ignoreDirection,
        bool bakeSmallerBooster,
        Func<GMove, bool>? checkFunc
    )
    {
        targetSolution = null;
        var count = 0;
        foreach (var (from, to) in SwappablePairs(matrix, checkAllSlots))
        {
            matrix.SwapSlotColor(from, to);
            var move = TryMove(matrix, from, to, boosterType, includeMatch3, ignoreDirection, bakeSmallerBooster);
            matrix.SwapSlotColor(from, to);
            if (move is null)
                continue;
            if (!includeMatch3)
                targetSolution = move.targetSolution;
            if (checkFunc is not null && !checkFunc(move))
                continue;
            Reserve(ref alllMoves, count + 1);
            if (includeMatch3 || (checkFunc is null && findAllPrebooster))
            {
                alllMoves[count++] = move;
                continue;
            }
            alllMoves[0] = move;
            return (alllMoves, 1);
        }
        return (alllMoves, count);
    }

    /// <summary>Every pair of side-by-side cells a player could swap, once each, from its left or lower cell.</summary>
    private static IEnumerable<(int2 from, int2 to)> SwappablePairs(MatrixColor matrix, bool checkAllSlots)
    {
        var (cells, n) = MoveCells(matrix, checkAllSlots);
        var active = Slot.allActive;
        foreach (var axis in B.asixes)
        {
            for (var i = 0; i < n; i++)
            {
                var from = cells[i];
                var to = from + axis;
                if (Swappable(matrix, active, from, to, axis))
                    yield return (from, to);
            }
        }
    }

    /// <summary>
    /// Marks in <paramref name="kinds"/> the kind of every match of each swap that makes a booster, from every cell
    /// not falling; the matrix is left as it was. A swap that can make no booster, or none but matches of kinds
    /// already marked, is passed over before it is made, which is most of the swaps a board offers.
    /// </summary>
    public static void MarkBoosterMoveKinds(MatrixColor matrix, bool[] kinds)
    {
        var marked = KindBits(kinds);
        foreach (var (from, to, possible) in BoosterSwaps(matrix))
        {
            if ((possible & ~marked) == 0 || TryBoosterSwap(matrix, from, to) is not { } move)
                continue;
            for (var i = 0; i < move.solutionCount; i++)
                kinds[(int)move.solutions[i].bombType] = true;
            marked = KindBits(kinds);
        }
    }

    /// <summary>
    /// The swaps that make a booster, from every cell not falling, in the order of <see cref="FindMoves"/> over all
    /// kinds, less those with a match of a kind marked in <paramref name="known"/>; the matrix is left as it was. A
    /// swap that can make no booster, or no booster but of known kinds, is passed over before it is made.
    /// </summary>
    public static List<GMove> FindBoosterMovesOfNewKinds(MatrixColor matrix, bool[] known)
    {
        var boosters = new List<GMove>();
        var knownBits = KindBits(known);
        foreach (var (from, to, possible) in BoosterSwaps(matrix))
        {
            if ((possible & BoosterKindBits & ~knownBits) == 0)
                continue;
            if (TryBoosterSwap(matrix, from, to) is { } move && !HasKindOf(move, known))
                boosters.Add(move);
        }
        return boosters;
    }

    /// <summary>The swaps of the search whose matches may hold a booster, with the kinds they may be of.</summary>
    private static IEnumerable<(int2 from, int2 to, int kinds)> BoosterSwaps(MatrixColor matrix)
    {
        var active = Slot.allActive;
        foreach (var (from, to) in SwappablePairs(matrix, true))
        {
            var kinds = SwapKinds(matrix, active, from, to);
            if ((kinds & BoosterKindBits) != 0)
                yield return (from, to, kinds);
        }
    }

    // A move of plain threes stays its owner's record until handed back, as in the full search.
    private static GMove? TryBoosterSwap(MatrixColor matrix, int2 from, int2 to)
    {
        matrix.SwapSlotColor(from, to);
        var move = TryMove(matrix, from, to, BoosterKind.Match3, true, false, false);
        matrix.SwapSlotColor(from, to);
        return move is not null && MakesBooster(move) ? move : null;
    }

    private static int KindBits(bool[] kinds)
    {
        var bits = 0;
        for (var k = 0; k < kinds.Length; k++)
        {
            if (kinds[k])
                bits |= 1 << k;
        }
        return bits;
    }

    private static bool HasKindOf(GMove move, bool[] kinds)
    {
        for (var i = 0; i < move.solutionCount; i++)
        {
            if (kinds[(int)move.solutions[i].bombType])
                return true;
        }
        return false;
    }

    private static bool MakesBooster(GMove move)
    {
        for (var i = 0; i < move.solutionCount; i++)
        {
            if (move.solutions[i].bombType != BoosterKind.Match3)
                return true;
        }
        return false;
    }

    private static (int2[] cells, int count) MoveCells(MatrixColor matrix, bool checkAllSlots)
    {
        if (!checkAllSlots)
        {
            var (open, count) = matrix.GetUnknowAndNearPos();
            ArrayUtil.Shuffle(open, count);
            return (open, count);
        }
        var n = 0;
        foreach (var pos in MatrixColor.KeysUp)
        {
            if (matrix[pos] is { isFalling: false })
                Push(ref B.checkPosAll, ref n, pos);
        }
        ArrayUtil.Shuffle(B.checkPosAll, n);
        return (B.checkPosAll, n);
    }

    private static bool Swappable(MatrixColor matrix, MatrixSlot active, int2 from, int2 to, Side axis)
    {
        var a = matrix[from];
        var b = matrix[to];
        if (a is null || b is null || b.isFalling || a.color >= ColorCode.Unknown || b.color >= ColorCode.Unknown)
            return false;
        if (matrix.GetProtect(from) || matrix.GetProtect(to))
            return false;
        // A wall between two cells, or cells that are not linked neighbours, cannot be swapped by the player.
        return active[from] is { } slot && slot[axis] is { } next && ReferenceEquals(next, active[to]);
    }

    private static GMove? TryMove(
        MatrixColor matrix,
        int2 from,
        int2 to,
        BoosterKind boosterType,
        bool includeMatch3,
        bool ignoreDirection,
        bool bakeSmallerBooster
    )
    {
        // Every swap of a search is tried, so its matches gather in the scratch list instead of a list of their own.
        var found = B.swapMatches;
        found.Clear();
        Collect(matrix, from, to, boosterType, includeMatch3, found);
        Collect(matrix, to, from, boosterType, includeMatch3, found);
        if (found.Count == 0)
            return null;
        MergeSameContentSolutions(found);
        var move = GMove.Spawn(matrix);
        move.from = from;
        move.to = to;
        move.AddRangeSolutions(found);
        found.Clear();
        if (includeMatch3)
            return Keep(move, move.IsValidate(boosterType, bakeSmallerBooster, true));
        CutToKind(move, boosterType, ignoreDirection);
        if (!move.IsValidate(boosterType, bakeSmallerBooster, false))
            return Keep(move, false);
        for (var i = 0; i < move.solutionCount && move.targetSolution is null; i++)
        {
            if (move.solutions[i].bombType == boosterType)
                move.targetSolution = move.solutions[i];
        }
        return move;
    }

    private static GMove? Keep(GMove move, bool valid)
    {
        if (valid)
            return move;
        move.Despawn();
        return null;
    }

    private static void Collect(
        MatrixColor matrix,
        int2 at,
        int2 other,
        BoosterKind boosterType,
        bool includeMatch3,
        List<GSolution> into
    )
    {
        var (records, n) = MatchAnaliz(matrix, at, null, other, false);
        for (var i = 0; i < n; i++)
        {
            var r = records[i];
            if (r.HasContent(at) && r.HasContent(other))
                continue;
            if (!includeMatch3 && boosterType != BoosterKind.Match3 && r.bombType == BoosterKind.Match3)
                continue;
            into.Add(r);
        }
    }

    /// <summary>Each match is cut to the wanted kind with its booster on the swapped cell, or dropped.</summary>
    private static void CutToKind(GMove move, BoosterKind boosterType, bool ignoreDirection)
    {
        for (var i = 0; i < move.solutionCount; i++)
        {
            var r = move.solutions[i];
            if (r.IsBoosterSolution(boosterType, out var target, -1, -1, ignoreDirection))
            {
                target!.bombSlot = target.HasContent(move.from) ? move.from : move.to;
                move.solutions[i] = target;
            }
            else if (r.bombType == boosterType)
                move.RemoveSolutionAt(i--);
        }
    }

    /// <summary>The places from which a flyer on the matrix can be fired.</summary>
    public static (GMove[] moves, int count) FindFlyerMoves(MatrixColor matrix)
    {
        var count = 0;
        foreach (var p in MatrixColor.KeysUp)
        {
            var c = matrix[p];
            if (c is null || c.boosterType != (int)BoosterKind.Square)
                continue;
            TryFlyerPlace(matrix, c, p, ref count);
            foreach (var side in MyUtils.straightSides)
            {
                var place = p + side;
                if (MatrixColor.KeysUp.Contains(place))
                    TryFlyerPlace(matrix, c, place, ref count);
            }
        }
        return (B.flyerMoves, count);
    }

    private static void TryFlyerPlace(MatrixColor matrix, GSlotContent flyer, int2 place, ref int count)
    {
        var here = matrix[place];
        if (here is not null && !ReferenceEquals(here, flyer) && here.color is ColorCode.Uncolored or ColorCode.Block)
            return;
        if (Slot.allActive[place] is { } slot)
        {
            foreach (var near in slot.nearStraightSlot)
            {
                if (matrix[near.position] is { color: ColorCode.Uncolored } other && !ReferenceEquals(other, flyer))
                    return;
            }
        }
        var move = GMove.Spawn(matrix);
        move.to = place;
        move.swapBooster = BoosterKind.Square;
        Push(ref B.flyerMoves, ref count, move);
    }
}
