namespace Tessaro.Difficulty;

/// <summary>How much of the board an explosion the player set off is likely to clear.</summary>
public enum ExpType
{
    Small = 0,
    Medium = 1,
    Big = 2,
}
