/*
 * Each test enters a one-piece level with PieceLevelPlayer.Entered and reads the block at the
 * shared root cell, cast to the type it expects. A match beside the block goes in through
 * OnHitSolution with the matched cell, while a blow on the block itself goes in through Hit, both
 * with a context from Context. Frames run only when a test calls player.Step, so layers and
 * colours are read straight after a hit, and the aftermath of a destroyed block only once frames
 * have passed. The level must be entered before Slot.allActive or SessionInfo.current is read.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Big;

namespace Tessaro.Game.Tests.Pieces.Big;

/// <summary>What the big blocks add to wearing down sub-items: hit rules, colours, the bulb's cycle, the dynamite blast.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class BigBlockTests
{
    private static readonly int2 root = int2.Get(2, 2);

    [Fact]
    public void AnUntouchedBowlingBoxIgnoresMatchesBesideItUntilABlastKnocksAPin()
    {
        using var player = PieceLevelPlayer.Entered("bowling_box");
        var box = (BowlingBox)Slot.allActive[root]!.block!;

        box.OnHitSolution(int2.Get(1, 2), Context(HitReason.Matching, ItemColor.Red));
        Assert.Equal(4, box.layer);

        // The blast is what opens the box to matches: it and the repeated match take two layers
        // between them, from 4 to 2, though the same match did nothing before.
        Assert.True(box.Hit(Context(HitReason.BombExplosion, ItemColor.Unknown), false));
        box.OnHitSolution(int2.Get(1, 2), Context(HitReason.Matching, ItemColor.Red));
        Assert.Equal(2, box.layer);
    }

    [Fact]
    public void TheBulbTakesTheNextSessionColourAfterEachMoveAndWrapsAround()
    {
        using var player = PieceLevelPlayer.Entered("light_bulb");
        var bulb = (LightBulb)Slot.allActive[root]!.block!;
        var colors = SessionInfo.current!.colorMask.Values.ToList();
        var reaction = new LightBulb.LightBulbReaction();

        // The bulb is taken to start on the session's first colour. With four colours, moves 1 to
        // 3 expect indices 1 to 3, and move 4 expects 4 % 4 = 0, the starting colour again.
        for (var move = 1; move <= colors.Count; move++)
        {
            Run(reaction);
            var expected = colors[move % colors.Count];
            Assert.Equal(expected, bulb.color);
            Assert.All(bulb.curItems, item => Assert.Equal(expected, item.color));
        }
    }

    [Fact]
    public void AMatchBreaksOnlyALampOfItsOwnColour()
    {
        using var player = PieceLevelPlayer.Entered("light_bulb");
        var bulb = (LightBulb)Slot.allActive[root]!.block!;
        // Any session colour but the bulb's own will do; the session needs at least two colours or
        // First throws.
        var other = SessionInfo.current!.colorMask.Values.First(c => c != bulb.color);

        bulb.OnHitSolution(int2.Get(1, 2), Context(HitReason.Matching, other));
        Assert.Equal(9, bulb.layer);
        // Both matches touch the same cell, so only the colour can explain why the first leaves
        // nine layers and the second takes one.
        bulb.OnHitSolution(int2.Get(1, 2), Context(HitReason.Matching, bulb.color));
        Assert.Equal(8, bulb.layer);
    }

    [Fact]
    public void DynamiteSticksComeInThreeRowsOfColourAndTheLastOneBlastsTheBoard()
    {
        using var player = PieceLevelPlayer.Entered("dynamite_box");
        var box = (DynamiteBox)Slot.allActive[root]!.block!;
        Assert.Equal(
            [
                .. Enumerable.Repeat(ItemColor.Yellow, 3),
                .. Enumerable.Repeat(ItemColor.Red, 3),
                .. Enumerable.Repeat(ItemColor.Blue, 3),
            ],
            box.curItems.Select(i => i.color)
        );
        // The listener goes on before the first hit, so that it also hears of contents destroyed
        // while the sticks are still being used up.
        var destroyed = new List<ISlotContent>();
        Project.onSlotContentPrepareToDestroy.AddListener(destroyed.Add);

        // Universal hits of no colour wear the box down whatever sticks are left, and the loop
        // ends on the destroying flag, not on a fixed number of hits.
        while (!box.destroying)
            box.Hit(Context(HitReason.Universal, ItemColor.Unknown), false);
        player.Step(120);

        // Every plain chip of the board goes, the far corners too.
        Assert.True(destroyed.Count(c => c is SimpleChip) >= 40, $"{destroyed.Count} destroyed");
        // The blast must leave no slot with its gravity locked once its 120 frames have run.
        Assert.All(Slot.allActive.Values, s => Assert.False(s.gravityLock));
    }

    [Fact]
    public void ChipsFallIntoTheCellsADestroyedLampCovered()
    {
        using var player = PieceLevelPlayer.Entered("light_bulb");
        var bulb = (LightBulb)Slot.allActive[root]!.block!;
        // The covered slots are listed while the bulb still stands, as they are checked after it
        // has gone.
        var covered = ((IBigObject)bulb).GetSlots().ToList();
        Assert.Equal(9, covered.Count);

        while (!bulb.destroying)
            bulb.Hit(Context(HitReason.Universal, ItemColor.Unknown), false);
        player.Step(120);

        // An empty cell is not enough: each of the nine must have lost the block and also received
        // a chip.
        Assert.All(
            covered,
            s =>
            {
                Assert.Null(s.block);
                Assert.NotNull(s.chip);
            }
        );
    }

    [Theory]
    [InlineData(ItemColor.Unknown, false)]
    [InlineData(ItemColor.Purple, true)]
    public void PotionBottlesWithoutASessionColourInTheirCodeTakeEveryColourOrPurple(ItemColor code, bool purple)
    {
        using var player = PieceLevelPlayer.Entered("big_potion_bottle");
        var session = SessionInfo.current!.colorMask.Values.ToList();
        // With no purple in the session, a purple result can come only from the bottle's code. An
        // unknown code falls back to the session's colours, in their order.
        Assert.DoesNotContain(ItemColor.Purple, session);

        var colors = BigBlockPoitionBottle.BottleColors(code);

        Assert.Equal(purple ? [ItemColor.Purple] : session, colors);
    }

    [Fact]
    public void APurpleCodeInASessionWithPurpleWeighsPurpleTwice()
    {
        using var player = PieceLevelPlayer.Entered("big_potion_bottle");
        var mask = SessionInfo.current!.colorMask;
        Assert.Contains(ItemColor.Red, mask.Values);
        // Purple is added to the running session's mask, so that the code's purple is now a
        // session colour as well.
        mask[ItemColor.Purple] = ItemColor.Purple;

        var colors = BigBlockPoitionBottle.BottleColors(ItemColor.Red | ItemColor.Purple);

        // Red and purple each appear once as session colours named by the code, and purple once
        // more for the code's own purple: two entries in three.
        Assert.Equal([ItemColor.Red, ItemColor.Purple, ItemColor.Purple], colors);
    }

    /// <summary>
    /// Drains the reaction without stepping the world, so its work is done when this returns and no
    /// frame passes between its steps.
    /// </summary>
    private static void Run(OneTimeReaction reaction)
    {
        var steps = reaction.React();
        while (steps.MoveNext()) { }
    }

    private static HitContext Context(HitReason reason, ItemColor color) =>
        HitContext.Spawn(reason, ItemID.None, color, ItemID.None, false);
}
