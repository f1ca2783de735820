/*
 * Tells which phase a level rule is in; buying moves returns it to Wait to resume play.
 */
namespace Tessaro.Rules;

/// <summary>The states of a level rule.</summary>
public enum PlayingMode
{
    NA = 0,
    Wait = 1,
    Matching = 2,
    Gravity = 3,
    Reaction = 4,
    TargetChecking = 5,
    Shuffle = 6,
    ResourceChecking = 7,
    Bonus = 8,
    YouWin = 9,
    YouLose = 10,
    Booster = 11,
    SmartGenerator = 12,
}
