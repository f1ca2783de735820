/*
 * Hits cookie jars and a mailbox and watches what each hit hands out. The jars draw on one goal
 * count and break together when it reaches zero, whereas the mailbox has its own limit, after
 * which it stays on the board, shut and refusing hits. Frames are stepped after hits so that items
 * and animations can catch up before the checks.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Dispensers;

namespace Tessaro.Game.Tests.Pieces.Dispensers;

/// <summary>Dispensers of one item share the goal's count, hand out one item per hit and stop at the goal.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class DispenserTests
{
    [Fact]
    public void TwoJarsShareOneCountAndTheLastNeededCookieBreaksBoth()
    {
        using var player = PieceLevelPlayer.Entered("cookies_jar");
        var jars = new[] { Block<CookiesJar>(2, 3), Block<CookiesJar>(3, 3) };
        var goal = (CollectionGoal)SessionInfo.current!.goals[0];

        Assert.True(jars[0].Hit(Context(HitReason.Universal), false));
        player.Step(30);
        Assert.Equal(8, goal.remainTargetCount);

        // Eight cookies are still needed and the hits alternate between the jars, so hit 7, the
        // last, falls on jar 1. The check ahead of each hit proves that jar 1 stands until then.
        for (var hit = 0; hit < 8; hit++)
        {
            Assert.False(jars[1].destroying);
            jars[hit % 2].Hit(Context(HitReason.BombExplosion), false);
        }
        player.Step(60);

        Assert.Equal(0, goal.remainTargetCount);
        Assert.All(jars, jar => Assert.True(jar.destroying || jar.killed));
    }

    [Fact]
    public void ASpentMailboxShutsStaysAndIsAvoided()
    {
        using var player = PieceLevelPlayer.Entered("mailbox");
        var box = Block<MailBox>(1, 3);

        Assert.True(box.Hit(Context(HitReason.BombExplosion), false));
        Assert.True(box.animController!.IsInState(MailBox.Spawn_Hash));
        // With the hit above, this makes six accepted hits, which spend the mailbox; the seventh,
        // further down, is refused.
        for (var hit = 1; hit < 6; hit++)
            Assert.True(box.Hit(Context(HitReason.BombExplosion), false));
        player.Step(60);
        Assert.True(box.animController.IsInState(MailBoxContent.closeHash));

        Assert.False(box.Hit(Context(HitReason.BombExplosion), false));
        // The negative score steers target choice away from a box that can give nothing more.
        Assert.Equal(-5, box.GetPoint(box.slot, false, CrossDirection.Random));
        Assert.Same(box, Slot.allActive[int2.Get(1, 3)]!.block);
        Assert.True(((MailBoxContent)box.generator!).objReachLimit!.ActiveSelf);
    }

    [Fact]
    public void ItemsMadeByIdAreFoundByIdAndAPieceFoundByNameOnlyGivesNoTemplate()
    {
        using var player = PieceLevelPlayer.Entered();
        var catalogue = Tessaro.Board.Content.Instance!;

        Assert.IsType<GoalItem>(catalogue.GetTemplate<ISlotContent>(ItemID.CookiesJarItem));
        Assert.Null(catalogue.GetTemplate<ISlotContent>(ItemID.CookiesJar));
    }

    /// <summary>
    /// The cast goes through ISlotContent because that is all T is known to be; a cell holding
    /// another kind of piece throws.
    /// </summary>
    private static T Block<T>(int x, int y)
        where T : ISlotContent => (T)(ISlotContent)Slot.allActive[int2.Get(x, y)]!.block!;

    private static HitContext Context(HitReason reason) =>
        HitContext.Spawn(reason, ItemID.None, ItemColor.Unknown, ItemID.None, false);
}
