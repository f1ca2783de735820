namespace Tessaro.Levels;

/// <summary>
/// A goal row that shows the selected level's goals without playing them: what they ask, all of them met, or the
/// running session's values. Preview counters follow no goal.
/// </summary>
public sealed class TargetPanelPreview : TargetPanel
{
    public PreviewType type;

    public override List<TargetCounter> EmitCounters()
    {
        counters = [];
        if (type == PreviewType.Current)
            return SessionPreview();
        if (LevelDesign.selected is not { } selected || Content.Instance is not { } catalogue)
            return counters;
        // The selected design keeps its goal records unread; they are resolved here on a copy, never on the design.
        var resolved = Resolved(selected);
        var shown = catalogue.GetTemplateList<ILevelGoal>(t => resolved.goals.Exists(g => g.template == t));
        foreach (var goal in shown)
            counters.AddRange(goal.GetPreviewCounters(goal, resolved, RecordOf(resolved, goal), type));
        return counters;
    }

    private List<TargetCounter> SessionPreview()
    {
        if (SessionInfo.current is not { } session)
            return counters;
        foreach (var goal in session.goals)
            counters.AddRange(goal.GetPreviewCounters(goal, session.design, RecordOf(session.design, goal), type));
        return counters;
    }

    private static LevelDesign Resolved(LevelDesign selected)
    {
        var copy = selected.Clone();
        copy.goals = [];
        if (copy.xml is not null)
            copy.GetResource();
        return copy;
    }
}
