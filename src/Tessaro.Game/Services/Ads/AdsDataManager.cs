using System.Text.Json;
using Tessaro.Engine;
using Tessaro.Engine.Storage;
using Tessaro.Foundation;
using Tessaro.Services.Analytics;
using Tessaro.Services.Remote;

namespace Tessaro.Services.Ads;

/// <summary>The persisted counters of every advertisement placement and the next day boundary.</summary>
// TODO(feature): derive from SecuredDataSave<AdsDataManager> and save through the save queue once it exists
public sealed class AdsDataManager
{
    const string FileName = nameof(AdsDataManager) + ".json";
    static readonly WorldLocal<AdsDataManager> instance = new(Load);

    public List<AdsData> adsDatas = [];
    public string nextDayStr = "";

    DateTime? nextDay;

    public Event<string> NewDayTimerOnTick { get; } = new();
    public Event NewDayTimerOnTimeOut { get; } = new();

    public static AdsDataManager Instance => instance.Value;

    /// <summary>The record of a placement; created (no watches, next show now), added and saved when missing.</summary>
    public AdsData Item(AdLocation id)
    {
        var found = adsDatas.FirstOrDefault(d => d.id == id);
        if (found is not null)
            return found;
        var made = new AdsData { id = id, save = Save };
        adsDatas.Add(made);
        made.NextShowTime = GameTime.Now;
        Save();
        return made;
    }

    /// <summary>The next day boundary; an unreadable stored time counts as now.</summary>
    public DateTime NextDay
    {
        get => nextDay ??= InvariantDates.Read(nextDayStr) ?? GameTime.Now;
        set
        {
            nextDay = value;
            nextDayStr = InvariantDates.Write(value);
            NewDayTimerOnTimeOut.RemoveListener(OnNewDayEnd);
            NewDayTimerOnTimeOut.AddListener(OnNewDayEnd);
            Save();
        }
    }

    public double NextDayRemainSeconds => Math.Max(0, (NextDay - GameTime.Now).TotalSeconds);

    void OnLoaded()
    {
        foreach (var data in adsDatas)
            data.save = Save;
        if (FirebaseRemote.IsFetchSuccess)
        {
            OnFirebaseFetchSuccess();
            return;
        }
        FirebaseRemote.OnFetchSuccess.RemoveListener(OnFirebaseFetchSuccess);
        FirebaseRemote.OnFetchSuccess.AddListener(OnFirebaseFetchSuccess);
    }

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

    /// <summary>Called once a second by the ticker: countdown texts and the day boundary.</summary>
    internal void Tick()
    {
        var now = GameTime.Now;
        foreach (var data in adsDatas.ToList())
            data.Tick(now);
        if (nextDay is null && nextDayStr.Length == 0)
            return;
        if (NextDay > now)
            SafeInvokeUtil.SafeInvoke(NewDayTimerOnTick, Ui.ClockUtil.SecondToString((NextDay - now).TotalSeconds));
        else
            SafeInvokeUtil.SafeInvoke(NewDayTimerOnTimeOut);
    }

    void Save()
    {
        var folder = PlatformServices.Find<DataFolder>();
        if (folder is null)
            return;
        try
        {
            folder.WriteText(FileName, JsonSerializer.Serialize(this, FieldContract.Compact));
        }
        catch (IOException error)
        {
            QvAnalytic.Error("AdsDataManager Save", error);
        }
    }

    static AdsDataManager Load()
    {
        var loaded = ReadStored() ?? new AdsDataManager();
        AdsTicker.EnsureRunning();
        loaded.OnLoaded();
        return loaded;
    }

    static AdsDataManager? ReadStored()
    {
        var text = PlatformServices.Find<DataFolder>()?.ReadText(FileName);
        if (text is null)
            return null;
        try
        {
            return JsonSerializer.Deserialize<AdsDataManager>(text, FieldContract.Compact);
        }
        catch (JsonException error)
        {
            QvAnalytic.Error("AdsDataManager Load", error);
            return null;
        }
    }
}
