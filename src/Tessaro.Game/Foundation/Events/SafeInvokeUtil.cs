using System.Reflection;

namespace Tessaro.Foundation;

/// <summary>Raises events and runs supplied callbacks so that a failing listener never reaches the raiser.</summary>
/// <remarks>
/// A throwing listener ends that one invocation (the listeners after it miss it), is reported to the error channel
/// with a short tag, and the call returns normally.
/// </remarks>
public static class SafeInvokeUtil
{
    public const string EventTag = "LevelAssistant SafeInvoke";
    public const string PairTag = "LevelAssistant SafeInvokeT12";
    public const string DelegateTag = "LevelAssistant SafeInvokeDelegate";
    const string SingleTagPrefix = "997 ";
    const int MaxTagLength = 96;

    // The typed raisers guard in place rather than through a closure: some run every second on an idle screen.
    public static void SafeInvoke(Event? ev)
    {
        if (ev is null)
            return;
        try
        {
            ev.Invoke();
        }
        catch (Exception error)
        {
            ErrorReport.Raise(EventTag, error);
        }
    }

    public static void SafeInvoke<T>(Event<T>? ev, T arg)
    {
        if (ev is null)
            return;
        try
        {
            ev.Invoke(arg);
        }
        catch (Exception error)
        {
            ErrorReport.Raise(SingleArgumentTag(error), error);
        }
    }

    public static void SafeInvoke<T1, T2>(Event<T1, T2>? ev, T1 arg1, T2 arg2)
    {
        if (ev is null)
            return;
        try
        {
            ev.Invoke(arg1, arg2);
        }
        catch (Exception error)
        {
            ErrorReport.Raise(PairTag, error);
        }
    }

    /// <summary>Runs a callback without arguments, as the dynamic form does but without reflection.</summary>
    public static void SafeInvoke(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception error)
        {
            ErrorReport.Raise(DelegateTag, error);
        }
    }

    /// <summary>
    /// Runs a one-argument callback, as the dynamic form does but without reflection: no argument array, no boxing.
    /// A load's success callback runs in the frame its asset arrives, which may be a frame of a waiting board.
    /// </summary>
    public static void SafeInvoke<T>(Action<T>? callback, T arg)
    {
        if (callback is null)
            return;
        try
        {
            callback(arg);
        }
        catch (Exception error)
        {
            ErrorReport.Raise(DelegateTag, error);
        }
    }

    /// <summary>Runs a delegate of any signature with the given arguments; its targets run in order.</summary>
    public static void SafeInvoke(Delegate? ev, params object?[] args)
    {
        if (ev is null)
            return;
        Guard(() => RunDelegate(ev, args), _ => DelegateTag);
    }

    /// <summary>The one-argument tag: "997 " and the stack trace, cut to its first 96 characters.</summary>
    public static string SingleArgumentTag(Exception error)
    {
        var tag = SingleTagPrefix + error.StackTrace;
        return tag.Length > MaxTagLength ? tag[..MaxTagLength] : tag;
    }

    static void RunDelegate(Delegate ev, object?[] args)
    {
        try
        {
            ev.DynamicInvoke(args);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            // Report what the callee threw, not the reflection wrapper around it.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
        }
    }

    static void Guard(Action run, Func<Exception, string> tag)
    {
        try
        {
            run();
        }
        catch (Exception error)
        {
            ErrorReport.Raise(tag(error), error);
        }
    }
}
