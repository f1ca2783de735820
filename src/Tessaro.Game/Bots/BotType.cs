namespace Tessaro.Bots;

/// <summary>How the match-3 bot plays: one chosen move per rest, or that move followed by a burst of random swaps.</summary>
public enum BotType
{
    Stress = 0,
    Human = 1,
}
