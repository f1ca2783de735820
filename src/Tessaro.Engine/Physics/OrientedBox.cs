using System.Numerics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Engine.Physics;

/// <summary>A box collider in world space: its centre, three unit axes and the half size along each.</summary>
public readonly record struct OrientedBox(Vector3 Center, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 Half)
{
    public static OrientedBox Of(BoxCollider3D box)
    {
        var m = box.Owner.WorldMatrix;
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        return new OrientedBox(
            box.Owner.TransformPoint(box.Center),
            Unit(x),
            Unit(y),
            Unit(z),
            Vector3.Abs(box.Size * scale) / 2f
        );
    }

    public Vector3 Axis(int i) =>
        i switch
        {
            0 => AxisX,
            1 => AxisY,
            _ => AxisZ,
        };

    /// <summary>The point of the box nearest to <paramref name="point"/>.</summary>
    public Vector3 Closest(Vector3 point)
    {
        var offset = point - Center;
        var result = Center;
        for (var i = 0; i < 3; i++)
        {
            var along = Math.Clamp(Vector3.Dot(offset, Axis(i)), -Half[i], Half[i]);
            result += Axis(i) * along;
        }
        return result;
    }

    /// <summary>The point in box coordinates (along each axis from the centre).</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        var offset = point - Center;
        return new Vector3(Vector3.Dot(offset, AxisX), Vector3.Dot(offset, AxisY), Vector3.Dot(offset, AxisZ));
    }

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
}

/// <summary>How far an upright capsule sinks into a box, and which way it must go to come free.</summary>
public static class CapsuleBox
{
    private const int ClosestRounds = 6;
    private const float Tiny = 1e-5f;

    /// <summary>The deepest contact, or null when the capsule and the box do not touch.</summary>
    public static (Vector3 Point, Vector3 Normal, float Depth)? Penetration(
        (Vector3 Bottom, Vector3 Top) segment,
        float radius,
        OrientedBox box
    )
    {
        // Alternating nearest points converge for two convex shapes.
        var onSegment = (segment.Bottom + segment.Top) / 2f;
        var onBox = box.Closest(onSegment);
        for (var i = 0; i < ClosestRounds; i++)
        {
            onSegment = ClosestOnSegment(segment.Bottom, segment.Top, onBox);
            onBox = box.Closest(onSegment);
        }
        var gap = onSegment - onBox;
        var distance = gap.Length();
        if (distance >= radius)
            return null;
        if (distance > Tiny)
            return (onBox, gap / distance, radius - distance);
        return Inside(box, onSegment, radius);
    }

    // The segment's nearest point lies in the box: leave by the shallowest face.
    private static (Vector3, Vector3, float) Inside(OrientedBox box, Vector3 point, float radius)
    {
        var local = box.ToLocal(point);
        var best = 0;
        var shallowest = float.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var depth = box.Half[i] - MathF.Abs(local[i]);
            if (depth < shallowest)
            {
                shallowest = depth;
                best = i;
            }
        }
        var normal = box.Axis(best) * (local[best] >= 0f ? 1f : -1f);
        return (point, normal, shallowest + radius);
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        if (length < Tiny)
            return a;
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / length, 0f, 1f);
        return a + ab * t;
    }
}
