/*
 * Sets up the game state behind each Team Arena and Team Quest picture and opens the popup it
 * shows. Every path first goes through Arena or Quest, which put the player in a team and start a
 * run on the status singletons; the start and board methods then adjust the end time, scores and
 * prizes before calling ShowPopup. The boards finish by filling a list from the made-up standings.
 * All pictures write to the same singletons, so a field a picture depends on must be set on its
 * own path.
 */
using Tessaro.Engine;
using Tessaro.Engine.Tweens;
using Tessaro.Events;
using Tessaro.Foundation;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Player;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Content.Events;

/// <summary>The two team events' pictures: invitations running and ended, the standings of both tabs, chests and claims.</summary>
public static class TeamEventShots
{
    /// <summary>
    /// Each entry holds a function, so no state is touched until its picture is taken. The three
    /// running or claiming quest boards differ by team total and by what becomes of the later
    /// chests that total reaches.
    /// </summary>
    public static readonly EventShotSet Shots = new([
        ("team-arena-start", () => ArenaStart(S.Started)),
        ("team-arena-ended", () => ArenaStart(S.FinishChecked)),
        ("team-arena", () => ArenaBoard(S.Joined, members: false)),
        ("team-arena-members", () => ArenaBoard(S.Joined, members: true)),
        ("team-arena-bubble", ArenaBubble),
        ("team-arena-claim", () => ArenaBoard(S.Claimable, members: false)),
        ("team-quest-start", () => QuestStart(S.Started)),
        ("team-quest-ended", () => QuestStart(S.FinishChecked)),
        ("team-quest", () => QuestBoard(S.Joined, 260, PrizeState.Claimed)),
        ("team-quest-chest", () => QuestBoard(S.Joined, 520, PrizeState.Unclaim)),
        ("team-quest-claim", () => QuestBoard(S.Claimable, 880, PrizeState.Claimed)),
    ]);

    /// <summary>
    /// Listed in order of rank, with TeamScores read by the same index, so a name added here needs
    /// a score there. Index 1 is the player's own team.
    /// </summary>
    static readonly string[] TeamNames =
    [
        "Piston Pals",
        "Gear Heads",
        "Wrench Wizards",
        "Rust Busters",
        "Night Drivers",
        "Turbo Owls",
        "Spark Plugs",
        "Oil Slicks",
    ];

    // The leaders' six-figure totals show that the widest scores fit their pills.
    static readonly int[] TeamScores = [128450, 104120, 96390, 11040, 9670, 820, 611, 402];
    /// <summary>
    /// Highest first, since the index serves as the place. The two zeros give the quest board
    /// members who have won no wheel.
    /// </summary>
    static readonly int[] MemberScores = [64, 51, 38, 22, 9, 0, 0];
    /// <summary>
    /// Must equal the cId given to TeamNames[1], which is 1001 + 1.
    /// </summary>
    const int OwnTeam = 1002;
    /// <summary>
    /// Counted from zero: index 2 has 38 points and is shown as rank 3, hence the + 1 wherever a
    /// rank is stored.
    /// </summary>
    const int OwnPlace = 2;
    /// <summary>
    /// In seconds. At 60 frames a second this is 18 frames, within the 40 that ExtraFrames adds for
    /// the bubble to open.
    /// </summary>
    const float BubbleDelay = 0.3f;

    /// <summary>Frames beyond the usual settle, so the tapped row's bubble has opened.</summary>
    public static int ExtraFrames(string name) => name == EventShots.Prefix + "team-arena-bubble" ? 40 : 0;

    /// <summary>
    /// The id "me" is also the key Members gives to the player's entry, and the clan id matches one
    /// entry of the team standings. Change either on one side only and the player's own row no
    /// longer matches.
    /// </summary>
    static void InTeam()
    {
        PlayerStatus.Instance.id = "me";
        PlayerStatus.Instance.playerName = "You";
        var clan = ClanStatus.Instance;
        clan.clanJoined = true;
        clan.id = OwnTeam;
        clan.icon = 3;
        clan.clanName = TeamNames[1];
    }

    static TeamArenaStatus Arena(S state)
    {
        InTeam();
        var arena = TeamArenaStatus.Instance;
        arena.canJoin = true;
        arena.StartEvent(LiveOpsID.Team_Battle, EventShots.RunEnd);
        arena.UnlockShowed = true;
        // Written straight to the field and after StartEvent, so the state asked for is the one
        // that stands when the popup opens.
        arena._state = state;
        return arena;
    }

    static void ArenaStart(S state)
    {
        var arena = Arena(state);
        // StartEvent has just set the run to end at RunEnd, so an ended invitation needs its end
        // moved to a minute ago, after that call.
        if (state == S.FinishChecked)
            arena.EndTime = AsynDateTime.GoogleNow.AddMinutes(-1);
        TeamArenaStartPopup.Instance?.ShowPopup(arena);
    }

    /// <summary>The standings of a run in which the player's team is second and the player third among its members.</summary>
    /// <summary>A teammate's row tapped on the member tab: the bubble offers the player and the team.</summary>
    static void ArenaBubble()
    {
        // The board has to be filled first, because the tap looks for a row among the list's
        // cells. When the popup or its member list is missing, no tap is scheduled.
        ArenaBoard(S.Joined, members: true);
        if (TeamArenaLeaderboardPopup.Instance is not { memberItemManager: { } list } popup)
            return;
        Tween.Delay(popup.Owner, BubbleDelay, () => TapRow(list, 1));
    }

