namespace Tessaro.Foundation;

/// <summary>An event without arguments.</summary>
public class Event : GameEventBase<Action>
{
    public void Invoke() => InvokeEach(0, static (listener, _) => listener());
}

/// <summary>A typed event with one argument.</summary>
public class Event<T> : GameEventBase<Action<T>>
{
    public void Invoke(T arg) => InvokeEach(arg, static (listener, a) => listener(a));
}

/// <summary>A typed event with two arguments.</summary>
public class Event<T1, T2> : GameEventBase<Action<T1, T2>>
{
    public void Invoke(T1 arg1, T2 arg2) => InvokeEach((arg1, arg2), static (listener, a) => listener(a.arg1, a.arg2));
}

/// <summary>A typed event with three arguments.</summary>
public class Event<T1, T2, T3> : GameEventBase<Action<T1, T2, T3>>
{
    public void Invoke(T1 arg1, T2 arg2, T3 arg3) =>
        InvokeEach((arg1, arg2, arg3), static (listener, a) => listener(a.arg1, a.arg2, a.arg3));
}

/// <summary>A typed event with four arguments.</summary>
public class Event<T1, T2, T3, T4> : GameEventBase<Action<T1, T2, T3, T4>>
{
    public void Invoke(T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        InvokeEach((arg1, arg2, arg3, arg4), static (listener, a) => listener(a.arg1, a.arg2, a.arg3, a.arg4));
}
