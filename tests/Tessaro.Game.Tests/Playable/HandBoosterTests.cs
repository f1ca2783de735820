/*
 * Runs the hand booster on level 4 through the clicks a player would make and checks the swap, the
 * stock and the clean-up. The booster runs as a routine of the assistant while the test feeds it
 * clicks and steps the world until the routine reports that it is done.
 */
using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Playable;

/// <summary>The hand booster in a real level: two chips of a row change places, and the hand lets go after.</summary>
[Collection(LevelSessions.Other)]
public sealed class HandBoosterTests() : LevelWorldTest(9)
{
    private const int FrameLimit = 900;

    [Fact]
    public void TheHandSwapsTwoNeighboursCountsTheUseAndLetsGoAfterTheSwap()
    {
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        // Marks the level's lesson as seen, so that it doesn't get in the way of the clicks.
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(4), 1);
        SceneLoader.LoadLevel(4);
        var rule = (MatchThreeSwapRule)WaitForRule();
        BoosterStock.SetCount(ItemID.HandBooster, 2);
        var (first, second) = (Slot.allActive[int2.Get(2, 2)]!, Slot.allActive[int2.Get(3, 2)]!);
        // The chips are kept from before the swap, since the slots' chip fields are what changes.
        var (a, b) = (first.chip, second.chip);
        var run = BoosterAssistant.Instance!.StartRoutine(BoosterAssistant.Instance.Run(BoosterTemplates.Hand.Main));
        world.Step();

        BoosterClicks.Click(first);
        world.Step();
        // The first uses on a device point out the chips the pick can change places with.
        Assert.True(rule.highlightShown);
        // This cell lies above the first pick, not beside it in the row; the click must not use up
        // the swap, which goes to the next click.
        BoosterClicks.Click(Slot.allActive[int2.Get(2, 3)]!);
        BoosterClicks.Click(second);
        StepUntil(() => run.IsDone);

        Assert.Same(b, first.chip);
        Assert.Same(a, second.chip);
        Assert.Equal(1, HandBooster.useCount);
        Assert.Equal(1, BoosterStock.GetCount(ItemID.HandBooster));
        StepUntil(() => !world.Scenes.FindAll<HandBooster>().Any(h => h.Owner.ActiveInHierarchy));
        Assert.Equal(reports, ErrorReport.Count);
    }

    private LevelRule WaitForRule()
    {
        StepUntil(() => SessionInfo.current?.rule is { } r && r.mode == PlayingMode.Wait && r.hasNoFalling);
        return SessionInfo.current!.rule!;
    }

    private void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the level never got there");
    }
}
