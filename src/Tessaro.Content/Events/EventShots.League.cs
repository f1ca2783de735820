using Tessaro.Events;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Player;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The league's start, its board before and after the end, and its card on the level-start popup.</summary>
public static partial class EventShots
{
    static void ShowLeagueStart()
    {
        TopLeagueStatus.Instance.StartEvent(LiveOpsID.Top_League, RunEnd);
        TopLeagueStartPopup.Instance?.ShowPopup();
    }

    /// <summary>A league group as a reply would bring it, the player eighth; after the end the prize waits.</summary>
    static void ShowLeague(bool claim)
    {
        var league = TopLeagueStatus.Instance;
        league.StartEvent(LiveOpsID.Top_League, RunEnd);
        league.state = EventStatus.EventState.Joined;
        PlayerStatus.Instance.id = "me";
        league.cacheDataRes = new TopLeagueResData { arr = LeagueRows() };
        // No server runs in a picture run: the kept reply stands in for the group.
        league._state = claim ? EventStatus.EventState.Claimable : EventStatus.EventState.Finished;
        TopLeagueLeaderboardPopup.Instance?.ShowPopup(league);
    }

    public static readonly string[] LeagueNames =
    [
        "Marisol",
        "Teodor",
        "Kiri",
        "Anselm",
        "Priya",
        "Bruno",
        "Ilse",
        // The league's own player stands here; in the cup's board, where the player is sixth, a rival does.
        "Yusuf",
        "Oskar",
        "Wen",
        "Lucía",
        "Haruto",
        "Mette",
        "Dario",
        "Zofia",
        "Amara",
        "Piet",
        "Noor",
        "Sven",
        "Ines",
    ];

    static List<TopLeagueResItemData> LeagueRows() =>
        [
            .. LeagueNames.Select(
                (name, i) =>
                    new TopLeagueResItemData
                    {
                        id = i == 7 ? "me" : "p" + i,
                        n = i == 7 ? "You" : name,
                        a = i % 8,
                        sc = 96 - i * 4,
                        cN = i % 3 == 0 ? "Torque Club" : "",
                    }
            ),
        ];

    /// <summary>The level-start popup of a league round, with the league's card over it.</summary>
    static void ShowLeagueCard()
    {
        var league = TopLeagueStatus.Instance;
        league.StartEvent(LiveOpsID.Top_League, RunEnd);
        league.state = EventStatus.EventState.Joined;
        PlayerStatus.Instance.id = "me";
        var popup = PopupManager.CreateNewInstance<Tessaro.Popups.StartLevelPopup>(PopupID.StartLevelPopup);
        popup?.Show(HomeManager.GetStartLevelData());
        // No server runs in a picture run: the card shows the group as a reply would bring it.
        if (popup?.eventItemManager?.eventItems.FirstOrDefault()?.rankItemManager is { } list)
            list.SetData(TopLeagueStatus.GetItemDatas(new TopLeagueResData { arr = LeagueRows() }));
    }
}
