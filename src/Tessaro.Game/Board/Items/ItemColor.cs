namespace Tessaro.Board;

/// <summary>
/// A bit set of chip colours. Only the five flags from <see cref="Red"/> to <see cref="Purple"/> are physical colours,
/// the ones a level draws from and the only ones that match; <see cref="Orange"/> has a display colour but never matches.
/// </summary>
[Flags]
public enum ItemColor
{
    Red = 1,
    Green = 2,
    Blue = 4,
    Yellow = 8,
    Purple = 16,
    Orange = 32,

    /// <summary>The colour of a content whose colour is still to be chosen.</summary>
    Unknown = 64,
    Uncolored = 128,
    Block = 256,
    Empty = 512,
}
