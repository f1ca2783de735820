/*
 * Drives two throwing blocks, a cauldron and a magic hat, with hand-made hits and checks how many
 * pieces they still owe. Each test enters its own level, takes the block from cell (3, 3), hits it
 * and steps the player until the thrown pieces have landed. The blocks count in static members:
 * prepareGenerateCount drops as a throw starts, and realGenerateCount is read after the flight.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Throwers;

namespace Tessaro.Game.Tests.Pieces.Throwers;

/// <summary>The cauldron's level needs four pumpkins, the hat's nine purple chips; each block stands at (3, 3).</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class ThrowerTests
{
    private const int FlightFrames = 120;
    private static readonly int2 cell = int2.Get(3, 3);

    [Fact]
    public void TheCauldronThrowsThreeTwoLayerPumpkinsOnEverySecondHitAndClosesOnceTheNeedHasLanded()
    {
        using var player = PieceLevelPlayer.Entered("cauldron");
        var cauldron = (Cauldron)Slot.allActive[cell]!.block!;
        Assert.Equal(4, Cauldron.prepareGenerateCount);

        Assert.True(cauldron.Hit(Hit(HitReason.BombExplosion), false));
        Assert.Equal((Cauldron.State.Prepare, 4), (cauldron.state, Cauldron.prepareGenerateCount));
        // The second hit opens it and sets three pumpkins aside at once, before a frame passes: 4
        // - 3 = 1 left to prepare.
        cauldron.Hit(Hit(HitReason.BombExplosion), false);
        Assert.Equal((Cauldron.State.Open, 1), (cauldron.state, Cauldron.prepareGenerateCount));
        player.Step(FlightFrames);
        var pumpkins = ILiveContent.GetAll(ItemID.Pumpkin);
        Assert.Equal(3, pumpkins.Count);
        Assert.All(pumpkins, p => Assert.Equal(2, p.layer));

        // A universal hit throws at once: the last pumpkin, after which the cauldron closes for good.
        cauldron.Hit(Hit(HitReason.Universal), false);
        player.Step(FlightFrames);
        Assert.Equal((0, Cauldron.State.Close), (Cauldron.realGenerateCount, cauldron.state));
        Assert.False(cauldron.Hit(Hit(HitReason.Universal), false));
    }

    [Fact]
    public void TheHatThrowsPurpleChipsOnlyWhereNoPurpleChipStands()
    {
        using var player = PieceLevelPlayer.Entered("magic_hat");
        var hat = (MagicHat)Slot.allActive[cell]!.block!;
        var purple = Slot.allActive.Values.First(s => s.chip is SimpleChip);
        purple.chip!.Repaint(ItemColor.Purple);

        Assert.False(hat.IsTarget(purple));
        hat.Hit(Hit(HitReason.Universal), false);
        // One universal hit takes three of the nine chips: 9 - 3 = 6 still to prepare, and the
        // landed count reaches the same 6 after the flight.
        Assert.Equal((6, MagicHat.State.Open), (MagicHat.prepareGenerateCount, hat.state));
        player.Step(FlightFrames);
        Assert.Equal(6, MagicHat.realGenerateCount);
    }

    private static HitContext Hit(HitReason reason) =>
        HitContext.Spawn(reason, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
}
