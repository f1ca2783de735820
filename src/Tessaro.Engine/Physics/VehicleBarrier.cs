using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Physics;

/// <summary>
/// A wall that vehicles cannot pass: a line through points in the owner's space, seen from above. Vehicles slide
/// along it and report the knock.
/// </summary>
public sealed class VehicleBarrier : Component
{
    private static readonly WorldLocal<List<VehicleBarrier>> live = new(() => []);

    private Vector2[] points = [];

    public static IReadOnlyList<VehicleBarrier> All => live.Value;

    /// <summary>The wall's course in the owner's space; only x and z count.</summary>
    public List<Vector3> Points { get; set; } = [];

    /// <summary>The wall's last point joins its first.</summary>
    public bool Closed { get; set; }

    protected internal override void OnEnable()
    {
        points = Points.Select(p => Owner.TransformPoint(p)).Select(static p => new Vector2(p.X, p.Z)).ToArray();
        live.Value.Add(this);
    }

    protected internal override void OnDisable() => live.Value.Remove(this);

    /// <summary>The nearest point of the wall to a point seen from above, and how far it is.</summary>
    public (Vector2 Point, float Distance) Nearest(Vector2 at)
    {
        var best = (Point: at, Distance: float.MaxValue);
        var count = Closed ? points.Length : points.Length - 1;
        for (var i = 0; i < count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var ab = b - a;
            var length = ab.LengthSquared();
            var t = length > 0f ? Math.Clamp(Vector2.Dot(at - a, ab) / length, 0f, 1f) : 0f;
            var point = a + ab * t;
            var distance = Vector2.Distance(point, at);
            if (distance < best.Distance)
                best = (point, distance);
        }
        return best;
    }
}
