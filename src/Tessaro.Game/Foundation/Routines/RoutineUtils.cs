using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>Starts routines whose failures are reported instead of lost.</summary>
public static class RoutineUtils
{
    public const string FailureTag = "CoroutineUtils RunThrowingIterator";

    /// <summary>Runs <paramref name="enumerator"/> on <paramref name="host"/>; a failing step is reported, <paramref name="exception"/> runs, and the routine ends.</summary>
    public static Routine StartThrowingRoutine(Component host, IEnumerator<object?> enumerator, Action? exception) =>
        host.StartRoutine(RunThrowingIterator(enumerator, exception));

    /// <summary>
    /// Steps the enumerator, yielding what it yields; only failures of its own steps are caught. However the wrapper
    /// ends, finished, failed or stopped from outside, the inner enumerator is disposed, so its finally blocks run as
    /// they would in a plain routine.
    /// </summary>
    public static IEnumerator<object?> RunThrowingIterator(IEnumerator<object?> enumerator, Action? exception)
    {
        try
        {
            while (true)
            {
                object? current;
                try
                {
                    if (!enumerator.MoveNext())
                        yield break;
                    current = enumerator.Current;
                }
                catch (Exception error)
                {
                    ErrorReport.Raise(FailureTag, error);
                    exception?.Invoke();
                    yield break;
                }
                yield return current;
            }
        }
        finally
        {
            enumerator.Dispose();
        }
    }
}
