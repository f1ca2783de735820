using System.Xml.Linq;

namespace Tessaro.Levels;

/// <summary>A goal to destroy a number of plain chips of each of a few colours, one counter per colour.</summary>
public partial class ColorCollectionGoal : ILevelGoal
{
    /// <summary>The record parameter that gives the number of colour entries.</summary>
    public const string targetCount_parameter = "count";

    /// <summary>The name pattern of the record parameter that holds the count of colour entry i.</summary>
    public const string collectionSize_parameter = "count_{0}";

    /// <summary>The attribute of the goal's own saved form: the remaining counts, joined by commas.</summary>
    public const string collectionSize_XMLattribute = "count";

    /// <summary>The counted chip's score on the target-destroyed event, the same for every chip.</summary>
    public const int DestroyedReward = 10;

    /// <summary>Bonus to a colour source that can still supply more of a colour than stands on the board.</summary>
    public const int GeneratorBonus = 5;

    public const int MaxColors = 5;

    /// <summary>
    /// Remaining chips per physical colour; only colours with a positive count are entries, inserted (and so
    /// iterated) in physical order.
    /// </summary>
    public readonly Dictionary<ItemColor, int> colorTarget = [];

    /// <summary>The in-level counter of each colour, made when the panel asks for them.</summary>
    public readonly Dictionary<ItemColor, TargetCounterColor> colorCounters = [];

    /// <summary>The same map as <see cref="colorTarget"/>, under the name the magic hat and the board monitor read.</summary>
    public Dictionary<ItemColor, int> remain => colorTarget;

    /// <summary>The flight of a counted chip to its colour's counter; none means no flights.</summary>
    public BoardView.CollectionEffect? collectionEffect;

    public static string CountName(int index) => string.Format(collectionSize_parameter, index);

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        colorCounters.Clear();
        colorTarget.Clear();
        foreach (var (color, count) in Entries(info))
            colorTarget[color] = count;
        Listen<Action<ISlotContent>>(Project.onSlotContentPrepareToDestroy, OnSlotContentPrepareToDestroy);
    }

    /// <summary>
    /// The colours a record counts: every entry with a positive count, at most five, in physical order. The shipped
    /// levels name an entry by its colour's index and give "count" as the number of entries (a lone yellow entry is
    /// "count" 1 with "count_3"), so every index is read, not only those below "count".
    /// </summary>
    public static List<(ItemColor color, int count)> Entries(LevelGoalInfo info)
    {
        var entries = new List<(ItemColor, int)>();
        for (var i = 0; i < MaxColors; i++)
            if (info.HasParameter(CountName(i)) && info[CountName(i)].Int > 0)
                entries.Add((ItemColorUtils.physiscalColors[i], info[CountName(i)].Int));
        return entries;
    }

    /// <summary>
    /// Counts a destroyed plain chip by its physical colour and flies it, tinted, to that colour's counter. Like the
    /// other goals it counts only once its counter exists: the level's tools and tests that play without a goal panel
    /// rely on a colour goal standing open there.
    /// </summary>
    public void OnSlotContentPrepareToDestroy(ISlotContent content)
    {
        if (content is not SimpleChip || GetRemainTargetCount(content.color) < 1)
            return;
        if (!colorCounters.ContainsKey(content.color))
            return;
        colorTarget[content.color]--;
        Project.OnTargetDestroyed.Invoke(content.itemID, DestroyedReward);
        FlyToCounter(
            collectionEffect,
            colorCounters.GetValueOrDefault(content.color),
            StartOf(content),
            effect =>
            {
                ShowContent(effect, content, 1, 1);
                effect.Repaint(content.color);
            }
        );
    }

    // A plain loop: the goals are asked every second while a timed level waits, and the query allocates.
    public override bool IsComplete()
    {
        foreach (var left in colorTarget.Values)
            if (left > 0)
                return false;
        return true;
    }

    public override bool IsFailed() => false;

    public override Event<bool>? GetControlEvent() => null;

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session)
    {
        var made = new List<TargetCounter>();
        foreach (var color in colorTarget.Keys)
            if (EmitColorCounter(color) is { } shown)
            {
                colorCounters[color] = shown;
                made.Add(shown);
            }
        return made;
    }

    /// <summary>Preview counters for exactly the colours the goal counts, labelled with those colours.</summary>
    public override List<TargetCounter> GetPreviewCounters(
        ILevelGoal goal,
        LevelDesign design,
        LevelGoalInfo info,
        PreviewType type
    )
    {
        var made = new List<TargetCounter>();
        foreach (var (color, count) in Entries(info))
        {
            if (EmitColorCounter(color) is not { } shown)
                continue;
            if (type == PreviewType.Target)
                shown.ShowValue(LevelXml.Int(count), false);
            else if (type == PreviewType.Complete)
                shown.Complete();
            else
                goal.ShowValue(shown, false);
            made.Add(shown);
        }
        return made;
    }

    /// <summary>Writes one colour's remaining count; a counter that shows no colour is left alone.</summary>
    public override void ShowValue(TargetCounter shown, bool anim)
    {
        if (shown is not TargetCounterColor colored)
            return;
        ShowRemaining(colored, colorTarget.GetValueOrDefault(colored.color), anim);
    }

    public override int GetRemainTargetCount() => colorTarget.Values.Sum();

    public override int GetRemainNoDestroyAllTargetCount() => GetRemainTargetCount();

    /// <summary>The chips of one colour still to destroy; 0 for a colour the goal does not count.</summary>
    public int GetRemainTargetCount(ItemColor color) => colorTarget.GetValueOrDefault(color);

    /// <summary>Plain chips are the board's own refill, so the goal never asks generators for more.</summary>
    public override int GetNeedGenerateTargetCount() => 0;

    public override ItemID GetTargetID() => ItemID.SimpleChip;

    public override bool IsTargetID(ItemID itemID) => itemID == ItemID.SimpleChip;

    public override string? GetTargetParameter() => null;

    TargetCounterColor? EmitColorCounter(ItemColor color)
    {
        if (EmitCounter() is not TargetCounterColor shown)
            return null;
        shown.color = color;
        return shown;
    }
}
