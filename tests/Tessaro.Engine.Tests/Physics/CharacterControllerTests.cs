/*
 * Tests CharacterController3D against solid boxes and triggers, together with the ray and sphere
 * queries of Physics3D. Solid and Walker build the scene, and the tests then call Move directly
 * with a displacement for each call. Trigger messages reach the Listener placed on the trigger's
 * own object.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Physics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    private sealed class Listener : Component, ITriggerListener3D
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter3D(Collider3D other) => Heard.Add("enter " + other.Owner.Name);

        public void OnTriggerStay3D(Collider3D other) => Heard.Add("stay");

        public void OnTriggerExit3D(Collider3D other) => Heard.Add("exit " + other.Owner.Name);
    }

    private static BoxCollider3D Solid(Vector3 size, Vector3 at, float yaw = 0f, bool trigger = false)
    {
        var obj = new SceneObject("Box")
        {
            LocalPosition = at,
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw),
        };
        return obj.AddComponent(new BoxCollider3D { Size = size, IsTrigger = trigger });
    }

    private static CharacterController3D Walker(Vector3 at)
    {
        // The centre is half the height above the object, so the object's position is at the
        // walker's feet and y = 0 means standing on the floor.
        var body = new SceneObject("Walker") { LocalPosition = at };
        return body.AddComponent(
            new CharacterController3D
            {
                Radius = 0.3f,
                Height = 1.8f,
                Center = new(0, 0.9f, 0),
            }
        );
    }

    [Fact]
    public void AWalkerStandsOnTheFloorAndSlidesAlongATurnedWallWithoutPassingIt()
    {
        using var test = new TestWorld();
        // The floor is 0.2 thick and centred at -0.1, which puts its top at y = 0.
        Solid(new(20, 0.2f, 20), new(0, -0.1f, 0));
        Solid(new(0.2f, 3, 10), new(2, 1.5f, 0), 0.3f);
        var walker = Walker(new(0, 0.5f, 0));
        for (var i = 0; i < 30; i++)
        {
            test.Step();
            walker.Move(new Vector3(0.2f, -0.3f, 0.05f));
        }
        Assert.True(walker.IsGrounded);
        Assert.True((walker.CollisionFlags & CollisionFlags3D.Sides) != 0);
        Assert.Equal(0f, walker.Owner.Position.Y, 2);
        // This is the x axis turned by the wall's yaw of 0.3, which makes it the wall's normal.
        // The dot product below is then the signed distance from the wall's middle plane, negative
        // on the walker's starting side.
        var wall = new Vector3(MathF.Cos(0.3f), 0, -MathF.Sin(0.3f));
        var beyond = Vector3.Dot(walker.Owner.Position - new Vector3(2, 0, 0), wall);
        Assert.True(beyond < -0.29f, $"the walker's middle is {beyond} from the wall");
        Assert.True(walker.Owner.Position.Z > 1f, "it slid along the wall");
    }

    [Fact]
    public void AFastMoveCannotJumpAThinWallAndTriggersHearTheWalkerPass()
    {
        using var test = new TestWorld();
        Solid(new(0.1f, 3, 10), new(1, 1.5f, 0));
        var gate = Solid(new(1, 2, 1), new(-2, 1, 0), trigger: true);
        var listener = gate.Owner.AddComponent(new Listener());
        var walker = Walker(Vector3.Zero);
        test.Step();
        // One move of 5 is far longer than the wall's thickness of 0.1, so testing only the end
        // position would miss the wall.
        walker.Move(new Vector3(5, 0, 0));
        Assert.True(walker.Owner.Position.X < 1f);
        // From just short of the wall this ends near x = -2, inside the gate. The empty move then
        // gives the stay and the last one the exit, with no world step in between, so Move itself
        // must report triggers.
        walker.Move(new Vector3(-2.7f, 0, 0));
        walker.Move(Vector3.Zero);
        walker.Move(new Vector3(-3, 0, 0));
        Assert.Equal(["enter Walker", "stay", "exit Walker"], listener.Heard);
        var through = new Ray(new Vector3(-2, 1, 5), -Vector3.UnitZ);
        Assert.Same(gate, Physics3D.Raycast(through, 10f)?.Collider);
        Assert.Null(Physics3D.Raycast(through, 10f, hitTriggers: false));
        // Unlike the plain ray, a sphere cast with default arguments passes through the trigger.
        Assert.Null(Physics3D.SphereCast(through, 0.3f, 10f));
    }
}
