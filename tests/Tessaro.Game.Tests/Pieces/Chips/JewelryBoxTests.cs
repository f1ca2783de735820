using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Chips;

namespace Tessaro.Game.Tests.Pieces.Chips;

/// <summary>A closed jewellery box takes only universal hits, the boxes toggle after a move, and made ones too.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class JewelryBoxTests
{
    // The level has a closed box at (1, 3) and an open one at (5, 3).
    [Fact]
    public void ClosedBoxesRefuseBlastsAndEveryBoxTogglesAfterAMove()
    {
        using var player = PieceLevelPlayer.Entered("jewelry_box");
        var closed = BoxAt(1);
        var open = BoxAt(5);
        Assert.Equal((JewelryBox.State.Close, JewelryBox.State.Open), (closed.state, open.state));

        Assert.False(closed.CanHitWithContext(Context(HitReason.BombExplosion), false));
        Assert.True(closed.CanHitWithContext(Context(HitReason.Universal), false));
        var steps = new JewelryBoxReaction().React();
        while (steps.MoveNext()) { }

        Assert.Equal((JewelryBox.State.Open, JewelryBox.State.Close), (closed.state, open.state));
        // The lids follow on the next frame, through their animators' triggers.
        player.Step(2);
        Assert.True(closed.animController!.IsInState(JewelryBox.OpenTrigger));
        Assert.True(open.animController!.IsInState(JewelryBox.CloseTrigger));
    }

    [Fact]
    public void ABoxMadeDuringPlayRegistersTheToggle()
    {
        using var player = PieceLevelPlayer.Entered("jewelry_box");
        Reaction.CleanReactions();

        BoxAt(5).OnSetup(Slot.allActive[int2.Get(5, 3)]!, true);

        Assert.Contains(Reaction.reactions, r => r is JewelryBoxReaction);
    }

    private static JewelryBox BoxAt(int x) => (JewelryBox)Slot.allActive[int2.Get(x, 3)]!.chip!;

    private static HitContext Context(HitReason reason) =>
        HitContext.Spawn(reason, ItemID.None, ItemColor.Unknown, ItemID.None, false);
}
