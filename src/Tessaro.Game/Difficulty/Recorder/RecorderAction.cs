namespace Tessaro.Difficulty;

/// <summary>Whether the strategy recorder keeps the stage tasks handed to it.</summary>
public enum RecorderAction
{
    None = 0,
    Record = 1,
}
