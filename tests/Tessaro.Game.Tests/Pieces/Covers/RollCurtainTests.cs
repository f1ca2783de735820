/*
 * Plays the "roll_curtain" level and follows its blind through hits, the goal count, an early exit
 * and simulated clears. The root cell holds the layer count, which equals the rows still hanging,
 * and the group lists the blind's cells. A hit starts a roll that needs frames to finish, so the
 * tests step the player before they look at the cells or the goal.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Covers;

namespace Tessaro.Game.Tests.Pieces.Covers;

/// <summary>A two-column blind of three rows rolls up a row per hit, bottom first, and goes with the third.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class RollCurtainTests
{
    // The blind's level covers (2..3, 2..4) with its root at (2, 4).
    private static readonly int2 rootCell = int2.Get(2, 4);

    [Fact]
    public void EachHitRollsUpOneRowFromTheBottomAndTheThirdRemovesIt()
    {
        using var player = PieceLevelPlayer.Entered("roll_curtain");
        var root = CurtainAt(rootCell)!;
        // Three rows by two columns give a group of six cells.
        Assert.Equal((3, 2, 6), (root.layer, root.column, root.group.Count));

        var blast = Blast();
        // One context strikes a plain cell and then the root, yet only one row goes (3 to 2). Both
        // calls return false although the blind does roll, so the return value doesn't tell
        // whether a hit counted.
        Assert.False(CurtainAt(int2.Get(3, 2))!.Hit(blast, false));
        Assert.False(root.Hit(blast, false));
        Assert.True(root.curtainAnim.Single().IsPlaying("Roll"));
        player.Step(60);
        Assert.Equal(2, root.layer);
        // Row 2 is the bottom one and is now bare, while row 3 still hangs.
        Assert.Null(CurtainAt(int2.Get(2, 2)));
        Assert.Null(CurtainAt(int2.Get(3, 2)));
        Assert.NotNull(CurtainAt(int2.Get(3, 3)));

        root.Hit(Blast(), true);
        player.Step(60);
        Assert.Equal(1, root.layer);
        root.Hit(Blast(), false);
        player.Step(90);

        Assert.Null(CurtainAt(rootCell));
    }

    [Fact]
    public void TheGoalCountsTheBlindOnceWhenItsLastRowGoes()
    {
        using var player = PieceLevelPlayer.Entered("roll_curtain");
        var goal = PieceLevelPlayer.GoalFor(ItemID.RollCurtain);
        var root = CurtainAt(rootCell)!;

        root.Hit(Blast(), false);
        player.Step(60);
        // One row has gone but the goal still wants 1: rows don't count, only the whole blind.
        Assert.Equal((2, 1, false), (root.layer, goal.remainTargetCount, goal.IsComplete()));

        root.Hit(Blast(), false);
        player.Step(60);
        root.Hit(Blast(), false);
        player.Step(90);

        Assert.Null(CurtainAt(rootCell));
        Assert.Equal((0, true), (goal.remainTargetCount, goal.IsComplete()));
    }

    [Fact]
    public void ABlindLeftMidRollDoesNotStallTheNextStartOfItsLevel()
    {
        using var player = PieceLevelPlayer.Entered("roll_curtain");
        CurtainAt(rootCell)!.Hit(Blast(), false);
        SessionAssistant.Instance!.Quit();
        // Five frames are far fewer than the 60 allowed for a roll elsewhere, so the level is left
        // with the roll unfinished.
        player.Step(5);

        player.Start("roll_curtain");
        var root = CurtainAt(rootCell)!;
        // A crush left over from the abandoned roll would show here as a count above zero.
        Assert.Equal(0, root.crushCount);
        for (var hit = 0; hit < 3; hit++)
        {
            root.Hit(Blast(), false);
            player.Step(60);
        }
        player.Step(60);

        Assert.Null(CurtainAt(rootCell));
    }

    [Fact]
    public void ASimulatedClearCountsTheWholeBlindOnceAndAMixFindsItsGroup()
    {
        using var player = PieceLevelPlayer.Entered("roll_curtain");
        var root = CurtainAt(rootCell)!;
        var blind = root.group.Select(c => c.slot!).ToHashSet();

        var result = new List<Slot>();
        var absorbed = new HashSet<ISlotContent>();
        // The six slots share one absorbed set, which is how the later cells of the same blind are
        // recognised and add nothing to the result.
        foreach (var slot in blind)
            Tessaro.Pieces.Specials.SpecialShots.AddSimulated(slot, result, absorbed);

        Assert.Single(result);
        Assert.Equal(6, CrossExplosionMix.BlockHitContextContent(Slot.allActive[int2.Get(3, 2)]!)!.Count);
    }

    /// <summary>
    /// Gives null once the cell's curtain has rolled away; the cell itself must be an active slot.
    /// </summary>
    private static RollCurtain? CurtainAt(int2 cell) =>
        Slot.allActive[cell]!.GetModifier(ItemID.RollCurtain) as RollCurtain;

    /// <summary>
    /// Spawns a new context per call, so hits made through separate calls count as separate blows.
    /// </summary>
    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
}
