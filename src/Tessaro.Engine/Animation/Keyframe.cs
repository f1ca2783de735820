namespace Tessaro.Engine.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum KeyInterpolation
{
    /// <summary>A cubic through both keys, shaped by the out tangent of the first and the in tangent of the second.</summary>
    Smooth,

    /// <summary>A straight line to the next key.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Constant,
}

/// <summary>Which sides of a key use their weight; an unweighted side reaches a third of the way to its neighbour.</summary>
[Flags]
public enum KeyWeights
{
    None = 0,
    In = 1,
    Out = 2,
    Both = In | Out,
}

/// <summary>
/// One key of a curve: a value at a time, with the slopes on either side, how it leads to the next key, and, for
/// weighted sides, how far along the segment each tangent reaches (a third is the plain Hermite shape).
/// </summary>
public readonly record struct Keyframe(
    float Time,
    float Value,
    float InTangent = 0f,
    float OutTangent = 0f,
    KeyInterpolation Interpolation = KeyInterpolation.Smooth,
    float InWeight = Keyframe.DefaultWeight,
    float OutWeight = Keyframe.DefaultWeight,
    KeyWeights Weighted = KeyWeights.None
)
{
    /// <summary>The reach of an unweighted tangent, as a share of the segment.</summary>
    public const float DefaultWeight = 1f / 3f;

    /// <summary>A key that holds its value until the next key.</summary>
    public static Keyframe Step(float time, float value) => new(time, value, 0f, 0f, KeyInterpolation.Constant);

    /// <summary>A key joined to the next by a straight line.</summary>
    public static Keyframe Straight(float time, float value) => new(time, value, 0f, 0f, KeyInterpolation.Linear);
}

/// <summary>What a curve does outside its first and last key.</summary>
public enum CurveWrap
{
    /// <summary>Holds the value of the nearest end key.</summary>
    Clamp,

    /// <summary>Repeats the keyed span.</summary>
    Loop,

    /// <summary>Repeats the keyed span, every other time backwards.</summary>
    PingPong,
}
