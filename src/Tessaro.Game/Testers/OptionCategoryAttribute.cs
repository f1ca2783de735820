namespace Tessaro.Testers;

/// <summary>The heading an option is listed under in the testers' panel.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field)]
public sealed class OptionCategoryAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>The allowed range of a numeric option.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class OptionRangeAttribute(float min, float max) : Attribute
{
    public float Min { get; } = min;
    public float Max { get; } = max;
}
