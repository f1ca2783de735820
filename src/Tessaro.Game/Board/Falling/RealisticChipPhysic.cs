namespace Tessaro.Board;

/// <summary>Chooses where a resting chip falls next.</summary>
public static class RealisticChipPhysic
{
    /// <summary>The result of a falling choice: the target, the path of slots and its length, and the falling type.</summary>
    public readonly record struct FallingChoice(Slot? target, Slot?[] path, int length, FallingType type);

    private static readonly Slot?[] noPath = [];

    // TODO(feature): the falling target choice (straight, diagonal under blockers, teleports)
    public static FallingChoice GetFallingSlot(Slot slot) => new(null, noPath, 0, FallingType.Normal);
}

/// <summary>A teleport entrance: chips leaving its slot reappear at the target.</summary>
public interface ITeleport
{
    Slot? target { get; }
}