    static void TapRow(RankItemManager list, int index)
    {
        // Inactive cells are skipped, so the index counts only rows in use. With fewer active rows
        // than asked for, ElementAtOrDefault gives null and nothing is tapped.
        if (
            list.items.OfType<RankItem>().Where(static cell => cell.Owner.ActiveSelf).ElementAtOrDefault(index) is
            { } cell
        )
            list.OnItemSellected(cell);
    }

    static void ArenaBoard(S state, bool members)
    {
        // The run begins as Joined whatever was asked for; only Claimable is applied, further
        // down, once the standings are in place.
        var arena = Arena(S.Joined);
        arena.badgeNum = MemberScores[OwnPlace];
        var data = new JoinTeamArenaResData
        {
            rk = 2,
            arr =
            [
                .. TeamNames.Select(
                    (name, i) =>
                        new TeamArenaResItemData
                        {
                            n = name,
                            cId = 1001 + i,
                            a = i % 8,
                            sc = TeamScores[i],
                        }
                ),
            ],
            arr2 = Members(),
        };
        // The status receives the standings and both ranks before ShowPopup, so the popup opens on
        // a status that already agrees with the rows: team 2, player 3.
        arena.cacheDataRes = data;
        arena.teamRank = data.rk;
        arena.playerRank = OwnPlace + 1;
        if (state == S.Claimable)
        {
            arena.EndTime = AsynDateTime.GoogleNow.AddMinutes(-1);
            arena._state = S.Claimable;
        }
        if (TeamArenaLeaderboardPopup.Instance is not { } popup)
            return;
        popup.ShowPopup(arena);
        // The tab is chosen after the popup is shown and before the list is picked below, which
        // reads the selected index to decide between team and member rows.
        if (members)
            popup.tabGroup?.ActiveDefaultTab(TeamArenaLeaderboardPopup.MemberTab);
        // A picture has no server: the rows come from the standings set up here.
        var type =
            popup.tabGroup?.SelectingIndex == TeamArenaLeaderboardPopup.MemberTab ? ArenaType.Member : ArenaType.Team;
        var list = type == ArenaType.Member ? popup.memberItemManager : popup.teamItemManager;
        list?.SetData([.. arena.GetRankData(type, data, fresh: false)]);
    }

    /// <summary>
    /// The entry at OwnPlace becomes the player; the others get keys such as "m0" and a name from
    /// LeagueNames at the same index, which must therefore reach index 6.
    /// </summary>
    static List<JoinTeamQuestResItemData> Members() =>
        [
            .. MemberScores.Select(
                (score, i) =>
                    new JoinTeamQuestResItemData
                    {
                        k = i == OwnPlace ? "me" : "m" + i,
                        n = i == OwnPlace ? "You" : EventShots.LeagueNames[i],
                        a = i + 1,
                        sc = score,
                    }
            ),
        ];

    static TeamQuestStatus Quest(S state)
    {
        InTeam();
        var quest = TeamQuestStatus.Instance;
        quest.StartEvent(LiveOpsID.Team_Quest, EventShots.RunEnd);
        quest.UnlockShowed = true;
        quest.canJoin = true;
        quest._state = state;
        return quest;
    }

    static void QuestStart(S state)
    {
        var quest = Quest(state);
        if (state == S.FinishChecked)
            quest.EndTime = AsynDateTime.GoogleNow.AddMinutes(-1);
        TeamQuestStartPopup.Instance?.ShowPopup(quest);
    }

    /// <summary>The board at a team total, the chests it reached in <paramref name="reached"/> and the first claimed.</summary>
    static void QuestBoard(S state, int total, PrizeState reached)
    {
        // A claimable board starts as Finished and turns Claimable only after the prizes have been
        // worked out and adjusted.
        var quest = Quest(state == S.Claimable ? S.Finished : state);
        var data = new JoinTeamQuestResData { rk = OwnPlace + 1, arr = Members() };
        quest.wheelNum = MemberScores[OwnPlace];
        // The rows are taken before the team total is written, so the totals set next are the last
        // ones written before CheckPrize runs.
        var rows = quest.GetRankData(data, fresh: false);
        quest.teamWheelNum = total;
        quest.lastTeamWheel = total;
        quest.CheckPrize();
        // Only chests left at Unclaim are changed, so a locked one stays locked. The first becomes
        // Claimed and the later ones take the reached state: passing Unclaim, as the picture at
        // 520 does, leaves them waiting to be opened.
        if (quest.prizeStates[0] == PrizeState.Unclaim)
            quest.prizeStates[0] = PrizeState.Claimed;
        for (var i = 1; i < quest.prizeStates.Count; i++)
            if (quest.prizeStates[i] == PrizeState.Unclaim)
                quest.prizeStates[i] = reached;
        quest.claimChecked = true;
        if (state == S.Claimable)
        {
            quest.EndTime = AsynDateTime.GoogleNow.AddMinutes(-1);
            quest._state = S.Claimable;
        }
        if (TeamQuestLeaderboardPopup.Instance is not { } popup)
            return;
        popup.ShowPopup(quest);
        // Set after ShowPopup, so these rows are what the list holds last.
        popup.memberItemManager?.SetData([.. rows]);
    }
}
