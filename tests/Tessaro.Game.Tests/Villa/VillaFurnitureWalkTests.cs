using System.Numerics;
using Tessaro.Content.Villa;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Villa;
using static Tessaro.Game.Tests.Villa.VillaWorld;

namespace Tessaro.Game.Tests.Villa;

/// <summary>The walker among the placed furniture of the villa being decorated: held off it, never on top of it.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class VillaFurnitureWalkTests
{
    private const string LastSlot = "1_1_3_5";

    // Walked at a piece from in front of it or at a slant, jumping or not, the walker stops with its eyes off the
    // piece's drawn parts and its feet on the floor: a sofa, a floor lamp whose shade is at eye height, and a bed.
    [Theory]
    [InlineData("1_1_1_1", 1.1f, 3.4f, 0f, false)]
    [InlineData("1_1_1_3", 0f, 3.4f, 0f, false)]
    [InlineData("1_1_1_3", 1.6f, 2.6f, 0f, false)]
    [InlineData("1_1_2_1", 0f, 3.4f, 0f, true)]
    [InlineData("1_1_2_1", 2.2f, 2.6f, -0.3f, false)]
    public void WalkingAtAPieceStopsTheEyesOffItWithTheFeetOnTheFloor(
        string slot,
        float sideways,
        float before,
        float aimAside,
        bool jumping
    )
    {
        using var driver = WalkingAmongFurniture(out var walk);
        var piece = In(driver, () => DecorManager.Instance!.GetFurnitureObjectById(slot + "_1")!.holder!.Owner);
        var centre = In(driver, () => piece.Position);
        var floor = centre.Y;
        var from = centre + new Vector3(sideways, 0.05f, before);
        using (driver.World.Enter())
        {
            PlayerController.Instance!.SetPosition(new PlayerPos(from, Quaternion.Identity));
            var aim = centre + new Vector3(aimAside, 0f, 0f) - from;
            PlayerController.Instance.Owner.Rotation = Pose3D.LookRotation(aim with { Y = 0f }, Vector3.UnitY);
        }
        driver.Step();
        var walker = new VillaWalker(driver);
        walker.Hold(
            new Vector2(0, 1),
            240,
            _ =>
            {
                if (jumping)
                    In(driver, () => Jump(walk));
                return false;
            }
        );
        driver.Step(60);
        var nearest = In(driver, () => NearestPart(piece, walk.m_Camera!.Owner.Position));
        Assert.True(nearest >= 0.5f, $"the eyes stand {nearest} from the {slot} piece");
        Assert.All(walker.Trail, at => Assert.True(at.Y < floor + 0.5f, $"climbed onto the {slot} piece at {at}"));
        Assert.InRange(walker.Position.Y, floor - 0.05f, floor + 0.1f);
        Assert.Empty(driver.World.Errors.Recent);
    }

    private static bool Jump(FPSController walk)
    {
        if (walk.m_CharacterController!.IsGrounded)
            VirtualControls.Press(VirtualControls.JumpButton);
        return true;
    }

    // The first villa furnished up to its last slot, walked where it is being decorated.
    private static GameDriver WalkingAmongFurniture(out FPSController walk)
    {
        var driver = Start(BootFixture.FreshFolder());
        using (driver.World.Enter())
        {
            var data = DecorDataController.Instance!;
            foreach (var record in data.PlayerDecorData.furnitures)
            {
                if (DecorDataController.FieldOf(record.id, FurnitureInfo.GroupId) == 1 && record.id != LastSlot)
                    record.option = 1;
            }
            DecorManager.Instance!.InitGroup(data.GetCurrentDecorGroup());
        }
        walk = WalkTheFirstVilla(driver);
        Assert.Equal(1, In(driver, () => DecorManager.Instance!.GroupCurrent!.groupId));
        return driver;
    }

    // The distance from the eyes to the nearest drawn point of the piece.
    private static float NearestPart(Engine.Scenes.SceneObject piece, Vector3 eyes)
    {
        var nearest = float.MaxValue;
        foreach (var renderer in piece.GetComponentsInChildren<MeshRenderer3D>())
        {
            if (renderer.SharedMaterial?.Blend == BlendMode3D.Fade)
                continue;
            foreach (var local in renderer.Mesh!.Positions)
            {
                var point = Vector3.Transform(local, renderer.Owner.WorldMatrix);
                nearest = MathF.Min(nearest, Vector3.Distance(point, eyes));
            }
        }
        return nearest;
    }
}
