using Tessaro.Engine;

namespace Tessaro.Foundation;

/// <summary>
/// The game clock: the monotonic device time shifted by an offset measured once against a web time, and a tick about
/// once a real second that drives every countdown. Game rules read <see cref="GoogleNow"/>, never the device clock.
/// </summary>
public sealed class AsynDateTime : InstantiateSingleton<AsynDateTime>
{
    public const string CheatKey = "AsynDateTime_Cheat";
    const double TickSeconds = 1.0;

    static readonly WorldLocal<State> shared = new(() => new State());

    Action<bool>? callback;
    Engine.Routines.Routine? mISycnWorldDateTime;

    /// <summary>Real seconds since start at the last tick.</summary>
    public double lastTickTime;

    /// <summary>The game's current local time: the device's wall clock under the testers' switch, else web-shifted monotonic time.</summary>
    public static DateTime GoogleNow =>
        shared.Value._cheat
            ? DeviceClock.Current.WallLocal
            : DeviceClock.Current.MonotonicLocal + shared.Value.diffTime;

    /// <summary>The testers' switch: the game clock follows the device's wall clock.</summary>
    public static bool Cheat
    {
        get => GamePrefs.Store.GetInt(CheatKey) == 1;
        set
        {
            GamePrefs.Store.SetInt(CheatKey, value ? 1 : 0);
            shared.Value._cheat = value;
        }
    }

    /// <summary>Called with the game time about once a real second; subscribers remove before they add.</summary>
    public static event Tessaro.Foundation.OnTick? OnTick
    {
        add => shared.Value.onTick += value;
        remove => shared.Value.onTick -= value;
    }

    /// <summary>True once a web time has been applied.</summary>
    public bool syncTimeSuccess => shared.Value.syncTimeSuccess;

    /// <summary>The web-based time taken at synchronisation.</summary>
    public DateTime googleNow => shared.Value.googleNow;

    /// <summary>Web time minus monotonic device time at synchronisation; zero until then.</summary>
    public TimeSpan diffTime => shared.Value.diffTime;

    protected override void OnStart()
    {
        shared.Value._cheat = Cheat;
        Owner.KeepAcrossScenes();
        AsynInternetTime(null);
    }

    protected override void OnUpdate()
    {
        var now = World.Clock.UnscaledTime;
        if (now - lastTickTime < TickSeconds)
            return;
        lastTickTime = now;
        if (shared.Value.onTick is not { } tick)
            return;
        // Called directly rather than through the untyped guard, whose argument array and boxing cost every tick.
        try
        {
            tick(GoogleNow);
        }
        catch (Exception error)
        {
            ErrorReport.Raise(SafeInvokeUtil.DelegateTag, error);
        }
    }

    /// <summary>Starts the one synchronisation of the run, or answers at once when synchronised or offline.</summary>
    public void AsynInternetTime(Action<bool>? onDone)
    {
        callback = onDone;
        if (!shared.Value.syncTimeSuccess && WebTimeSettings.IsReachable)
        {
            StopRoutine(mISycnWorldDateTime);
            mISycnWorldDateTime = StartRoutine(Synchronise());
            return;
        }
        callback?.Invoke(shared.Value.syncTimeSuccess);
    }

    IEnumerator<object?> Synchronise()
    {
        while (!TimeFromToGoogle.Instance.hasTimeGoogle)
            yield return Engine.Routines.Wait.EndOfFrame;
        var state = shared.Value;
        state.googleNow = TimeFromToGoogle.Instance.Now();
        state.syncTimeSuccess = true;
        lastTickTime = World.Clock.UnscaledTime;
        state.diffTime = state.googleNow - DeviceClock.Current.MonotonicLocal;
        callback?.Invoke(true);
    }

    sealed class State
    {
        public bool _cheat;
        public bool syncTimeSuccess;
        public DateTime googleNow;
        public TimeSpan diffTime;
        public Tessaro.Foundation.OnTick? onTick;
    }
}
