using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics3D;

/// <summary>What a ray cast hit.</summary>
public readonly record struct RaycastHit3D(
    Collider3D Collider,
    Vector3 Point,
    Vector3 Normal,
    float Distance,
    int Triangle
)
{
    public SceneObject Object => Collider.Owner;
}

/// <summary>A shape that ray casts can hit; it answers in world space.</summary>
public abstract class Collider3D : Component
{
    private static readonly WorldLocal<List<Collider3D>> live = new(() => []);

    public static IReadOnlyList<Collider3D> All => live.Value;

    /// <summary>A trigger blocks nothing; it only tells walkers' passing to the listeners beside it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The nearest hit of the ray within <paramref name="maxDistance"/>, or null.</summary>
    public abstract RaycastHit3D? Raycast(Ray ray, float maxDistance);

    protected internal override void OnEnable() => live.Value.Add(this);

    protected internal override void OnDisable() => live.Value.Remove(this);

    /// <summary>Casts in the object's own space and brings the hit back to the world.</summary>
    protected RaycastHit3D? InLocalSpace(
        Ray ray,
        float maxDistance,
        Func<Vector3, Vector3, (float t, Vector3 normal, int tri)?> cast
    )
    {
        if (!Matrix4x4.Invert(Owner.WorldMatrix, out var toLocal))
            return null;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var along = Vector3.TransformNormal(ray.Direction, toLocal);
        if (cast(origin, along) is not { } found)
            return null;
        var point = Owner.TransformPoint(origin + along * found.t);
        var distance = Vector3.Distance(ray.Origin, point);
        if (distance > maxDistance)
            return null;
        var normal = Vector3.TransformNormal(found.normal, Matrix4x4.Transpose(toLocal));
        normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        return new RaycastHit3D(this, point, normal, distance, found.tri);
    }
}

/// <summary>Collides as the triangles of a mesh, by default the mesh of the renderer beside it.</summary>
public sealed class MeshCollider3D : Collider3D
{
    public Mesh3D? Mesh { get; set; }

    /// <summary>Kept for content that asks for a closed hull; casts always test the triangles.</summary>
    public bool Convex { get; set; }

    public Mesh3D? SharedMesh => Mesh ?? Owner.GetComponent<MeshRenderer3D>()?.Mesh;

    public override RaycastHit3D? Raycast(Ray ray, float maxDistance) =>
        SharedMesh is { } mesh ? InLocalSpace(ray, maxDistance, (o, d) => RayMath.Mesh(mesh, o, d)) : null;
}

/// <summary>Collides as an axis-aligned box in the object's own space.</summary>
public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public override RaycastHit3D? Raycast(Ray ray, float maxDistance) =>
        InLocalSpace(ray, maxDistance, (o, d) => RayMath.Box(Center - Size / 2f, Center + Size / 2f, o, d));

    /// <summary>A ray against the box grown by <paramref name="radius"/> on every side, in world units.</summary>
    public RaycastHit3D? SweepSphere(Ray ray, float radius, float maxDistance)
    {
        var scale = Vector3.Abs(Owner.LossyScale);
        var grow = new Vector3(
            scale.X > 0f ? radius / scale.X : 0f,
            scale.Y > 0f ? radius / scale.Y : 0f,
            scale.Z > 0f ? radius / scale.Z : 0f
        );
        var half = Size / 2f + grow;
        return InLocalSpace(ray, maxDistance, (o, d) => RayMath.Box(Center - half, Center + half, o, d));
    }
}
