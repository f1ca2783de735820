using System.Text.Json.Serialization;
using Tessaro.Engine.Scenes;

namespace Tessaro.LiveOps;

/// <summary>
/// The persisted state of one time-limited event: its calendar slot, the state of the current run, the run's end and
/// rejoin times with their countdowns, per-day and per-run counters, and the change events screens listen to.
/// </summary>
public abstract partial class EventStatus : StatusBase
{
    /// <summary>States of a run; the gaps are part of the stored format, and some rules compare the numbers.</summary>
    public enum EventState
    {
        NotStart = 0,
        Started = 100,
        Fail = 110,
        WaitRejoin = 120,
        Joined = 200,
        Claimable = 300,
        Claimed = 400,
        FinishAfterJoin = 450,
        WaitingFinish = 460,
        Finished = 500,
        FinishChecked = 600,
    }

    const int PreShowLevels = 10;

    public LiveOpsID originalID;
    public LiveOpsID activeID;
    public int preShowLevel;
    public bool joinShowed;
    public EventState _state;
    public int finishedCount;
    public string endTimeStr = "";
    public bool finishChecked;
    public string actualEndTimeStr = "";
    public string waitRejoinTimeStr = "";
    public bool collectable;
    public bool openEveryday;
    public int maxRoundPerDay;
    public int finishCountPerDay;
    public int winCountPerEvent;

    public readonly Event<string> onTimeTick = new();
    public readonly Event onTimeOut = new();
    public readonly Event<string> onWaitRejoinTimeTick = new();
    public readonly Event onWaitRejoinTimeOut = new();
    public readonly Event<EventState> OnStateChange = new();
    public readonly Event OnFinishUnclaimed = new();

    /// <summary>The home icon bound to this event, while the home shows it.</summary>
    [JsonIgnore]
    public InfoBase? eventInfo;

    [JsonIgnore]
    public InfoBase? EventInfo => eventInfo.IsAlive() ? eventInfo : null;

    public void SetInfo(InfoBase? icon) => eventInfo = icon;

    protected EventStatus()
        : base(NoUnlockLevel) { }

    [JsonIgnore]
    public bool JoinShowed
    {
        get => joinShowed;
        set
        {
            joinShowed = value;
            Save();
        }
    }

    /// <summary>Runs finished so far; a change also counts a round of the day.</summary>
    [JsonIgnore]
    public int FinishedCount
    {
        get => finishedCount;
        set
        {
            if (finishedCount == value)
                return;
            finishedCount = value;
            finishCountPerDay++;
            Save();
        }
    }

    /// <summary>The player has never finished a run, so the calendar grants the full duration.</summary>
    [JsonIgnore]
    public bool FirstUnlock => finishedCount == 0;

    [JsonIgnore]
    public int WinCountPerEvent
    {
        get => winCountPerEvent;
        set
        {
            winCountPerEvent = value;
            Save();
        }
    }

    [JsonIgnore]
    public bool FinishChecked
    {
        get => finishChecked;
        set
        {
            if (finishChecked == value)
                return;
            finishChecked = value;
            Save();
        }
    }

    [JsonIgnore]
    public bool ReachMaxPlayCount => finishCountPerDay >= maxRoundPerDay;

    /// <summary>The class's own name; an event overrides it with its display name.</summary>
    public override string ToString() => GetType().Name;

    public override void OnLoaded()
    {
        base.OnLoaded();
        if (_state != EventState.NotStart)
        {
            RegisterEndCountdown();
            RegisterRejoinCountdown();
        }
        if (string.IsNullOrEmpty(actualEndTimeStr))
        {
            actualEndTimeStr = endTimeStr;
            Save();
        }
        preShowLevel = unlockLevel - PreShowLevels;
    }
}
