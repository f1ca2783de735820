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

    /// <summary>When set, makes the attempt's configuration from the level's own; it takes the place of <see cref="config"/>.</summary>
    public Func<LevelDesign, ProgressConfig?>? configFor;

    /// <summary>When set, the level's combo-planting switch for the attempt.</summary>
    public int? actionType;

    /// <summary>The pin of this world, or none.</summary>
    public static SteeringPin? Current
    {
        get => pinned.Value;
        set => pinned.Value = value;
    }

    /// <summary>Puts the pinned choice into the attempt's context, keeping its level, bonus and retry count.</summary>
    public static void Apply(PlayModeContext context, LevelDesign? design)
    {
        if (Current is not { } pin)
            return;
        if (design is not null && pin.actionType is { } action)
            design.actionType = action;
        var config = design is not null && pin.configFor is { } make ? make(design) : pin.config;
        var bonus = PlayModeContext.bonusExp ?? new BonusExp();
        context.Initilize(
            design?.number ?? 0,
            config?.Clone(),
            pin.playMode,
            pin.experienceType,
            bonus,
            context.retryCount,
            context.targetDifficulty
        );
    }
}
