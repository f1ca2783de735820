using Tessaro.Rules;

namespace Tessaro.Board;

// While the swap rule replays a planned refill, a chip goes only where its planned path sends it, and enters a slot
// only in the order that the slot's planned arrivals give, so that every chip lands where the plan expects it.
public static partial class RealisticChipPhysic
{
    /// <summary>
    /// One step along the chip's planned path from <paramref name="currentSlot"/>: the slot it may enter now, or none;
    /// handled is false when the plan says nothing about this chip here.
    /// </summary>
    public static (Slot? slot, bool handled) GetSmartFallingSlot(Slot currentSlot, IChip chip)
    {
        if (chip.smartMovePath?.path is not { Count: > 0 } path)
            return (null, false);
        if (Slot.allActive[path.Peek()!] is not { } next)
            return (null, false);
        if (next == currentSlot)
        {
            path.Dequeue();
            currentSlot.smartMoveSchedule?.schedule.Dequeue();
            return (null, true);
        }
        if (next.smartMoveSchedule?.schedule is not { Count: > 0 } arrivals)
            return (null, false);
        if (arrivals.Peek() != currentSlot.position || !IsAvailableForFalling(next, chip, chip.isBig))
            return (null, true);
        path.Dequeue();
        arrivals.Dequeue();
        return (next, true);
    }

    /// <summary>The planned walk decides; a straight fall the finished plan never foresaw stops the replay.</summary>
    private static FallingChoice FallAsPlanned(Slot currentSlot, IChip chip, FallingChoice normal, Scratch paths)
    {
        var leftStraightSequence = WalkPlannedPath(currentSlot, chip, paths);
        var straight = normal is { target: not null, type: IChip.FallingType.Thang };
        if (
            straight
            && paths.smPathCount == 0
            && SmartGeneratorState.sgResult != Generator.SmartGeneratorTaskResult.None
            && chip.smartMovePath?.path is not { Count: > 0 }
        )
        {
            MatchThreeSwapRule.StopSmartGeneratorFailed();
            return normal;
        }
        var target = paths.smPathCount > 0 ? paths.smPath[paths.smPathCount - 1] : null;
        var type = leftStraightSequence ? IChip.FallingType.Cheo : IChip.FallingType.Thang;
        return new FallingChoice(target, paths.smPath, paths.smPathCount, type);
    }

    /// <summary>
    /// Follows the planned path down the straight sequence as far as the plan lets the chip go now, into the smart
    /// scratch path; answers whether the walk ended on a slot off that sequence (a planned diagonal).
    /// </summary>
    private static bool WalkPlannedPath(Slot currentSlot, IChip chip, Scratch paths)
    {
        var current = currentSlot;
        while (paths.smPathCount < paths.smPath.Length)
        {
            var (next, handled) = GetSmartFallingSlot(current, chip);
            if (next is null || !handled)
                return false;
            paths.smPath[paths.smPathCount++] = next;
            if (!currentSlot.fallingSequenceAfterThis.Contains(next))
                return true;
            current = next;
        }
        return false;
    }
}
