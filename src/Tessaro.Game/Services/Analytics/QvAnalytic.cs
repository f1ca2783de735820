/*
 * Holds the live analytics component and starts a session. Instance finds or creates the
 * component, and FirebaseManager calls Init after remote configuration and push messages. Init
 * updates the session and visit records, releases the errors held until then, and starts a routine
 * that waits for the service's installation id. The static members share one AnalyticsState
 * through S.
 */
using Tessaro.Engine;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Services.Analytics;

/// <summary>The game's one analytics service: the error channel, shared parameter blocks, user properties and sessions.</summary>
public sealed partial class QvAnalytic : Component
{
    const string ObjectName = "[QvAnalytic]";
    static readonly WorldLocal<AnalyticsState> state = new(() => new AnalyticsState());
    static readonly WorldLocal<QvAnalytic?> live = new(() => null);

    /// <summary>
    /// Read by the error channel: until this is true, reports allowed through are kept in a list of
    /// limited size instead of being sent.
    /// </summary>
    public bool isInitilization;

    static AnalyticsState S => state.Value;

    /// <summary>The live service object; created on a persistent object when missing.</summary>
    public static QvAnalytic Instance
    {
        get
        {
            var found = live.Value;
            if (found is not null && !found.IsDestroyed)
                return found;
            var host = new SceneObject(ObjectName);
            host.KeepAcrossScenes();
            return live.Value = host.AddComponent<QvAnalytic>();
        }
    }

    public static int sessionCount => S.sessionCount;

    public static int DayNumAfterLastOpen => S.DayNumAfterLastOpen;

    /// <summary>Once per process: session count, return-day tracking, early error reports, installation id.</summary>
    public void Init()
    {
        if (isInitilization)
            return;
        var now = GameTime.UtcNow;
        S.sessionCount = Prefs.Store.GetInt("sessionCount", 0) + 1;
        Prefs.Store.SetInt("sessionCount", S.sessionCount);
        // Must run before ReturnDateTime is set below, which overwrites the previous visit that
        // the day count is taken from.
        CountDaysSinceLastOpen(now);
        Difficulty.UserExpManager.Instance.OnComeBack();
        ReturnDateTime = now;
        SetUserProperties(UserProperties.returnDate, NowDateStr);
        if (S.sessionCount == 1)
        {
            FirstOpenDateTime = now;
            SetUserProperties(UserProperties.firstOpenDay, NowDateStr);
        }
        // Raised before the kept errors are sent, so a report routed from here on is sent directly
        // instead of joining the list being emptied.
        isInitilization = true;
        SendBeforeInit();
        StartRoutine(RequestInstallationId());
    }

    static void CountDaysSinceLastOpen(DateTime now)
    {
        var stored = ReturnDateTime;
        // The dates decide whether to count, but the result is whole elapsed days: 23:00 to 01:00
        // the next day gives 0, and 49 hours gives 2.
        if (stored.Date != now.Date)
            S.DayNumAfterLastOpen = (int)(now - stored).TotalDays;
    }

    static void SendBeforeInit()
    {
        lock (S.beforeInitLock)
        {
            foreach (var (tag, stack) in S.beforeInit)
                SendError("BeforeInit" + tag, stack);
            S.beforeInit.Clear();
        }
    }

    IEnumerator<object?> RequestInstallationId()
    {
        var service = PlatformServices.Find<Engine.Platform.IAnalyticsService>();
        if (service is null)
            yield break;
        string? id = null;
        var done = false;
        service.GetInstallationId(answer =>
        {
            id = answer;
            done = true;
        });
        // A separate flag is needed because a null answer also ends the wait. The property is set
        // only after the first load is over, and a null id sets nothing.
        yield return Wait.Until(() => done && !Home.SceneLoader.firstLoad);
        if (id is not null)
            SetUserProperties(UserProperties.instance_id, id);
    }
}
