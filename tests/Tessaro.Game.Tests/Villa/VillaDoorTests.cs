/*
 * Works a DoorController by calling its trigger methods and Interact directly, then checks the
 * leaf's pose, the open flag and the callbacks. Door builds a test door at (50, 0, 50) and returns
 * it with a list that its two callbacks write to. The tests step the driver between calls, because
 * the leaf needs frames to reach its place.
 */
using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Villa;
using static Tessaro.Game.Tests.Villa.VillaWorld;

namespace Tessaro.Game.Tests.Villa;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// reach the game through static instances.
/// </summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class VillaDoorTests
{
    private static (DoorController Door, List<string> Merges) Door(DoorType type)
    {
        var root = new SceneObject("TestDoor") { Position = new(50, 0, 50) };
        // A sliding leaf must end on the pivot, 1.2 along z; a hinged one has it 0.6 to the side
        // of its centre.
        var pivot = new SceneObject("Pivot", root)
        {
            LocalPosition = type == DoorType.Slide ? new(0, 0, 1.2f) : new(0, 0, -0.6f),
        };
        var leaf = new SceneObject("Leaf", root) { LocalPosition = new(0, 1.1f, 0) };
        var door = root.AddComponent(
            new DoorController
            {
                type = type,
                doorGO = leaf,
                pivotPoint = pivot,
                doorSpeed = type == DoorType.Slide ? 2f : 0.5f,
            }
        );
        var merges = new List<string>();
        door.RegisterCallback(_ => merges.Add("in"), _ => merges.Add("out"));
        return (door, merges);
    }

    [Fact]
    public void ASlidingDoorOpensSlidesAndShutsWithoutTurning()
    {
        using var driver = Start(BootFixture.FreshFolder());
        using var scope = driver.World.Enter();
        var (door, merges) = Door(DoorType.Slide);
        var walker = PlayerController.Instance!.Owner.GetComponent<Engine.Physics.CharacterController3D>()!;
        driver.Step();
        var home = door.doorGO!.Position;
        door.OnTriggerEnter3D(walker);
        Assert.True(door.isOpen);
        driver.Step(30);
        // A walker staying in the doorway must not start the opening again: the list checked below
        // allows a single "out".
        door.OnTriggerStay3D(walker);
        driver.Step(30);
        Assert.Equal(door.pivotPoint!.Position, door.doorGO.Position);
        Assert.Equal(Quaternion.Identity, door.doorGO.Rotation);
        door.OnTriggerExit3D(walker);
        driver.Step(60);
        Assert.False(door.isOpen);
        Assert.Equal(home, door.doorGO.Position);
        Assert.Equal(["out", "in"], merges);
        door.Interact();
        Assert.True(door.isOpen);
    }

    [Fact]
    public void AHingedDoorOpensForAnythingThatRestsInItsWayAndInteractionToggles()
    {
        using var driver = Start(BootFixture.FreshFolder());
        using var scope = driver.World.Enter();
        var (door, merges) = Door(DoorType.Normal);
        var box = new SceneObject("Crate").AddComponent(new BoxCollider3D());
        driver.Step();
        var shut = door.doorGO!.Rotation;
        // No enter call comes first, so staying alone has to open the door.
        door.OnTriggerStay3D(box);
        Assert.True(door.isOpen);
        driver.Step(40);
        // A quarter turn brings the leaf's z axis onto the x axis, where the dot product is 1 or
        // -1; the absolute value accepts either direction, to within about 8 degrees.
        Assert.InRange(
            MathF.Abs(Vector3.Dot(door.doorGO.TransformDirection(Vector3.UnitZ), Vector3.UnitX)),
            0.99f,
            1.01f
        );
        door.Interact();
        driver.Step(40);
        Assert.False(door.isOpen);
        Assert.Equal(shut, door.doorGO.Rotation);
        Assert.Equal(["out", "in"], merges);
    }
}
