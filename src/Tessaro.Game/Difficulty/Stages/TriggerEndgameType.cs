namespace Tessaro.Difficulty;

/// <summary>The treat planted in a level's last moves; only None, Combo, Booster and MultiBooster are drawn.</summary>
public enum TriggerEndgameType
{
    None = 0,
    MultiCombo = 1,
    PreCombo = 2,
    PreComboNBooster = 3,
    Combo = 4,
    ComboNPreBooster = 5,
    PreBoosterNCombos = 6,
    Booster = 7,
    BoosterNCombo = 8,
    MultiBooster = 9,
}

/// <summary>The kinds of refill the mid-game help draws from a stage's percentages.</summary>
public enum MidGameLuckType
{
    NoBooster = 0,
    Booster = 1,
    Prebooster = 2,
    FreeMatch = 3,
    LightFreeMatch = 4,
    LightNoBooster = 5,
    Multimatch = 6,
    Native = 7,
}
