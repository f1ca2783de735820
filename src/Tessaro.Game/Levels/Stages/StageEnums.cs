namespace Tessaro.Levels;

/// <summary>The kind of lucky event a difficulty stage plants.</summary>
public enum LuckyType
{
    NoBooster = 0,
    Combo = 1,
    Booster = 2,
    PreBooster = 3,
    ColorMatch = 4,
    MutiMatch = 5,
}
