namespace Tessaro.Board;

/// <summary>A block: occupies its slot; no chip shares the slot with it.</summary>
public abstract class IBlock : ISlotContent
{
    /// <summary>Whether the block lets a chip exist in its slot; every block answers false.</summary>
    public abstract bool CanItContainChip();
}

/// <summary>A modifier: lies over or under the chip or block of a slot.</summary>
public abstract class ISlotModifier : ISlotContent;

/// <summary>A modifier that shields what lies under it in the slot.</summary>
public abstract class IProtectModifier : ISlotModifier;

/// <summary>A modifier that spreads to neighbouring slots.</summary>
public abstract class ISpreadModifier : ISlotModifier;

/// <summary>The plain block whose whole behaviour comes from its component.</summary>
public class BaseBlock : IBlock
{
    public override bool CanItContainChip() => false;
}

/// <summary>The plain chip whose whole behaviour comes from its component.</summary>
public class BaseChip : IChip;

/// <summary>Contents with clip names for their animators.</summary>
public interface IAnimated
{
    IEnumerable<string> GetAnimationNames();
}

/// <summary>Contents with sound names for their sound lists.</summary>
public interface ISounded
{
    IEnumerable<string> GetSoundNames();
}

/// <summary>Contents with a destroy routine.</summary>
public interface IDestroyable
{
    bool destroying { get; }

    System.Collections.IEnumerator Destroying();
}

/// <summary>A plain chip: code that looks for plain chips tests a chip for this mark.</summary>
public interface IDefaultSlotContent;

/// <summary>Marks special chips that explode.</summary>
public interface IBomb;

/// <summary>A modifier that stops a falling sequence.</summary>
public interface IStopFalling;

/// <summary>A modifier that blocks falling into its slot.</summary>
public interface IBlockFalling;

/// <summary>The line direction of a created line rocket.</summary>
public enum CrossDirection
{
    /// <summary>Horizontal.</summary>
    Ngang = 0,

    /// <summary>Vertical.</summary>
    Doc = 1,
    Random = 2,
}
