using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>A state preset: for each named state, the look of a set of targets, applied when asked by name.</summary>
public abstract class BaseStateChange : Component
{
    public const char StateSeparator = '|';

    /// <summary>Applies the entries whose state text names <paramref name="state"/>; the base does nothing.</summary>
    public virtual void ChangeState(string state) { }

    /// <summary>True when one of the "|"-separated names of <paramref name="stateText"/> equals the state exactly.</summary>
    public static bool Names(string stateText, string state) =>
        stateText.Split(StateSeparator).Any(piece => string.Equals(piece, state, StringComparison.Ordinal));
}

/// <summary>One entry of a preset: the state names it answers to and the targets it sets.</summary>
public interface IStateEntry
{
    string state { get; }

    void ApplyData();

    void SaveData();
}

/// <summary>One target of a preset entry: it applies its look, and captures the current one where it can.</summary>
public interface IStateTarget
{
    void ApplyData();

    void SaveData();
}

/// <summary>The common entry: its targets, applied and captured in list order.</summary>
[Serializable]
[CloneByValue]
public abstract class StateEntry<TTarget> : IStateEntry
    where TTarget : IStateTarget
{
    public string state { get; set; } = "";

    /// <summary>The entry's target list, under the field name of its kind.</summary>
    protected abstract List<TTarget> Targets { get; }

    public void ApplyData() => Targets.ForEach(target => target.ApplyData());

    public void SaveData() => Targets.ForEach(target => target.SaveData());
}

/// <summary>The common preset: every matching entry is applied in list order, so the later one wins a shared target.</summary>
public abstract class StateChange<TEntry> : BaseStateChange
    where TEntry : IStateEntry
{
    public List<TEntry> states = [];

    /// <summary>Whether entry 0 is applied when no entry names the state.</summary>
    protected virtual bool FallsBackToFirst => false;

    public override void ChangeState(string state)
    {
        var matched = false;
        foreach (var entry in states)
        {
            if (!Names(entry.state, state))
                continue;
            entry.ApplyData();
            matched = true;
        }
        if (!matched && FallsBackToFirst)
            states[0].ApplyData();
    }
}
