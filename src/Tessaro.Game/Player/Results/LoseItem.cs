namespace Tessaro.Player;

/// <summary>What a warning row of the quit popup stands for; the numbers are shared with the popup's art.</summary>
public enum LoseItemId
{
    PowerupBox = 0,
    Battery = 1,
    Cup = 2,
    SurvivalBattle = 3,
    Energy = 4,
    LuckySpin = 5,
    Drone = 6,
    Wheel = 7,
}

/// <summary>One warning row of the quit popup; rows of the same index share a page.</summary>
public sealed record LoseItem(LoseItemId id, int index, int number, string? customTitle = null);
