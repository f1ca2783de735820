using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Covers;

namespace Tessaro.Game.Tests.Pieces.Covers;

/// <summary>A bow tie rides on the chip of its slot, and one offered a chip already going hides instead.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class FollowerTests
{
    [Fact]
    public void ATieFollowsItsChipAndHidesWhenOfferedOneThatIsGoing()
    {
        using var player = PieceLevelPlayer.Entered("bow_tie");
        var slot = Slot.allActive[int2.Get(1, 3)]!;
        var tie = (FollowContentModifier)slot.GetModifier(ItemID.BowTie)!;

        Assert.Same(slot.chip, tie.followContent);
        Assert.Same(tie, slot.chip!.followModifier);
        Assert.Same(slot.chip.Owner, tie.Owner.Parent);

        tie.followContent = null;
        var going = Slot.allActive[int2.Get(0, 0)]!.chip!;
        going.destroying = true;
        tie.followContent = going;

        Assert.True(tie.killed);
        Assert.Null(going.followModifier);
    }
}
