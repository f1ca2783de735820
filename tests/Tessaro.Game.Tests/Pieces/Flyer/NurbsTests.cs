/*
 * Checks the flight curve's end points, measured length and control points after StartPath,
 * StartWithPoints, AddPoint and Retarget. Each test makes its own curve, sets a path and then
 * samples it with GetPosition or reads its control points with GetPoint.
 */
using System.Numerics;
using Tessaro.Game.Tests.Board;
using Tessaro.Pieces.Flyer;

namespace Tessaro.Game.Tests.Pieces.Flyer;

public class NurbsTests
{
    [Fact]
    public void APathRunsFromItsFirstToItsLastPointWhateverTheBendAndKeepsTheCallersZ()
    {
        using var board = new BoardFixture("#");
        var curve = new NURBS();
        // No length is negative, so -1 shows whether the callback ran.
        var reported = -1f;
        curve.StartPath(new Vector3(1, 1, 0), new Vector3(5, 2, 0), d => reported = d, 2);
        // The path lies at z 0, so a z of 7 afterwards can only be the caller's own.
        var p = new Vector3(0, 0, 7);
        curve.GetPosition(0, ref p, false);
        Assert.Equal(new Vector3(1, 1, 7), p);
        curve.GetPosition(1, ref p, false);
        Assert.Equal(5, p.X, 4);
        Assert.Equal(2, p.Y, 4);
        Assert.Equal(7, p.Z);
        Assert.Equal(curve.TotalDistance, reported);
        // The straight line from (1, 1) to (5, 2) is √(16 + 1) ≈ 4.12 long, and no curve between
        // them is shorter.
        Assert.True(curve.TotalDistance >= MathF.Sqrt(17));
        var bend = Vector3.Distance(curve.GetPoint(1).point, curve.GetPoint(0).point);
        // The first inner point lies between 2 and 0.7 × 4.12 ≈ 2.89 from the start.
        Assert.InRange(bend, 2, MathF.Sqrt(17) * 0.7f + 0.001f);
    }

    [Fact]
    public void AStraightCubicMeasuresItsLengthAndAZeroPathReportsZero()
    {
        using var board = new BoardFixture("#");
        var curve = new NURBS();
        curve.StartWithPoints(null, [Vector3.Zero, new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)]);
        Assert.Equal(3, curve.TotalDistance, 3);
        var half = Vector3.Zero;
        curve.GetPosition(0.5f, ref half, true);
        // Evenly spaced control points make the cubic advance evenly, so half of 3 is 1.5.
        Assert.Equal(1.5f, half.X, 4);

        var reported = -1f;
        curve.StartPath(Vector3.One, Vector3.One, d => reported = d, 2);
        Assert.Equal(0, reported);
        curve.AddPoint(new Vector3(9, 9, 0));
        Assert.Equal(0, curve.TotalDistance);
    }

    [Fact]
    public void ARetargetRightAfterSettingLeadsHalfAUnitTowardsTheNewEnd()
    {
        using var board = new BoardFixture("#");
        var curve = new NURBS();
        curve.StartPath(Vector3.Zero, new Vector3(4, 0, 0), null, 2);
        curve.Retarget(new Vector3(0, 4, 0));
        Assert.Equal(Vector3.Zero, curve.GetPoint(1).point);
        var inner = curve.GetPoint(2).point;
        // The new end is straight up, so the lead has no sideways part and is at least 0.5 long.
        Assert.Equal(0, inner.X, 4);
        Assert.InRange(inner.Y, 0.5f, 3f);
    }
}
