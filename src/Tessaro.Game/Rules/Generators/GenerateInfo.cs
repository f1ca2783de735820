/*
 * Turns a level's generator rule into the working state that the generator controller consumes.
 * The constructor copies the plain settings, looks up the templates, expands a chip queue into one
 * entry per content and last works out the rocket direction. The controller then uses up count,
 * colorQueue and curChipQueueSetting as it makes contents, so an instance belongs to one position
 * and changes during play. ChipQueueInfo keeps the entries with their counts, and ChipQueueSetting
 * is a single content of a pass.
 */
namespace Tessaro.Rules;

/// <summary>One generator rule at one position, built from a level rule with its templates looked up.</summary>
public sealed class GenerateInfo
{
    public GenerateType type;
    public float weight;
    public IChip? chipTemplate;
    public IConditionGenerate? conditionChipTemplate;
    public int count;
    public bool untilReachGoal = true;
    public List<ItemColor>? colorQueue;
    public int generateItemLayer = 1;
    public List<ChipQueueInfo>? chipQueueInfos;
    /// <summary>
    /// The full pass that RestartChipQueue copies from; curChipQueueSetting is what remains of the
    /// running pass.
    /// </summary>
    public List<ChipQueueSetting>? originalChipQueueSetting;
    public List<ChipQueueSetting>? curChipQueueSetting;
    public int chipQueueLoop = 1;
    public CrossDirection crossDirection = CrossDirection.Random;

    public GenerateInfo(SlotGenerator.Case c)
    {
        type = c.generateType;
        weight = c.weight;
        count = c.count;
        untilReachGoal = c.untilReachGoal;
        generateItemLayer = c.generateItemLayer;
        // Copied because the controller removes each colour it hands out, which would otherwise
        // empty the level rule's own list.
        if (c.colorQueue is not null)
            colorQueue = [.. c.colorQueue];
        if (type != GenerateType.ChipQueue)
            TakeTemplate(c);
        if (c.chipQueue is not null)
            BuildChipQueue(c);
        // Has to follow TakeTemplate, since the direction depends on chipTemplate; a chip queue
        // has none and so gets Random.
        crossDirection = RocketDirection(c);
    }

    /// <summary>A rule that can make something: a chip queue, or a rule whose template the catalogue knows.</summary>
    public bool IsUsable => type == GenerateType.ChipQueue || chipTemplate is not null;

    /// <summary>Starts a fresh pass of the chip queue.</summary>
    public void RestartChipQueue() => curChipQueueSetting = [.. originalChipQueueSetting ?? []];

    private void TakeTemplate(SlotGenerator.Case c)
    {
        chipTemplate = GeneratorTemplates.Find(c.content);
        if (type == GenerateType.Condition)
            conditionChipTemplate = chipTemplate as IConditionGenerate;
    }

    private void BuildChipQueue(SlotGenerator.Case c)
    {
        chipQueueLoop = c.chipQueueLoop;
        chipQueueInfos = [];
        foreach (var entry in c.chipQueue!)
        {
            // An entry without a template is left out, and the rest of the queue still works.
            if (GeneratorTemplates.FindQueued(entry.chip) is not { } template)
                continue;
            chipQueueInfos.Add(new ChipQueueInfo(template, entry.layer, entry.count, entry.color));
        }
        originalChipQueueSetting = [];
        foreach (var info in chipQueueInfos)
        {
            // Entries with counts 2 and 1 expand to three settings, in queue order; a count of
            // zero adds none.
            for (var i = 0; i < info.count; i++)
                originalChipQueueSetting.Add(new ChipQueueSetting(info.chipTemplate, info.layer, info.color));
        }
        // A queue that can run again needs its own copy, because taking contents empties the
        // current pass. A single pass is never restarted, so it can share the list.
        curChipQueueSetting =
            chipQueueLoop > 1 || untilReachGoal ? [.. originalChipQueueSetting] : originalChipQueueSetting;
    }

    private CrossDirection RocketDirection(SlotGenerator.Case c)
    {
        if (chipTemplate?.itemID != ItemID.CrossGrayBomb || c.content is null)
            return CrossDirection.Random;
        // A missing setDirection is treated like zero: the direction stays random.
        if (FindParameter(c.content, "setDirection") is not { Int: not 0 })
            return CrossDirection.Random;
        return (CrossDirection)(FindParameter(c.content, "direction")?.Int ?? (int)CrossDirection.Random);
    }

    private static LevelParameter? FindParameter(SlotContent content, string name) =>
        content.parameters.FirstOrDefault(p => p.name == name);
}

/// <summary>One chip-queue entry of a rule, its template looked up.</summary>
public sealed record ChipQueueInfo(
    IChip chipTemplate,
    int layer = 1,
    int count = 1,
    ItemColor color = ItemColor.Unknown
);

/// <summary>One content of an expanded chip queue.</summary>
public sealed record ChipQueueSetting(IChip chipTemplate, int layer = 1, ItemColor color = ItemColor.Unknown);
