using System.Text.Json.Serialization;
using Tessaro.Services.Analytics;
using Tessaro.Services.Remote;

namespace Tessaro.Events;

/// <summary>
/// The Endless Treasure: a ladder of bundles, free or sold, taken strictly in order through an event window. The
/// ladder is chosen at the window's start by country, purchase segment and level, and looked up again whenever it is
/// needed; only the position of the last bundle taken is kept.
/// </summary>
public sealed class EndlessTreasureStatus : EventStatus
{
    public const string FreeSource = "EndlessTreasureFree";
    public const string PaidSource = "EndlessTreasure";
    public const int FreeSourcePositions = 3;
    const int DefaultUnlockLevel = 35;
    const string ServerBlockKey = "EndlessTreasure";

    public int _startLevel;
    public PlayerInAppType _inAppType;
    public int _claimedIndex = -1;

    /// <summary>Raised after each claim's animation.</summary>
    [JsonIgnore]
    public readonly Event OnClaimEvent = new();

    public EndlessTreasureStatus()
    {
        originalID = LiveOpsID.EndlessTreasure_1;
        activeID = LiveOpsID.EndlessTreasure_1;
        unlockLevel = DefaultUnlockLevel;
        collectable = false;
    }

    public static EndlessTreasureStatus Instance => SecuredStore<EndlessTreasureStatus>.Instance;

    public override string ToString() => "Endless Treasure";

    public override void Save() => SecuredStore<EndlessTreasureStatus>.Save();

    public override void Clear() => SecuredStore<EndlessTreasureStatus>.Clear();

    [JsonIgnore]
    public int startLevel
    {
        get => _startLevel;
        set
        {
            _startLevel = value;
            Save();
        }
    }

    [JsonIgnore]
    public PlayerInAppType inAppType
    {
        get => _inAppType;
        set
        {
            _inAppType = value;
            Save();
        }
    }

    [JsonIgnore]
    public int claimedIndex
    {
        get => _claimedIndex;
        set
        {
            _claimedIndex = value;
            Save();
        }
    }

    /// <summary>The ladder of the window as it reads now.</summary>
    [JsonIgnore]
    public List<EndlessTreasurePrize> Ladder => EndlessTreasureConfig.Instance.GetCurrentConfig().p ?? [];

    [JsonIgnore]
    public bool ClaimedAll => _claimedIndex >= Ladder.Count - 1;

    /// <summary>The booking source of the bundle at a ladder position: the first three count as free.</summary>
    public static string SourceOf(int index) => index < FreeSourcePositions ? FreeSource : PaidSource;

    public override void OnLoaded()
    {
        if (ActualEndTime != EndTime)
            ActualEndTime = EndTime;
        base.OnLoaded();
        if (originalID == 0 || activeID == 0)
            (originalID, activeID) = (LiveOpsID.EndlessTreasure_1, LiveOpsID.EndlessTreasure_1);
        collectable = false;
        unlockLevel = FirebaseRemote.GetIntValue(
            FirebaseRemote.KeyRemote.EndlessTreasureUnlockLevel,
            FirebaseRemote.ValueRemote.EndlessTreasureUnlockLevel
        );
    }

    /// <summary>A window opens joined, with a ladder chosen afresh from its first bundle.</summary>
    public override void StartEvent(LiveOpsID activeID, DateTime endTime)
    {
        base.StartEvent(activeID, endTime);
        _state = EventState.Joined;
        var player = PlayerStatus.Instance;
        startLevel = player.level;
        inAppType = player.inAppType;
        claimedIndex = -1;
        Save();
    }

    public override void PushServer(Action<bool>? callback)
    {
        try
        {
            if (!ServerDataSave.CanPushServer || ServerDataSave.ServerData is not { } document)
                return;
            var section = document.EndlessTreasureData;
            WriteServerData(section);
            (section.l, section.i, section.c) = (_startLevel, (int)_inAppType, _claimedIndex);
            base.PushServer(callback);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("EndlessTreasureStatus PushServer", error);
        }
    }

    public override void ReadServer(Action? onReadDone)
    {
        try
        {
            if (ServerDataSave.ServerData is not { } document)
                return;
            var section = document.EndlessTreasureData;
            ReadServerData(section);
            if (!IsState(EventState.Joined, EventState.Claimable))
                return;
            ServerDataSave.BlockServerData(ServerBlockKey);
            startLevel = section.l;
            inAppType = (PlayerInAppType)section.i;
            claimedIndex = section.c;
        }
        catch (Exception error)
        {
            QvAnalytic.Error("EndlessTreasureStatus ReadServer", error);
        }
        finally
        {
            ServerDataSave.UnblockServerData(ServerBlockKey);
        }
    }
}
