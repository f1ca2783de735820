using Tessaro.Engine;

namespace Tessaro.Difficulty;

/// <summary>
/// A fixed choice of steering for every attempt of a world, for the tools' measurements: it replaces what the level
/// start chose just before the level's steering starts. A configuration of none pins an unsteered attempt.
/// </summary>
public sealed class SteeringPin
{
    private static readonly WorldLocal<SteeringPin?> pinned = new(() => null);

    public ProgressConfig? config;
    public PlayMode playMode;
    public ExperienceType experienceType;

    /// <summary>The pin of this world, or none.</summary>
    public static SteeringPin? Current
    {
        get => pinned.Value;
        set => pinned.Value = value;
    }

    /// <summary>Puts the pinned choice into the attempt's context, keeping its level, bonus and retry count.</summary>
    public static void Apply(PlayModeContext context, int level)
    {
        if (Current is not { } pin)
            return;
        var bonus = PlayModeContext.bonusExp ?? new BonusExp();
        context.Initilize(
            level,
            pin.config?.Clone(),
            pin.playMode,
            pin.experienceType,
            bonus,
            context.retryCount,
            context.targetDifficulty
        );
    }
}
