namespace Tessaro.Board;

/// <summary>A chip: the one content of a slot that falls, swaps and matches.</summary>
public abstract partial class IChip : ISlotContent
{
    // TODO(feature): chip falling and landing (physics routine, falling types, landing clips) are still to be built
    internal static readonly List<IChip> fallingChipList = [];

    /// <summary>The slot the chip is falling towards, or its own slot at rest.</summary>
    public Slot? nextSlot;

    /// <summary>True while the chip falls.</summary>
    public bool isFalling;

    /// <summary>A modifier that follows this chip.</summary>
    public ISlotModifier? followModifier;

    /// <summary>The smart generator's planned path for this chip, if any.</summary>
    public Generator.SmartMovePath? smartMovePath;

    /// <summary>The slots of the chip's current fall, nearest first, and how many are used.</summary>
    public Slot?[] normalMovePath = new Slot?[16];
    public int normalMovePathCount;
    public int distanceToNextSlot;
    public FallingType fallingType;

    /// <summary>Moves the chip into another slot of its sequence.</summary>
    public virtual void RecalculateSlot(Slot candidate)
    {
        candidate.chip = this;
        nextSlot = candidate;
    }
}

/// <summary>How a chip falls.</summary>
public enum FallingType
{
    Normal = 0,
    Cheo = 1,
    Teleport = 2,
}
