/*
 * Exercises three kinds of path without a flyer. CatmullRomCurve and CRSpline are sampled at
 * chosen progress values, while CircleMovement runs as a component under board frames until it
 * reaches its target. The spline tests also follow the section callback, which passes on section
 * lengths, and the progress value that AddPoint returns for continuing on the changed path.
 * Positions are compared to three decimals through AssertNear.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;
using Tessaro.Pieces.Flyer;

namespace Tessaro.Game.Tests.Pieces.Flyer;

/// <summary>The spare path curves: the centripetal and uniform Catmull-Rom paths and the orbit-then-dash motion.</summary>
public class PathCurveTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void ACatmullRomSegmentRunsBetweenItsMiddlePointsWhateverItsAlpha(float alpha)
    {
        var curve = new CatmullRomCurve(new(0, 0), new(1, 3), new(4, 2), new(9, 8), alpha);

        // The outer points only shape the segment: it starts at the second point and ends at the
        // third.
        AssertNear(new Vector2(1, 3), curve.GetPoint(0));
        AssertNear(new Vector2(4, 2), curve.GetPoint(1));
        // Evenly spaced points on a line give the halfway point halfway.
        AssertNear(
            new Vector2(1.5f, 0),
            new CatmullRomCurve(new(0, 0), new(1, 0), new(2, 0), new(3, 0), alpha).GetPoint(0.5f)
        );
    }

    [Fact]
    public void AUniformPathOfTooFewPointsIsNowhereAndItsEndStaysInTheLastSection()
    {
        var path = new CRSpline();
        path.pts.AddRange([Vector3.One, Vector3.UnitX, Vector3.UnitY]);
        // A section needs four points, so three give the zero vector.
        Assert.Equal(Vector3.Zero, path.Interp(0.5f, false));

        path.pts.Clear();
        // Five points make two sections, from index 1 to 2 and from 2 to 3.
        path.pts.AddRange([new(0, 0, 0), new(1, 0, 0), new(2, 1, 0), new(3, 1, 0), new(4, 0, 0)]);
        path.CalculateDistance(CRSpline.Quality);
        var sections = new List<float>();
        path.OnChangeSection = sections.Add;

        AssertNear(path.pts[1], path.Interp(0, false));
        AssertNear(path.pts[^2], path.Interp(1, false));
        // Progress 1 stays in section 5 - 4 = 1, because a section 2 would need a sixth point.
        Assert.Equal(path.pts.Count - 4, path.curPoint);
        // Only the move from section 0 to 1 is reported, with the length of the section entered.
        Assert.Equal([path.pathDistance[^1]], sections);
        Assert.Equal(path.pathDistance.Sum(), path.TotalDistance, 4);
    }

    [Fact]
    public void AStartedPathBendsToOneSideAndANewEndCarriesOnFromWhereTheFlightIs()
    {
        using var board = new BoardFixture("#");
        var path = new CRSpline();
        var sections = new List<float>();
        var start = new Vector3(0, 0, 0);
        var end = new Vector3(6, 0, 0);

        path.StartPath(start, end, sections.Add);

        // Start, middle and end, with one outer control point on either side.
        Assert.Equal(5, path.pts.Count);
        Assert.Equal(start, path.pts[1]);
        Assert.Equal(end, path.pts[3]);
        // Start and end both lie on y 0, so the middle point's Y is its distance from the straight
        // line.
        Assert.True(MathF.Abs(path.pts[2].Y) >= 0.5f - 1e-4f, "the middle point leaves the straight line");
        // Starting a path reports the first section's length at once, before any Interp.
        Assert.Equal([path.pathDistance[0]], sections);

        var here = path.Interp(0.3f, true);
        // AddPoint changes the number of sections, so 0.3 no longer means the same place; the
        // caller must go on with the returned progress.
        var progress = path.AddPoint(new Vector3(2, 5, 0), 0.3f);

        AssertNear(here, path.Interp(progress, true));
        Assert.Equal(new Vector3(2, 5, 0), path.pts[^2]);
        // The returned progress is the start of the current section: its index over the section
        // count, which is the point count less 3.
        Assert.Equal(path.curPoint / (float)(path.pts.Count - 3), progress);
    }

    [Fact]
    public void AnOrbitWidensToItsFullRadiusThenDashesIntoATargetInsideIt()
    {
        using var board = new BoardFixture("#");
        var flyer = new SceneObject("Orbit").AddComponent(new CircleMovement());
        // It leaves along its heading, so only a target just inside the rim lies straight ahead at some point.
        var target = new Vector3(1.99f, 0, 0);
        flyer.StartFly(null, target, 0, doubleFlight: true, turnClockwise: true);
        var farthest = 0f;

        // The exact comparison can end the loop only if the dash finishes on the target itself,
        // not merely near it.
        for (var frame = 0; frame < 600 && flyer.Owner.Position != target; frame++)
        {
            board.Step();
            // The dash is left out, so this measures the orbit alone.
            if (!flyer.linearMoveToTarget)
                farthest = MathF.Max(farthest, Vector3.Distance(flyer.Owner.Position, flyer.centre));
        }

        // The orbit must reach at least 1/√2, about 0.71, of the full radius and never exceed it
        // beyond rounding.
        Assert.InRange(farthest, flyer.maxRadius / MathF.Sqrt(2), flyer.maxRadius + 1e-3f);
        Assert.True(flyer.linearMoveToTarget);
        Assert.Equal(target, flyer.Owner.Position);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    /// <summary>
    /// Z is not compared.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
