/*
 * Tests WaypointCircuit's distance lookup and CircuitTracker's lap count on a square loop.
 * Follower places a tracker and resets it there, and Drive then moves it along the route with one
 * world step per move, so the tracker sees a continuous path. The last test sets positions
 * directly instead, to break that path. Laps begin at 1 and change when the line at the origin is
 * crossed.
 */
using System.Numerics;
using Tessaro.Engine.Physics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Physics;

public sealed class CircuitTrackerTests
{
    /// <summary>A square loop, 100 a side, driven from the origin up the z axis first: 400 long.</summary>
    private static WaypointCircuit Square()
    {
        var points = new List<Vector3>();
        // Each side leaves out its end corner, which the next side adds as its first point. That
        // gives 20 points a side and no corner twice.
        for (var z = 0; z < 100; z += 5)
            points.Add(new(0, 0, z));
        for (var x = 0; x < 100; x += 5)
            points.Add(new(x, 0, 100));
        for (var z = 100; z > 0; z -= 5)
            points.Add(new(100, 0, z));
        for (var x = 100; x > 0; x -= 5)
            points.Add(new(x, 0, 0));
        return new SceneObject("Track").AddComponent(new WaypointCircuit { Waypoints = points });
    }

    private static CircuitTracker Follower(WaypointCircuit circuit, Vector3 at)
    {
        var car = new SceneObject("Car") { LocalPosition = at };
        var tracker = car.AddComponent(new CircuitTracker { Circuit = circuit });
        // The reset comes after the position and circuit are set, so that tracking begins from
        // where the car stands.
        tracker.Reset();
        return tracker;
    }

    /// <summary>Moves the follower along the route in small steps, one frame each, as a driven car would.</summary>
    private static void Drive(TestWorld test, CircuitTracker tracker, WaypointCircuit circuit, float from, float to)
    {
        // The sign lets the same loop drive backwards. The first position is one step past the
        // start, and equal ends give no steps at all.
        var step = MathF.Sign(to - from) * 0.5f;
        // Rounding keeps a quotient that falls just under a whole number from losing the last
        // step.
        var count = (int)MathF.Round(MathF.Abs(to - from) / 0.5f);
        for (var i = 1; i <= count; i++)
        {
            tracker.Owner.Position = circuit.GetRoutePoint(from + step * i).Position;
            test.Step();
        }
    }

    [Fact]
    public void The_route_wraps_round_the_loop_and_points_the_way_it_runs()
    {
        using var test = new TestWorld();
        var circuit = Square();
        Assert.Equal(400f, circuit.Length, 3);
        // 450 is one lap of 400 plus 50, and -250 below wraps to 150, halfway along the second
        // side.
        var point = circuit.GetRoutePoint(450f);
        Assert.Equal(new Vector3(0, 0, 50), point.Position);
        Assert.Equal(Vector3.UnitZ, point.Direction);
        Assert.Equal(new Vector3(50, 0, 100), circuit.GetRoutePoint(-250f).Position);
    }

    [Fact]
    public void Driving_round_counts_laps_and_the_distance_within_the_lap()
    {
        using var test = new TestWorld();
        var circuit = Square();
        var tracker = Follower(circuit, new Vector3(0, 0, 5));
        Drive(test, tracker, circuit, 5f, 410f);
        Assert.Equal(2, tracker.Lap);
        Assert.Equal(10f, tracker.ProgressDistance, 1);
    }

    [Fact]
    public void Reversing_over_the_line_takes_the_lap_away_and_coming_back_only_returns_it()
    {
        using var test = new TestWorld();
        var circuit = Square();
        var tracker = Follower(circuit, new Vector3(0, 0, 5));
        Drive(test, tracker, circuit, 5f, -20f);
        Assert.Equal(0, tracker.Lap);
        Assert.Equal(380f, tracker.ProgressDistance, 1);
        // Each pass crosses the line forwards and back for a net change of nothing. If forward
        // crossings alone counted, the lap would climb to 6 here.
        for (var i = 0; i < 5; i++)
        {
            Drive(test, tracker, circuit, -20f, 20f);
            Drive(test, tracker, circuit, 20f, -20f);
        }
        Drive(test, tracker, circuit, -20f, 20f);
        Assert.Equal(1, tracker.Lap);
    }

    [Fact]
    public void A_jump_across_the_infield_gains_no_lap_and_leaves_the_car_where_it_really_is_on_its_lap()
    {
        using var test = new TestWorld();
        var circuit = Square();
        var tracker = Follower(circuit, new Vector3(0, 0, 5));
        Drive(test, tracker, circuit, 5f, 30f);
        // Straight across the square to just before the line, then over it.
        tracker.Owner.Position = new Vector3(50, 0, 50);
        test.Step();
        Assert.False(tracker.OnRoute);
        // (20, 0, 0) lies on the last side, 380 along the route, so the drive that follows crosses
        // the line after 20 more. That crossing must not pay out a lap for the part that was cut.
        tracker.Owner.Position = new Vector3(20, 0, 0);
        test.Step();
        Drive(test, tracker, circuit, 380f, 410f);
        Assert.Equal(1, tracker.Lap);
        Assert.Equal(10f, tracker.ProgressDistance, 1);
    }
}
