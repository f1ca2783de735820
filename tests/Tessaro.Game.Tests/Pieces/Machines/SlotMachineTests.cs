/*
 * Hits the slot machine at (2, 2) directly and checks its two ways on: back to blank after a quiet
 * move, or a payout after three hits. Moves are imitated by calling React, and the payout is seen
 * by counting chips before and after stepping the game.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Machines;

namespace Tessaro.Game.Tests.Pieces.Machines;

/// <summary>Three hits fill the reels with one item and pay three of it out; a quiet move spins turned reels back.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class SlotMachineTests
{
    [Fact]
    public void AQuietMoveSpinsATurnedReelBackToBlank()
    {
        using var player = PieceLevelPlayer.Entered();
        var machine = Start(player);

        machine.Hit(Blast(), false);
        Assert.Equal(3, machine.slotMachineContent!.layer);
        Assert.NotEqual(ItemID.None, machine.slotMachineContent.generateItem);

        // The first call belongs to the move of the hit and uses that hit up; only the second
        // finds a move without one.
        machine.React(); // the move that hit it
        machine.React(); // a quiet move
        Assert.Equal(SlotMachineContent.Blank, machine.slotMachineContent.layer);
        Assert.Equal(ItemID.None, machine.slotMachineContent.generateItem);
    }

    [Fact]
    public void ThreeHitsPayThreeOfOneItemOutAndSpendTheMachine()
    {
        using var player = PieceLevelPlayer.Entered();
        var machine = Start(player);
        var reports = ErrorReport.Count;

        for (var hit = 0; hit < 3; hit++)
            machine.Hit(Blast(), false);
        // Item and count are read before any frame runs, because the payout happens while the game
        // steps.
        var item = machine.slotMachineContent!.generateItem;
        var before = Count(item);
        player.Step(180);

        Assert.True(machine.slotMachineContent.spawning);
        Assert.True(machine.destroying || machine.killed);
        Assert.Equal(before + 3, Count(item));
        Assert.Equal(reports, ErrorReport.Count);
    }

    private static SlotMachine Start(PieceLevelPlayer player)
    {
        player.Start("slot_machine");
        return (SlotMachine)Slot.allActive[int2.Get(2, 2)]!.block!;
    }

    /// <summary>
    /// Counts only the chip of each active slot; an empty slot compares as null and matches no
    /// item.
    /// </summary>
    private static int Count(ItemID item) => Slot.allActive.Values.Count(s => s.chip?.itemID == item);

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false);
}
