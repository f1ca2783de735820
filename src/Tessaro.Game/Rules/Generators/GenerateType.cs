namespace Tessaro.Rules;

/// <summary>The kind of a generator rule.</summary>
public enum GenerateType
{
    Random = 0,
    Condition = 1,
    SimpleChipQueue = 2,
    ChipQueue = 3,
}

/// <summary>A template that decides per position whether a generator may make it.</summary>
public interface IConditionGenerate
{
    bool ConditionGenerate(int2 position);
}
