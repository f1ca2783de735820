using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Events;

/// <summary>
/// The Team Quest's board: the team's badge, name and total, the bar with its milestone chests, and the members ranked
/// by their wheels. The growth of the total since the last showing plays once, opening the chests it passes. After the
/// end a top-3 contributor claims the member prize here.
/// </summary>
public sealed class TeamQuestLeaderboardPopup : EventPopup<TeamQuestLeaderboardPopup>
{
    public const string NoConnection = TextPopup.CheckInternet;
    public const int NoConnectionSize = 60;
    public const string MemberSource = "TeamQuest Player";

    public RankItemManager? memberItemManager;
    public Image? clanIcon;
    public Label? txtClanName;
    public Label? txtClanWheel;
    public ProgressControl? clanPrizeProgress;

    /// <summary>The bar's positions of the milestones, one more than there are chests (the empty bar first).</summary>
    public List<float> prizeProgresses = [];

    public List<TeamPrize> teamPrizes = [];

    TeamQuestStatus Quest => (TeamQuestStatus)(status ?? TeamQuestStatus.Instance);

    public override void ShowPopup(EventStatus bound)
    {
        base.ShowPopup(bound);
        LoadClanData();
        LoadMemberRankData();
        ShowClaimButton(bound.IsClaimable);
    }

    /// <summary>The team part, from what the quest holds; a read under way updates it for the next showing.</summary>
    public void LoadClanData()
    {
        var quest = Quest;
        var clan = ClanStatus.Instance;
        if (clanIcon is not null)
            clanIcon.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(clan.icon);
        if (txtClanName is not null)
            Online.LiteralText.Set(txtClanName, clan.clanName);
        if (txtClanWheel is not null)
            txtClanWheel.Text = quest.teamWheelNum + "/" + quest.MaxWheelNumber;
        var rows = TeamQuestStatus.Milestones;
        var inputs = new List<float> { 0f };
        inputs.AddRange(rows.Select(static row => (float)row.milestone));
        BindChests(quest, rows);
        PlayBar(quest, inputs);
        quest.lastTeamWheel = quest.teamWheelNum;
        quest.Save();
    }

    /// <summary>
    /// Each chest takes its stored state, except that one the total has reached since the last showing starts locked
    /// so that the bar can open it on the way. A claimed chest always shows claimed.
    /// </summary>
    void BindChests(TeamQuestStatus quest, List<MilestoneDataSet> rows)
    {
        var growing = quest.lastTeamWheel != quest.teamWheelNum;
        for (var i = 0; i < teamPrizes.Count; i++)
        {
            var shown = i < rows.Count;
            teamPrizes[i].Owner.SetActive(shown);
            if (!shown)
                continue;
            var stored = i < quest.prizeStates.Count ? quest.prizeStates[i] : PrizeState.Locked;
            var keep = !growing || rows[i].milestone < quest.lastTeamWheel || stored == PrizeState.Claimed;
            teamPrizes[i]
                .SetData(
                    new TeamPrizeData
                    {
                        index = i,
                        milestone = rows[i].milestone,
                        prizeData = rows[i].prizeData,
                        prizeState = keep ? stored : PrizeState.Locked,
                    }
                );
        }
    }

    void PlayBar(TeamQuestStatus quest, List<float> inputs)
    {
        if (clanPrizeProgress is not { } bar || prizeProgresses.Count < inputs.Count)
            return;
        var outputs = prizeProgresses.Take(inputs.Count).ToList();
        if (quest.lastTeamWheel == quest.teamWheelNum)
        {
            bar.SetCustomProgress(quest.teamWheelNum, inputs, outputs);
            return;
        }
        bar.ShowProgressCustomRange(
            quest.lastTeamWheel,
            quest.teamWheelNum,
            inputs,
            outputs,
            null,
            OnMilestoneReached,
            null,
            0f
        );
    }

    void OnMilestoneReached(int breakpoint)
    {
        var chest = breakpoint - 1;
        if (chest >= 0 && chest < teamPrizes.Count)
            teamPrizes[chest].Unlock();
    }

    /// <summary>Reads the members; a failed or empty read tells the player and keeps the list loading.</summary>
    public void LoadMemberRankData()
    {
        if (memberItemManager is not { } list)
            return;
        list.ShowLoading(true);
        Quest.ReadScoreServer(rows =>
        {
            if (!list.IsAlive() || !list.Owner.ActiveInHierarchy)
                return;
            if (rows is not { Count: > 0 })
            {
                TextPopup.Show(NoConnection, NoConnectionSize);
                return;
            }
            list.SetData([.. rows]);
        });
    }

    /// <summary>Closing the board of an ended run marks it seen; a prize still to claim stays on offer.</summary>
    public override void OnEventFinishedClose()
    {
        if (status?.IsState(EventState.Finished, EventState.FinishAfterJoin) ?? false)
            status.ChangeState(EventState.FinishChecked);
    }

    /// <summary>Grants the member prize from the player's row; without that row the claim stays on offer.</summary>
    public override void OnClaimPrize()
    {
        if (memberItemManager?.FindCurrentUserData() is not { } own)
        {
            TextPopup.Show(NoConnection, NoConnectionSize);
            return;
        }
        base.OnClaimPrize();
        UserAssistant.ClaimPrizes(own.prizeData, MemberSource);
        if (SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is { } prizes)
            prizes.SpawnPrizeOneTime(own.prizeData, null);
        Quest.ChangeState(EventState.FinishChecked);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        TeamEventScreens.AfterBoardHidden(this);
    }
}
