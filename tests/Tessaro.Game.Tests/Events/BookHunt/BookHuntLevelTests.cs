using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Game.Tests.Board;
using Tessaro.Game.Tests.Rules;
using Tessaro.LiveOps;
using Tessaro.Player;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.BookHunt;

/// <summary>The events as a played level feeds them: batteries from red chips, and a lost battle level.</summary>
public sealed class BookHuntLevelTests
{
    [Fact]
    public void Red_chips_cleared_while_the_hunt_runs_become_batteries_with_ten_for_each_move_left()
    {
        using var board = new SwapBoard(10, "YPB", "GBR", "RRG");
        EventViews.Register();
        BookHuntStatus.Instance.StartEvent(LiveOpsID.Book_Hunt, AsynDateTime.GoogleNow.AddDays(3));
        board.Session.design.number = 59;
        board.Session.goals.Add(SessionPlayTests.CountGoal.Create(3));
        board.Session.goalIDs.Add(ItemID.SimpleChip);
        board.Rule.Run();
        board.Board.Step(30);

        board.Rule.SwapByPlayer(board[2, 0], Side.Top);
        board.Board.Step(400);

        // Three red chips and nine moves left, on a super-hard level (five times).
        Assert.Equal(3, board.Rule.bookHuntCount);
        Assert.Equal((3 + 10 * 9) * 5, board.Rule.result!.bookCollected);
        Assert.Equal(0, ErrorReport.Count);
    }

    [Fact]
    public void Running_out_of_moves_in_a_battle_level_fails_the_battle()
    {
        using var board = new SwapBoard(1, "YPB", "GBR", "RRG");
        EventViews.Register();
        new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        Tessaro.Content.Popups.Framework.PopupLayer.Create();
        var battle = SurvivalBattleStatus.Instance;
        battle.StartEvent(LiveOpsID.Lava, AsynDateTime.GoogleNow.AddDays(3));
        battle.OnJoinSuccess(new Tessaro.Online.EventResData());
        board.Session.goals.Add(SessionPlayTests.CountGoal.Create(int.MaxValue));
        board.Rule.Run();
        board.Board.Step(30);
        // Moves were bought once already on this early level, so no more are offered: the player is out of them.
        board.Rule.buyMoveCount = 1;

        board.Rule.SwapByPlayer(board[2, 0], Side.Top);
        board.Board.Step(300);

        Assert.Equal(PlayingMode.YouLose, board.Rule.mode);
        Assert.Equal(S.WaitRejoin, battle.state);
        Assert.True(SurvivalBattlePopup.Instance!.isShowed);
        Assert.Equal(0, ErrorReport.Count);
    }
}
