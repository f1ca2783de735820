/*
 * Resolves a vehicle's contacts on the ground plane, treating its body as two circles of equal
 * radius ahead of and behind its position. A contact first pushes the overlap apart, then changes
 * velocity if the two are closing, and last goes to Touch, which raises Collided when a touch
 * begins. World X and Z become the X and Y of a Vector2, and height stays as it was. A vehicle
 * pair is settled for both sides in one call.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Physics;

public sealed partial class ArcadeVehicle
{
    /// <summary>The frame each touching object was last touched, so a touch is told only when it begins.</summary>
    private readonly Dictionary<SceneObject, long> touching = [];

    private Vector2 Flat => new(Owner.Position.X, Owner.Position.Z);

    private Vector2 FlatForward
    {
        get
        {
            var f = Forward;
            var flat = new Vector2(f.X, f.Z);
            // A body pointing straight up or down has no flat heading, so world +Z stands in
            // rather than normalising a zero vector.
            return flat.LengthSquared() > 0f ? Vector2.Normalize(flat) : Vector2.UnitY;
        }
    }

    /// <summary>The centres of the two circles of the body, seen from above.</summary>
    private (Vector2 Front, Vector2 Rear) Circles => (Flat + FlatForward * HalfLength, Flat - FlatForward * HalfLength);

    private void HitBarriers()
    {
        foreach (var barrier in VehicleBarrier.All)
        {
            // Read afresh for each barrier, because the previous one may have pushed the body.
            var (front, rear) = Circles;
            HitBarrier(barrier, front);
            HitBarrier(barrier, rear);
        }
    }

    private void HitBarrier(VehicleBarrier barrier, Vector2 circle)
    {
        var (point, distance) = barrier.Nearest(circle);
        if (distance >= Radius)
            return;
        // With the centre practically on the barrier's nearest point there is no direction to
        // divide out, so the body is pushed back against its heading.
        var normal = distance > 1e-5f ? (circle - point) / distance : -FlatForward;
        Push(normal * (Radius - distance));
        var into = Vector2.Dot(new Vector2(Velocity.X, Velocity.Z), normal);
        var normal3 = new Vector3(normal.X, 0f, normal.Y);
        // Only motion into the barrier is turned round: with into = -10 and a Bounce of 0.2, 12 is
        // added along the normal, leaving 2 outwards.
        if (into < 0f)
            SetVelocity(Velocity - normal3 * into * (1f + Bounce));
        Touch(barrier.Owner, MathF.Max(0f, -into), normal3);
    }

    private void HitVehicles()
    {
        foreach (var other in live.Value)
        {
            if (ReferenceEquals(other, this) || other.Paused)
                continue;
            HitVehicle(other);
        }
    }

    private void HitVehicle(ArcadeVehicle other)
    {
        var (myFront, myRear) = Circles;
        var (otherFront, otherRear) = other.Circles;
        var worst = (Depth: 0f, Normal: Vector2.Zero);
        Deepest(ref worst, myFront, otherFront, other.Radius);
        Deepest(ref worst, myFront, otherRear, other.Radius);
        Deepest(ref worst, myRear, otherFront, other.Radius);
        Deepest(ref worst, myRear, otherRear, other.Radius);
        if (worst.Depth <= 0f)
            return;
        Push(worst.Normal * worst.Depth / 2f);
        other.Push(-worst.Normal * worst.Depth / 2f);
        var normal = new Vector3(worst.Normal.X, 0f, worst.Normal.Y);
        var relative = Velocity - other.Velocity;
        var closing = Vector3.Dot(relative, normal);
        if (closing < 0f)
        {
            // Each side takes half, as if the masses were equal: closing at -10 with a Bounce of
            // 0.2 gives a share of 6, so the relative speed along the normal becomes +2.
            var share = -(1f + Bounce) * closing / 2f;
            SetVelocity(Velocity + normal * share);
            other.SetVelocity(other.Velocity - normal * share);
        }
        // Uses the relative velocity from before the bounce, sideways motion included, whereas a
        // barrier touch reports only the part along the normal.
        var speed = relative.Length();
        Touch(other.Owner, speed, normal);
        other.Touch(Owner, speed, -normal);
    }

    /// <summary>Keeps the deepest overlap of one of this body's circles with one of the other's.</summary>
    private void Deepest(ref (float Depth, Vector2 Normal) worst, Vector2 mine, Vector2 theirs, float theirRadius)
    {
        var apart = mine - theirs;
        var depth = Radius + theirRadius - apart.Length();
        // Depth starts at zero, so circles that merely meet don't count; coincident centres fall
        // back to this body's heading.
        if (depth > worst.Depth)
            worst = (depth, apart.LengthSquared() > 1e-8f ? Vector2.Normalize(apart) : FlatForward);
    }

    private void Push(Vector2 by) => Owner.Position += new Vector3(by.X, 0f, by.Y);

    private void Touch(SceneObject other, float speed, Vector3 normal)
    {
        var frame = World.Clock.Frame;
        // A touch last seen at frame 10 continues at 11 but begins anew at 12. A second circle
        // hitting the same object within one frame stays silent too.
        var begins = !touching.TryGetValue(other, out var last) || last < frame - 1;
        touching[other] = frame;
        if (begins)
            Collided?.Invoke(new VehicleContact(other, speed, normal));
    }
}
