using System.Numerics;
using System.Xml.Linq;
using Tessaro.Services.Remote;

namespace Tessaro.Levels;

/// <summary>The coin goal of bonus time and bonus levels: counts coins, met when the moves run out.</summary>
public class RewardGoal : ILevelGoal
{
    public const string targetCount_parameter = "count";

    static readonly Engine.WorldLocal<int[]> shared = new(() => [0, 0]);

    /// <summary>The content whose destruction adds one coin.</summary>
    public ISlotContent? target;
    public TargetCounter? _counter;

    // TODO(feature): fly coins to the counter once the collection effect exists; until then none is under way

    /// <summary>Coin flights under way over all reward goals.</summary>
    public static int CollectingCount
    {
        get => shared.Value[0];
        set => shared.Value[0] = value;
    }

    /// <summary>The coins the level pays.</summary>
    // TODO(feature): belongs to the level rule once it exists
    public static int RewardCoin
    {
        get => shared.Value[1];
        set => shared.Value[1] = value;
    }

    public ItemID targetID => target?.itemID ?? ItemID.None;

    /// <summary>Reads no record: the coin counter starts from the remote coin amount of the level's hardness.</summary>
    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        CollectingCount = 0;
        Project.onSlotContentPrepareToDestroy.AddListener(OnSlotContentPrepareToDestroy);
        Project.OnBonusDestroy.AddListener(Collect);
        RewardCoin = StartingCoins(LevelDesign.selected?.levelHard ?? 0, RewardCoin);
    }

    public static int StartingCoins(int hardness, int unchanged) =>
        hardness switch
        {
            0 => FirebaseRemote.NormalCoin(),
            1 => FirebaseRemote.HardCoin(),
            2 => FirebaseRemote.SuperHardCoin(),
            _ => unchanged,
        };

    public void OnSlotContentPrepareToDestroy(ISlotContent content)
    {
        if (content.itemID != targetID)
            return;
        RewardCoin++;
        Control(true);
    }

    /// <summary>Coins of a content destroyed in bonus time.</summary>
    public void Collect(Vector3 pos, int coin)
    {
        RewardCoin += coin;
        Control(true);
    }

    public override bool IsComplete() => (SessionInfo.current?.GetMovesCount() ?? 0) < 1;

    public override bool IsFailed() => false;

    public override Event<bool>? GetControlEvent() => null;

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session)
    {
        _counter = EmitCounter();
        return _counter is null ? [] : [_counter];
    }

    /// <summary>A coin count is no goal to preview.</summary>
    public override List<TargetCounter> GetPreviewCounters(
        ILevelGoal goal,
        LevelDesign design,
        LevelGoalInfo info,
        PreviewType type
    ) => [];

    public override void ShowValue(TargetCounter shown, bool anim) => shown.ShowValue(LevelXml.Int(RewardCoin), anim);

    public override int GetAssess(Slot slot, ISlotContent content, ItemID spreadID) =>
        content.itemID == targetID ? 10 : 0;

    public override void Serialize(XElement xml) { }

    public override void Deserialize(XElement xml, LevelGoalInfo info) { }

    public override int GetNeedGenerateTargetCount() => RewardCoin - GetAllAlive(targetID).Count;

    public override ItemID GetTargetID() => targetID;

    public override bool IsTargetID(ItemID itemID) => itemID == targetID;

    public override int GetRemainNoDestroyAllTargetCount() => RewardCoin;

    public override int GetRemainTargetCount() => RewardCoin;

    public override string? GetTargetParameter() => targetCount_parameter;
}
