using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Physics;

/// <summary>The sides of a walker that its last move pressed against something.</summary>
[Flags]
public enum CollisionFlags3D
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>One contact of a walker's move: what it touched, where, and which way it was pushed back.</summary>
public readonly record struct ControllerHit3D(
    CharacterController3D Controller,
    Collider3D Collider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 MoveDirection
);

/// <summary>
/// A walking body: an upright capsule that moves only where solid colliders let it, slides along walls, stands on
/// floors and reports the triggers it passes through. Ray casts pass through it; its own subtree never blocks it.
/// </summary>
public sealed class CharacterController3D : Collider3D
{
    private const int ResolveRounds = 4;
    private const float GroundNormal = 0.6f;
    private readonly HashSet<Collider3D> inside = [];

    public float Radius { get; set; } = 0.35f;

    public float Height { get; set; } = 1.8f;

    /// <summary>The capsule's middle, in the owner's own space.</summary>
    public Vector3 Center { get; set; } = new(0f, 0.9f, 0f);

    /// <summary>Layers whose colliders block the walker.</summary>
    public uint CollisionMask { get; set; } = uint.MaxValue;

    /// <summary>Speed of the last move, in units per second.</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags3D CollisionFlags { get; private set; }

    public bool IsGrounded => (CollisionFlags & CollisionFlags3D.Below) != 0;

    /// <summary>Raised for every collider a move pressed against.</summary>
    public event Action<ControllerHit3D>? Hit;

    public override RaycastHit3D? Raycast(Ray ray, float maxDistance) => null;

    /// <summary>Moves by <paramref name="motion"/>, held back and slid along by solid colliders.</summary>
    public CollisionFlags3D Move(Vector3 motion)
    {
        var start = Owner.Position;
        var flags = CollisionFlags3D.None;
        var steps = Math.Max(1, (int)MathF.Ceiling(motion.Length() / (Radius * 0.5f)));
        var direction = motion.LengthSquared() > 0f ? Vector3.Normalize(motion) : Vector3.Zero;
        for (var i = 0; i < steps; i++)
        {
            Owner.Position += motion / steps;
            flags |= Resolve(direction);
        }
        CollisionFlags = flags;
        var seconds = World.Clock.DeltaTime;
        Velocity = seconds > 0f ? (Owner.Position - start) / seconds : Vector3.Zero;
        TrackTriggers();
        return flags;
    }

    /// <summary>The capsule's axis ends in world space, each a radius short of the caps.</summary>
    public (Vector3 Bottom, Vector3 Top) Segment()
    {
        var middle = Owner.TransformPoint(Center);
        var half = MathF.Max(0f, Height / 2f - Radius);
        return (middle - Vector3.UnitY * half, middle + Vector3.UnitY * half);
    }

    private CollisionFlags3D Resolve(Vector3 moveDirection)
    {
        var flags = CollisionFlags3D.None;
        for (var round = 0; round < ResolveRounds; round++)
        {
            var pushed = false;
            foreach (var collider in Collider3D.All.ToArray())
            {
                if (!Blocks(collider) || Contact(collider) is not { } contact)
                    continue;
                Owner.Position += contact.Normal * contact.Depth;
                flags |= SideOf(contact.Normal);
                pushed = true;
                Hit?.Invoke(new ControllerHit3D(this, collider, contact.Point, contact.Normal, moveDirection));
            }
            if (!pushed)
                break;
        }
        return flags;
    }

    private bool Blocks(Collider3D collider) =>
        collider is not CharacterController3D
        && !collider.IsTrigger
        && (collider.Owner.Layers & CollisionMask) != 0
        && !collider.Owner.IsDescendantOf(Owner)
        && collider.Owner != Owner;

    private static CollisionFlags3D SideOf(Vector3 normal) =>
        normal.Y > GroundNormal ? CollisionFlags3D.Below
        : normal.Y < -GroundNormal ? CollisionFlags3D.Above
        : CollisionFlags3D.Sides;

    private (Vector3 Point, Vector3 Normal, float Depth)? Contact(Collider3D collider) =>
        collider is BoxCollider3D box ? CapsuleBox.Penetration(Segment(), Radius, OrientedBox.Of(box)) : null;

    private void TrackTriggers()
    {
        var now = new HashSet<Collider3D>();
        foreach (var collider in Collider3D.All)
        {
            if (collider.IsTrigger && collider is BoxCollider3D box && Overlaps(box))
                now.Add(collider);
        }
        foreach (var left in inside.Where(c => !now.Contains(c)).ToArray())
            Notify(left, static (l, c) => l.OnTriggerExit3D(c));
        foreach (var each in now)
        {
            if (inside.Contains(each))
                Notify(each, static (l, c) => l.OnTriggerStay3D(c));
            else
                Notify(each, static (l, c) => l.OnTriggerEnter3D(c));
        }
        inside.Clear();
        inside.UnionWith(now);
    }

    private bool Overlaps(BoxCollider3D box) =>
        CapsuleBox.Penetration(Segment(), Radius, OrientedBox.Of(box)) is not null;

    private void Notify(Collider3D trigger, Action<ITriggerListener3D, Collider3D> call)
    {
        if (trigger.IsDestroyed)
            return;
        foreach (var listener in trigger.Owner.GetComponents<ITriggerListener3D>())
            call(listener, this);
    }
}
