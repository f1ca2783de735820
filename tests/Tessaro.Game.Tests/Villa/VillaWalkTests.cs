using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Villa;
using static Tessaro.Game.Tests.Villa.VillaWorld;

namespace Tessaro.Game.Tests.Villa;

/// <summary>The walk's feel on the first villa's floor: speed, jumps, footsteps and the walls that hold it.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class VillaWalkTests
{
    private static GameDriver Walking(out FPSController walk)
    {
        var driver = Start(BootFixture.FreshFolder());
        walk = WalkTheFirstVilla(driver);
        return driver;
    }

    [Fact]
    public void HalfAStickWalksAtFullSpeedAndStandingStillStaysOnTheFloor()
    {
        using var driver = Walking(out var walk);
        var body = walk.m_CharacterController!;
        var rest = body.Owner.Position;
        driver.Step(30);
        Assert.True(body.IsGrounded);
        Assert.Equal(rest.Y, body.Owner.Position.Y, 2);
        using (driver.World.Enter())
            VirtualControls.SetAxis(VirtualControls.Joystick, new Vector2(0, 0.5f));
        driver.Step(20);
        var flat = body.Velocity with { Y = 0 };
        Assert.Equal(walk.m_WalkSpeed, flat.Length(), 1);
        using (driver.World.Enter())
            VirtualControls.SetAxis(VirtualControls.Joystick, Vector2.Zero);
        Assert.Empty(driver.World.Errors.Recent);
    }

    [Fact]
    public void AJumpLeavesTheFloorAndLandsAgainAndFootstepsNeverRepeat()
    {
        using var driver = Walking(out var walk);
        var body = walk.m_CharacterController!;
        var floor = body.Owner.Position.Y;
        driver.Tap("VillaJump");
        driver.Step(10);
        Assert.True(walk.m_Jumping);
        Assert.True(body.Owner.Position.Y > floor + 0.2f);
        driver.WaitUntil(() => body.IsGrounded && !walk.m_Jumping, "the landing", 240);
        Assert.Equal(floor, body.Owner.Position.Y, 1);
        var steps = new List<string>();
        using (driver.World.Enter())
            VirtualControls.SetAxis(VirtualControls.Joystick, new Vector2(0.6f, 0.6f));
        for (var frame = 0; frame < 200; frame++)
        {
            var before = walk.LastFootstep;
            driver.Step();
            if (walk.LastFootstep != before)
                steps.Add(walk.LastFootstep);
        }
        Assert.True(steps.Count >= 3);
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    // Walked at a wall ahead, behind, to a side or into a corner, the walker stops with its eyes well short of the
    // walls, so the view keeps some of the room instead of filling with one flat colour.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.7f, 0.7f)]
    public void WalkingIntoAWallStopsTheEyesShortOfIt(float sideways, float forward)
    {
        using var driver = Walking(out var walk);
        new VillaWalker(driver).Hold(new Vector2(sideways, forward), 400);
        var nearest = In(driver, () => NearestWall(walk));
        Assert.True(nearest >= 0.8f, $"the eyes stand {nearest} from a wall");
        Assert.Empty(driver.World.Errors.Recent);
    }

    // A player who comes up to a plain wall, or turns to face one close by, still sees the floor at the foot of the
    // view, so they know where they stand; stepping back, the view comes up to where the player left it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FacingAPlainWallSquareOnKeepsSomeFloorInView(bool turnedToIt)
    {
        using var driver = Walking(out var walk);
        var walker = new VillaWalker(driver);
        // In the living room, level with its front half, where nothing stands between the walker and the end wall.
        var start = new Vector3(Content.Villa.VillaRooms.RoomX(0, 3), 0.05f, 1.5f);
        Place(driver, start, turnedToIt ? -Vector3.UnitZ : -Vector3.UnitX);
        walker.Hold(turnedToIt ? new Vector2(1, 0) : new Vector2(0, 1), 300);
        if (turnedToIt)
            Turn(driver, -Vector3.UnitX);
        driver.Step(90);
        var (height, wall) = In(driver, () => FootOfTheView(walk));
        Assert.False(wall, "the foot of the view is on the wall");
        Assert.True(height < 0.1f, $"the foot of the view meets something {height} above the floor");
        walker.Hold(new Vector2(0, -1), 60);
        driver.Step(90);
        var gaze = In(driver, () => walk.m_Camera!.Owner.TransformDirection(Vector3.UnitZ));
        Assert.Equal(0f, gaze.Y, 2);
        Assert.Empty(driver.World.Errors.Recent);
    }

    // Through the first doorway into the bedroom, where the door stands open along the doorway's side; a step aside,
    // then strafing back at it, the walker stops well short of the leaf, which stays open.
    [Fact]
    public void AnOpenDoorLeafHoldsTheWalkerOffLikeAWall()
    {
        using var driver = Walking(out var walk);
        var walker = new VillaWalker(driver);
        var doorway = Content.Villa.VillaRooms.RoomX(0, 3) + Content.Villa.VillaRooms.Pitch / 2f;
        Place(driver, new Vector3(doorway - 2f, 0.05f, 0f), Vector3.UnitX);
        var past = In(driver, () => WalkedGroup().Owner.Position.X) + doorway + 0.9f;
        walker.Hold(new Vector2(0, 1), 240, at => at.X >= past);
        var door = In(driver, () => WalkedGroup().Owner.GetComponentsInChildren<DoorController>()[0]);
        Assert.True(In(driver, () => door.isOpen), "the door opened before the walker");
        var leaf = In(driver, () => door.doorGO!.Position.Z);
        // A step aside, still by the doorway, then sideways at the leaf.
        walker.Hold(new Vector2(-1, 0), 60, at => at.Z >= leaf + 1.6f);
        walker.Hold(new Vector2(1, 0), 200);
        Assert.All(walker.Trail, at => Assert.True(at.Z > leaf, $"went through the open door at {at}"));
        var gap = In(
            driver,
            () =>
                Physics3D
                    .Raycast(new Ray(walk.m_Camera!.Owner.Position, -Vector3.UnitZ), 5f, uint.MaxValue, false)
                    ?.Distance
        );
        Assert.True(gap >= 0.8f, $"the eyes stand {gap} from the open door");
        Assert.True(In(driver, () => door.isOpen), "the door shut on the walker");
        Assert.Empty(driver.World.Errors.Recent);
    }

    // Heading for the first doorway straight, a little aslant or steeply across the room from where a walk starts,
    // the walker gets through into the bedroom: the view's stand-off from the walls beside and inside the doorway
    // does not hold it off the opening. Straight at it, the view stays level, as the door swings out of the way.
    [Theory]
    [InlineData(-2.5f, 0f, 0f, true)]
    [InlineData(-2.5f, -0.6f, -0.1f, false)]
    [InlineData(-3.5f, 2.4f, -0.3f, false)]
    public void ADoorwayHeadedForStraightOrAslantIsWalkedThrough(
        float fromDoorway,
        float fromZ,
        float aimZ,
        bool staysLevel
    )
    {
        using var driver = Walking(out var walk);
        var walker = new VillaWalker(driver);
        var doorway = Content.Villa.VillaRooms.RoomX(0, 3) + Content.Villa.VillaRooms.Pitch / 2f;
        var from = new Vector3(doorway + fromDoorway, 0.05f, fromZ);
        Place(driver, from, new Vector3(doorway, 0.05f, aimZ) - from);
        var beyond = In(driver, () => WalkedGroup().Owner.Position.X) + doorway + 1f;
        var lowest = 0f;
        walker.Hold(
            new Vector2(0, 1),
            240,
            at =>
            {
                lowest = MathF.Min(lowest, In(driver, () => walk.m_Camera!.Owner.TransformDirection(Vector3.UnitZ).Y));
                return at.X >= beyond;
            }
        );
        Assert.True(walker.Position.X >= beyond, $"held at {walker.Position} short of the bedroom");
        Assert.True(!staysLevel || lowest > -0.01f, $"the view dipped to a gaze of {lowest} at the door");
        Assert.Empty(driver.World.Errors.Recent);
    }

    private static void Turn(GameDriver driver, Vector3 facing)
    {
        using (driver.World.Enter())
            PlayerController.Instance!.Owner.Rotation = Pose3D.LookRotation(facing, Vector3.UnitY);
        driver.Step();
    }

    // Stands the walker at a place of the villa's own frame, facing a way (set after, as a saved place keeps tenths).
    private static void Place(GameDriver driver, Vector3 inGroup, Vector3 facing)
    {
        using (driver.World.Enter())
        {
            var pose = new PlayerPos(inGroup, Quaternion.Identity);
            PlayerController.Instance!.SetPosition(GroupFrames.ToWorld(pose, WalkedGroup()));
        }
        Turn(driver, facing);
    }

    // The first villa, being furnished on a fresh folder, is walked where it is built.
    private static GroupObject WalkedGroup() => DecorManager.Instance!.GroupCurrent!;

    // Where the ray through the bottom middle of the view first meets something: its height, and whether it is a wall.
    private static (float Height, bool Wall) FootOfTheView(FPSController walk)
    {
        var camera = walk.m_Camera!;
        var down = MathF.Tan(camera.FieldOfView / 2f * MathF.PI / 180f);
        var ray = new Ray(
            camera.Owner.Position,
            camera.Owner.TransformDirection(Vector3.Normalize(new Vector3(0f, -down, 1f)))
        );
        if (Physics3D.Raycast(ray, 20f, walk.m_CharacterController!.CollisionMask, false) is not { } hit)
            return (float.MaxValue, false);
        return (hit.Point.Y, hit.Object.GetComponent<WallStandOff>() is not null);
    }

    // The distance from the eyes to the nearest wall round them, across the floor.
    private static float NearestWall(FPSController walk)
    {
        var eyes = walk.m_Camera!.Owner.Position;
        var nearest = float.MaxValue;
        for (var step = 0; step < 36; step++)
        {
            var angle = step * MathF.PI / 18f;
            var ray = new Ray(eyes, new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)));
            if (
                Physics3D.Raycast(ray, 20f, uint.MaxValue) is { } hit
                && hit.Object.GetComponent<WallStandOff>() is not null
            )
                nearest = MathF.Min(nearest, hit.Distance);
        }
        return nearest;
    }
}
