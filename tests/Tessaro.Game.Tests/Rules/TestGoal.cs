/*
 * Gives rule tests a goal with neutral answers: empty counter lists, zero targets and nothing to
 * save or load. Completion is left open, so a derived goal overrides IsComplete and inherits the
 * rest.
 */
using System.Xml.Linq;

namespace Tessaro.Game.Tests.Rules;

/// <summary>A bare goal for rule tests: complete when its check says so, never failed.</summary>
internal abstract class TestGoal : ILevelGoal
{
    /// <summary>
    /// The goal cannot lose a level by itself, so a loss in a test comes from the rule, for example
    /// when the moves run out.
    /// </summary>
    public override bool IsFailed() => false;

    public override Event<bool>? GetControlEvent() => null;

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session) => [];

    public override List<TargetCounter> GetPreviewCounters(
        ILevelGoal goal,
        LevelDesign design,
        LevelGoalInfo info,
        PreviewType type
    ) => [];

    public override void ShowValue(TargetCounter shown, bool anim) { }

    /// <summary>
    /// Zero for each slot and content, so this goal favours no move over another.
    /// </summary>
    public override int GetAssess(Slot slot, ISlotContent content, ItemID spreadID) => 0;

    public override void Serialize(XElement xml) { }

    public override void Deserialize(XElement xml, LevelGoalInfo info) { }

    public override int GetNeedGenerateTargetCount() => 0;

    public override ItemID GetTargetID() => ItemID.SimpleChip;

    public override int GetRemainNoDestroyAllTargetCount() => 0;

    public override int GetRemainTargetCount() => 0;

    public override string? GetTargetParameter() => null;
}
