/*
 * Keeps the run's times as saved text and turns them into dates for the rest of the class. EndTime
 * and WaitRejoinTime hold a parsed copy, and writing either one also updates its text, registers
 * its countdown and saves. ActualEndTime is parsed at each read and has no countdown. When a
 * countdown runs out, its event leads to OnTimerOut or CheckRejoin, which may change the run's
 * state.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Tessaro.LiveOps;

public abstract partial class EventStatus
{
    const string EndCountdownSuffix = "Finish";
    const string RejoinCountdownSuffix = "WaitRejoin";

    /// <summary>
    /// Once true, the parsed copy answers, and a direct change to endTimeStr goes unseen.
    /// </summary>
    bool _fetchEndTime;
    DateTime _endTime;
    bool _fetchWaitRejoinTime;
    DateTime _waitRejoinTime;

    /// <summary>The end of the current run; an unreadable text reads as now until a valid end is written.</summary>
    [JsonIgnore]
    public DateTime EndTime
    {
        get
        {
            if (_fetchEndTime)
                return _endTime;
            if (TryParse(endTimeStr) is { } parsed)
            {
                _endTime = parsed;
                _fetchEndTime = true;
                return parsed;
            }
            // The flag stays false, so each read tries the text again and otherwise gives the
            // current time.
            _endTime = AsynDateTime.GoogleNow;
            return _endTime;
        }
        set
        {
            _endTime = value;
            _fetchEndTime = true;
            endTimeStr = Format(value);
            // Comes after the new value is stored, because the registration reads EndTime back.
            RegisterEndCountdown();
            Save();
        }
    }

    /// <summary>The calendar's end of the run; absent when its text is empty or unreadable.</summary>
    [JsonIgnore]
    public DateTime? ActualEndTime
    {
        get => TryParse(actualEndTimeStr);
        set
        {
            actualEndTimeStr = value is { } time ? Format(time) : "";
            Save();
        }
    }

    /// <summary>The time from which a failed or waiting player may play again; unreadable text is the earliest time.</summary>
    [JsonIgnore]
    public DateTime WaitRejoinTime
    {
        get
        {
            if (_fetchWaitRejoinTime)
                return _waitRejoinTime;
            // Unlike EndTime, the fallback is kept as well; being in the past, it counts as a wait
            // already over.
            _waitRejoinTime = TryParse(waitRejoinTimeStr) ?? default;
            _fetchWaitRejoinTime = true;
            return _waitRejoinTime;
        }
        set
        {
            _waitRejoinTime = value;
            _fetchWaitRejoinTime = true;
            waitRejoinTimeStr = Format(value);
            RegisterRejoinCountdown();
            Save();
        }
    }

    [JsonIgnore]
    public double RemainSeconds => Math.Max(0, (EndTime - AsynDateTime.GoogleNow).TotalSeconds);

    [JsonIgnore]
    public double RemainWaitRejoinSeconds => Math.Max(0, (WaitRejoinTime - AsynDateTime.GoogleNow).TotalSeconds);

    /// <summary>
    /// Built from the runtime class, so each subclass has its own countdown: a class named
    /// CupStatus gives CupStatusFinish.
    /// </summary>
    [JsonIgnore]
    public string EndCountdownKey => GetType().Name + EndCountdownSuffix;

    [JsonIgnore]
    public string RejoinCountdownKey => GetType().Name + RejoinCountdownSuffix;

    public virtual void OnTimerTick(string remaining) { }

    void RegisterEndCountdown()
    {
        // Runs at every write of the end and on load, so the old listener goes first; otherwise
        // one timeout would run OnTimerOut several times.
        onTimeOut.RemoveListener(OnTimerOut);
        onTimeOut.AddListener(OnTimerOut);
        onTimeTick.RemoveListener(OnTimerTick);
        onTimeTick.AddListener(OnTimerTick);
        TimeTicker.Instance.Register(EndCountdownKey, EndTime, onTimeTick, onTimeOut);
    }

    void RegisterRejoinCountdown()
    {
        onWaitRejoinTimeOut.RemoveListener(CheckRejoin);
        onWaitRejoinTimeOut.AddListener(CheckRejoin);
        TimeTicker.Instance.Register(RejoinCountdownKey, WaitRejoinTime, onWaitRejoinTimeTick, onWaitRejoinTimeOut);
    }

    /// <summary>
    /// The read is made for its side effect: once the wait is over, it puts an unfinished failed or
    /// waiting run back to Started.
    /// </summary>
    void CheckRejoin() => _ = IsWaitingRejoin;

    /// <summary>
    /// The invariant format drops fractions of a second: 12:00:00.7 is read back as 12:00:00.
    /// ActualEndTime can thus be slightly earlier than an EndTime set from the same value.
    /// </summary>
    static string Format(DateTime time) => time.ToString(CultureInfo.InvariantCulture);

    static DateTime? TryParse(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : null;
}
