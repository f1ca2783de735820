using System.Numerics;

namespace Tessaro.Content.Racing;

/// <summary>
/// One circuit as drawn on paper: a closed centre line through a few control points (metres, seen from above, x
/// right and z up the page), the road's width and where the trees and stands go. The centre line is smoothed into
/// waypoints every couple of metres; distance 0 is the first control point, where the start and finish line is.
/// </summary>
public sealed class CircuitLayout
{
    private const float WaypointSpacing = 2f;

    public required string Name { get; init; }

    public required Vector2[] ControlPoints { get; init; }

    public float HalfWidth { get; init; } = 6f;

    /// <summary>Zones where the computer drivers take a line of their own, by distance along the circuit.</summary>
    public (float Distance, float Line)[] LineZones { get; init; } = [];

    /// <summary>The ground's colour, and the sky's.</summary>
    public required string Grass { get; init; }

    public required string Sky { get; init; }

    /// <summary>The smoothed centre line, in driving order, on the ground.</summary>
    public List<Vector3> Waypoints()
    {
        var points = new List<Vector3>();
        var n = ControlPoints.Length;
        for (var i = 0; i < n; i++)
        {
            var p0 = ControlPoints[(i - 1 + n) % n];
            var p1 = ControlPoints[i];
            var p2 = ControlPoints[(i + 1) % n];
            var p3 = ControlPoints[(i + 2) % n];
            var steps = Math.Max(2, (int)MathF.Ceiling(Vector2.Distance(p1, p2) / WaypointSpacing));
            for (var s = 0; s < steps; s++)
            {
                var p = CatmullRom(p0, p1, p2, p3, s / (float)steps);
                points.Add(new Vector3(p.X, 0f, p.Y));
            }
        }
        return points;
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f
            * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>The two circuits of the lobby's map list, in order.</summary>
    public static readonly CircuitLayout[] All =
    [
        new()
        {
            Name = "Sunny Speedway",
            Grass = "#6cc24a",
            Sky = "#8fd3ff",
            ControlPoints =
            [
                new(0, 0),
                new(0, 60),
                new(8, 95),
                new(35, 112),
                new(70, 112),
                new(97, 95),
                new(105, 60),
                new(105, 0),
                new(97, -35),
                new(70, -52),
                new(35, -52),
                new(8, -35),
            ],
            LineZones = [(40f, 0.35f), (200f, -0.35f)],
        },
        new()
        {
            Name = "Harbour Loop",
            Grass = "#7fcf5a",
            Sky = "#ffd9a8",
            ControlPoints =
            [
                new(0, 0),
                new(0, 50),
                new(10, 80),
                new(38, 92),
                new(62, 78),
                new(70, 50),
                new(92, 34),
                new(122, 42),
                new(140, 20),
                new(134, -15),
                new(108, -35),
                new(70, -38),
                new(40, -48),
                new(12, -38),
            ],
            LineZones = [(60f, 0.3f), (260f, -0.3f)],
        },
    ];
}
