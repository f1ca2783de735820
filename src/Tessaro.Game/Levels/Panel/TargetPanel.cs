using Tessaro.Engine.Scenes;

namespace Tessaro.Levels;

/// <summary>
/// A row of goal counters placed on a screen: rebuilt each time it is shown, with counters that follow the running
/// session's goals. The level's own goal panel is <see cref="TargetPanelAssistant"/>.
/// </summary>
public class TargetPanel : Component
{
    public List<TargetCounter> counters = [];

    protected override void OnEnable()
    {
        foreach (var child in Owner.Children.ToList())
            child.Destroy();
        counters = EmitCounters();
        foreach (var counter in counters)
        {
            counter.Owner.SetParent(Owner, keepWorld: false);
            counter.Owner.LocalPosition = System.Numerics.Vector3.Zero;
            counter.Owner.LocalScale = System.Numerics.Vector3.One;
        }
    }

    /// <summary>
    /// One counter per goal of the running session, kept up to date by its goal. They are the goals' current values
    /// only: the goal's own in-level counter stays the one the level panel made, so destroying these changes nothing.
    /// </summary>
    public virtual List<TargetCounter> EmitCounters()
    {
        var emitted = new List<TargetCounter>();
        if (SessionInfo.current is not { } session)
            return emitted;
        foreach (var goal in session.goals)
        {
            var shown = goal.GetPreviewCounters(
                goal,
                session.design,
                RecordOf(session.design, goal),
                PreviewType.Current
            );
            foreach (var counter in shown)
                goal.SubsribeToUpdate(counter);
            emitted.AddRange(shown);
            goal.ForceUpdateCounters();
        }
        return emitted;
    }

    /// <summary>The design's first record made from the goal's template; an empty one when there is none.</summary>
    protected static LevelGoalInfo RecordOf(LevelDesign design, ILevelGoal goal) =>
        design.goals.Find(g => g.template is { } template && template.EqualContent(goal)) ?? new LevelGoalInfo(null);
}
