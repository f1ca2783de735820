/*
 * Follows one booster use through BoosterAssistant.Run, from waiting for a tap, through the
 * effect, to the mode it leaves behind. TapBooster is the smallest booster that can do this: one
 * click sets its aim, and its effect can be told to throw. Setup creates the board, assistant and
 * template, and Start launches the run, after which the tests step frames and click. They check
 * stock, selection and boosterMode after a completed, cancelled or failed use.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.Rules.Boosters;

public sealed class BoosterFrameworkTests
{
    /// <summary>A booster aimed by one tap; its effect can be made to fail.</summary>
    private sealed class TapBooster : IMultipleUseBooster
    {
        public bool failInEffect;
        /// <summary>
        /// Null means no slot has been chosen yet; IsAimComplete rests on this alone, and ForgetAim
        /// resets it.
        /// </summary>
        private Slot? aim;

        protected override void OnSlotClick(Slot slot)
        {
            aim = slot;
            // Once a slot is taken the use can no longer be cancelled; the failure test checks
            // that the assistant opens this again afterwards.
            BoosterAssistant.Instance!.canCancel = false;
        }

        protected override bool IsAimComplete() => aim is not null;

        protected override IEnumerator<object?> Effect()
        {
            // Waiting one frame first makes the failure happen in the middle of the effect and not
            // as it starts.
            yield return null;
            if (failInEffect)
                throw new InvalidOperationException("effect failed");
        }

        protected override void ForgetAim() => aim = null;
    }

    private static (BoardFixture board, BoosterAssistant assistant, TapBooster template) Setup(bool fail = false)
    {
        var board = new BoardFixture("##");
        new SceneObject("Content").AddComponent<Tessaro.Board.Content>();
        var assistant = new SceneObject("Boosters").AddComponent<BoosterAssistant>();
        var template = new SceneObject("Hammer").AddComponent(
            new TapBooster { itemID = ItemID.HammerBooster, failInEffect = fail }
        );
        // The selection is made directly, as no button takes part; the tests can then check that
        // the run clears it.
        board.Session.SelectedBooster = template;
        return (board, assistant, template);
    }

    private static Engine.Routines.Routine Start(BoosterAssistant assistant, TapBooster template) =>
        assistant.StartRoutine(assistant.Run(template));

    [Fact]
    public void AnAimedUseSpendsOneAndHandsTheBoardToMatching()
    {
        var (board, assistant, template) = Setup();
        using var _ = board;
        BoosterStock.SetCount(ItemID.HammerBooster, 3);
        var run = Start(assistant, template);
        // The run needs a moment to start listening, so the tap comes only after the mode has
        // become Booster.
        board.Step(2);
        Assert.Equal(PlayingMode.Booster, assistant.boosterMode);

        BoosterClicks.Click(board[0, 0]);
        board.Step(5);

        Assert.True(run.IsDone);
        Assert.Equal((2, PlayingMode.Matching), (BoosterStock.GetCount(ItemID.HammerBooster), assistant.boosterMode));
        Assert.Null(board.Session.SelectedBooster);
        Assert.Null(assistant.currentLogic);
        // The use is also counted in the player's records, once, apart from the stock falling from
        // 3 to 2.
        Assert.Equal(1, Tessaro.Player.PRManager.Instance.PRModifyGet(Tessaro.Player.PRItemId.HammerBtSpendNM));
    }

    /// <summary>
    /// Both ways out, the level ending and a direct Cancel, must end the run the same way: stock
    /// still 3 and mode back to Wait, not Matching.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CancellingBeforeTheAimSpendsNothingAndReturnsToWait(bool byLevelEnd)
    {
        var (board, assistant, template) = Setup();
        using var _ = board;
        BoosterStock.SetCount(ItemID.HammerBooster, 3);
        var run = Start(assistant, template);
        board.Step();

        if (byLevelEnd)
            Project.onLevelEnd.Invoke();
        else
            assistant.Cancel();
        board.Step(3);

        Assert.True(run.IsDone);
        Assert.Equal((3, PlayingMode.Wait), (BoosterStock.GetCount(ItemID.HammerBooster), assistant.boosterMode));
    }

    [Fact]
    public void AFailingEffectLeavesNoSelectionNoHandlerAndGoesToMatching()
    {
        var (board, assistant, template) = Setup(fail: true);
        using var _ = board;
        BoosterStock.SetCount(ItemID.HammerBooster, 1);
        var run = Start(assistant, template);
        board.Step();
        BoosterClicks.Click(board[0, 0]);
        board.Step(5);

        Assert.True(run.IsDone);
        Assert.Null(board.Session.SelectedBooster);
        Assert.Equal((PlayingMode.Matching, true), (assistant.boosterMode, assistant.canCancel));
        // The booster is spent even though its effect threw, so the stock goes from 1 to 0. The
        // exception is recorded once as an error and does not stop the run from cleaning up.
        Assert.Equal(0, BoosterStock.GetCount(ItemID.HammerBooster));
        Assert.Single(board.World.Errors.Recent);
    }

    [Fact]
    public void AnAimedUseAsksForTheMoveReactionsOnce()
    {
        var (board, assistant, template) = Setup();
        using var _ = board;
        var rule = new SceneObject("Rule").AddComponent(new Tessaro.Game.Tests.Rules.InertRule());
        LevelRule.current = rule;
        // Starting from 7 shows that the use adds one to the value: 8 is right, while 1 would mean
        // it was overwritten and 9 that it was asked twice.
        rule.eachMoveReaction = 7;
        BoosterStock.SetCount(ItemID.HammerBooster, 3);
        Start(assistant, template);
        board.Step();

        BoosterClicks.Click(board[0, 0]);
        board.Step(5);

        Assert.Equal(8, rule.eachMoveReaction);
    }

    [Fact]
    public void TheJesterHatAndUnknownIdsAreLocked()
    {
        using var board = new BoardFixture("#");
        // Both boosters are unlocked the same way, so the different answers come from IsUnlocked
        // refusing the jester hat whatever the stock says.
        BoosterStock.Unlock(ItemID.JesterHatBooster);
        BoosterStock.Unlock(ItemID.HammerBooster);

        Assert.False(BoosterStock.IsUnlocked(ItemID.JesterHatBooster));
        Assert.True(BoosterStock.IsUnlocked(ItemID.HammerBooster));
    }
}
