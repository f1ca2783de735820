using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Physics;

/// <summary>A point on a circuit and the way the circuit runs there.</summary>
public readonly record struct RoutePoint(Vector3 Position, Vector3 Direction);

/// <summary>
/// A closed route through waypoints in the owner's space. Distances run from the first waypoint along the loop; the
/// last waypoint joins the first again, so a distance of <see cref="Length"/> is the start once more.
/// </summary>
public sealed class WaypointCircuit : Component
{
    private Vector3[] world = [];
    private float[] starts = [];

    /// <summary>The waypoints in the owner's space, in driving order.</summary>
    public List<Vector3> Waypoints { get; set; } = [];

    /// <summary>The distance once round the loop.</summary>
    public float Length { get; private set; }

    public int Count => world.Length;

    protected internal override void OnCreate() => Rebuild();

    /// <summary>Takes the waypoints again, after they or the owner moved.</summary>
    public void Rebuild()
    {
        world = Waypoints.Select(Owner.TransformPoint).ToArray();
        starts = new float[world.Length + 1];
        for (var i = 0; i < world.Length; i++)
            starts[i + 1] = starts[i] + Vector3.Distance(world[i], world[(i + 1) % world.Length]);
        Length = starts[^1];
    }

    /// <summary>The distance brought into 0 (included) to <see cref="Length"/> (excluded).</summary>
    public float Wrap(float distance)
    {
        if (Length <= 0f)
            return 0f;
        var wrapped = distance % Length;
        return wrapped < 0f ? wrapped + Length : wrapped;
    }

    /// <summary>The point at a distance along the loop; any distance wraps.</summary>
    public RoutePoint GetRoutePoint(float distance)
    {
        if (world.Length == 0)
            return new RoutePoint(Owner.Position, Vector3.UnitZ);
        var at = Wrap(distance);
        var segment = SegmentAt(at);
        var (from, to) = Ends(segment);
        var span = starts[segment + 1] - starts[segment];
        var t = span > 0f ? (at - starts[segment]) / span : 0f;
        var direction = to - from;
        direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitZ;
        return new RoutePoint(Vector3.Lerp(from, to, t), direction);
    }

    /// <summary>
    /// The distance of the route point closest to <paramref name="position"/>, searched only from
    /// <paramref name="from"/> to <paramref name="to"/> (unwrapped distances; the answer is unwrapped too), with the
    /// flat distance from the route to the position.
    /// </summary>
    public (float Distance, float Offset) Project(Vector3 position, float from, float to)
    {
        var bestDistance = from;
        var bestOffset = float.MaxValue;
        if (world.Length < 2 || Length <= 0f)
            return (bestDistance, bestOffset);
        var laps = MathF.Floor(from / Length) * Length;
        var segment = SegmentAt(Wrap(from));
        for (var guard = 0; guard <= world.Length; guard++)
        {
            var begin = laps + starts[segment];
            if (begin > to)
                break;
            var (a, b) = Ends(segment);
            var span = starts[segment + 1] - starts[segment];
            var t = Closest(Flat(a), Flat(b), Flat(position));
            var along = Math.Clamp(begin + t * span, from, to);
            var point = GetRoutePoint(along).Position;
            var offset = Vector2.Distance(Flat(point), Flat(position));
            if (offset < bestOffset)
                (bestDistance, bestOffset) = (along, offset);
            segment++;
            if (segment == world.Length)
            {
                segment = 0;
                laps += Length;
            }
        }
        return (bestDistance, bestOffset);
    }

    /// <summary>The closest route distance over the whole loop (0 to <see cref="Length"/>).</summary>
    public float ProjectAnywhere(Vector3 position) => Project(position, 0f, Length).Distance;

    private int SegmentAt(float wrapped)
    {
        var index = Array.BinarySearch(starts, wrapped);
        var segment = index >= 0 ? index : ~index - 1;
        return Math.Clamp(segment, 0, world.Length - 1);
    }

    private (Vector3 From, Vector3 To) Ends(int segment) => (world[segment], world[(segment + 1) % world.Length]);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float Closest(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        return length > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f) : 0f;
    }
}
