using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Graphics3D;

/// <summary>Ray casts against the live colliders of the running world.</summary>
public static class Physics3D
{
    /// <summary>The nearest hit on the layers of <paramref name="layerMask"/>, or null.</summary>
    public static RaycastHit3D? Raycast(
        Ray ray,
        float maxDistance = float.MaxValue,
        uint layerMask = uint.MaxValue,
        bool hitTriggers = true
    )
    {
        RaycastHit3D? best = null;
        foreach (var collider in Collider3D.All)
        {
            if ((collider.Owner.Layers & layerMask) == 0 || (collider.IsTrigger && !hitTriggers))
                continue;
            if (collider.Raycast(ray, maxDistance) is { } hit && (best is null || hit.Distance < best.Value.Distance))
                best = hit;
        }
        return best;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static List<RaycastHit3D> RaycastAll(
        Ray ray,
        float maxDistance = float.MaxValue,
        uint layerMask = uint.MaxValue
    )
    {
        var hits = new List<RaycastHit3D>();
        foreach (var collider in Collider3D.All)
        {
            if ((collider.Owner.Layers & layerMask) != 0 && collider.Raycast(ray, maxDistance) is { } hit)
                hits.Add(hit);
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>
    /// The first solid collider that a sphere of <paramref name="radius"/> meets when swept along the ray: boxes are
    /// met as boxes grown by the radius, meshes by the ray alone. Triggers are passed through.
    /// </summary>
    public static RaycastHit3D? SphereCast(
        Ray ray,
        float radius,
        float maxDistance = float.MaxValue,
        uint layerMask = uint.MaxValue
    )
    {
        RaycastHit3D? best = null;
        foreach (var collider in Collider3D.All)
        {
            if ((collider.Owner.Layers & layerMask) == 0 || collider.IsTrigger)
                continue;
            var hit = collider is BoxCollider3D box
                ? box.SweepSphere(ray, radius, maxDistance)
                : collider.Raycast(ray, maxDistance);
            if (hit is { } found && (best is null || found.Distance < best.Value.Distance))
                best = found;
        }
        return best;
    }
}
