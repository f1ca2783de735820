using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>Where particles live once emitted: moving with the emitter, or left behind in the world.</summary>
public enum SimulationSpace
{
    Local,
    World,
}

/// <summary>A number of particles emitted at a time after the start of each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// Sprites emitted at a rate and in bursts, each with a lifetime, speed, size, rotation and colour drawn from ranges,
/// pulled by gravity and shaped by size and colour over life. Cosmetic: it draws from the world's cosmetic random
/// stream and steps with the scaled clock. Its particles sit in a fixed array, so playing allocates nothing.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private Particle[] particles = [];
    private float cycleTime;
    private float emitDebt;
    private int burstIndex;
    private int count;

    public Sprite? Sprite { get; set; }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle when one ends.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Starts playing when the object becomes live.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles a second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 200;

    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Units a second.</summary>
    public FloatRange StartSpeed { get; set; } = 100f;

    /// <summary>The drawn size in units (the sprite's larger side is scaled to it).</summary>
    public FloatRange StartSize { get; set; } = 32f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees a second.</summary>
    public FloatRange AngularSpeed { get; set; } = 0f;

    /// <summary>A start colour is picked between these two.</summary>
    public Color StartColorMin { get; set; } = Color.White;

    public Color StartColorMax { get; set; } = Color.White;

    /// <summary>One start colour for every particle: reads the lower end, writes both.</summary>
    public Color StartColor
    {
        get => StartColorMin;
        set => StartColorMin = StartColorMax = value;
    }

    /// <summary>Units a second squared, y up.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>The direction of emission in degrees (0 is +x, 90 is up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 360f;

    /// <summary>Particles start anywhere within this distance of the emitter.</summary>
    public float Radius { get; set; }

    /// <summary>A factor on the start size over life; none keeps it.</summary>
    public LinearCurve? SizeOverLife { get; set; }

    /// <summary>Multiplied with the start colour over life; none keeps it.</summary>
    public Gradient? ColorOverLife { get; set; }

    public SimulationSpace Space { get; set; } = SimulationSpace.World;

    public bool Additive { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>True while time stands still for it: nothing ages, moves or is emitted.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>False to stop the rate and bursts while the cycle runs on.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>True while playing or while particles are alive.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    /// <summary>How many particles are alive.</summary>
    public int ParticleCount => count;

    /// <summary>Emits particles now.</summary>
    public void Emit(int amount)
    {
        EnsureCapacity();
        var random = Random();
        for (var i = 0; i < amount && count < particles.Length; i++)
            particles[count++] = Spawn(random);
    }

    // A template's system makes its particle room as it is prepared, so that every clone starts with its own copy
    // and a parked effect's first play does not make it in the middle of a frame.
    protected internal override void OnPrepare() => EnsureCapacity();

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            PlaySelf();
    }

    protected internal override void OnUpdate() => Simulate(World.Clock.DeltaTime);

    /// <summary>Advances by a time step: ages and moves particles, then emits for the step.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0 || IsPaused)
            return;
        Age(seconds);
        if (IsPlaying)
            EmitFor(seconds);
    }
}
