using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Graphics3D;

/// <summary>Ray casts against the live colliders of the running world.</summary>
public static class Physics3D
{
    /// <summary>The nearest hit on the layers of <paramref name="layerMask"/>, or null.</summary>
    public static RaycastHit3D? Raycast(Ray ray, float maxDistance = float.MaxValue, uint layerMask = uint.MaxValue)
    {
        RaycastHit3D? best = null;
        foreach (var collider in Collider3D.All)
        {
            if ((collider.Owner.Layers & layerMask) == 0)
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
}
