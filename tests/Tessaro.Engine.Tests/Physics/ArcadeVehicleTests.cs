/*
 * Drives ArcadeVehicle through its control flags and checks its speed, its stops against barriers
 * and other vehicles, and its entries into trigger volumes. Each test builds its objects inside a
 * TestWorld, sets the flags once and then steps many frames, since the flags stay set until
 * changed. Contacts and entries arrive through events, which the tests gather in lists or counters
 * while the world steps.
 */
using System.Numerics;
using Tessaro.Engine.Physics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Physics;

public sealed class ArcadeVehicleTests
{
    private static ArcadeVehicle Vehicle(Vector3 at) =>
        new SceneObject("Car") { LocalPosition = at }.AddComponent(new ArcadeVehicle());

    [Fact]
    public void It_pulls_up_to_its_top_speed_turns_only_while_rolling_and_a_hold_brings_it_to_rest()
    {
        using var test = new TestWorld();
        var car = Vehicle(Vector3.Zero);
        // Steering alone for 30 frames must leave a standing car's rotation untouched.
        car.SteerRight = true;
        test.Step(30);
        Assert.Equal(Quaternion.Identity, car.Owner.Rotation);
        car.SteerRight = false;
        car.Accelerate = true;
        car.SpeedOffset = 0.1f;
        test.Step(600);
        Assert.Equal(33f, car.ForwardSpeed, 2);
        // Accelerate is still set here, so the hold must win over it and bring the speed to
        // exactly zero.
        car.Held = true;
        test.Step(120);
        Assert.Equal(0f, car.ForwardSpeed);
    }

    [Fact]
    public void A_wall_stops_it_and_a_knock_is_told_when_it_begins_not_every_frame_of_the_press()
    {
        using var test = new TestWorld();
        var wall = new SceneObject("Wall").AddComponent(
            new VehicleBarrier { Points = [new(-10, 0, 20), new(10, 0, 20)] }
        );
        var car = Vehicle(Vector3.Zero);
        var knocks = new List<VehicleContact>();
        car.Collided += knocks.Add;
        car.Accelerate = true;
        test.Step(300);
        // The car's middle stops half its length plus its radius short of the wall at z = 20, with
        // a little more slack before the wall than into it.
        Assert.InRange(
            car.Owner.Position.Z,
            20f - car.HalfLength - car.Radius - 0.05f,
            20f - car.HalfLength - car.Radius + 0.01f
        );
        // The car presses on the wall for much of the 300 frames. One report per frame would far
        // exceed six, while a few are allowed for small rebounds.
        Assert.InRange(knocks.Count, 1, 6);
        Assert.All(knocks, k => Assert.Same(wall.Owner, k.Other));
        Assert.True(knocks[0].RelativeSpeed > 5f);
    }

    [Fact]
    public void Two_vehicles_push_apart_and_both_hear_of_it()
    {
        using var test = new TestWorld();
        var moving = Vehicle(Vector3.Zero);
        var standing = Vehicle(new Vector3(0, 0, 12));
        // Both events feed one list, and each reports the other party, so the standing car's owner
        // comes from the moving car's event and the reverse.
        var heard = new List<SceneObject>();
        moving.Collided += c => heard.Add(c.Other);
        standing.Collided += c => heard.Add(c.Other);
        moving.Accelerate = true;
        test.Step(120);
        Assert.Contains(standing.Owner, heard);
        Assert.Contains(moving.Owner, heard);
        var gap = Vector3.Distance(moving.Owner.Position, standing.Owner.Position);
        Assert.True(gap >= 2f * moving.Radius - 0.05f, $"the bodies overlap: {gap}");
    }

    [Fact]
    public void A_trigger_volume_tells_each_entry_once()
    {
        using var test = new TestWorld();
        var volume = new SceneObject("Line") { LocalPosition = new Vector3(0, 0, 10) }.AddComponent(
            new TriggerVolume { Size = new Vector3(10, 4, 2) }
        );
        var car = Vehicle(Vector3.Zero);
        var entries = 0;
        volume.Entered += _ => entries++;
        car.Accelerate = true;
        test.Step(90);
        Assert.Equal(1, entries);
        // Going back to the start and through again must count a second entry, so the volume may
        // not remember the first visit for good.
        car.Place(Vector3.Zero, Quaternion.Identity);
        car.Accelerate = true;
        test.Step(90);
        Assert.Equal(2, entries);
    }
}
