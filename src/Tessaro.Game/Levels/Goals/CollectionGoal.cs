using System.Xml.Linq;
using Tessaro.BoardView;
using Tessaro.Pieces.Covers;

namespace Tessaro.Levels;

/// <summary>A goal to destroy a number of one target piece, or every one of them on the board.</summary>
public partial class CollectionGoal : ILevelGoal, IDeepLevelGoal
{
    public const string targetCount_parameter = "count";

    /// <summary>The piece to collect, a catalogue template; its item id identifies counted contents.</summary>
    public ISlotContent? target;

    /// <summary>Clear every target from the board instead of counting to a number.</summary>
    public bool toDestroyAllTargets;
    public int remainTargetCount;

    /// <summary>The in-level counter; until the session makes it, the goal counts nothing.</summary>
    public TargetCounter? _counter;

    /// <summary>The flight of a collected item to the counter; none means no flights.</summary>
    public CollectionEffect? collectionEffect;

    /// <summary>When set, the flying icon is this figure instead of the content's own picture.</summary>
    public Engine.Scenes.SceneObject? skeletonTemplate;

    /// <summary>The record parameter that holds the count.</summary>
    protected virtual string CountParameter => targetCount_parameter;

    /// <summary>Whether a destroyed content of the target's id counts; a cover over several cells counts at its root.</summary>
    protected virtual bool Counts(ISlotContent content) => IsTargetID(content.itemID) && IsWholePiece(content);

    // The other cells of a group cover are announced as they leave while the cover shrinks; the cover still stands.
    private static bool IsWholePiece(ISlotContent content) => content is not IGroupCover { IsGroupRoot: false };

    // Springs and roll curtains both mark the root cell of their group in the level record under this key.
    private const string GroupRootKey = Spring.IsRootKey;

    /// <summary>Whether a laid record is a whole target: any cell of a plain piece, only the root of a group cover.</summary>
    private bool IsWholeRecord(SlotContent record) =>
        target is not IGroupCover || (record.HasParameter(GroupRootKey) && record[GroupRootKey].Bool);

    public ItemID targetID => target?.itemID ?? ItemID.None;

    /// <summary>The targets alive on the board now; a group cover is one target, however many cells it still holds.</summary>
    protected virtual int liveTargets => GetAllAlive(targetID).Count(IsWholePiece);

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        _counter = null;
        Listen<Action<ISlotContent>>(Project.onSlotContentPrepareToDestroy, OnSlotContentPrepareToDestroy);
        Listen<Action<ISlotContent>>(Project.OnCreateNewContent, OnCreateNewContent);
        // A piece that brings a target back (a mole coming up) makes the goal need one more.
        Listen<Action<ItemID, int>>(Project.OnTargetRespawn, OnTargetRespawn);
        remainTargetCount = info[CountParameter].Int;
    }

    /// <summary>Counts one destroyed target; a destroy-all goal keeps counting below zero.</summary>
    public void OnSlotContentPrepareToDestroy(ISlotContent content)
    {
        if ((!toDestroyAllTargets && remainTargetCount <= 0) || _counter is null || !Counts(content))
            return;
        remainTargetCount--;
        Project.OnTargetDestroyed.Invoke(content.itemID, content.destroyLayerReward);
        var from = content.collectTf?.Position ?? StartOf(content);
        FlyToCounter(collectionEffect, _counter, from, effect => SetFlightIcon(effect, content));
    }

    private void SetFlightIcon(CollectionEffect effect, ISlotContent content)
    {
        if (skeletonTemplate is not null)
            effect.SetSkeletonTemplate(
                skeletonTemplate,
                Side.Top,
                content.color,
                content.collectScaleFrom,
                content.collectScaleTo
            );
        else
            ShowContent(effect, content, content.collectScaleFrom, content.collectScaleTo);
    }

    /// <summary>A target the board made during play: the destroy-all form shows the new live count.</summary>
    public void OnCreateNewContent(ISlotContent content)
    {
        if (!IsTargetID(content.itemID))
            return;
        Control(false);
        AnnounceNewTarget();
    }

    public void OnTargetRespawn(ItemID id, int dp)
    {
        if (!IsTargetID(id))
            return;
        remainTargetCount++;
        Control(false);
        AnnounceNewTarget();
    }

    /// <summary>Whether a target made or brought back during play is announced, so that flyers may aim at it.</summary>
    protected virtual bool AnnouncesNewTargets => true;

    private void AnnounceNewTarget()
    {
        if (AnnouncesNewTargets)
            Project.OnTargetIncrease.Invoke();
    }

    public override bool IsComplete() =>
        toDestroyAllTargets ? _counter is null || liveTargets == 0 : remainTargetCount < 1;

    public override bool IsFailed() => false;

    public override Event<bool>? GetControlEvent() => null;

    /// <summary>Only the in-level counter is kept as the goal's own, so preview counters never take its place.</summary>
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
    ) => PreviewCounter(goal, type, () => TargetValue(design, info));

    /// <summary>The number a preview starts from: the record's count, or the targets laid to clear, a group cover once.</summary>
    protected virtual int TargetValue(LevelDesign design, LevelGoalInfo info) =>
        toDestroyAllTargets
            ? design.slots.Count(s => s.content.Exists(c => c.name == target?.Name && IsWholeRecord(c)))
            : info[CountParameter].Int;

    public override void ShowValue(TargetCounter shown, bool anim) =>
        ShowRemaining(shown, GetRemainTargetCount(), anim);

    public override int GetAssess(Slot slot, ISlotContent content, ItemID spreadID)
    {
        if (IsComplete())
            return 0;
        return TargetWorth(content, GeneratesTarget(content), IsTargetID(content.itemID));
    }

    /// <summary>Whether the content releases pieces this goal counts.</summary>
    protected virtual bool GeneratesTarget(ISlotContent content) =>
        targetID != ItemID.None && content.generatorItem == targetID;

    public override void Serialize(XElement xml)
    {
        if (!toDestroyAllTargets)
            WriteCount(xml, CountParameter, remainTargetCount);
    }

    public override void Deserialize(XElement xml, LevelGoalInfo info)
    {
        if (!toDestroyAllTargets)
            ReadCount(xml, info, CountParameter);
    }

    /// <summary>Targets still to come: those the count lacks, or for destroy-all what the board's generators will release.</summary>
    public override int GetNeedGenerateTargetCount() =>
        toDestroyAllTargets ? StillToRelease() : remainTargetCount - liveTargets;

    private int StillToRelease()
    {
        if (targetID == ItemID.None)
            return 0;
        var count = 0;
        foreach (var alive in ILiveContent.aliveSlotContents.Values)
        {
            foreach (var content in alive)
            {
                if (GeneratesTarget(content))
                    count += content.generatorItemCount;
            }
        }
        return count;
    }

    public override ItemID GetTargetID() => targetID;

    public int ChangeDeepIndex() => ChangeDeepIndex(targetID, SessionInfo.current?.deepIndex ?? 0);

    public override bool IsTargetID(ItemID itemID) => itemID != ItemID.None && itemID == targetID;

    public override int GetRemainNoDestroyAllTargetCount() => remainTargetCount;

    public override int GetRemainTargetCount() => toDestroyAllTargets ? liveTargets : remainTargetCount;

    public override string? GetTargetParameter() => CountParameter;
}
