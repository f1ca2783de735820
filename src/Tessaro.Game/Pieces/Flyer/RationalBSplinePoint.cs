using System.Numerics;

namespace Tessaro.Pieces.Flyer;

/// <summary>One control point of a flight path; only x and y take part in the curve.</summary>
public sealed class RationalBSplinePoint
{
    public Vector3 point;
    public float weight = 1f;
}
