using System.Xml.Linq;
using Tessaro.Services.Analytics;

namespace Tessaro.Services.Time;

/// <summary>A task that the time service calls when its next call falls due; the action sets the one after.</summary>
public abstract class ScheduledTask
{
    public string? uniqueID;
    public NextCall? nextCall;

    /// <summary>The first call for a start time; none ends the task.</summary>
    public abstract NextCall? OnStart(DateTime time);

    public virtual void Serialize(XElement xml) { }

    public virtual void Deserialize(XElement xml) { }

    public virtual Dictionary<string, object> Serialize() => [];

    public virtual void Deserialize(Dictionary<string, object> json) { }

    public void Initialize(DateTime dateTime) => nextCall = OnStart(dateTime);

    /// <summary>Runs the due call; the call stays until the action replaces or clears it.</summary>
    public void Update(DateTime currentTime)
    {
        if (nextCall is null)
        {
            TrueTime.Unschedule(this);
            return;
        }
        if (nextCall.time > currentTime)
            return;
        try
        {
            nextCall.action();
        }
        catch (Exception error)
        {
            QvAnalytic.Error("TrueTime Update", error);
        }
    }

    public void SetNextCall(Action action, DateTime time) => nextCall = new NextCall(action, time);

    public void SetNextCall(Action action, TimeSpan span) => nextCall = new NextCall(action, TrueTime.Now + span);

    /// <summary>A call this many seconds from now, rounded to whole milliseconds with halves to even.</summary>
    public void SetNextCall(Action action, double spanSeconds) =>
        nextCall = new NextCall(
            action,
            TrueTime.Now + TimeSpan.FromMilliseconds(Math.Round(spanSeconds * 1000, MidpointRounding.ToEven))
        );

    /// <summary>One call of a task: when, and what.</summary>
    public sealed class NextCall
    {
        public readonly DateTime time;
        public readonly Action action;

        public NextCall(Action action, DateTime time)
        {
            this.action = action;
            this.time = time;
        }

        /// <summary>A call without a time is due at once: it runs during its construction.</summary>
        public NextCall(Action action)
            : this(action, DateTime.MinValue) => action();
    }
}
