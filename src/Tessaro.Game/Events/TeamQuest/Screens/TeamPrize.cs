using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Events;

/// <summary>One milestone chest of the Team Quest as its widget shows it.</summary>
public sealed class TeamPrizeData
{
    public int index;
    public int milestone;
    public PrizeData[] prizeData = [];
    public PrizeState prizeState;
}

/// <summary>
/// A milestone chest of the team's bar: locked until the team reaches it, then open for this player to claim once. A
/// tap on the chest shows what it holds; its claim button grants it. The state is stored in the quest at once.
/// </summary>
public sealed class TeamPrize : Component
{
    public const string Source = "TeamQuest";
    public const string ChestTitle = "Team Chest!";

    public Button? btnChest;
    public Button? btnClaim;
    public SceneObject? transChestSpawn;
    public Label? txtMilestone;
    public StateChangeManager? statePrize;
    public UiBurst? fxUnlock;
    public ClaimPrizeSpawner? prizeSpawner;
    public TeamPrizeData? data;

    protected override void OnCreate()
    {
        if (btnChest is not null)
        {
            btnChest.Clicked -= OnChestClick;
            btnChest.Clicked += OnChestClick;
        }
        if (btnClaim is not null)
        {
            btnClaim.Clicked -= OnClaimPrize;
            btnClaim.Clicked += OnClaimPrize;
        }
    }

    public void SetData(TeamPrizeData bound)
    {
        data = bound;
        if (txtMilestone is not null)
            txtMilestone.Text = NumberText.Grouped(bound.milestone);
        statePrize?.ChangeState(bound.prizeState.ToString());
    }

    /// <summary>The bar has reached the chest: it opens, unless it is open already or was claimed.</summary>
    public void Unlock()
    {
        if (data is not { prizeState: PrizeState.Locked } chest)
            return;
        chest.prizeState = PrizeState.Unclaim;
        TeamQuestStatus.Instance.SetTeamPrizeState(chest.index, PrizeState.Unclaim);
        statePrize?.ChangeState(nameof(PrizeState.Unclaim));
        fxUnlock?.Play();
    }

    public void OnChestClick()
    {
        if (data is { } chest)
            ChestPopup.Instance?.Show(chest.prizeData, transChestSpawn ?? Owner, Vector2.Zero);
    }

    /// <summary>Grants an open chest once and books its position; only an open chest pays.</summary>
    public void OnClaimPrize()
    {
        if (data is not { prizeState: PrizeState.Unclaim } chest)
            return;
        PRManager.Instance.PRModifyAdd(ChestCounter(chest.index), 1);
        UserAssistant.ClaimPrizes(chest.prizeData, Source);
        chest.prizeState = PrizeState.Claimed;
        TeamQuestStatus.Instance.SetTeamPrizeState(chest.index, PrizeState.Claimed);
        statePrize?.ChangeState(nameof(PrizeState.Claimed));
        ShowClaim(chest);
    }

    void ShowClaim(TeamPrizeData chest)
    {
        if (SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is not { } spawner)
        {
            // The chests share one spawner, drawn over all of them: the cards pop where this chest stands.
            prizeSpawner?.SpawnClaimPrizeAt(Owner, chest.prizeData, null);
            return;
        }
        spawner.SetTitleText(ChestTitle);
        spawner.SpawnChestPrize(chest.prizeData, ChestLook(chest.index));
        // Over a level the board stays open under the prize screen, as the other events' claims there leave theirs;
        // the chest's little cards would pop over one another and be gone before their amounts could be read.
        if (SceneLoader.Instance?.curScene == SceneName.MenuScene)
            TeamQuestLeaderboardPopup.Instance?.Hide();
    }

    public static PRItemId ChestCounter(int index) =>
        index switch
        {
            0 => PRItemId.TeamQuest1,
            1 => PRItemId.TeamQuest2,
            _ => PRItemId.TeamQuest3,
        };

    public static ChestType ChestLook(int index) =>
        index switch
        {
            0 => ChestType.Brown,
            1 => ChestType.Silver,
            _ => ChestType.Golden,
        };
}
