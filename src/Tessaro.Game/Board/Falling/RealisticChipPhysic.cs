namespace Tessaro.Board;

/// <summary>
/// Decides where a resting chip falls: straight down its sequence, else diagonally past blockers, or, while a planned
/// refill replays, along the chip's planned path. The path comes back in a shared scratch array that the caller
/// copies before the next choice.
/// </summary>
public static partial class RealisticChipPhysic
{
    public const float waitRoiCheoDistance = 1.35f;

    /// <summary>The result of a falling choice: the target, the path of slots and its length, and the falling type.</summary>
    public readonly record struct FallingChoice(Slot? target, Slot?[] path, int length, IChip.FallingType type);

    private static readonly Engine.WorldLocal<Scratch> scratch = new(() => new Scratch());

    public static Slot?[] normalPath => scratch.Value.normalPath;

    public static Slot?[] smPath => scratch.Value.smPath;

    /// <summary>
    /// Empties the scratch paths for a new level: they outlive the board, and a slot left in them would keep the old
    /// level's scene alive.
    /// </summary>
    public static void Forget()
    {
        var paths = scratch.Value;
        Array.Clear(paths.normalPath);
        Array.Clear(paths.smPath);
        paths.normalPathCount = paths.smPathCount = 0;
    }

    /// <summary>Where the chip of <paramref name="currentSlot"/> falls now.</summary>
    public static FallingChoice GetFallingSlot(Slot currentSlot)
    {
        var paths = scratch.Value;
        paths.normalPathCount = 0;
        paths.smPathCount = 0;
        var chip = currentSlot.chip;
        if (chip is null)
            return new FallingChoice(null, paths.normalPath, 0, IChip.FallingType.Thang);
        var normal = FallStraight(currentSlot, chip, paths) ?? FallDiagonally(currentSlot, chip, paths);
        return Rules.LevelRule.IsSmartGeneratorReplay ? FallAsPlanned(currentSlot, chip, normal, paths) : normal;
    }

    /// <summary>Whether a chip may fall into the slot.</summary>
    public static bool IsAvailableForFalling(Slot? targetSlot, IChip chip, bool isBig)
    {
        if (targetSlot is null || targetSlot.isBlockFallingModifier)
            return false;
        if (targetSlot.chip is not null || targetSlot.block is not null || targetSlot.gravityLock)
            return false;
        return !isBig || chip is not IBigObject big || ShapeIsFree(targetSlot, big);
    }

    /// <summary>Every cell of the shape at the target is one of the chip's own cells, off the board, or free.</summary>
    private static bool ShapeIsFree(Slot targetSlot, IBigObject big)
    {
        var own = big.GetSlots();
        foreach (var offset in big.Shape(((ISlotContent)big).Direction))
        {
            if (Slot.allActive[targetSlot.position + offset] is not { } cell || own.Contains(cell))
                continue;
            if (cell.chip is not null || cell.block is not null || cell.gravityLock)
                return false;
        }
        return true;
    }

    /// <summary>Whether a diagonal move from <paramref name="slot"/> into <paramref name="target"/> is allowed.</summary>
    public static bool CheckTarget(Slot slot, bool locked, Slot? locker, Slot target)
    {
        var chip = slot.chip!;
        if (!IsAvailableForFalling(target, chip, chip.isBig))
            return false;
        if (locker is { isStopFallingModifier: true })
            return true;
        if (locker is not null && !ReferenceEquals(locker.tmpChip, locker.chip))
            return false;
        if (target.HasFallingInSequence(chip, true, true, false))
            return false;
        if (locker is null || locker.block is not null)
            return true;
        if (locker.chip is { } standing && !ReferenceEquals(standing, chip) && !standing.isFalling && standing.isBig)
            return true;
        return !locked;
    }

    private static FallingChoice? FallStraight(Slot currentSlot, IChip chip, Scratch paths)
    {
        if (currentSlot.isStopFallingModifier)
            return null;
        Slot? last = null;
        foreach (var below in currentSlot.fallingSequenceAfterThis)
        {
            if (last is { isStopFallingModifier: true } || !IsAvailableForFalling(below, chip, chip.isBig))
                break;
            paths.normalPath[paths.normalPathCount++] = below;
            last = below;
        }
        return last is null
            ? null
            : new FallingChoice(last, paths.normalPath, paths.normalPathCount, IChip.FallingType.Thang);
    }

    private static FallingChoice FallDiagonally(Slot currentSlot, IChip chip, Scratch paths)
    {
        var none = new FallingChoice(null, paths.normalPath, 0, IChip.FallingType.Thang);
        bool below;
        if (currentSlot.fallingSlotsCount == 0)
            below = true;
        else if (currentSlot.HasFallingInSequence(chip, false, true, true))
            return none;
        else
            below = currentSlot.fallingSlots[0] is { chip: { isFalling: false }, block: null };
        var opposite = currentSlot[MyUtils.MirrorSide(currentSlot.fallingSides[0])];
        var above = opposite is { chip: { isFalling: false }, block: null, isStopFallingModifier: false };
        var locked = below && above;
        var leftFirst = EngineRandom.Range(0f, 1f) > 0.5f;
        var first = leftFirst ? Left(currentSlot) : Right(currentSlot);
        var second = leftFirst ? Right(currentSlot) : Left(currentSlot);
        var taken = TryDiagonal(currentSlot, locked, first) ?? TryDiagonal(currentSlot, locked, second);
        if (taken is null)
            return none;
        paths.normalPath[paths.normalPathCount++] = taken;
        return new FallingChoice(taken, paths.normalPath, paths.normalPathCount, IChip.FallingType.Cheo);
    }

    private static (Slot? target, Slot? locker, Side side) Left(Slot s) => (s.cheoTrai, s.lockerTrai, Side.Right);

    private static (Slot? target, Slot? locker, Side side) Right(Slot s) => (s.cheoPhai, s.lockerPhai, Side.Left);

    private static Slot? TryDiagonal(Slot currentSlot, bool locked, (Slot? target, Slot? locker, Side side) candidate)
    {
        var (target, locker, side) = candidate;
        if (target is null || target.tmpChip is { isFalling: true } || target.chip is { isFalling: true })
            return null;
        if (!PreferenceAllows(target, side) || !CheckTarget(currentSlot, locked, locker, target))
            return null;
        target.preferCheo = side;
        return target;
    }

    // A chip about to arrive from the preferred side goes first.
    private static bool PreferenceAllows(Slot target, Side side)
    {
        var preferred = target.preferCheo;
        if (preferred == Side.Center || preferred == side)
            return true;
        var neighbour = target[preferred == Side.Right ? Side.TopRight : Side.TopLeft];
        var arriving = neighbour?.chip;
        if (neighbour is null || arriving is null || Distance(arriving, neighbour) > waitRoiCheoDistance)
        {
            target.ResetPreferCheo();
            return true;
        }
        return false;
    }

    private static float Distance(IChip chip, Slot slot)
    {
        var delta = chip.Owner.Position - slot.Owner.Position;
        return MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y);
    }

    private sealed class Scratch
    {
        public readonly Slot?[] normalPath = new Slot?[IChip.PathCount];
        public readonly Slot?[] smPath = new Slot?[IChip.PathCount];
        public int normalPathCount;
        public int smPathCount;
    }
}

/// <summary>A teleport entrance: chips leaving its slot reappear at the target.</summary>
public interface ITeleport
{
    Slot? target { get; }

    Engine.Scenes.SceneObject? enterPos { get; }

    Engine.Scenes.SceneObject? exitPos { get; }
}
