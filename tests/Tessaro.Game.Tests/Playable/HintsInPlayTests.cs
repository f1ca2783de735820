/*
 * Checks in level 4 how a resting board finds moves, hints one of them and counts collected chips.
 * StartLevel brings a test to the player's turn with the early lessons marked as seen; from there
 * the tests read the rule's hint or its move list, or start a swap as a routine on the rule and
 * step the world. StepSeconds passes a measured time, while StepUntil runs to a condition or
 * fails.
 */
using Tessaro.Engine;
using Tessaro.Home;
using Tessaro.Pieces.Specials;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Game.Tests.Playable;

/// <summary>The moves a waiting board offers, and the hints that show them, in a real level.</summary>
[Collection(LevelSessions.Other)]
public sealed class HintsInPlayTests() : LevelWorldTest(5)
{
    private const int FrameLimit = 900;
    private const int Level = 4;

    [Fact]
    public void AWaitingBoardHintsAMoveAndTheHintGoesWhenTheMoveIsMade()
    {
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        var rule = StartLevel();

        // Early levels show the first hint after a second and a half.
        StepSeconds(1.4f);
        Assert.Null(rule.curHint);
        // The two waits make 84 + 18 = 102 steps, past the 90 steps of a second and a half; the
        // first alone stops short of them.
        StepSeconds(0.3f);
        var hint = Assert.IsType<Move>(rule.curHint);
        // The list is fixed here, because the same contents are looked at again after the move,
        // when filtering by flashing would leave nothing to check.
        var flashing = Contents(hint).Where(c => c.flashing).ToList();
        Assert.NotEmpty(flashing);

        rule.AddRoutine(rule.SwapByPlayerRoutine(Slot.allActive[hint.from]!, Slot.allActive[hint.to!]!));
        StepUntil(() => rule.mode != PlayingMode.Wait);
        Assert.Null(rule.curHint);
        Assert.DoesNotContain(flashing, c => c.flashing);
        Assert.Equal(reports, ErrorReport.Count);
    }

    [Fact]
    public void SpecialsOfferTapsSwapsThatFireWhereTheyLandAndMixesBothWays()
    {
        using var scope = world.Enter();
        var rule = StartLevel();
        // The rocket and the bomb are neighbours in one row, so they can mix; the second bomb
        // stands alone in the corner.
        var (rocket, bomb, lone) = (int2.Get(3, 3), int2.Get(4, 3), int2.Get(0, 0));
        LevelWorld.PlaceSpecial(Slot.allActive[rocket]!, ItemID.CrossGrayBomb);
        LevelWorld.PlaceSpecial(Slot.allActive[bomb]!, ItemID.GrayBomb);
        LevelWorld.PlaceSpecial(Slot.allActive[lone]!, ItemID.GrayBomb);

        var moves = rule.FindMoves(true);

        var mixes = moves.Where(m => m.boosterMix is not null).ToList();
        Assert.Equal(2, mixes.Count);
        Assert.All(mixes, m => Assert.Equal(ItemID.CrossBigExplosionMix, m.boosterMix!.mix));
        Assert.Contains(mixes, m => m.from == rocket && m.to == bomb);
        Assert.Contains(mixes, m => m.from == bomb && m.to == rocket);
        var tap = Assert.Single(moves, m => m.from == lone && m.to is null);
        Assert.Equal(lone, tap.activeBoosterPos);
        var swaps = moves.Where(m => m.booster == Slot.allActive[lone]!.chip && m.to is not null).ToList();
        // A corner cell has two neighbours, (1, 0) and (0, 1), hence two swaps; each fires at the
        // cell the bomb lands on, not where it began.
        Assert.Equal(2, swaps.Count);
        Assert.All(swaps, m => Assert.Equal(m.to, m.activeBoosterPos));
    }

    [Fact]
    public void CollectedChipsFlyToTheirCounterWhichCountsDownAsTheyLand()
    {
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        var rule = StartLevel();
        var goal = SessionInfo.current!.goals.OfType<ColorCollectionGoal>().Single();
        // A move whose colour is still wanted is needed, or no chip would fly to the counter.
        var move = rule.FindMoves(false).First(m => goal.remain.ContainsKey(m.solution!.color));
        var color = move.solution!.color;
        var label = goal.colorCounters[color].counter!;
        var shown = label.Text;

        rule.AddRoutine(rule.SwapByPlayerRoutine(Slot.allActive[move.from]!, Slot.allActive[move.to!]!));
        StepUntil(Flying);
        Assert.Equal(shown, label.Text);
        // The goal's own count drops while the chips are in the air; the label holds the old
        // number until they land.
        Assert.True(goal.remain[color] < int.Parse(shown));

        StepUntil(() => !Flying() && rule.mode == PlayingMode.Wait && rule.hasNoFalling);
        Assert.Equal(goal.remain[color].ToString(), label.Text);
        Assert.Equal(reports, ErrorReport.Count);
    }

    private bool Flying() =>
        world.Scenes.FindAll<Tessaro.BoardView.CollectionEffect>().Any(e => e.Owner.ActiveInHierarchy);

    private MatchThreeSwapRule StartLevel()
    {
        // The lessons of the first levels allow only their own swaps.
        for (var level = 1; level <= Level; level++)
            GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(level), 1);
        SceneLoader.LoadLevel(Level);
        StepUntil(() => SessionInfo.current is not null);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        StepUntil(() => rule.mode == PlayingMode.Wait && rule.hasNoFalling);
        return rule;
    }

    /// <summary>
    /// Entries of the array within contentCount may be null and are skipped.
    /// </summary>
    private static IEnumerable<ISlotContent> Contents(Move move)
    {
        for (var i = 0; i < move.solution!.contentCount; i++)
        {
            if (move.solution.contents[i] is { } content)
                yield return content;
        }
    }

    private void StepSeconds(float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
            world.Step();
    }

    private void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the level never came to rest");
    }
}
