/*
 * The oyster test drives one piece by hand, with Hit for a blow and React for the end of a move,
 * and reads its state and layer together. The moss test plays ReuReaction to its end and compares
 * the moss on the board before and after. Clips and the moss's shoot change over frames, so these
 * checks need player.Step, while the oyster's state changes at once.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Chips;

namespace Tessaro.Game.Tests.Pieces.Chips;

/// <summary>The oyster opens, waits a move and closes; moss grows only after a move that hit none of it.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class OysterAndMossTests
{
    [Fact]
    public void AnOysterOpensOnItsFirstHitAndClosesAfterTheNextMoveWithoutOne()
    {
        using var player = PieceLevelPlayer.Entered("oyster");
        var oyster = OysterAt(int2.Get(3, 2));
        var match = Context(HitReason.Matching);

        Assert.True(oyster.Hit(match, false));
        // The same context is offered again and refused, so one match opens the shell but cannot
        // also take the last layer.
        Assert.False(oyster.Hit(match, false));
        Assert.Equal((NgocTrai.State.OPEN, 1), (oyster.state, oyster.layer));
        // The shell springs open, then rocks while it stays open.
        var shell = oyster.skeleton!;
        Assert.True(shell.IsPlaying(nameof(NgocTrai.AnimState.mo)));
        player.Step(30);
        Assert.True(shell.IsPlaying(nameof(NgocTrai.AnimState.idle_mo)));

        // The first React ends the move that opened the shell and leaves it open; the second ends
        // a move without a hit, closes it and restores the second layer.
        oyster.React();
        Assert.Equal(NgocTrai.State.OPEN, oyster.state);
        oyster.React();
        Assert.Equal((NgocTrai.State.CLOSE, 2), (oyster.state, oyster.layer));
    }

    [Fact]
    public void ARefusedForcedHitLeavesAClosedOysterClosed()
    {
        using var player = PieceLevelPlayer.Entered("oyster");
        var oyster = OysterAt(int2.Get(3, 2));
        var taken = Context(HitReason.BombExplosion);
        // Recording the context beforehand makes the oyster treat this blast as already taken, so
        // even a forced hit is refused.
        oyster.AddHitContext(taken);

        Assert.False(oyster.Hit(taken, true));

        Assert.Equal((NgocTrai.State.CLOSE, 2), (oyster.state, oyster.layer));
        // A fresh context then only opens the oyster. Had the refused blast opened it, this hit
        // would have been the one that destroys it.
        Assert.True(oyster.Hit(Context(HitReason.Matching), false));
        Assert.False(oyster.destroying);
    }

    /// <summary>
    /// The level starts with three moss cells: no hits give 3 + 1 = 4, and a single hit keeps it at
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 3)]
    public void MossGrowsOneCellOnlyAfterAMoveThatHitNone(int hitsThisMove, int mossAfter)
    {
        using var player = PieceLevelPlayer.Entered("moss");
        var reaction = new ReuReaction();
        reaction.Reset();
        // The count of hits is static, so it is set for each case, and after Reset, so that React
        // sees this value.
        Reu.crushed = hitsThisMove;

        // Listed before the reaction runs, so its count stays the starting number that the later
        // comparison needs.
        var moss = Slot.allActive.Values.Select(s => s.GetCurrentContent()).OfType<Reu>().ToList();
        var shootSeen = false;
        var steps = reaction.React();
        while (steps.MoveNext())
        {
            // A frame runs after each step of the reaction because the shoot shows only for a
            // while; one sighting at any step is enough.
            player.Step(1);
            shootSeen |= moss.Any(m => m.anim!.renderer!.ActiveSelf);
        }
        player.Step(5);

        Assert.Equal(mossAfter, Slot.allActive.Values.Count(s => s.GetCurrentContent() is Reu));
        // The shoot creeps out only when the moss grows, and goes once it has.
        Assert.Equal(mossAfter > moss.Count, shootSeen);
        Assert.DoesNotContain(moss, m => m.anim!.renderer!.ActiveSelf);
    }

    private static NgocTrai OysterAt(int2 cell) => (NgocTrai)Slot.allActive[cell]!.chip!;

    private static HitContext Context(HitReason reason) =>
        HitContext.Spawn(reason, ItemID.None, ItemColor.Unknown, ItemID.None, false);
}
