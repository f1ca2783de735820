using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Physics;

/// <summary>
/// A car that drives like a toy: pedals and a left or right steer, on flat ground. It rolls along its heading, turns
/// only while it rolls, slides along walls and bumps other vehicles. Whoever drives it (a player's keys or a
/// computer driver) only sets the inputs; the vehicle moves itself every logic frame.
/// </summary>
public sealed partial class ArcadeVehicle : Component
{
    private static readonly WorldLocal<List<ArcadeVehicle>> live = new(() => []);

    private float forwardSpeed;
    private Vector3 knock;

    public static IReadOnlyList<ArcadeVehicle> All => live.Value;

    public bool Accelerate { get; set; }

    public bool Brake { get; set; }

    public bool SteerLeft { get; set; }

    public bool SteerRight { get; set; }

    /// <summary>How fast it turns with a steer held, in degrees a second, once it rolls at grip speed.</summary>
    public float SteeringRate { get; set; } = 90f;

    /// <summary>No steering rate turns it faster than this.</summary>
    public float MaxYawRate { get; set; } = 150f;

    /// <summary>The speed from which steering has its full effect; slower, it turns less, and not at all at rest.</summary>
    public float GripSpeed { get; set; } = 6f;

    /// <summary>The engine's pull; the top speed falls with it below <see cref="RatedEngineForce"/>.</summary>
    public float EngineForce { get; set; } = 300f;

    public float RatedEngineForce { get; set; } = 300f;

    public float Mass { get; set; } = 30f;

    public float MaxSpeed { get; set; } = 30f;

    /// <summary>Added to the top speed as a fraction of it (0.1 is ten per cent faster).</summary>
    public float SpeedOffset { get; set; }

    public float ReverseMaxSpeed { get; set; } = 8f;

    public float BrakeDeceleration { get; set; } = 28f;

    /// <summary>How fast it slows with neither pedal held.</summary>
    public float RollingDrag { get; set; } = 5f;

    /// <summary>The body, seen from above: two circles of <see cref="Radius"/> this far ahead of and behind the centre.</summary>
    public float HalfLength { get; set; } = 1.1f;

    public float Radius { get; set; } = 0.9f;

    /// <summary>How much of a knock bounces back, 0 to 1.</summary>
    public float Bounce { get; set; } = 0.3f;

    /// <summary>A held vehicle brakes to a stand and ignores its pedals.</summary>
    public bool Held { get; set; }

    /// <summary>A paused vehicle stands frozen, keeping its speed for later.</summary>
    public bool Paused { get; set; }

    public Vector3 Forward => Owner.TransformDirection(Vector3.UnitZ);

    public Vector3 Right => Owner.TransformDirection(Vector3.UnitX);

    public Vector3 Velocity => Forward * forwardSpeed + knock;

    /// <summary>The speed along its heading; below 0 when it rolls backwards.</summary>
    public float ForwardSpeed => forwardSpeed;

    /// <summary>Raised when a touch with a wall or another vehicle begins.</summary>
    public event Action<VehicleContact>? Collided;

    protected internal override void OnEnable() => live.Value.Add(this);

    protected internal override void OnDisable() => live.Value.Remove(this);

    /// <summary>Puts it somewhere at a stand.</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        Owner.Position = position;
        Owner.Rotation = rotation;
        Stop();
    }

    public void Stop()
    {
        forwardSpeed = 0f;
        knock = Vector3.Zero;
    }

    protected internal override void OnUpdate()
    {
        if (Paused)
            return;
        var seconds = World.Clock.DeltaTime;
        Drive(seconds);
        Turn(seconds);
        Owner.Position += Velocity * seconds;
        knock *= MathF.Max(0f, 1f - KnockFade * seconds);
        HitBarriers();
        HitVehicles();
        TriggerVolume.TrackAll(Owner);
    }

    private const float KnockFade = 4f;
    private const float Rolling = 0.5f;
    private const float ReversePull = 0.6f;

    private void Drive(float seconds)
    {
        var pull = EngineForce / Mass * seconds;
        if (Held)
            forwardSpeed = Toward(forwardSpeed, 0f, BrakeDeceleration * seconds);
        else if (Accelerate && forwardSpeed >= -Rolling)
            forwardSpeed =
                forwardSpeed > TopSpeed
                    ? Toward(forwardSpeed, TopSpeed, RollingDrag * seconds)
                    : Toward(forwardSpeed, TopSpeed, pull);
        else if (Accelerate)
            forwardSpeed += BrakeDeceleration * seconds;
        else if (Brake && forwardSpeed > Rolling)
            forwardSpeed -= BrakeDeceleration * seconds;
        else if (Brake)
            forwardSpeed = Toward(forwardSpeed, -ReverseMaxSpeed, pull * ReversePull);
        else
            forwardSpeed = Toward(forwardSpeed, 0f, RollingDrag * seconds);
    }

    /// <summary>The top speed of the moment: offsets added, a weakened engine taking its share off.</summary>
    public float TopSpeed =>
        MathF.Max(0f, MaxSpeed * (1f + SpeedOffset) * Math.Clamp(EngineForce / RatedEngineForce, 0f, 1.5f));

    private void Turn(float seconds)
    {
        var steer = (SteerRight ? 1f : 0f) - (SteerLeft ? 1f : 0f);
        if (steer == 0f)
            return;
        var grip = Math.Clamp(MathF.Abs(forwardSpeed) / GripSpeed, 0f, 1f) * MathF.Sign(forwardSpeed);
        var rate = Math.Clamp(SteeringRate, 0f, MaxYawRate) * steer * grip;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rate * seconds * MathF.PI / 180f);
        Owner.Rotation = Quaternion.Normalize(Owner.Rotation * turn);
    }

    private static float Toward(float value, float target, float step) =>
        value < target ? MathF.Min(value + step, target) : MathF.Max(value - step, target);

    /// <summary>Splits a new velocity into the roll along the heading and a sideways knock.</summary>
    private void SetVelocity(Vector3 velocity)
    {
        velocity.Y = 0f;
        var heading = Forward;
        forwardSpeed = Vector3.Dot(velocity, heading);
        knock = velocity - heading * forwardSpeed;
    }
}
