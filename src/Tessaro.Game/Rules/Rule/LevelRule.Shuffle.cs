/*
 * Deals the shuffleable chips out again over the cells they already occupy, so that three of one
 * colour end up in a line or one swap away from it. Shuffle picks those three chips and their
 * cells first and lifts nothing until both are found, so a refusal leaves the cells untouched.
 * Lift and Land bracket the move: a chip has its physics off and counts as falling until it
 * reaches its local origin, at once or at the end of MoveHome.
 */
using System.Collections;
using System.Numerics;

namespace Tessaro.Rules;

public abstract partial class LevelRule
{
    private const int ColorsForAMove = 3;

    /// <summary>Rearranges the plain chips so that one move exists; false, and nothing changed, when it cannot.</summary>
    public virtual bool Shuffle(bool immediate)
    {
        var chips = Slot.allActive.Values.Where(s => s.CanShuffle()).Select(s => s.chip!).ToList();
        ListUtil.Shuffle(chips);
        // The cells are recorded before Place starts to reassign slot.chip. There is one for each
        // chip, so dealing all the chips out again refills every cell.
        var cells = chips.Select(c => c.slot!).ToList();
        var moveChips = FirstThreeOfAColor(chips);
        if (moveChips is null)
            return false;
        var moveCells = FindMoveCells(cells);
        if (moveCells is null)
            return false;
        foreach (var chip in chips)
            Lift(chip);
        for (var i = 0; i < ColorsForAMove; i++)
            Place(moveChips[i], moveCells[i]);
        var others = chips.Except(moveChips).ToList();
        ListUtil.Shuffle(others);
        var freeCells = cells.Except(moveCells).ToList();
        for (var i = 0; i < others.Count; i++)
            Place(others[i], freeCells[i]);
        foreach (var chip in chips)
            Settle(chip, immediate);
        return true;
    }

    /// <summary>
    /// Returns the colour group that first reaches three in the shuffled order: red, blue, red,
    /// green, red gives the three reds. Null means no colour has three chips.
    /// </summary>
    private static List<IChip>? FirstThreeOfAColor(List<IChip> chips)
    {
        var byColor = new Dictionary<ItemColor, List<IChip>>();
        foreach (var chip in chips)
        {
            if (!byColor.TryGetValue(chip.color, out var group))
                byColor[chip.color] = group = [];
            group.Add(chip);
            if (group.Count == ColorsForAMove)
                return group;
        }
        return null;
    }

    // Only cells that can take a chip count: a pattern over a hole, a block or a cover makes no move.
    private static List<Slot>? FindMoveCells(List<Slot> cells)
    {
        var patterns = int2.Match3MovePattern;
        ListUtil.Shuffle(patterns);
        foreach (var anchor in cells)
        {
            foreach (var pattern in patterns)
            {
                // A pattern holds two offsets from the anchor, which is itself the third cell. An
                // offset that leads to no active slot gives null and drops the pattern.
                var first = Slot.allActive[anchor.position + pattern[0]];
                var second = Slot.allActive[anchor.position + pattern[1]];
                if (first is null || second is null || !first.CanShuffle() || !second.CanShuffle())
                    continue;
                if (!HasSwappableGap(first, second, anchor))
                    continue;
                return [first, second, anchor];
            }
        }
        return null;
    }

    // The chip that completes the line must have a cell it can be swapped into; a hole, block or cover there makes no move.
    private static bool HasSwappableGap(Slot a, Slot b, Slot c)
    {
        Slot[] cells = [a, b, c];
        if (IsLine(a.position, b.position, c.position))
            return true;
        // Each cell in turn is tried as the chip to swap. With (0,0), (1,0) and (2,1), the mover
        // (2,1) has the neighbour (2,0), which completes the row if that slot is open.
        foreach (var mover in cells)
        {
            var others = cells.Where(s => s != mover).ToArray();
            foreach (var side in MyUtils.straightSides)
            {
                var gap = mover.position + side;
                if (cells.Any(s => s.position == gap) || !IsLine(others[0].position, others[1].position, gap))
                    continue;
                if (Slot.allActive[gap] is { block: null, isProtectModifier: false, isActiveSlot: true })
                    return true;
            }
        }
        return false;
    }

    private static bool IsLine(int2 a, int2 b, int2 c)
    {
        int2[] cells = [a, b, c];
        var sameRow = cells.All(p => p.y == a.y);
        var sameColumn = cells.All(p => p.x == a.x);
        if (!sameRow && !sameColumn)
            return false;
        // Sorting makes the argument order irrelevant: 4, 2, 3 becomes 2, 3, 4 and passes, while
        // 2, 3, 5 fails.
        var values = cells.Select(p => sameRow ? p.x : p.y).Order().ToArray();
        return values[1] == values[0] + 1 && values[2] == values[1] + 1;
    }

    private static void Lift(IChip chip)
    {
        chip.enablePhysics = false;
        chip.falling = true;
    }

    private static void Place(IChip chip, Slot slot)
    {
        slot.chip = chip;
        chip.nextSlot = slot;
    }

    private static void Settle(IChip chip, bool immediate)
    {
        if (!immediate)
        {
            chip.AddRoutine(MoveHome(chip));
            return;
        }
        chip.Owner.LocalPosition = Vector3.Zero;
        Land(chip);
    }

    private static void Land(IChip chip)
    {
        chip.enablePhysics = true;
        chip.falling = false;
    }

    private static IEnumerator MoveHome(IChip chip)
    {
        var start = chip.Owner.LocalPosition;
        var elapsed = 0f;
        while (elapsed < shuffleTime)
        {
            elapsed += Engine.World.Current.Clock.DeltaTime;
            var t = BackEaseOut(Math.Clamp(elapsed / shuffleTime, 0f, 1f));
            chip.Owner.LocalPosition = start * (1f - t);
            yield return null;
        }
        chip.Owner.LocalPosition = Vector3.Zero;
        Land(chip);
    }

    /// <summary>
    /// Gives 0 at t = 0 and 1 at t = 1 but rises above 1 in between: t = 0.5 gives about 1.088, so
    /// MoveHome carries the chip some 9% of its start offset past home before it returns.
    /// </summary>
    private static float BackEaseOut(float t)
    {
        const float overshoot = 1.70158f;
        var u = t - 1f;
        return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
    }
}
