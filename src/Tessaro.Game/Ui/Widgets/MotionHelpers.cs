using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Ui;

/// <summary>Circles its start point: at angle 0 it stands a radius above it, turning clockwise for a positive speed.</summary>
public sealed class CircularMotion : Component
{
    const float DegreesToRadians = MathF.PI / 180f;

    public float radius = 100f;
    public float speed = 50f;
    public float angle;
    public Vector3 initialPosition;

    protected override void OnStart() => initialPosition = Owner.Position;

    protected override void OnUpdate()
    {
        angle += speed * World.Clock.DeltaTime;
        var radians = angle * DegreesToRadians;
        var offset = new Vector3(radius * MathF.Sin(radians), radius * MathF.Cos(radians), 0);
        UiPlacement.SetPosition(Owner, initialPosition + offset);
    }
}

/// <summary>Scatters copies over a rectangle, the far (upper) ones smaller.</summary>
public sealed class SpawnObjectRange : Component
{
    const float FarScale = 0.8f;

    /// <summary>The rectangle copies are scattered over, in world units.</summary>
    public Rect spawnRange = new(-50, -50, 100, 100);

    /// <summary>The depth copies stand at.</summary>
    public float spawnDepth;
    public SceneObject? objectTemplate;

    public SceneObject? SpawnObjects()
    {
        if (objectTemplate is null)
            return null;
        var random = World.Random.Cosmetic;
        var centre = spawnRange.Center;
        var x = centre.X + ((float)random.NextDouble() - 0.5f) * spawnRange.Width;
        var y = centre.Y + ((float)random.NextDouble() - 0.5f) * spawnRange.Height;
        var copy = Instantiation.Clone(objectTemplate, Owner);
        copy.SetActive(true);
        UiPlacement.SetPosition(copy, new Vector3(x, y, spawnDepth));
        copy.LocalRotation = Quaternion.Identity;
        copy.LocalScale *= ScaleAt(y);
        return copy;
    }

    /// <summary>0.8 at the top edge up to 1 at the bottom edge.</summary>
    public float ScaleAt(float y)
    {
        var top = spawnRange.YMax;
        var t = spawnRange.Height <= 0 ? 0f : Math.Clamp((top - y) / spawnRange.Height, 0f, 1f);
        return FarScale + (1 - FarScale) * t;
    }
}

/// <summary>Shows a particle effect at its end or its start, paused there, switching on each call.</summary>
public sealed class ParticlePlaybackReverse : Component
{
    public bool isReversed;

    protected override void OnStart() => ReverseParticles();

    public void ReverseParticles()
    {
        if (Owner.GetComponent<ParticleSystem>() is not { } system)
            return;
        isReversed = !isReversed;
        system.Stop(clear: true);
        system.Play();
        system.Simulate(isReversed ? system.Duration : 0f);
        system.Pause();
    }
}
