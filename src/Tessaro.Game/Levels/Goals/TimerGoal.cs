using System.Xml.Linq;
using Tessaro.Engine.Routines;

namespace Tessaro.Levels;

/// <summary>A time limit: met once every other goal is met, failed when the seconds run out first.</summary>
public class TimerGoal : ILevelGoal
{
    public const string timer_parameter = "timer";
    public const string TickSound = "TickTock";

    /// <summary>From this many seconds left, every second ticks audibly.</summary>
    public const int WarningSeconds = 10;

    const float OneSecond = 1f;

    // Waits share no state, so the countdown yields one instance every second instead of a new one.
    static readonly Wait.Seconds oneSecond = Wait.ForSeconds(OneSecond);

    // The shown times of the first hour, made once: the counter's text changes every second while the level waits.
    const int CachedSeconds = 3600;
    static readonly string?[] formatted = new string?[CachedSeconds];

    public int time;

    /// <summary>Latched once every other goal is met; never cleared within a level.</summary>
    public bool complete;
    Routine? mILogic;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        complete = false;
        time = info[timer_parameter].Int;
        FormatAhead(time);
        StopRoutine(mILogic);
        mILogic = Owner.ActiveInHierarchy ? StartRoutine(Countdown()) : null;
    }

    public override bool IsComplete()
    {
        if (complete)
            return true;
        if (SessionInfo.current is not { } session)
            return false;
        complete = OthersComplete(session.goals);
        return complete;
    }

    bool OthersComplete(List<ILevelGoal> goals)
    {
        for (var i = 0; i < goals.Count; i++)
            if (goals[i] != this && !goals[i].IsComplete())
                return false;
        return true;
    }

    public override bool IsFailed() => !complete && time < 1;

    /// <summary>Counts down one second while the level plays; true while the countdown goes on.</summary>
    public bool Tick()
    {
        if (IsFailed() || IsComplete())
        {
            ForceUpdateCounters();
            return false;
        }
        // A paused level lets the second pass: no time is lost and nothing is shown or heard.
        if (SessionInfo.current is not { isPlaying: true })
            return true;
        time--;
        if (time <= WarningSeconds)
            sound?.Play(TickSound);
        ForceUpdateCounters();
        return true;
    }

    IEnumerator<object?> Countdown()
    {
        yield return oneSecond;
        while (Tick())
            yield return oneSecond;
        if (!IsFailed())
            yield break;
        time = 0;
        while (LevelRule.current is { } rule && rule.GetMode() != PlayingMode.Wait)
            yield return Wait.Frame;
        // The board rests: the rule now checks the goals and finds this one failed.
        if (LevelRule.current is { } resting)
            resting.mode = PlayingMode.TargetChecking;
    }

    /// <summary>Minutes and two-digit seconds, as 1:15 for 75.</summary>
    public static string TimerFormat(int seconds)
    {
        seconds = Math.Max(seconds, 0);
        if (seconds >= CachedSeconds)
            return Format(seconds);
        // Filled lazily from any world; two threads racing write equal strings.
        return formatted[seconds] ??= Format(seconds);
    }

    // Made when the level starts, so that the countdown's shown times cost nothing as it runs.
    static void FormatAhead(int seconds)
    {
        for (var s = Math.Min(seconds, CachedSeconds - 1); s >= 0; s--)
            formatted[s] ??= Format(s);
    }

    static string Format(int seconds) => $"{seconds / 60}:{seconds % 60:00}";

    public override Event<bool>? GetControlEvent() => null;

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session) =>
        EmitCounter() is { } shown ? [shown] : [];

    public override List<TargetCounter> GetPreviewCounters(
        ILevelGoal goal,
        LevelDesign design,
        LevelGoalInfo info,
        PreviewType type
    )
    {
        if (EmitCounter() is not { } shown)
            return [];
        if (type == PreviewType.Target)
            shown.ShowValue(TimerFormat(info[timer_parameter].Int), false);
        else if (type == PreviewType.Complete)
            shown.Complete();
        else
            goal.ShowValue(shown, false);
        return [shown];
    }

    public override void ShowValue(TargetCounter shown, bool anim)
    {
        if (complete)
            shown.Complete();
        else
            shown.ShowValue(TimerFormat(time), anim);
    }

    public override int GetAssess(Slot slot, ISlotContent content, ItemID spreadID) => 0;

    public override void Serialize(XElement xml) => xml.SetAttributeValue(timer_parameter, LevelXml.Int(time));

    public override void Deserialize(XElement xml, LevelGoalInfo info)
    {
        if (xml.Attribute(timer_parameter) is { } seconds)
            info[timer_parameter].Int = LevelXml.ReadInt(seconds.Value);
    }

    public override int GetNeedGenerateTargetCount() => 0;

    public override ItemID GetTargetID() => ItemID.None;

    public override int GetRemainNoDestroyAllTargetCount() => 0;

    public override int GetRemainTargetCount() => 0;

    public override string? GetTargetParameter() => timer_parameter;

    public static IReadOnlyList<string> GetSoundNames() => [TickSound];
}
