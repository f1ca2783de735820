using System.Xml.Linq;

namespace Tessaro.Levels;

// The shapes that every goal counting to a number shares: its preview counter, its remaining count on a counter,
// and the count attribute of its record.
public abstract partial class ILevelGoal
{
    /// <summary>One preview counter: the record's target, the goal met, or the goal's current value.</summary>
    protected List<TargetCounter> PreviewCounter(ILevelGoal goal, PreviewType type, Func<int> targetValue)
    {
        if (EmitCounter() is not { } shown)
            return [];
        switch (type)
        {
            case PreviewType.Target:
                shown.ShowValue(LevelXml.Int(targetValue()), false);
                break;
            case PreviewType.Complete:
                shown.Complete();
                break;
            default:
                goal.ShowValue(shown, false);
                break;
        }
        return [shown];
    }

    /// <summary>Shows what remains, or the tick once nothing does.</summary>
    protected static void ShowRemaining(TargetCounter shown, int value, bool anim)
    {
        if (value < 1)
            shown.Complete();
        else
            shown.ShowValue(LevelXml.Int(value), anim);
    }

    /// <summary>
    /// The worth of hitting a content for a goal with one target: a source of targets is worth more while it can
    /// release them (more still when it is a target itself) and counts against the slot while it cannot.
    /// </summary>
    protected static int TargetWorth(ISlotContent content, bool generatesTarget, bool isTarget)
    {
        if (generatesTarget)
            return !content.CanGenerate() ? -1
                : isTarget ? 15
                : 5;
        return isTarget ? 10 : 0;
    }

    protected static void WriteCount(XElement xml, string parameter, int count) =>
        xml.SetAttributeValue(parameter, LevelXml.Int(count));

    protected static void ReadCount(XElement xml, LevelGoalInfo info, string parameter)
    {
        if (xml.Attribute(parameter) is { } count)
            info[parameter].Int = LevelXml.ReadInt(count.Value);
    }

    /// <summary>
    /// Subscribes a goal's handler to a hub event once. Goals are pooled and the hub keeps its listeners until it
    /// clears them, so a goal set up for its next level must not add a second copy and count everything twice.
    /// </summary>
    protected static void Listen<T>(GameEventBase<T> hubEvent, T handler)
        where T : Delegate
    {
        hubEvent.RemoveListener(handler);
        hubEvent.AddListener(handler);
    }
}
