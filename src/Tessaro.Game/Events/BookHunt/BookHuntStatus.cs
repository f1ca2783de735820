using System.Text.Json.Serialization;
using Tessaro.Services.Remote;

namespace Tessaro.Events;

/// <summary>
/// The Zodedir Adodoz: batteries from won levels climb the stages of the reward table, each passed stage paying its
/// prize or chest. It needs no join: a started event is at once under way.
/// </summary>
public sealed partial class BookHuntStatus : StageStatus
{
    /// <summary>The pending rewards of passed stages wait under this source until their presentation ends.</summary>
    public const string RewardSource = "BatteryHunter";
    const int DefaultUnlockLevel = 28;

    static readonly string[] NotificationTexts =
    [
        "Go play and collect amazing reward!",
        "Collect Battery now to reach higher milestone and a chance for a prize",
    ];

    [JsonIgnore]
    public PrizeItemData? prizeItemData;

    [JsonIgnore]
    public List<BookHuntDataSet>? dataSet;

    [JsonIgnore]
    public List<BookHuntProgressSequence> progressSequences = [];

    [JsonIgnore]
    public BookHuntProgressSequence? lastProgress;

    // The prizes of the stages passed in the climb under way, in passing order.
    readonly List<PrizeData> climbPrizes = [];

    public BookHuntStatus()
    {
        originalID = LiveOpsID.Book_Hunt;
        activeID = LiveOpsID.Book_Hunt;
        collectable = true;
    }

    public static BookHuntStatus Instance => SecuredStore<BookHuntStatus>.Instance;

    public override void Save() => SecuredStore<BookHuntStatus>.Save();

    public override void Clear() => SecuredStore<BookHuntStatus>.Clear();

    public override string NotiTitle() => "Earn 10.000 Golds!";

    public override string NotiContent() => AnyNotice(NotificationTexts);

    /// <summary>The number of stages; none without a table.</summary>
    [JsonIgnore]
    public int EndStage => DataSet.Count;

    [JsonIgnore]
    public bool ReachEndStage => reachEndStage = currentStage == DataSet.Count;

    [JsonIgnore]
    public List<BookHuntProgressSequence> ProgressSequence => progressSequences;

    [JsonIgnore]
    public PrizeItemData? prizeData => prizeItemData;

    List<BookHuntDataSet> DataSet =>
        dataSet is { Count: > 0 } loaded ? loaded : dataSet = DataSetter.Instance.BookHuntData;

    public override void OnLoaded()
    {
        base.OnLoaded();
        if (originalID == 0 || activeID == 0)
            (originalID, activeID) = (LiveOpsID.Book_Hunt, LiveOpsID.Book_Hunt);
        unlockLevel = FirebaseRemote.GetIntValue(FirebaseRemote.KeyRemote.BatteryHunterUnlockLevel, DefaultUnlockLevel);
    }

    /// <summary>Starts at the first stage and is joined at once.</summary>
    public override void StartEvent(LiveOpsID activeID, DateTime endTime)
    {
        base.StartEvent(activeID, endTime);
        state = EventState.Joined;
        PRManager.Instance.PRModifyAdd(PRItemId.BookHuntJoin, 1);
        Save();
    }

    /// <summary>A finished run that has been seen returns to the start, so the calendar can open the next one.</summary>
    public override void OnStateChanged()
    {
        if (_state == EventState.FinishChecked)
            state = EventState.NotStart;
    }

    public override void UpdateStageData()
    {
        var stages = DataSet;
        if (stages.Count == 0)
        {
            // No table: the event stands at its end and nothing is passed or paid.
            currentStage = 0;
            reachEndStage = true;
            return;
        }
        if (currentStage < stages.Count)
            reachEndStage = false;
        else
            (currentStage, reachEndStage) = (stages.Count, true);
        UpdateCurrentPrizeData(Math.Clamp(currentStage, 0, stages.Count - 1));
    }

    /// <summary>The stage's need and prize: one prize as it is, several as a chest holding them.</summary>
    public void UpdateCurrentPrizeData(int index)
    {
        var stage = DataSet[index];
        numberRequired = stage.bookNumRequire;
        prizeItemData = StagePrize(stage);
    }

    public static PrizeItemData StagePrize(BookHuntDataSet stage)
    {
        if (stage.prizeData.Length == 1)
            return new PrizeItemData(stage.prizeData[0].itemID, stage.prizeData[0].number);
        var chest = stage.chestId == PrizeID.None ? PrizeData.GetChestType(stage.prizeData.Length) : stage.chestId;
        return new PrizeItemData(chest, 1) { chestPrizes = PrizeItemData.PrizeDataToDict(stage.prizeData) };
    }

    public override void SetLastProgress()
    {
        ResetProgressSequence();
        UserAssistant.Instance?.ApplyPenddingRewards(RewardSource);
        climbPrizes.Clear();
        lastProgress = new BookHuntProgressSequence
        {
            value = acquiredNumber,
            maxValue = numberRequired,
            prizeData = prizeItemData,
        };
    }

    public override void OnPassStage()
    {
        var counter = currentStage switch
        {
            22 => PRItemId.BookHunt22,
            20 => PRItemId.BookHunt20,
            18 => PRItemId.BookHunt18,
            _ => (PRItemId?)null,
        };
        if (counter is { } id)
            PRManager.Instance.PRModifyAdd(id, 1);
        progressSequences.Add(
            new BookHuntProgressSequence
            {
                value = acquiredNumber,
                maxValue = numberRequired,
                prizeData = prizeItemData,
            }
        );
        if (prizeItemData is { } prize)
            climbPrizes.AddRange(prize.GetAllPrizes());
    }

    protected override void OnStagesPassed() =>
        UserAssistant.Instance?.AddPenddingRewards(RewardSource, [.. climbPrizes]);

    /// <summary>Forgets the last progress and hands over the pending stage prizes (a lost level's return to the menu).</summary>
    public void ResetLastProgress()
    {
        lastProgress = null;
        UserAssistant.Instance?.ApplyPenddingRewards(RewardSource);
    }

    public void ResetProgressSequence() => progressSequences.Clear();
}
