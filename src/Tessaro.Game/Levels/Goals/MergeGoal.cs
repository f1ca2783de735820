namespace Tessaro.Levels;

/// <summary>
/// Several kinds of piece counted together under one counter: a collection goal over a list of targets, the first
/// of which stands for the goal wherever one kind is needed (its counter's picture, its id).
/// </summary>
public sealed class MergeGoal : CollectionGoal
{
    /// <summary>The pieces counted together, catalogue templates.</summary>
    public ISlotContent[] targets = [];

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        target = targets.Length > 0 ? targets[0] : null;
        base.SetInfo(info, session);
    }

    public override bool IsTargetID(ItemID itemID) => targets.Any(t => t.itemID == itemID);

    protected override bool GeneratesTarget(ISlotContent content) =>
        content.generatorItem != ItemID.None && IsTargetID(content.generatorItem);

    /// <summary>True when any target has this catalogue name.</summary>
    public bool IsTargetName(string targetName) => targets.Any(t => t.Name == targetName);

    /// <summary>The live pieces of every target kind.</summary>
    public int GetExistTargetCount() =>
        GetAll<ISlotContent>(QueryID.ISlotContent).Count(c => c is not null && IsTargetID(c.itemID));

    protected override int liveTargets => GetExistTargetCount();

    protected override int TargetValue(LevelDesign design, LevelGoalInfo info) =>
        toDestroyAllTargets
            ? design.slots.Count(s => s.content.Exists(c => IsTargetName(c.name)))
            : info[CountParameter].Int;

    /// <summary>Several kinds count together here; a new piece of one of them refreshes the counter, nothing more.</summary>
    protected override bool AnnouncesNewTargets => false;

    /// <summary>A merge goal gives generator planning no count of its own.</summary>
    public override string? GetTargetParameter() => null;

    protected override string TargetName => targets.Length > 0 ? targets[0].Name : "";

    protected override bool IsTargetRecord(string name) => IsTargetName(name);

    /// <summary>The counted form only: the pieces of every target kind laid, released and dropped add up to the count.</summary>
    protected override string Report(GoalCheck check) => LaidReleasedDroppedReport(check, true);
}
