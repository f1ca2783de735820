namespace Tessaro.Difficulty;

public sealed partial class UserSwapMonitor
{
    /// <summary>
    /// The action codes that are counted, in the order the level-end report lists them: products of two chips'
    /// item numbers, negatives for a chip moved beside an empty slot, plain numbers for a tapped booster.
    /// </summary>
    public static readonly int[] CountedCodes =
    [
        0,
        14161, // plain chip with plain chip
        129, // tap on a flyer
        -129, // flyer beside an empty slot
        18, // tap on a rocket
        -18, // rocket beside an empty slot
        127, // tap on an area bomb
        128, // tap on a disco ball
        15351, // flyer with plain chip
        2142, // rocket with plain chip
        -119, // plain chip beside an empty slot
        15232, // disco ball with plain chip
        -1, // neither slot holds a chip
        -128, // disco ball beside an empty slot
        324, // rocket with rocket
        2286, // rocket with area bomb
        16129, // area bomb with area bomb
        16384, // disco ball with disco ball
    ];
}
