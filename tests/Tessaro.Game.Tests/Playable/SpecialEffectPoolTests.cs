/*
 * Checks on the first level that loading parks one line blast and the heads it needs, and that
 * matching a placed rocket moves them from free to in use without an error being recorded.
 */
using Tessaro.BoardView;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Playable;

[Collection(LevelSessions.Other)]
public sealed class SpecialEffectPoolTests
{
    [Fact]
    public void A_rockets_blast_and_heads_are_built_before_the_first_rocket_fires_and_the_blast_takes_them()
    {
        using var world = LevelWorld.Create(7);
        using var scope = world.Enter();
        LevelWorld.OpenFirstLevel(world);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        var catalogue = Tessaro.Board.Content.Instance!;
        var rocket = catalogue.GetTemplate<ISlotContent>(ItemID.CrossGrayBomb)!;
        var blast = (LineExplosionEffect)rocket.destroyingEffect!;
        var blasts = ObjectPool.For(blast.Owner);
        var heads = ObjectPool.For(blast.rocketHeadTemplate!.Owner);
        Assert.Equal((1, 0), (blasts.FreeCount, blasts.InUseCount));
        // The head count comes from the blast's own template, so the test follows a change in the
        // heads of one line; a pool one short or one over fails here.
        Assert.Equal((blast.HeadsOfOneLine, 0), (heads.FreeCount, heads.InUseCount));

        var cell = Slot.allActive.Values.First(s => s.chip is SimpleChip);
        LevelWorld.PlaceSpecial(cell, ItemID.CrossGrayBomb);
        rule.Match(cell);

        Assert.Equal((0, 1), (blasts.FreeCount, blasts.InUseCount));
        Assert.Equal((0, blast.HeadsOfOneLine), (heads.FreeCount, heads.InUseCount));
        Assert.Empty(world.Errors.Recent);
    }
}
