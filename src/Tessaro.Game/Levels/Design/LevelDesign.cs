namespace Tessaro.Levels;

/// <summary>One level's records read from its level file.</summary>
public sealed partial class LevelDesign
{
    // TODO(feature): level design records come with the level data
    public int width;
    public int height;
    public area area = new();
}

/// <summary>One content record of a slot.</summary>
public sealed partial class SlotContent
{
    public string name = "";
    public List<LevelParameter> parameters = [];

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

    // TODO(feature): how many more items of the target the generators must still make
    int GetNeedGenerateTargetCount() => 0;
}
