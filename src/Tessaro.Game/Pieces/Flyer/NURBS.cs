using System.Numerics;
using Tessaro.Engine;

namespace Tessaro.Pieces.Flyer;

/// <summary>
/// The curved flight path of the board's flying effects: one clamped rational B-spline segment (a Bézier curve with
/// unit weights) through up to ten control points in the board plane. It measures its length whenever it is set.
/// </summary>
public sealed partial class NURBS
{
    public const int MaxPointCount = 10;
    private const int KnotCapacity = 2 * MaxPointCount;
    private const float Tiny = 0.00001f;
    private const int SamplesPerUnit = 10;

    // The evaluation runs every frame for every flight; its working values live here so it allocates nothing.
    private static readonly WorldLocal<Scratch> scratch = new(() => new Scratch());

    public Action<float>? OnChangeSection;
    public readonly RationalBSplinePoint[] points = new RationalBSplinePoint[MaxPointCount];
    public int pointCount;
    public readonly int[] knotVector = new int[KnotCapacity];
    public int knotVectorLenght;
    public Vector3 prevPos;
    public Vector3 curPos;

    public NURBS()
    {
        for (var i = 0; i < MaxPointCount; i++)
            points[i] = new RationalBSplinePoint();
    }

    public int PathCount { get; private set; }

    public float TotalDistance { get; private set; }

    /// <summary>The class-wide generator that picks the side a three-point path bends to.</summary>
    public static URandom rand => scratch.Value.rand;

    public RationalBSplinePoint GetPoint(int idx) => points[idx];

    public void ClearPoints() => pointCount = 0;

    /// <summary>Sets the control points, then measures the path and reports its length.</summary>
    public void Init(IReadOnlyList<Vector3> newPoints)
    {
        pointCount = newPoints.Count;
        for (var i = 0; i < pointCount; i++)
        {
            points[i].point.X = newPoints[i].X;
            points[i].point.Y = newPoints[i].Y;
        }
        CalcualteKnotVector();
        CalculateDistance();
        OnChangeSection?.Invoke(TotalDistance);
    }

    /// <summary>Appends a control point without measuring the path again.</summary>
    public void AddPoint(Vector3 newPoint)
    {
        points[pointCount].point.X = newPoint.X;
        points[pointCount].point.Y = newPoint.Y;
        pointCount++;
        CalcualteKnotVector();
    }

    public void StartWithPoints(Action<float>? _OnChangeSection, IReadOnlyList<Vector3> newPoints)
    {
        OnChangeSection = _OnChangeSection;
        curPos = prevPos = newPoints[0];
        Init(newPoints);
    }

    /// <summary>Clamped knots of one segment: n zeros then n ones.</summary>
    public void CalcualteKnotVector()
    {
        knotVectorLenght = 2 * pointCount;
        for (var i = 0; i < knotVectorLenght; i++)
            knotVector[i] = i < pointCount ? 0 : 1;
    }

    /// <summary>Measures the path by sampling it ten times per unit of its control polygon.</summary>
    public void CalculateDistance()
    {
        PathCount = pointCount - 1;
        TotalDistance = 0;
        var polygon = 0f;
        for (var i = 1; i < pointCount; i++)
            polygon += DistanceXY(points[i - 1].point, points[i].point);
        var samples = float.IsInfinity(polygon) ? 0 : (int)MathF.Ceiling(polygon) * SamplesPerUnit;
        if (samples < 1)
            return;
        var previous = Vector3.Zero;
        GetPosition(0, ref previous, true);
        for (var j = 1; j <= samples; j++)
        {
            var next = Vector3.Zero;
            GetPosition((float)j / samples, ref next, true);
            TotalDistance += DistanceXY(previous, next);
            previous = next;
        }
    }

    /// <summary>Evaluates the point at a fraction; a tracked evaluation advances the motion memory.</summary>
    public void GetPosition(float percent, ref Vector3 nextPos, bool debug)
    {
        var s = scratch.Value;
        var degree = pointCount - 1;
        nextPos.X = 0;
        nextPos.Y = 0;
        s.rationalWeight = 0;
        for (var i = 0; i < pointCount; i++)
            s.rationalWeight += Nip(i, degree, percent) * points[i].weight;
        for (var i = 0; i < pointCount; i++)
        {
            var basis = Nip(i, degree, percent) * points[i].weight / s.rationalWeight;
            nextPos.X += basis * points[i].point.X;
            nextPos.Y += basis * points[i].point.Y;
        }
        if (debug)
            return;
        prevPos = curPos;
        curPos.X = nextPos.X;
        curPos.Y = nextPos.Y;
    }

    /// <summary>Evaluated points at even steps below 1, then the last control point unless already there.</summary>
    public List<Vector3> BSplineCurve(float StepSize)
    {
        var result = new List<Vector3>();
        for (var u = 0f; u < 1f; u += StepSize)
        {
            var p = Vector3.Zero;
            GetPosition(u, ref p, true);
            result.Add(p);
        }
        var last = points[pointCount - 1].point;
        if (!result.Contains(last))
            result.Add(last);
        return result;
    }

    private static float DistanceXY(Vector3 a, Vector3 b) =>
        MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Y - a.Y) * (b.Y - a.Y));

    private sealed class Scratch
    {
        public readonly URandom rand = new();
        public float rationalWeight;
        public readonly float[] Nip_N = new float[KnotCapacity];
    }
}
