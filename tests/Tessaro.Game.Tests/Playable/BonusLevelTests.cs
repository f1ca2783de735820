/*
 * Plays one bonus level from loading to its win and checks the coins at each stage. OpenBonusLevel
 * loads it and waits for the player's turn, PlayEveryMove swaps until the win popup shows, and the
 * test then compares the popup's amount with the starting coins and with what the wallet gains
 * after the tap. The world must be entered before these helpers run.
 */
using Tessaro.Engine.Input;
using Tessaro.Home;
using Tessaro.Popups;

namespace Tessaro.Game.Tests.Playable;

/// <summary>A shipped bonus level played through: the chips it clears are its coins, and the win pays them.</summary>
[Collection(LevelSessions.Other)]
public sealed class BonusLevelTests() : LevelWorldTest(5, new InputState())
{
    private const int BonusLevel = 18;
    private const int FrameLimit = 9000;

    [Fact]
    public void ABonusLevelCountsItsClearedChipsFromItsStartingCoinsAndTheWinPaysThem()
    {
        using var scope = world.Enter();
        var rule = OpenBonusLevel();
        var start = RewardGoal.StartingCoins(LevelDesign.selected!.levelHard, 0);
        Assert.True(start > 0, "the level's hardness has no coin amount");
        Assert.Equal(start, rule.RewardCoin);

        PlayEveryMove(rule);
        var popup = LevelCompletePopup.Instance!;
        StepUntil(() => popup.DoneShow && !popup.preventClick);
        var won = popup.result!.coinNumber;
        Assert.True(won > start, $"the level paid {won}, no more than the {start} it starts from");
        Assert.Equal(LevelXml.Int(won), popup.coinEarnTxt.Text);
        Assert.Equal("x2 Gold", popup.txtBtnAds.Text);

        // The wallet is read before the tap and then watched, because the payment may land some
        // frames later.
        var wallet = PlayerStatus.Instance.Coin;
        popup.OnTapScreen();
        StepUntil(() => PlayerStatus.Instance.Coin != wallet);
        Assert.Equal(wallet + won, PlayerStatus.Instance.Coin);
        Assert.Empty(world.Errors.Recent);
    }

    private MatchThreeSwapRule OpenBonusLevel()
    {
        PlayerStatus.Instance.Level = BonusLevel;
        SceneLoader.LoadLevel(BonusLevel);
        StepUntil(() => SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait });
        Assert.True(SessionInfo.current!.design.IsBonusLevel);
        return (MatchThreeSwapRule)SessionInfo.current.rule!;
    }

    // Plays the first move on offer whenever the board has settled, until the moves run out and the win shows.
    private void PlayEveryMove(MatchThreeSwapRule rule)
    {
        for (var frame = 0; frame < FrameLimit && !LevelCompletePopup.IsShowing(); frame++)
        {
            // All four conditions must hold, or a swap would be asked for while the board is still
            // moving; frames that fail them just step on.
            if (rule is { mode: PlayingMode.Wait, hasNoFalling: true, swaping: false, CanPlayerSwap: true })
                SwapFirstMove(rule);
            world.Step();
        }
        Assert.True(LevelCompletePopup.IsShowing(), "the bonus level never showed its win");
    }

    private static void SwapFirstMove(MatchThreeSwapRule rule)
    {
        // Entries without a target cell are taps rather than swaps and are passed over; with no
        // swap on offer the frame goes by unused.
        var move = MatchThreeSwapRule.curMoves.FirstOrDefault(m => m.to is not null);
        if (move is null)
            return;
        // The side comes from the cell difference: (2, 3) to (3, 3) gives (1, 0).
        rule.SwapByPlayer(Slot.allActive[move.from]!, MyUtils.ToSide((int2)move.to! - move.from));
    }

    private void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the condition was never met");
    }
}
