/*
 * Runs the jester hat through BoosterAssistant and checks that one tap leads to one shuffle and
 * ends in Matching. The nested Rule stands in for the level rule and counts the calls, so no real
 * shuffle takes place.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.Rules.Boosters;

public sealed class JesterHatBoosterTests
{
    private sealed class Rule : Tessaro.Game.Tests.Rules.InertRule
    {
        public int shuffles;

        public override bool Shuffle(bool immediate)
        {
            // Only the call is counted; returning true reports success without moving a piece.
            shuffles++;
            return true;
        }
    }

    [Fact]
    public void TheJesterHatReshufflesOnceAndSpendsNothing()
    {
        using var board = new BoardFixture("##");
        new SceneObject("Content").AddComponent<Tessaro.Board.Content>();
        var rule = new SceneObject("Rule").AddComponent(new Rule());
        LevelRule.current = rule;
        var assistant = new SceneObject("Boosters").AddComponent<BoosterAssistant>();
        var template = new SceneObject("Hat").AddComponent(new JesterHatBooster { itemID = ItemID.JesterHatBooster });
        // One in stock before and one after shows that nothing was spent, unlike the hammer, which
        // takes one per use.
        BoosterStock.SetCount(ItemID.JesterHatBooster, 1);
        TestPieces.Block(board[0, 0], 1);
        var run = assistant.StartRoutine(assistant.Run(template));
        board.Step();

        BoosterClicks.Click(board[0, 0]);
        board.Step(20);

        Assert.True(run.IsDone);
        Assert.Equal((1, 1), (rule.shuffles, BoosterStock.GetCount(ItemID.JesterHatBooster)));
        Assert.Equal(PlayingMode.Matching, assistant.boosterMode);
    }
}
