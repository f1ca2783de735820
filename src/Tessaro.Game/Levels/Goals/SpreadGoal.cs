using System.Xml.Linq;

namespace Tessaro.Levels;

/// <summary>
/// A goal of spreading a modifier over the board: a number of new copies of it, or every cell it can cover. Each
/// counted copy refreshes the counter at once, without a flight.
/// </summary>
public sealed class SpreadGoal : ILevelGoal, IDeepLevelGoal
{
    public const string targetCount_parameter = "count";
    private const int UncoveredWorth = 10;

    /// <summary>The spreading modifier whose new copies count, a catalogue template.</summary>
    public ISlotContent? target;

    /// <summary>Cover every cell the modifier can reach instead of counting to a number.</summary>
    public bool toDestroyAllTargets;
    public int remainTargetCount;
    public TargetCounter? _counter;

    private ItemID targetID => target?.itemID ?? ItemID.None;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        _counter = null;
        Listen<Action<ISlotContent>>(Project.OnCreateNewContent, OnCreateNewContent);
        remainTargetCount = info[targetCount_parameter].Int;
    }

    /// <summary>Counts one new copy of the target.</summary>
    public void OnCreateNewContent(ISlotContent content)
    {
        if ((!toDestroyAllTargets && remainTargetCount <= 0) || _counter is null || content.itemID != targetID)
            return;
        remainTargetCount--;
        Project.OnTargetDestroyed.Invoke(content.itemID, content.destroyLayerReward);
        Control(true);
    }

    /// <summary>The cells still to cover: neither covered yet nor held by a block that never breaks.</summary>
    private static int CellsLeft() =>
        Slot.allActive.Values.Count(s =>
            s.SpreadModifierID(true) == ItemID.None && (s.block is null || !s.block.neverDestroy)
        );

    public override bool IsComplete() =>
        toDestroyAllTargets ? _counter is null || GetRemainTargetCount() == 0 : remainTargetCount < 1;

    public override bool IsFailed() => false;

    public override Event<bool>? GetControlEvent() => null;

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session)
    {
        _counter = EmitCounter();
        return _counter is null ? [] : [_counter];
    }

    public override List<TargetCounter> GetPreviewCounters(
        ILevelGoal goal,
        LevelDesign design,
        LevelGoalInfo info,
        PreviewType type
    ) =>
        PreviewCounter(
            goal,
            type,
            () =>
                toDestroyAllTargets
                    ? design.slots.Count(s => s.content.Exists(c => c.name == target?.Name))
                    : info[targetCount_parameter].Int
        );

    public override void ShowValue(TargetCounter shown, bool anim) =>
        ShowRemaining(shown, GetRemainTargetCount(), anim);

    /// <summary>A hit that carries the spread is worth something on a cell it can still cover.</summary>
    public override int GetAssess(Slot slot, ISlotContent content, ItemID spreadID)
    {
        if (spreadID == ItemID.None || IsComplete() || !slot.CanSpreadModifier())
            return 0;
        return slot.SpreadModifierID(true) == ItemID.None ? UncoveredWorth : 0;
    }

    public override void Serialize(XElement xml)
    {
        if (!toDestroyAllTargets)
            WriteCount(xml, targetCount_parameter, remainTargetCount);
    }

    public override void Deserialize(XElement xml, LevelGoalInfo info)
    {
        if (!toDestroyAllTargets)
            ReadCount(xml, info, targetCount_parameter);
    }

    public override int GetNeedGenerateTargetCount() =>
        toDestroyAllTargets
            ? GetAll<ISlotContent>(QueryID.ISlotContent)
                .Where(c => c is not null && c.generatorItem == targetID)
                .Sum(c => c!.generatorItemCount)
            : remainTargetCount - GetAllAlive(targetID).Count;

    public override ItemID GetTargetID() => targetID;

    public int ChangeDeepIndex() => ChangeDeepIndex(targetID, SessionInfo.current?.deepIndex ?? 0);

    public override bool IsTargetID(ItemID itemID) => itemID == targetID;

    public override int GetRemainNoDestroyAllTargetCount() => remainTargetCount;

    public override int GetRemainTargetCount() => toDestroyAllTargets ? CellsLeft() : remainTargetCount;

    public override string? GetTargetParameter() => targetCount_parameter;
}
