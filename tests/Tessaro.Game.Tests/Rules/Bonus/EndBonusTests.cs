using Tessaro.Engine;
using Tessaro.Engine.Input;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Popups;

namespace Tessaro.Game.Tests.Rules.Bonus;

/// <summary>A level won with moves left: the logo, the bombs the moves become, their coins and the skip.</summary>
[Collection(LevelSessions.Other)]
public sealed class EndBonusTests() : LevelWorldTest(11, new InputState())
{
    private const int FrameLimit = 1800;
    private const int MovesLeft = 5;

    // Level 3 with its goals met by the next look at them and five moves still to play. Its lesson is marked done: a
    // lesson's focus lifts the slots it points at toward the camera, and only the player's answer sets them back.
    private MatchThreeSwapRule MeetTheGoals()
    {
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(3), 1);
        PlayerStatus.Instance.Level = 3;
        SceneLoader.LoadLevel(3);
        StepUntil(() => SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait });
        var session = SessionInfo.current!;
        var rule = (MatchThreeSwapRule)session.rule!;
        session.design.movesCount = MovesLeft;
        session._isCompleteTarget = true;
        rule.SetMode(PlayingMode.TargetChecking);
        return rule;
    }

    [Fact]
    public void EachMoveLeftBecomesABombThatGoesOffAndPaysCoinsBeforeTheWin()
    {
        using var scope = world.Enter();
        var rule = MeetTheGoals();
        var placed = 0;
        Project.onSlotContentPrepareToDestroy.AddListener(c => placed += c.isBomb ? 1 : 0);

        StepUntil(() => rule.gameLogoPopup is not null);
        Assert.True(rule.gameLogoPopup!.isShowed, "the logo is not up");
        StepUntil(() => rule.result is not null);

        var bombs = (BombsBonus)rule.bonus!;
        Assert.Equal((MovesLeft, 0), (bombs.spawnedBombCount, SessionInfo.current?.GetMovesCount() ?? 0));
        Assert.True(placed >= MovesLeft, $"only {placed} bombs went off");
        // Thirty for a normal level, and each bomb pays 2 or 3 more.
        Assert.InRange(rule.result!.coinNumber, 30 + 2 * MovesLeft, 30 + 40 * MovesLeft);
        Assert.Equal(MovesLeft, rule.MoveBeforeBonus);
        StepUntil(() => LevelCompletePopup.Instance is { isShowed: true });
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void SkippingPaysTheMovesNotYetBombsAtTwoAndAHalfAndEndsInTheWin()
    {
        using var scope = world.Enter();
        var rule = MeetTheGoals();
        StepUntil(() => rule.bonus is BombsBonus { spawnedBombCount: > 0 });
        var spawned = ((BombsBonus)rule.bonus!).spawnedBombCount;
        var before = rule.RewardCoin;
        var onBoard = Slot.allActive.Values.Count(s => s.chip is { isBomb: true, destroying: false });
        // The board stands on the scene's field panel, which a skip sends away with its clip.
        var field = GameScene.Instance!.Field!;
        Assert.Same(field.Owner, FieldAssistant.Instance!.sceneFolder!.Parent);
        // Cells by name, since a slot itself is too deep a graph for the failure message.
        var misplaced = Slot
            .allActive.Values.Where(s =>
                System.Numerics.Vector3.Distance(Slot.GetSlotPos(s.position), s.Owner.Position) >= 1e-4f
            )
            .Select(s => s.position.ToString())
            .ToList();
        Assert.Empty(misplaced);

        rule.SkipBonusAction();
        Assert.True(field.Owner.ActiveSelf, "the panel left before its clip played");
        StepUntil(() => !field.Owner.ActiveSelf);
        Assert.Equal(0, Tessaro.BoardView.CPanel.uiAnimation);

        Assert.True(rule.skipBonus);
        var floor = before + (int)((MovesLeft - spawned) * LevelRule.SkippedMoveCoins) + 2 * onBoard;
        Assert.InRange(rule.RewardCoin, floor, floor + onBoard);
        StepUntil(() => rule.result is not null);
        Assert.Equal(rule.RewardCoin, rule.result!.coinNumber);
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void TheCoinCounterCountsUpAsTheFlyingCoinsLand()
    {
        using var scope = world.Enter();
        var rule = MeetTheGoals();
        StepUntil(() => RewardGoal.CollectingCount > 0);
        var coins = TargetPanelAssistant
            .Instance!.Owner.GetComponentsInChildren<TargetCounter>()
            .Single(c => c.Owner.ActiveInHierarchy);
        Assert.Equal("30", coins.text);
        StepUntil(() => RewardGoal.CollectingCount == 0 || rule.result is not null);

        Assert.Null(rule.result);
        Assert.Equal(rule.RewardCoin.ToString(), coins.text);
        Assert.True(rule.RewardCoin > 30);
    }

    private void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the condition was never met");
    }
}
