/*
 * Breaks one spawner per test with a single bomb hit at cell (3, 3) of a small level and checks
 * what it leaves on the board. The honey test reads the cells after 60 frames, while the bird test
 * gathers landing cells through a creation listener as the frames run. Both note the ErrorReport
 * count before the hit and compare it at the end, so an error reported on the way fails the test
 * as well.
 */
using Tessaro.Game.Tests.Pieces.Levels;

namespace Tessaro.Game.Tests.Pieces.Spawners;

/// <summary>Broken spawners release their items: honey over the jar's square, birds down separate columns.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class SpawnerTests
{
    [Fact]
    public void ABrokenHoneyJarPoursHoneyOverItsCellAndTheEightAroundIt()
    {
        using var player = PieceLevelPlayer.Entered("honey_jar");
        var reports = ErrorReport.Count;
        var jar = Slot.allActive[int2.Get(3, 3)]!.block!;

        Assert.True(
            jar.Hit(
                HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false),
                false
            )
        );
        player.Step(60);

        var honeyed = Slot.allActive.Values.Where(s => s.modifiers.Any(m => m.itemID == ItemID.Honey)).ToList();
        Assert.Equal(9, honeyed.Count);
        // Nine cells, none further than one step from the jar with diagonals counted, can only be
        // the full three by three square.
        Assert.All(honeyed, s => Assert.True(s.position.EightSideDistanceTo(int2.Get(3, 3)) <= 1));
        Assert.Equal(reports, ErrorReport.Count);
    }

    [Fact]
    public void ABrokenBirdHouseSendsThreeBirdsToThreeColumns()
    {
        using var player = PieceLevelPlayer.Entered("bird_house");
        var reports = ErrorReport.Count;
        var house = Slot.allActive[int2.Get(3, 3)]!.block!;
        // Where each bird lands; a cascade may break a bird afterwards, so they are counted as they arrive.
        var landed = new List<int2>();
        // Added before the hit, so a bird made during the hit itself is counted too.
        Project.OnCreateNewContent.AddListener(c =>
        {
            if (c.itemID == ItemID.Bird)
                landed.Add(c.slot!.position);
        });

        Assert.True(house.Hit(Blast(), false));
        player.Step(180);

        Assert.Equal(3, landed.Count);
        Assert.Equal(3, landed.Select(p => p.x).Distinct().Count());
        Assert.Equal(reports, ErrorReport.Count);
    }

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false);
}
