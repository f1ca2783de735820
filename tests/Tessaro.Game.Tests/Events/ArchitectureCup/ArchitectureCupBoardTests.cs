using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.LiveOps;
using Tessaro.Online;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.ArchitectureCup;

/// <summary>The cup's board as the popup shows it: rows, prizes of the top ten, and the claim of the player's prize.</summary>
public sealed class ArchitectureCupBoardTests
{
    static List<EventResItemData> Rows(int count, int playerAt = -1) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => new EventResItemData
                {
                    id = i == playerAt ? "me" : "p" + i,
                    n = "P" + i,
                    sc = 100 - i,
                }),
        ];

    [Fact]
    public void The_board_binds_every_row_and_gives_prizes_to_the_top_ten()
    {
        using var screens = new EventScreens();
        PlayerStatus.Instance.id = "me";
        var cup = ArchitectureCupStatus.Instance;
        cup.StartEvent(LiveOpsID.Mechanic_Cup, EventScreens.Now.AddDays(2));
        cup._state = S.Joined;
        var popup = ArchitectureCupLeaderboard.Instance!;
        popup.ShowPopup(cup);
        screens.Step(3);
        popup.BindRows(cup, Rows(20, playerAt: 4), popup.OnBoardLoaded);
        screens.Step(40);
        var rows = popup.itemManager!.datas.OfType<ArchitectCupRankItemData>().ToList();
        Assert.Equal(20, rows.Count);
        Assert.All(rows.Take(10), static row => Assert.True(row.hasPrize));
        Assert.All(rows.Skip(10), static row => Assert.False(row.hasPrize));
        Assert.True(popup.itemManager.FindCurrentUserItem()!.Owner.ActiveInHierarchy);
    }
}
