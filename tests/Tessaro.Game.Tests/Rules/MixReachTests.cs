/*
 * Loads level 1, puts a rocket and a partner special on two neighbouring cells, swaps them and
 * checks that the blast covers whole lines of the board. Cells are gathered into a set from the
 * destroy event while frames are stepped, and the set is then compared with the cells that the
 * reach demands. The test steps to a waiting rule with nothing falling both before the swap and
 * before the check.
 */
using Tessaro.Engine;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Rules;

/// <summary>How far a rocket mix reaches on a real level: one row and one column, or three of each with a bomb.</summary>
[Collection(LevelSessions.Other)]
public sealed class MixReachTests() : LevelWorldTest(5)
{
    private const int FrameLimit = 900;

    [Theory]
    [InlineData(ItemID.CrossGrayBomb, 0)]
    [InlineData(ItemID.GrayBomb, 1)]
    public void ARocketMixClearsItsLinesAroundTheMixCell(ItemID partner, int reach)
    {
        using var scope = world.Enter();
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(1), 1);
        SceneLoader.LoadLevel(1);
        StepUntil(() => SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true });
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        var (from, to) = (Slot.allActive[int2.Get(3, 3)]!, Slot.allActive[int2.Get(4, 3)]!);
        LevelWorld.PlaceSpecial(from, ItemID.CrossGrayBomb);
        LevelWorld.PlaceSpecial(to, partner);
        var hit = new HashSet<int2>();
        Project.onSlotContentPrepareToDestroy.AddListener(c =>
        {
            // Content without a slot has no cell to record, and the set absorbs a cell reported
            // twice.
            if (c.slot is { } slot)
                hit.Add(slot.position);
        });

        rule.AddRoutine(rule.SwapByPlayerRoutine(from, to));
        StepUntil(() => !rule.swaping);
        StepUntil(() => rule.mode == PlayingMode.Wait && rule.hasNoFalling);

        // The mix goes off on one of the two swapped cells; every active cell of its lines is hit.
        Assert.Contains(new[] { from.position, to.position }, centre => Covered(centre, reach, hit));
        Assert.Empty(world.Errors.Recent);
    }

    /// <summary>
    /// Slots under a block are left out of the demand, and hits outside the lines do not fail the
    /// check.
    /// </summary>
    private static bool Covered(int2 centre, int reach, HashSet<int2> hit) =>
        Slot
            .allActive.Values.Where(s => s.block is null && InLines(s.position, centre, reach))
            .All(s => hit.Contains(s.position));

    /// <summary>
    /// With centre (3, 3) and reach 1, columns 2 to 4 and rows 2 to 4 count, so (2, 7) is in and
    /// (5, 5) is out; reach 0 leaves one column and one row.
    /// </summary>
    private static bool InLines(int2 cell, int2 centre, int reach) =>
        Math.Abs(cell.x - centre.x) <= reach || Math.Abs(cell.y - centre.y) <= reach;

    private void StepUntil(Func<bool> condition)
    {
        // The condition is tested before each step, so a state already reached costs no frame.
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the level never came to rest");
    }
}
