using Tessaro.Engine.Input;

namespace Tessaro.Ui;

/// <summary>Reads the value a check watches.</summary>
public delegate void ValueCheckDelegate(out float value);

/// <summary>
/// Named inactivity timers: each check fires its inactive event every time its time-out passes without input (or
/// without a change of the value it watches), and its active event when that value changes.
/// </summary>
public sealed class IdleChecker : InstantiateSingleton<IdleChecker>
{
    public const int IdleTimeDefault = 5;

    public readonly Dictionary<string, IdleCheckData> idleChecks = [];
    readonly List<IdleCheckData> pass = [];

    /// <summary>One named check.</summary>
    public sealed class IdleCheckData
    {
        public int maxIdleTime;
        public float idleTime;
        public float checkValue;
        public ValueCheckDelegate? valueCheckDelegate;
        public readonly Event OnInactive = new();
        public readonly Event OnActive = new();
    }

    public void StartChecking(string key, Action onInactive) =>
        StartChecking(key, null, IdleTimeDefault, onInactive, null);

    public void StartChecking(string key, int second, Action onInactive) =>
        StartChecking(key, null, second, onInactive, null);

    /// <summary>Starts or retunes a check; a running check keeps the time it has counted.</summary>
    public void StartChecking(
        string key,
        ValueCheckDelegate? valueCheck,
        int second,
        Action? onInactive,
        Action? onActive
    )
    {
        if (!idleChecks.TryGetValue(key, out var check))
            idleChecks[key] = check = new IdleCheckData();
        if (valueCheck is not null)
        {
            valueCheck(out var value);
            check.checkValue = value;
        }
        check.maxIdleTime = second;
        check.valueCheckDelegate = valueCheck;
        if (onInactive is not null)
        {
            check.OnInactive.RemoveListener(onInactive);
            check.OnInactive.AddListener(onInactive);
        }
        if (onActive is not null)
        {
            check.OnActive.RemoveListener(onActive);
            check.OnActive.AddListener(onActive);
        }
    }

    public void StopChecking(string key) => idleChecks.Remove(key);

    public void StopAllChecks() => idleChecks.Clear();

    public override void UnregisterInstance()
    {
        StopAllChecks();
        base.UnregisterInstance();
    }

    protected override void OnUpdate()
    {
        var step = World.Clock.UnscaledDeltaTime;
        var touched = AnyInput();
        pass.Clear();
        pass.AddRange(idleChecks.Values);
        foreach (var check in pass)
            Tick(check, step, touched);
    }

    static void Tick(IdleCheckData check, float step, bool touched)
    {
        check.idleTime += step;
        if (check.valueCheckDelegate is { } read)
        {
            read(out var value);
            if (value != check.checkValue)
            {
                check.idleTime = 0;
                check.checkValue = value;
                SafeInvokeUtil.SafeInvoke(check.OnActive);
            }
        }
        else if (touched)
            check.idleTime = 0;
        if (check.idleTime < check.maxIdleTime)
            return;
        SafeInvokeUtil.SafeInvoke(check.OnInactive);
        check.idleTime = 0;
    }

    // A held touch or button, or a key pressed this frame, counts as input.
    bool AnyInput()
    {
        if (World.GetSystem<InputState>() is not { } input)
            return false;
        return input.PointerHeld || input.Events.Count > 0 || Enum.GetValues<Key>().Any(input.WasPressed);
    }
}
