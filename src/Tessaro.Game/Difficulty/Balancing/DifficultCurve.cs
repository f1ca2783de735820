using System.Text.Json;
using System.Text.Json.Serialization;
using Tessaro.Engine.Animation;

namespace Tessaro.Difficulty;

/// <summary>
/// The auto-balancer's target: the share of the start's difficult points (in percent) expected at a number of moves
/// left, as a keyframed curve, with the wrap modes stored as their numbers in the level file.
/// </summary>
public sealed class DifficultCurve
{
    /// <summary>Wrap-mode numbers of the stored form: 0 default, 1 clamp, 2 loop, 4 ping-pong, 8 clamp forever.</summary>
    public const int DefaultWrap = 0;
    public const int LoopWrap = 2;
    public const int PingPongWrap = 4;
    public const int ClampForeverWrap = 8;

    public readonly Curve curve = new();
    public int preWrapMode;
    public int postWrapMode;

    public IReadOnlyList<Keyframe> Keys => curve.Keys;

    public void AddKey(float time, float value, float inTangent, float outTangent) =>
        curve.AddKey(new Keyframe(time, value, inTangent, outTangent));

    public float Evaluate(float time)
    {
        curve.PreWrap = ToWrap(preWrapMode);
        curve.PostWrap = ToWrap(postWrapMode);
        return curve.Evaluate(time);
    }

    private static CurveWrap ToWrap(int mode) =>
        mode switch
        {
            LoopWrap => CurveWrap.Loop,
            PingPongWrap => CurveWrap.PingPong,
            _ => CurveWrap.Clamp,
        };
}

/// <summary>The JSON record of a difficulty curve: its keys and its two wrap modes.</summary>
public sealed class JCurveData
{
    [JsonPropertyName("k")]
    public List<JCurveKey> k = [];

    [JsonPropertyName("p")]
    public int p;

    [JsonPropertyName("pW")]
    public int pW;

    internal static readonly JsonSerializerOptions Options = new() { IncludeFields = true };
}

/// <summary>One key of a stored curve; weights are kept for the file's shape and are not used.</summary>
public sealed class JCurveKey
{
    public float time;
    public float value;
    public float inTangent;
    public float outTangent;
    public float inWeight;
    public float outWeight;
}
