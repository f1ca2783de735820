/*
 * Checks a pouch in its level and a pearl's flight on its own. The pouch is hit as a chip, and
 * after some frames its slot must hold the booster; the pearl needs only a world and a scene
 * object, as its path is read without stepping.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Shells;

namespace Tessaro.Game.Tests.Pieces.Shells;

/// <summary>An opened pouch leaves its booster behind; a pearl's flight arcs over its counter.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class ShellTests
{
    [Theory]
    [InlineData(1, ItemID.GrayBomb)]
    [InlineData(3, ItemID.CrossGrayBomb)]
    public void AnOpenedPouchLeavesTheBoosterItsLevelNames(int x, ItemID booster)
    {
        using var player = PieceLevelPlayer.Entered("pouch");
        var slot = Slot.allActive[int2.Get(x, 3)]!;

        Assert.True(
            slot.chip!.Hit(
                HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false),
                false
            )
        );
        player.Step(60);

        Assert.Equal(booster, slot.chip?.itemID);
    }

    [Fact]
    public void APearlRisesTwoUnitsOverItsTargetAndComesDownOntoIt()
    {
        using var world = new Tessaro.Engine.World(new Tessaro.Engine.WorldOptions { Repeatable = true, Seed = 1 });
        using var scope = world.Enter();
        var effect = new SceneObject("Pearl").AddComponent(new OysterCollectEffect());
        // The start must be set before SetTarget, which builds the path from where the effect
        // stands.
        effect.Owner.Position = Vector3.Zero;

        effect.SetTarget(new Vector3(3, 1, 0));

        // The middle point is the target raised by two, (3, 1 + 2), so the pearl comes down from
        // straight above.
        Assert.Equal(
            [Vector3.Zero, new Vector3(3, 3, 0), new Vector3(3, 1, 0)],
            effect.spline.points.Take(effect.spline.pointCount).Select(p => p.point)
        );
    }
}
