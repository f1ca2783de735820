using Tessaro.Foundation;
using Tessaro.LiveOps;
using Tessaro.Player;
using Tessaro.Services.Remote;

namespace Tessaro.Services.Ads;

/// <summary>The persisted counters of every advertisement placement and the next day boundary.</summary>
public sealed class AdsDataManager : SecuredDataSave<AdsDataManager>
{
    /// <summary>The key of the day-boundary countdown on the game's timers.</summary>
    public const string NewDayTimerKey = nameof(AdsDataManager) + "NewDay";

    public List<AdsData> adsDatas = [];
    public string nextDayStr = "";

    DateTime? nextDay;

    public Event<string> NewDayTimerOnTick { get; } = new();
    public Event NewDayTimerOnTimeOut { get; } = new();

    /// <summary>The record of a placement; created (no watches, next show now), added and saved when missing.</summary>
    public AdsData Item(AdLocation id)
    {
        var found = adsDatas.FirstOrDefault(d => d.id == id);
        if (found is not null)
            return found;
        var made = new AdsData { id = id };
        adsDatas.Add(made);
        made.NextShowTime = GameTime.Now;
        Save();
        return made;
    }

    /// <summary>The next day boundary; an unreadable stored time counts as now. Setting it starts its countdown.</summary>
    public DateTime NextDay
    {
        get => nextDay ??= InvariantDates.Read(nextDayStr) ?? GameTime.Now;
        set
        {
            nextDay = value;
            nextDayStr = InvariantDates.Write(value);
            NewDayTimerOnTimeOut.AddListenerOnce(OnNewDayEnd);
            TimeTicker.Instance.Register(NewDayTimerKey, value, NewDayTimerOnTick, NewDayTimerOnTimeOut);
            Save();
        }
    }

    public double NextDayRemainSeconds => Math.Max(0, (NextDay - GameTime.Now).TotalSeconds);

    public override void OnLoaded()
    {
        base.OnLoaded();
        if (FirebaseRemote.IsFetchSuccess)
        {
            OnFirebaseFetchSuccess();
            return;
        }
        FirebaseRemote.OnFetchSuccess.AddListenerOnce(OnFirebaseFetchSuccess);
    }

    /// <summary>The counters stay on this device: nothing of them goes into the server save document.</summary>
    public override void PushServer(Action<bool>? callback) { }

    void OnFirebaseFetchSuccess()
    {
        foreach (var data in adsDatas)
            data.RegisterNextShowTimer();
        if (NextDay < GameTime.Now)
            OnNewDayEnd();
        else
            NextDay = NextDay;
    }

    /// <summary>A day boundary passed: every record starts a new day and the boundary moves to the next midnight.</summary>
    void OnNewDayEnd()
    {
        foreach (var data in adsDatas)
            data.OnNewDay();
        NextDay = GameTime.Now.Date.AddDays(1);
    }
}
