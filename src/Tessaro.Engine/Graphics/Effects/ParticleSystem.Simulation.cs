/*
 * Moves, retires and creates particles. Simulate runs Age first and then, while playing, EmitFor,
 * so a new particle is first moved in the step after its birth. Live particles fill the first
 * count slots of the array: Emit appends what Spawn returns, and Age closes gaps.
 */
using System.Numerics;

namespace Tessaro.Engine.Graphics;

public sealed partial class ParticleSystem
{
    private void EnsureCapacity()
    {
        if (particles.Length != MaxParticles)
            Array.Resize(ref particles, Math.Max(0, MaxParticles));
        // A lowered MaxParticles cuts off the particles past the new end.
        count = Math.Min(count, particles.Length);
    }

    private void Age(float seconds)
    {
        // Runs backwards so that the particle moved into a gap has already been aged in this step.
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                // Order among particles does not matter, so the last one fills the gap.
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += Gravity * seconds;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.AngularSpeed * seconds;
        }
    }

    private void EmitFor(float seconds)
    {
        cycleTime += seconds;
        if (EmissionEnabled)
        {
            EmitBursts();
            // The fraction carries over between steps: at rate 10 and steps of 0.0625 s the debt
            // goes 0.625, then 1.25, which emits one and keeps 0.25.
            emitDebt += EmissionRate * seconds;
            var whole = (int)emitDebt;
            emitDebt -= whole;
            if (whole > 0)
                Emit(whole);
        }
        if (cycleTime < Duration)
            return;
        if (!Loop)
        {
            IsPlaying = false;
            return;
        }
        // Keeps the overshoot so cycles do not drift: 1.02 with a Duration of 1 continues from
        // 0.02.
        cycleTime -= Duration;
        burstIndex = 0;
        EmitBursts();
    }

    /// <summary>Fires the bursts whose time in the cycle has come (bursts are listed in time order).</summary>
    private void EmitBursts()
    {
        while (burstIndex < Bursts.Count && Bursts[burstIndex].Time <= cycleTime)
            Emit(Bursts[burstIndex++].Count);
    }

    private Particle Spawn(Random random)
    {
        var angle = (Direction + ((float)random.NextDouble() - 0.5f) * Spread) * MathF.PI / 180f;
        var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The square root spreads starts evenly over the area instead of crowding the centre;
        // sharing the heading makes particles fly straight outward.
        var offset = Radius > 0 ? heading * Radius * MathF.Sqrt((float)random.NextDouble()) : Vector2.Zero;
        var origin = Space == SimulationSpace.World ? Flat(Owner.Position) : Vector2.Zero;
        return new Particle
        {
            Position = origin + offset,
            Velocity = heading * StartSpeed.Pick(random),
            Lifetime = Math.Max(0.001f, StartLifetime.Pick(random)),
            Size = StartSize.Pick(random),
            Rotation = StartRotation.Pick(random),
            AngularSpeed = AngularSpeed.Pick(random),
            Color = Color.Lerp(StartColorMin, StartColorMax, (float)random.NextDouble()),
        };
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>One live particle.</summary>
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float AngularSpeed;
        public Color Color;
    }
}
