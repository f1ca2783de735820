using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;

namespace Tessaro.Events;

/// <summary>
/// A row of the drone's track: the launch pad, or a stage ledge with its milestone, its chest and, once reached, the
/// claim button or the tick of a claimed prize.
/// </summary>
public sealed class DroneStageItem : QvItemBase
{
    public const int LockedLook = 0;
    public const int ReachedLook = 1;
    public const int StageRowLook = 0;
    public const int StartRowLook = 1;
    const int StageFortyRow = 4;
    const int StageSeventyRow = 7;
    const int StageHundredRow = 10;

    public SceneObject? objBranch;
    public Label[] txtMilestones = [];
    public ChestItem? chestItem;
    public Image? prizeIcon;
    public Label? prizeNumTxt;
    public SceneObject? chestPrizePos;
    public ObjectActiveChange? stateStage;
    public ObjectActiveChange? onState;
    public Button? btnClaim;
    public SceneObject? objTick;
    public UiBurst? fxStar;
    public ClaimPrizeSpawner? prizeSpawner;

    /// <summary>Where the ledge sits against its row, kept when it moves to the layer under the drone.</summary>
    public System.Numerics.Vector2 branchOffset;

    DroneStageItemData? Row => data as DroneStageItemData;

    protected override void OnCreate()
    {
        if (chestItem is not null)
        {
            chestItem.OnChestClick.RemoveListener(OnChestClick);
            chestItem.OnChestClick.AddListener(OnChestClick);
        }
        if (btnClaim is not null)
        {
            btnClaim.Clicked -= OnClaimRewards;
            btnClaim.Clicked += OnClaimRewards;
        }
    }

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        btnClaim?.Owner.SetActive(false);
        objTick?.SetActive(false);
        if (record is not DroneStageItemData row)
            return;
        chestItem?.Owner.SetActive(!row.isFirstStage);
        objBranch?.SetActive(!row.isFirstStage);
        if (row.isFirstStage)
        {
            stateStage?.ChangeState(ReachedLook);
            onState?.ChangeState(StartRowLook);
            return;
        }
        onState?.ChangeState(StageRowLook);
        var milestone = row.milestone.ToString(CultureInfo.InvariantCulture);
        foreach (var text in txtMilestones)
            text.Text = milestone;
        stateStage?.ChangeState(row.unlocked ? ReachedLook : LockedLook);
        ShowPrize(row);
        btnClaim?.Owner.SetActive(row.unlocked && !row.prizeClaimed);
        objTick?.SetActive(row.unlocked && row.prizeClaimed);
    }

    /// <summary>A row of one prize without a chest of its own shows that prize; others show their chest.</summary>
    void ShowPrize(DroneStageItemData row)
    {
        var single = row.chestType == ChestType.None && row.prizeDatas.Length == 1;
        chestItem?.ChangeChestType(row.chestType == ChestType.None ? ChestType.Brown : row.chestType);
        chestItem?.chestImage?.Owner.SetActive(!single);
        prizeIcon?.Owner.SetActive(single);
        if (single && prizeIcon is not null)
            prizeIcon.Sprite = ItemIDtoSprite.Instance.GetSprite(row.prizeDatas[0].itemID);
        if (single && prizeNumTxt is not null)
            prizeNumTxt.Text = row.prizeDatas[0].number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The bar has reached this stage: it lights up and offers its prize.</summary>
    public void Unlock()
    {
        if (Row is not { unlocked: false } row)
            return;
        QvLogger.Log("Unlocked");
        row.unlocked = true;
        stateStage?.ChangeState(ReachedLook);
        btnClaim?.Owner.SetActive(!row.prizeClaimed);
        fxStar?.Play();
    }

    public void OnChestClick()
    {
        if (Row is not { } row)
            return;
        ChestPopup.Instance?.Show(row.prizeDatas, chestPrizePos ?? Owner, System.Numerics.Vector2.Zero);
    }

    public void OnClaimRewards()
    {
        QvLogger.Log("Claim Rewards");
        if (Row is not { } row || row.prizeClaimed || row.isFirstStage)
            return;
        BookMilestone(row.itemIndex);
        row.prizeClaimed = true;
        DroneRiseStatus.Instance.SetStageClaimed(row.itemIndex - 1);
        objTick?.SetActive(true);
        btnClaim?.Owner.SetActive(false);
        // The rows share one spawner over the whole track: the cards pop around this row's chest.
        prizeSpawner?.SpawnClaimPrizeAt(chestPrizePos ?? Owner, row.prizeDatas, null);
        UserAssistant.ClaimPrizes(row.prizeDatas, DroneRiseStatus.PrizeSource);
    }

    static void BookMilestone(int position)
    {
        var counter = position switch
        {
            StageFortyRow => PRItemId.DroneRise40,
            StageSeventyRow => PRItemId.DroneRise70,
            StageHundredRow => PRItemId.DroneRise100,
            _ => (PRItemId?)null,
        };
        if (counter is { } id)
            PRManager.Instance.PRModifyAdd(id, 1);
    }
}
