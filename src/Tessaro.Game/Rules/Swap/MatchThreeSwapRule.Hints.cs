namespace Tessaro.Rules;

public partial class MatchThreeSwapRule
{
    /// <summary>Seconds between two hints, at most, while the rule waits.</summary>
    public const float delayBetweenHints = 4f;

    public float hint_delay = 3f;
    public float hint_duration = 2.5f;

    /// <summary>How long before a hint shows and how long it stays, by level; null keeps the template's timings.</summary>
    public static (float delay, float duration, bool repeat)? HintTimings(int level, bool noMoveYet, int userSkillLevel)
    {
        if (level is 2 or 3 && noMoveYet)
            return (0.3f, 3f, true);
        if (level <= 5)
            return (1.5f, 2.5f, false);
        if (level <= 10 && userSkillLevel < 2)
            return (0.5f, 2.5f, false);
        return null;
    }

    // TODO(feature): the hint routine that flashes the chips of each move in turn and highlights its slots
}
