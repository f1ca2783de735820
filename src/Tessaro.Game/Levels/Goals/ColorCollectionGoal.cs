using System.Xml.Linq;

namespace Tessaro.Levels;

/// <summary>A goal to destroy a number of plain chips of each of a few colours.</summary>
public class ColorCollectionGoal : ILevelGoal
{
    public const string count_parameter = "count";
    public const int MaxColors = 5;

    /// <summary>The physical colours in entry order: Red, Green, Blue, Yellow, Purple.</summary>
    public static readonly ItemColor[] physicalColors =
    [
        ItemColor.Red,
        ItemColor.Green,
        ItemColor.Blue,
        ItemColor.Yellow,
        ItemColor.Purple,
    ];

    /// <summary>Remaining chips per physical colour; colours the goal does not count are absent.</summary>
    public readonly Dictionary<ItemColor, int> remain = [];
    public readonly Dictionary<ItemColor, TargetCounter> _counters = [];

    /// <summary>The flight of a counted chip to its colour's counter; none means no flights.</summary>
    public BoardView.CollectionEffect? collectionEffect;

    public static string CountName(int index) => $"count_{index}";

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        _counters.Clear();
        remain.Clear();
        foreach (var (color, count) in Entries(info))
            remain[color] = count;
        Project.onSlotContentPrepareToDestroy.AddListener(OnSlotContentPrepareToDestroy);
    }

    /// <summary>The colours a record counts: entries with a positive count, at most five, in physical order.</summary>
    public static List<(ItemColor color, int count)> Entries(LevelGoalInfo info)
    {
        var entries = new List<(ItemColor, int)>();
        for (var i = 0; i < MaxColors; i++)
            if (info.HasParameter(CountName(i)) && info[CountName(i)].Int > 0)
                entries.Add((physicalColors[i], info[CountName(i)].Int));
        return entries;
    }

    /// <summary>Counts a destroyed plain chip by its physical colour.</summary>
    public void OnSlotContentPrepareToDestroy(ISlotContent content)
    {
        if (content is not SimpleChip || !remain.TryGetValue(content.color, out var left) || left <= 0)
            return;
        if (!_counters.ContainsKey(content.color))
            return;
        remain[content.color] = left - 1;
        Project.OnTargetDestroyed.Invoke(content.itemID, content.destroyLayerReward);
        FlyToCounter(
            collectionEffect,
            _counters[content.color],
            StartOf(content),
            effect => ShowContent(effect, content, 1, 1)
        );
    }

    public override bool IsComplete() => remain.Values.All(left => left <= 0);

    public override bool IsFailed() => false;

    public override Event<bool>? GetControlEvent() => null;

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session)
    {
        var made = new List<TargetCounter>();
        foreach (var color in remain.Keys)
            if (EmitColorCounter(color) is { } shown)
            {
                _counters[color] = shown;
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

    public override void ShowValue(TargetCounter shown, bool anim)
    {
        var color = _counters.FirstOrDefault(pair => pair.Value == shown).Key;
        var left = remain.GetValueOrDefault(color);
        if (left <= 0)
            shown.Complete();
        else
            shown.ShowValue(LevelXml.Int(left), anim);
    }

    public override int GetAssess(Slot slot, ISlotContent content, ItemID spreadID) =>
        content is SimpleChip && remain.GetValueOrDefault(content.color) > 0 ? 10 : 0;

    public override void Serialize(XElement xml)
    {
        for (var i = 0; i < MaxColors; i++)
            if (remain.TryGetValue(physicalColors[i], out var left))
                xml.SetAttributeValue(CountName(i), LevelXml.Int(left));
    }

    public override void Deserialize(XElement xml, LevelGoalInfo info)
    {
        for (var i = 0; i < MaxColors; i++)
            if (xml.Attribute(CountName(i)) is { } count)
                info[CountName(i)].Int = LevelXml.ReadInt(count.Value);
    }

    public override int GetNeedGenerateTargetCount() => remain.Values.Where(left => left > 0).Sum();

    public override ItemID GetTargetID() => ItemID.SimpleChip;

    public override bool IsTargetID(ItemID itemID) => itemID == ItemID.SimpleChip;

    public override int GetRemainNoDestroyAllTargetCount() => GetNeedGenerateTargetCount();

    public override int GetRemainTargetCount() => GetNeedGenerateTargetCount();

    public override string? GetTargetParameter() => null;

    TargetCounter? EmitColorCounter(ItemColor color)
    {
        var shown = EmitCounter();
        if (shown is not null)
            shown.tint = color;
        return shown;
    }
}
