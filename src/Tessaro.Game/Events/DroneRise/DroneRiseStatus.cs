using System.Text.Json.Serialization;
using Tessaro.Home;
using Tessaro.Services.Remote;

namespace Tessaro.Events;

/// <summary>
/// The Drone Rise: won levels add drones that lift the drone up a ladder of prize stages. Each lost level breaks one
/// of its three propellers; with the last one gone it falls back to the highest stage it reached and is repaired.
/// On the ground or at the top nothing breaks.
/// </summary>
public sealed partial class DroneRiseStatus : EventStatus
{
    public const int FullPropellers = 3;
    public const string PrizeSource = "DroneRise";
    public const string LastDroneKey = "LastDroneNum";
    public const string LastPropellerKey = "LastPropellerNum";
    const int DefaultUnlockLevel = 70;

    public bool isPause;

    [JsonIgnore]
    public readonly Event OnPrizeClaim = new();

    public int droneNum;
    public int currentPropeller = FullPropellers;
    public List<DroneStage>? stageList = [];

    public DroneRiseStatus()
    {
        originalID = LiveOpsID.Ballone_Rise;
        activeID = LiveOpsID.Ballone_Rise;
        collectable = true;
        unlockLevel = DefaultUnlockLevel;
    }

    public static DroneRiseStatus Instance => SecuredStore<DroneRiseStatus>.Instance;

    public override string ToString() => "Drone Rise";

    public override void Save() => SecuredStore<DroneRiseStatus>.Save();

    public override void Clear() => SecuredStore<DroneRiseStatus>.Clear();

    /// <summary>Drones of this run; a count at or above the top stage stops there.</summary>
    [JsonIgnore]
    public int DroneNum
    {
        get => droneNum;
        set
        {
            droneNum = value >= MaxStage ? MaxStage : value;
            Save();
        }
    }

    /// <summary>Propellers left. None left makes the drone fall and renews all three; ground and top lose nothing.</summary>
    [JsonIgnore]
    public int CurrentPropeller
    {
        get => currentPropeller;
        set
        {
            if (droneNum == 0 || droneNum >= MaxStage)
                return;
            if (value <= 0)
            {
                currentPropeller = 0;
                FallToClosestStage();
                currentPropeller = FullPropellers;
            }
            else
                currentPropeller = Math.Min(value, FullPropellers);
            Save();
        }
    }

    [JsonIgnore]
    public bool IsPaused
    {
        get => isPause;
        set
        {
            isPause = value;
            Save();
        }
    }

    [JsonIgnore]
    public override bool HasPrizeUnclaim => IsFinished && CurrentPrizeNumber > 0;

    public void OnWin(int droneCount)
    {
        if (HasJoined)
            DroneNum = droneNum + droneCount;
    }

    public void OnLose()
    {
        if (HasJoined)
            CurrentPropeller = currentPropeller - 1;
    }

    /// <summary>Marks a level left by pausing the application; the next load counts it as lost unless settled.</summary>
    public void OnPause(bool pause) => IsPaused = pause;

    /// <summary>A new run from the ground with a fresh ladder; it needs no join. Without any stage it does not start.</summary>
    public override void StartEvent(LiveOpsID activeID, DateTime endTime)
    {
        var ladder = BuildLadder();
        if (ladder.Count == 0)
        {
            QvLogger.LogError(NoStagesLog);
            return;
        }
        droneNum = 0;
        currentPropeller = FullPropellers;
        stageList = ladder;
        LocalStorage.ClearObject(LastDroneKey);
        LocalStorage.ClearObject(LastPropellerKey);
        base.StartEvent(activeID, endTime);
        state = EventState.Joined;
        PRManager.Instance.PRModifyAdd(PRItemId.DroneRiseJoin, 1);
    }

    public override void OnLoaded()
    {
        base.OnLoaded();
        if (stageList is not { Count: > 0 })
        {
            QvLogger.LogError(NoLadderLog);
            LoadStageData();
        }
        if (isPause)
            OnLose();
        isPause = false;
        Save();
    }

    public override void OnFirebaseFetchSuccess()
    {
        base.OnFirebaseFetchSuccess();
        unlockLevel = FirebaseRemote.GetIntValue(FirebaseRemote.KeyRemote.DroneRiseUnlockLevel, DefaultUnlockLevel);
        Save();
    }
}
