/*
 * Simulates a one-shot burst with plain scene objects: Play throws the bits and keeps each with
 * its velocity in a list, and OnUpdate moves, turns and shrinks them until the age reaches the
 * duration. Shape and pulse count are read only while Play throws, so they have to be set before
 * it.
 */
using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>
/// The burst of sparkles that marks a placement: a pulse of glinting bits thrown out of a box of the furniture's
/// size, rising, turning and shrinking away. It removes itself when its duration has run.
/// </summary>
public sealed class FurnitureSpray : Component
{
    private const float Spin = 6f;
    private const float Rise = 2.2f;
    private const float Gravity = -3.5f;
    private readonly List<(SceneObject Bit, Vector3 Velocity)> bits = [];

    public Mesh3D? bitMesh;
    public List<Material3D> bitMaterials = [];
    public Vector3 shapeScale = Vector3.One;
    public float startSize = 0.2f;
    public float duration = 1.2f;
    public float pulseTime;
    public short pulseCount = 20;

    private float age;
    private bool playing;

    public void SetPulse(float time, short count)
    {
        pulseTime = time;
        pulseCount = count;
    }

    public void Play()
    {
        // The flag is not cleared again, so a second call adds no bits.
        if (playing)
            return;
        playing = true;
        age = 0f;
        var random = World.Random.Cosmetic;
        for (var i = 0; i < Math.Max((short)0, pulseCount); i++)
            bits.Add(Throw(random, i));
    }

    private (SceneObject, Vector3) Throw(Random random, int index)
    {
        // X and Z span the whole box but Y only its upper half: with a shapeScale of (2, 2, 2), X
        // runs from -1 to 1 and Y from 0 to 1.
        var inBox = new Vector3(Next(random), Next(random) * 0.5f + 0.5f, Next(random)) * shapeScale / 2f;
        var bit = new SceneObject("Sparkle", Owner) { LocalPosition = inBox };
        bit.LocalScale = new Vector3(startSize * (0.6f + (float)random.NextDouble() * 0.8f));
        if (bitMesh is not null && bitMaterials.Count > 0)
            bit.AddComponent(
                new MeshRenderer3D { Mesh = bitMesh, Materials = [bitMaterials[index % bitMaterials.Count]] }
            );
        // Normalising a zero vector would give NaN, so a bit at the exact centre goes straight up.
        var outward = inBox.LengthSquared() > 0f ? Vector3.Normalize(inBox) : Vector3.UnitY;
        return (bit, outward * (0.8f + (float)random.NextDouble()) + Vector3.UnitY * Rise * (float)random.NextDouble());
    }

    private static float Next(Random random) => (float)random.NextDouble() * 2f - 1f;

    protected override void OnUpdate()
    {
        if (!playing)
            return;
        var seconds = World.Clock.DeltaTime;
        age += seconds;
        var shrink = Math.Clamp(1f - age / duration, 0f, 1f);
        for (var i = 0; i < bits.Count; i++)
        {
            var (bit, velocity) = bits[i];
            velocity.Y += Gravity * seconds;
            // The tuple is a copy, so the velocity must be stored back or gravity would not build
            // up from frame to frame.
            bits[i] = (bit, velocity);
            bit.LocalPosition += velocity * seconds;
            bit.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Spin * seconds);
            bit.LocalScale = new Vector3(startSize * shrink);
        }
        if (age >= duration)
            Owner.Destroy();
    }
}
