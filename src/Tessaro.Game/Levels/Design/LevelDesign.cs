namespace Tessaro.Levels;

/// <summary>One level's records read from its level file.</summary>
public sealed partial class LevelDesign
{
    // TODO(feature): level design records come with the level data
    public int width;
    public int height;
    public area area = new();

    // TODO(feature): the members below are what the level session reads; the level data brings the real records
    public static LevelDesign? selected;
    public int number;
    public int movesCount;
    public bool randomizeColors;
    public int colorCount = 5;
    public List<ItemColor> mask = [];
    public bool deep;
    public int deepHeight;
    public bool startRocket;
    public bool startBomb;
    public bool startDicso;
    public int powerupBoxLevel;
    public List<SlotSettings> slots = [];
    public Rules.LevelRule? type;

    /// <summary>An independent copy whose slot records can be changed without touching this one.</summary>
    public LevelDesign Clone()
    {
        var copy = (LevelDesign)MemberwiseClone();
        copy.area = new area(area.position, area.size);
        copy.mask = [.. mask];
        copy.slots = slots.ConvertAll(s => s.Clone());
        return copy;
    }
}

/// <summary>One slot record of a level: its cell and its contents, bottom layer first.</summary>
public sealed class SlotSettings
{
    // TODO(feature): the level data brings the full slot record
    public int2 position = int2.Zero;
    public List<SlotContent> content = [];

    /// <summary>The slot's block record when it has one, else its chip record.</summary>
    public SlotContent? current => content.FirstOrDefault(c => c.isBlock) ?? content.FirstOrDefault(c => c.isChip);

    public SlotSettings Clone() => new() { position = position, content = content.ConvertAll(c => c.Clone()) };
}

/// <summary>One content record of a slot.</summary>
public sealed partial class SlotContent
{
    public string name = "";
    public List<LevelParameter> parameters = [];

    // TODO(feature): the level data derives these from the catalogue item
    public bool isChip;
    public bool isBlock;

    public SlotContent Clone() =>
        new()
        {
            name = name,
            isChip = isChip,
            isBlock = isBlock,
            parameters = parameters.ConvertAll(p => new LevelParameter
            {
                name = p.name,
                value = p.value,
                color = p.color,
            }),
        };

    /// <summary>The named parameter; a missing one is created empty and added.</summary>
    public LevelParameter GetParameter(string parameterName)
    {
        var found = parameters.FirstOrDefault(p => p.name == parameterName);
        if (found is not null)
            return found;
        found = new LevelParameter { name = parameterName };
        parameters.Add(found);
        return found;
    }
}

/// <summary>A named value of a level record.</summary>
public sealed partial class LevelParameter
{
    public string name = "";
    public float value;
    public ItemColor color = ItemColor.Unknown;

    public ItemColor ItemColor => color;

    public int Int
    {
        get => (int)Math.Round(value, MidpointRounding.ToEven);
        set => this.value = value;
    }
}

/// <summary>A level goal.</summary>
public interface ILevelGoal
{
    ItemID GetTargetID();

    bool IsComplete();

    // TODO(feature): the goals bring their own failure rule
    bool IsFailed() => false;
}
