namespace Tessaro.Engine.Animation;

/// <summary>The kinds of value a state layer's parameter holds.</summary>
public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that stays set until a transition uses it up.</summary>
    Trigger,
}

/// <summary>How a transition tests one parameter.</summary>
public enum ConditionKind
{
    Greater,
    Less,
    Equals,
    NotEqual,
    IsTrue,
    IsFalse,

    /// <summary>Holds while the trigger is set; taking the transition resets it.</summary>
    Triggered,
}

/// <summary>One test of a transition.</summary>
public readonly record struct ClipCondition(string Parameter, ConditionKind Kind, float Threshold = 0f)
{
    internal int Hash { get; } = ClipHash.Of(Parameter);
}

/// <summary>A named state of a state layer: the clip it plays.</summary>
public sealed record ClipStateDefinition(string Name, string Clip)
{
    internal int Hash { get; } = ClipHash.Of(Name);
}

/// <summary>
/// A way from one state (or from any state, when <see cref="From"/> is null) to another: taken when every condition
/// holds and, with an exit time, once the current clip has run that far (in lengths).
/// </summary>
public sealed record ClipTransition(string? From, string To, float Fade = 0.1f, float? ExitTime = null)
{
    public IReadOnlyList<ClipCondition> Conditions { get; init; } = [];

    /// <summary>May a transition from any state lead back into the state that plays now?</summary>
    public bool CanReenter { get; init; }
}
