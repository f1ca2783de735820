/*
 * Builds the session's playable state from its design: the rule object, the chip colours and the
 * goals. IE_Bake is an iterator that yields no value, so nothing happens until the caller's first
 * MoveNext, which runs all of it and the completion callback. Colours go through a table keyed by
 * slot position: presets are read first, unset chips then get a colour chosen to avoid ready-made
 * matches, and only after that are the design's records mapped through colorMask.
 */
using System.Collections;

namespace Tessaro.Rules;

public sealed partial class SessionInfo
{
    public const string SimpleChipName = "SimpleChip";
    public const string ColorParameter = "color";

    /// <summary>Resources, rule object, preset colours, mask and goals; finishes within its first step.</summary>
    public IEnumerator IE_Bake(bool ignorePresetColor, Action? OnComplete)
    {
        // A design built in code rather than read from a file has its templates already.
        if (Content.Instance is not null && design.xml is not null)
            design.GetResource();
        rule = EmitRule();
        activeArea = new area(int2.Zero, design.area.size);
        var table = PresetColors(ignorePresetColor);
        ColorUnsetChips(table);
        // The picks above are keys of the mask, so mapping has to follow them; run earlier, it
        // would leave them as unmapped file colours.
        ApplyMask();
        CreateGoals();
        // goalIDs keeps the order of creation, so its indexes need not match those of goals after
        // this regrouping.
        goals = GoalOrder.Grouped(goals);
        foreach (var goal in goals)
            goal.Initialize();
        // Set before the callback, which may start the rule; from here on SetDesign and SetMask
        // change nothing.
        baked = true;
        SafeInvokeUtil.SafeInvoke((Delegate?)OnComplete);
        yield break;
    }

    private void CreateGoals()
    {
        foreach (var info in design.goals)
        {
            if (info.template is null || Content.Instance is null)
                continue;
            var goal = Content.Instance.Emit(info.template);
            goal.Owner.SetParent(FieldAssistant.Instance?.sceneFolder, keepWorld: false);
            goal.Owner.LocalPosition = System.Numerics.Vector3.Zero;
            goal.SetInfo(info, this);
            goals.Add(goal);
            goalIDs.Add(goal.GetTargetID());
        }
    }

    private LevelRule? EmitRule()
    {
        // Without a rule template, a rule assigned beforehand stays in place.
        if (design.type is null)
            return rule;
        if (Content.Instance is null)
            return Instantiate(design.type);
        return Content.Instance.Emit(design.type);
    }

    private static LevelRule Instantiate(LevelRule template)
    {
        var clone = Engine.Scenes.Instantiation.Clone(template.Owner).GetComponent<LevelRule>()!;
        ILiveContent.Add(clone);
        return clone;
    }

    private Dictionary<int2, ItemColor> PresetColors(bool ignorePresetColor)
    {
        var table = new Dictionary<int2, ItemColor>();
        foreach (var slot in design.slots)
        {
            var chip = SimpleChipRecord(slot);
            if (chip is not null && ignorePresetColor)
                chip.GetParameter(ColorParameter).ItemColor = ItemColor.Unknown;
            // A slot without a simple chip is still entered, as Unknown, so the table covers each
            // slot position.
            table[slot.position] = chip?.GetParameter(ColorParameter).ItemColor ?? ItemColor.Unknown;
        }
        return table;
    }

    private void ColorUnsetChips(Dictionary<int2, ItemColor> table)
    {
        foreach (var slot in design.slots)
        {
            var chip = SimpleChipRecord(slot);
            if (chip is null || chip.GetParameter(ColorParameter).ItemColor != ItemColor.Unknown)
                continue;
            var color = PickColorWithoutMatch(slot.position, table);
            chip.GetParameter(ColorParameter).ItemColor = color;
            // Later slots must see this pick, or neighbours coloured one after another could
            // complete a match.
            table[slot.position] = color;
        }
    }

    // A colour that would complete a line or a square with the chips already coloured is excluded.
    private ItemColor PickColorWithoutMatch(int2 position, Dictionary<int2, ItemColor> table)
    {
        var excluded = new List<ItemColor>();
        foreach (var pattern in MatchPatterns.straightMatchs)
            ExcludePattern(position, pattern, table, excluded);
        var candidates = colorMask.Keys.Where(c => !excluded.Contains(c)).ToList();
        if (candidates.Count > 0)
            return Utils.GetRandom(candidates);
        // With every mask colour excluded, a possible match is accepted rather than a chip without
        // colour; only an empty mask gives Unknown.
        return colorMask.Count > 0 ? Utils.GetRandom(colorMask.Keys) : ItemColor.Unknown;
    }

    /// <summary>
    /// For a pattern of two cells, red and red exclude red, while red and blue exclude nothing. A
    /// cell that is absent from the table or not matchable ends the check.
    /// </summary>
    private static void ExcludePattern(
        int2 position,
        List<int2> pattern,
        Dictionary<int2, ItemColor> table,
        List<ItemColor> excluded
    )
    {
        ItemColor? first = null;
        foreach (var offset in pattern)
        {
            if (!table.TryGetValue(position + offset, out var color) || !ItemColorUtils.IsMatchableColor(color))
                return;
            if (first is null)
                first = color;
            else if (color == first && !excluded.Contains(color))
                excluded.Add(color);
        }
    }

    // Only the five single colours are mapped: a code of several colour bits stays as the file has it.
    private void ApplyMask()
    {
        foreach (var record in design.slots.SelectMany(s => s.content))
        {
            var parameter = record.parameters.FirstOrDefault(p => p.name == ColorParameter);
            if (parameter is null || !ItemColorUtils.physiscalColors.Contains(parameter.ItemColor))
                continue;
            parameter.ItemColor = MaskedColor(parameter.ItemColor);
        }
    }

    /// <summary>
    /// With a colour count of three the mask has three keys: a fourth colour other than Purple
    /// takes a random mapped one, drawn anew for each record, so chips of one file colour may end
    /// up different.
    /// </summary>
    private ItemColor MaskedColor(ItemColor color)
    {
        if (colorMask.TryGetValue(color, out var mapped))
            return mapped;
        if (color == ItemColor.Purple || colorMask.Count == 0)
            return color;
        return Utils.GetRandom(colorMask.Values);
    }

    private static SlotContent? SimpleChipRecord(SlotSettings slot) =>
        slot.current is { name: SimpleChipName } chip ? chip : null;
}
