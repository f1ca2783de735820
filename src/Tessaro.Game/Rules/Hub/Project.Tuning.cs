namespace Tessaro.Rules;

public sealed partial class Project
{
    private static readonly Engine.WorldLocal<Tuning> tuning = new(() => new Tuning());

    /// <summary>Falling speed by seconds of falling; its value at 0 must be above 0.</summary>
    public static Func<float, float> chip_velocity_curve
    {
        get => tuning.Value.chipVelocityCurve;
        set => tuning.Value.chipVelocityCurve = value;
    }

    public static float maxVelocity
    {
        get => tuning.Value.maxVelocity;
        set => tuning.Value.maxVelocity = value;
    }

    public static float startVelocityMultiplier
    {
        get => tuning.Value.startVelocityMultiplier;
        set => tuning.Value.startVelocityMultiplier = value;
    }

    public static float multiplierAccelation
    {
        get => tuning.Value.multiplierAccelation;
        set => tuning.Value.multiplierAccelation = value;
    }

    public static float maxVelocityMultiplier
    {
        get => tuning.Value.maxVelocityMultiplier;
        set => tuning.Value.maxVelocityMultiplier = value;
    }

    public static float chip_bounce_ratio
    {
        get => tuning.Value.chipBounceRatio;
        set => tuning.Value.chipBounceRatio = value;
    }

    public static float chip_bounce_deltatime_mulitplier
    {
        get => tuning.Value.chipBounceDeltaTimeMultiplier;
        set => tuning.Value.chipBounceDeltaTimeMultiplier = value;
    }

    /// <summary>Distance to the chip falling ahead below which a falling chip waits for it.</summary>
    public static float chip_falling_space
    {
        get => tuning.Value.chipFallingSpace;
        set => tuning.Value.chipFallingSpace = value;
    }

    public static float velocity_multiplier_onCreateBomb
    {
        get => tuning.Value.velocityMultiplierOnCreateBomb;
        set => tuning.Value.velocityMultiplierOnCreateBomb = value;
    }

    public static float velocity_multiplier_onRefill_min
    {
        get => tuning.Value.velocityMultiplierOnRefillMin;
        set => tuning.Value.velocityMultiplierOnRefillMin = value;
    }

    public static float velocity_multiplier_onRefill_max
    {
        get => tuning.Value.velocityMultiplierOnRefillMax;
        set => tuning.Value.velocityMultiplierOnRefillMax = value;
    }

    /// <summary>Distance below which a diagonal faller still counts as part of a falling sequence.</summary>
    public static float chip_falling_cheo_space
    {
        get => tuning.Value.chipFallingCheoSpace;
        set => tuning.Value.chipFallingCheoSpace = value;
    }

    /// <summary>Longest wait, in seconds, of a falling chip for the chip ahead.</summary>
    public static float chip_falling_delay
    {
        get => tuning.Value.chipFallingDelay;
        set => tuning.Value.chipFallingDelay = value;
    }

    /// <summary>Seconds between two generations of one chip generator.</summary>
    public static float generator_delay
    {
        get => tuning.Value.generatorDelay;
        set => tuning.Value.generatorDelay = value;
    }

    /// <summary>Distance of a generator's spawn point from its slot, in board units.</summary>
    public static float generator_spawn_offset
    {
        get => tuning.Value.generatorSpawnOffset;
        set => tuning.Value.generatorSpawnOffset = value;
    }

    /// <summary>Seed factor of the session colour mask.</summary>
    public static int randomSeed
    {
        get => tuning.Value.randomSeed;
        set => tuning.Value.randomSeed = value;
    }

    // 3 units a second at rest, rising to 13.3 at half a second.
    private static float DefaultVelocity(float seconds) => 3f + (13.3f - 3f) * Math.Clamp(seconds / 0.5f, 0f, 1f);

    /// <summary>The tuning values of one world, at their initial values.</summary>
    private sealed class Tuning
    {
        public Func<float, float> chipVelocityCurve = DefaultVelocity;
        public float maxVelocity = 12f;
        public float startVelocityMultiplier = 0.9f;
        public float multiplierAccelation;
        public float maxVelocityMultiplier = 0.9f;
        public float chipBounceRatio = 0.1f;
        public float chipBounceDeltaTimeMultiplier = 1f;
        public float chipFallingSpace = 0.84f;
        public float velocityMultiplierOnCreateBomb = 0.24f;
        public float velocityMultiplierOnRefillMin = 0.15f;
        public float velocityMultiplierOnRefillMax = 0.39f;
        public float chipFallingCheoSpace = 0.86f;
        public float chipFallingDelay = 1f;
        public float generatorDelay = 0.01f;
        public float generatorSpawnOffset = 0.7f;
        public int randomSeed;
    }
}
