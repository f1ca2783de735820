namespace Tessaro.Engine.Tweens;

/// <summary>A value tween that can swap its end value and the current one.</summary>
internal interface IValueCore
{
    void SetFromCurrent();
}

/// <summary>The typed side of a value tween, so a handle can set a from-value without knowing the math.</summary>
internal interface IValueCore<T> : IValueCore
{
    void SetFrom(T value, bool relative);
}

/// <summary>A tween of one value through a getter and a setter, either plain delegates or static ones on a target.</summary>
internal sealed class ValueCore<T, TMath> : TweenCore, IValueCore<T>
    where TMath : struct, ITweenMath<T>
{
    private Func<T>? getter;
    private Action<T>? setter;
    private Func<object, T>? targetGetter;
    private Action<object, T>? targetSetter;
    private object? target;
    private T start = default!;
    private T end = default!;
    private T delta = default!;
    private T fromValue = default!;
    private FromMode from;

    private enum FromMode
    {
        None,
        Value,
        RelativeValue,
        Current,
    }

    internal T EndValue
    {
        set => end = value;
    }

    internal void Bind(Func<T> get, Action<T> set)
    {
        getter = get;
        setter = set;
    }

    internal void Bind(object on, Func<object, T> get, Action<object, T> set)
    {
        target = on;
        targetGetter = get;
        targetSetter = set;
    }

    public void SetFrom(T value, bool relative)
    {
        fromValue = value;
        from = relative ? FromMode.RelativeValue : FromMode.Value;
    }

    public void SetFromCurrent() => from = FromMode.Current;

    protected override void Prepare()
    {
        switch (from)
        {
            case FromMode.Value:
                Write(fromValue);
                break;
            case FromMode.RelativeValue:
                fromValue = TMath.Offset(Read(), fromValue, 1);
                Write(fromValue);
                break;
            case FromMode.Current:
                // The given end becomes the start, and the value as it is now becomes the end.
                var current = Read();
                fromValue = Relative ? TMath.Offset(current, end, 1) : end;
                end = current;
                Relative = false;
                Write(fromValue);
                break;
        }
    }

    protected override void CaptureStart()
    {
        start = from == FromMode.None ? Read() : fromValue;
        if (Relative)
            end = TMath.Offset(start, end, 1);
        delta = TMath.Delta(start, end);
        if (SpeedBased)
            Duration = Duration > 0f ? TMath.Distance(start, end) / Duration : 0f;
    }

    protected override void Apply(float t, float eased, int loop)
    {
        var loopStart = loop == 0 ? start : TMath.Offset(start, delta, loop);
        var loopEnd = loop == 0 ? end : TMath.Offset(start, delta, loop + 1);
        // The ends are written as given, never recomputed, so a tween lands exactly.
        if (eased == 0f)
            Write(loopStart);
        else if (eased == 1f)
            Write(loopEnd);
        else
            Write(TMath.Lerp(loopStart, loopEnd, eased));
    }

    protected override void Clear()
    {
        getter = null;
        setter = null;
        targetGetter = null;
        targetSetter = null;
        target = null;
        start = end = delta = fromValue = default!;
        from = FromMode.None;
    }

    private T Read() => getter is not null ? getter() : targetGetter!(target!);

    private void Write(T value)
    {
        if (setter is not null)
            setter(value);
        else
            targetSetter!(target!, value);
    }
}
