namespace Tessaro.Rules;

/// <summary>The rule object that drives one level.</summary>
public abstract partial class LevelRule : ILiveContent
{
    // TODO(feature): the level rule comes with the level rules
    private static readonly Engine.WorldLocal<LevelRule?> running = new(() => null);

    /// <summary>Raised by one whenever the board changes, so the rule looks at it again.</summary>
    public int matchDate;
    public bool bonusTime;
    public PlayingMode mode;

    /// <summary>The rule's current playing mode.</summary>
    public PlayingMode GetMode() => mode;

    public static LevelRule? current
    {
        get => running.Value;
        set => running.Value = value;
    }

    public static void RaiseMatchDate()
    {
        if (current is not null)
            current.matchDate++;
    }

    public static bool IsBonusTime => current?.bonusTime ?? false;

    public static bool IsSmartGeneratorReplay => current?.mode == PlayingMode.SmartGenerator;
}

/// <summary>The rule of swap levels.</summary>
public abstract partial class MatchThreeSwapRule : LevelRule
{
    public bool hasNewSimpleChipOnland;

    public static void StopSmartGeneratorFailed()
    {
        // TODO(feature): stop the smart generator's replay as failed
    }

    /// <summary>Tells the swap rule that a chip landed somewhere new.</summary>
    public static void MarkNewChipLanded()
    {
        if (current is MatchThreeSwapRule swap)
            swap.hasNewSimpleChipOnland = true;
    }
}

/// <summary>Runs routines for contents that are hidden or about to be.</summary>
public sealed class RoutineHost : Singleton<RoutineHost>;
