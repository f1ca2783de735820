using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics3D;

/// <summary>A falling body: gravity and velocity, no collisions; enough for parts that drop away and fade.</summary>
public sealed class Rigidbody3D : Component
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    public float Mass { get; set; } = 1f;

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved by its owner only.</summary>
    public bool IsKinematic { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>The body stops at this height, as if on the floor.</summary>
    public float FloorHeight { get; set; } = float.MinValue;

    /// <summary>A push: the body's velocity changes by the impulse over its mass; a kinematic body ignores it.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic && Mass > 0f)
            Velocity += impulse / Mass;
    }

    protected internal override void OnUpdate()
    {
        if (IsKinematic)
            return;
        var seconds = World.Clock.DeltaTime;
        if (UseGravity)
            Velocity += Gravity * seconds;
        var next = Owner.Position + Velocity * seconds;
        if (next.Y < FloorHeight)
        {
            next.Y = FloorHeight;
            Velocity = Vector3.Zero;
        }
        Owner.Position = next;
    }
}
