using Tessaro.Engine;

namespace Tessaro.Foundation;

/// <summary>The game's error channel: a caught failure is reported here with a short tag and the game carries on.</summary>
/// <remarks>
/// The analytics service hooks <see cref="Reported"/> to turn reports into its error event; tests and tools hook it to
/// fail on any unexpected report.
/// </remarks>
public static class ErrorReport
{
    // TODO(feature): route to QvAnalytic.Error once the analytics service exists
    static readonly WorldLocal<Channel> channel = new(() => new Channel());

    /// <summary>Raised with the tag and the exception (when there is one) of every report.</summary>
    public static event Action<string, Exception?> Reported
    {
        add => channel.Value.Reported += value;
        remove => channel.Value.Reported -= value;
    }

    /// <summary>How many reports this world has seen.</summary>
    public static int Count => channel.Value.Count;

    /// <summary>Reports a caught failure to the world's channel and the observers; reporting itself never throws.</summary>
    public static void Raise(string tag, Exception? error = null)
    {
        var current = channel.Value;
        current.Count++;
        World.CurrentOrNull?.Errors.Report(tag, error);
        var observers = current.Reported;
        if (observers is null)
            return;
        foreach (var observer in observers.GetInvocationList().Cast<Action<string, Exception?>>())
            Notify(observer, tag, error);
    }

    static void Notify(Action<string, Exception?> observer, string tag, Exception? error)
    {
        try
        {
            observer(tag, error);
        }
        catch (Exception)
        {
            // An observer of the error channel has nowhere left to report to.
        }
    }

    sealed class Channel
    {
        public Action<string, Exception?>? Reported;
        public int Count;
    }
}
