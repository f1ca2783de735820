using System.Numerics;
using System.Xml.Linq;
using Tessaro.BoardView;
using Tessaro.Engine.Graphics;
using Tessaro.Services.Remote;

namespace Tessaro.Levels;

/// <summary>The coin goal of bonus time and bonus levels: counts coins, met when the moves run out.</summary>
public class RewardGoal : ILevelGoal, IDeepLevelGoal
{
    public const string targetCount_parameter = "count";

    static readonly Engine.WorldLocal<int[]> shared = new(() => [0, 0]);

    /// <summary>The content whose destruction adds one coin.</summary>
    public ISlotContent? target;
    public TargetCounter? _counter;

    /// <summary>The flight of a coin to the counter; none adds coins without flights.</summary>
    public CollectionEffect? collectionEffect;

    /// <summary>The coin icon the flights carry, taken when the goal is set up.</summary>
    public Sprite? coinSprite;

    /// <summary>Coin flights under way over all reward goals.</summary>
    public static int CollectingCount
    {
        get => shared.Value[0];
        set => shared.Value[0] = value;
    }

    /// <summary>The coins the level pays; the level rule reads and books them through its own property.</summary>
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
        Listen<Action<ISlotContent>>(Project.onSlotContentPrepareToDestroy, OnSlotContentPrepareToDestroy);
        Listen<Action<System.Numerics.Vector3, int>>(Project.OnBonusDestroy, Collect);
        RewardCoin = StartingCoins(PlayedHardness, RewardCoin);
        coinSprite = CoinSprite();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CollectingCount = 0;
    }

    private Sprite? CoinSprite()
    {
        var key = CoinKey();
        if (key is null || !Engine.World.Current.Services.TryGet<SpriteLibrary>(out var library))
            return null;
        return library.Find(key);
    }

    private string? CoinKey() => SpriteManager.Instance.GetSprite(ItemID.Coin, 0) ?? sprite;

    // The counter shows a coin whatever the goal counts: on a bonus level the chips cleared are its coins.
    private void ShowCoin(TargetCounter shown)
    {
        shown.icon = ItemID.Coin;
        if (shown.iconImage is { } image)
            image.Sprite = CoinKey();
    }

    // Counted at once; the counter changes when the flight lands. Without a flight (or while the goal is hidden) the
    // counter refreshes at once and nothing stays under way.
    private void Fly(Vector3 from, Action<CollectionEffect> setIcon)
    {
        CollectingCount++;
        FlyToCounter(
            collectionEffect,
            _counter,
            from,
            setIcon,
            () => CollectingCount = Math.Max(0, CollectingCount - 1)
        );
    }

    private static int PlayedHardness => LevelDesign.selected?.levelHard ?? 0;

    /// <summary>
    /// The coins a level's count starts from as play begins: a bonus level starts from the coin amount of its
    /// hardness, any other level from none (its end bonus counter puts its own amount in when the bonus starts).
    /// </summary>
    public static int LevelStartCoins(SessionInfo? session) =>
        session?.goals.Exists(g => g is RewardGoal) == true ? StartingCoins(PlayedHardness, 0) : 0;

    public static int StartingCoins(int hardness, int unchanged) =>
        hardness switch
        {
            0 => FirebaseRemote.NormalCoin(),
            1 => FirebaseRemote.HardCoin(),
            2 => FirebaseRemote.SuperHardCoin(),
            _ => unchanged,
        };

    // Only a bonus level's own goal counts its target: the counter a won level's end bonus brings in is made from the
    // same catalogue item, and there the chips its bombs clear pay nothing beyond the bombs' own coins.
    public void OnSlotContentPrepareToDestroy(ISlotContent content)
    {
        if (content.itemID != targetID || SessionInfo.current?.goals.Contains(this) != true)
            return;
        RewardCoin++;
        Fly(StartOf(content), effect => effect.SetItem(content, ItemColor.Unknown, Side.Top, 1, 1));
    }

    /// <summary>Coins of a content destroyed in bonus time.</summary>
    public void Collect(Vector3 pos, int coin)
    {
        RewardCoin += coin;
        Fly(pos, effect => effect.SetIcon(coinSprite, Side.Top, 1, 1));
    }

    public override bool IsComplete() => (SessionInfo.current?.GetMovesCount() ?? 0) < 1;

    public override bool IsFailed() => false;

    public override Event<bool>? GetControlEvent() => null;

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session)
    {
        _counter = EmitCounter();
        if (_counter is null)
            return [];
        ShowCoin(_counter);
        return [_counter];
    }

    /// <summary>A coin count is no goal to preview.</summary>
    public override List<TargetCounter> GetPreviewCounters(
        ILevelGoal goal,
        LevelDesign design,
        LevelGoalInfo info,
        PreviewType type
    ) => [];

    public override void ShowValue(TargetCounter shown, bool anim) => shown.ShowValue(LevelXml.Int(RewardCoin), anim);

    /// <summary>The collection rule, asked even once the coins are in: a bonus level has no count to reach.</summary>
    public override int GetAssess(Slot slot, ISlotContent content, ItemID spreadID) =>
        TargetWorth(content, targetID != ItemID.None && content.generatorItem == targetID, content.itemID == targetID);

    public override void Serialize(XElement xml) { }

    public override void Deserialize(XElement xml, LevelGoalInfo info) { }

    public override int GetNeedGenerateTargetCount() => RewardCoin - GetAllAlive(targetID).Count;

    public override ItemID GetTargetID() => targetID;

    public int ChangeDeepIndex() => ChangeDeepIndex(targetID, SessionInfo.current?.deepIndex ?? 0);

    public override bool IsTargetID(ItemID itemID) => itemID == targetID;

    public override int GetRemainNoDestroyAllTargetCount() => RewardCoin;

    public override int GetRemainTargetCount() => RewardCoin;

    public override string? GetTargetParameter() => targetCount_parameter;
}
