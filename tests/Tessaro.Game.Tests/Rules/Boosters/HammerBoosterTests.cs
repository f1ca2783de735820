/*
 * Plays one hammer use on a two-slot board, from a tap that must be ignored to the end of the
 * swing. The test steps a counted number of frames between checks, so it fixes when the block is
 * hit as well as the result. Swinging finds the animation copy that is on screen.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.Rules.Boosters;

public sealed class HammerBoosterTests
{
    [Fact]
    public void TheHammerIgnoresEmptySlotsAndStrikesHalfASecondAfterTheAim()
    {
        using var board = new BoardFixture("##");
        ILiveContent.InitAll();
        new SceneObject("Content").AddComponent<Tessaro.Board.Content>();
        var assistant = new SceneObject("Boosters").AddComponent<BoosterAssistant>();
        var swing = new SceneObject("HammerAnim");
        var animTemplate = swing.AddComponent(new HammerBoosterAnim { skeRenderer = new SceneObject("Art", swing) });
        // The template is switched off so that Swinging, which looks only at active objects, finds
        // just the copy made for the strike.
        swing.SetActive(false);
        var template = new SceneObject("Hammer").AddComponent(
            new HammerBooster { itemID = ItemID.HammerBooster, hammerBoosterAnim = animTemplate }
        );
        BoosterStock.SetCount(ItemID.HammerBooster, 3);
        var block = TestPieces.Block(board[1, 0], 2);
        var run = assistant.StartRoutine(assistant.Run(template));
        board.Step();

        // Slot (0, 0) is empty, so the tap sets no aim and the use can still be cancelled.
        BoosterClicks.Click(board[0, 0]);
        board.Step();
        Assert.True(assistant.canCancel);
        BoosterClicks.Click(board[1, 0]);
        // After 28 frames the block still has 2 layers and after 32 it has 1, so the hit must land
        // in between.
        board.Step(28);
        Assert.Equal(2, block.layer);
        board.Step(4);

        Assert.Equal(1, block.layer);
        Assert.Equal(2, BoosterStock.GetCount(ItemID.HammerBooster));
        var swinging = Assert.Single(Swinging());
        Assert.Equal(board[1, 0].Owner.Position, swinging.Owner.Position);
        board.Step(75);
        Assert.True(run.IsDone);
        Assert.Empty(Swinging());
        Assert.Equal(PlayingMode.Matching, assistant.boosterMode);
    }

    private static IEnumerable<HammerBoosterAnim> Swinging() =>
        Engine.World.Current.Scenes.FindAll<HammerBoosterAnim>().Where(a => a.Owner.ActiveInHierarchy);
}
