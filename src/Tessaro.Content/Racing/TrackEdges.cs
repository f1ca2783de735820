using System.Numerics;

namespace Tessaro.Content.Racing;

/// <summary>The centre line of a circuit with its way and its right-hand side at every waypoint, seen from above.</summary>
public sealed class TrackEdges
{
    public TrackEdges(List<Vector3> centre)
    {
        Centre = centre;
        Right = new Vector3[centre.Count];
        Ahead = new Vector3[centre.Count];
        for (var i = 0; i < centre.Count; i++)
        {
            var way = centre[(i + 1) % centre.Count] - centre[(i - 1 + centre.Count) % centre.Count];
            way.Y = 0f;
            Ahead[i] = Vector3.Normalize(way);
            Right[i] = new Vector3(Ahead[i].Z, 0f, -Ahead[i].X);
        }
    }

    public List<Vector3> Centre { get; }

    public Vector3[] Right { get; }

    public Vector3[] Ahead { get; }

    public int Count => Centre.Count;

    /// <summary>The point at waypoint <paramref name="i"/> moved sideways (right is positive) and up.</summary>
    public Vector3 At(int i, float side, float up = 0f) =>
        Centre[(i % Count + Count) % Count] + Right[(i % Count + Count) % Count] * side + Vector3.UnitY * up;

    /// <summary>The distance from a point to the nearest waypoint, seen from above.</summary>
    public float DistanceTo(Vector3 point)
    {
        var best = float.MaxValue;
        foreach (var c in Centre)
            best = MathF.Min(best, Vector2.Distance(new(c.X, c.Z), new(point.X, point.Z)));
        return best;
    }
}
