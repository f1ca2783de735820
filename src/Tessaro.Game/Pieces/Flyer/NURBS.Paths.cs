using System.Numerics;

namespace Tessaro.Pieces.Flyer;

public sealed partial class NURBS
{
    private const int BendSideDraw = 100;
    private const int BendSideThreshold = 50;
    private const float MinBendAngle = 60f;
    private const float MaxBendAngle = 100f;
    private const float MinBendShare = 0.3f;
    private const float MaxBendShare = 0.7f;
    private const float MinLead = 0.5f;
    private const float MaxLead = 3f;
    private const float StartLeadFactor = 1f;

    // On a re-aim the direction is one frame's step, so it is stretched into a lead length.
    private const float RetargetLeadFactor = 20f;

    /// <summary>A three-point path from start to end whose middle point bends to a random side.</summary>
    public void StartPath(Vector3 start, Vector3 end, Action<float>? _OnChangeSection, float midOffset)
    {
        OnChangeSection = _OnChangeSection;
        curPos = prevPos = start;
        var side = rand.Range(0, BendSideDraw);
        var angle = EngineRandom.Range(MinBendAngle, MaxBendAngle);
        var bend = side > BendSideThreshold ? angle : -angle;
        var delta = end - start;
        var dist = delta.Length();
        var dir = dist <= Tiny ? Vector3.Zero : delta / dist;
        var v = RotateZ(dir, bend);
        var m = MathF.Max(midOffset, dist * EngineRandom.Range(MinBendShare, MaxBendShare));
        Init([start, start + v * m, end]);
    }

    /// <summary>A cubic path that leaves start along a direction and curves round to the end.</summary>
    public void StartPath(
        Vector3 start,
        Vector3 curDirection,
        Vector3 end,
        Action<float>? _OnChangeSection,
        bool isStart
    )
    {
        OnChangeSection = _OnChangeSection;
        curPos = prevPos = start;
        var u = Unit(curDirection);
        var k = isStart ? StartLeadFactor : RetargetLeadFactor;
        var lead = Math.Clamp(k * curDirection.Length(), MinLead, MaxLead);
        var e = Unit(end - curPos);
        var b = Unit(u + e);
        var p1 = start + lead * u;
        var s = Math.Clamp(DistanceXY(p1, end), MinLead, MaxLead);
        var p2 = start + s * b;
        Init([start, p1, p2, end]);
    }

    /// <summary>Re-aims from where the owner is, leaving in the direction it was moving.</summary>
    public void Retarget(Vector3 newEnd) => StartPath(curPos, curPos - prevPos, newEnd, OnChangeSection, false);

    private static Vector3 Unit(Vector3 v)
    {
        var length = v.Length();
        return length <= Tiny ? Vector3.Zero : v / length;
    }

    private static Vector3 RotateZ(Vector3 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector3(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos, v.Z);
    }
}
