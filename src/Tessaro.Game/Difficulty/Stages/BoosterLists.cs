using System.Text.Json.Serialization;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

/// <summary>The compact form of one weighted booster kind of a stage's booster list.</summary>
public sealed class B
{
    [JsonPropertyName("t")]
    public BoosterKind t;

    [JsonPropertyName("p")]
    public int p;

    public static List<B> Parse(List<(BoosterKind kind, int weight)> list) =>
        list.ConvertAll(e => new B { t = e.kind, p = e.weight });

    public static List<(BoosterKind kind, int weight)> Revert(List<B> list) => list.ConvertAll(b => (b.t, b.p));
}

/// <summary>The compact form of one weighted pair of a stage's combo list.</summary>
public sealed class C
{
    [JsonPropertyName("a")]
    public BoosterKind a;

    [JsonPropertyName("b")]
    public BoosterKind b;

    [JsonPropertyName("p")]
    public int p;

    public static List<C> Parse(List<(BoosterKind first, BoosterKind second, int weight)> list) =>
        list.ConvertAll(e => new C
        {
            a = e.first,
            b = e.second,
            p = e.weight,
        });

    public static List<(BoosterKind first, BoosterKind second, int weight)> Revert(List<C> list) =>
        list.ConvertAll(c => (c.a, c.b, c.p));
}

/// <summary>The boosters wished for while a given amount of work is left.</summary>
public sealed class BoosterContext
{
    public float remainDifficultPoint;
    public List<(BoosterKind kind, int weight)> boosters = [];
}

/// <summary>The combos wished for while a given amount of work is left.</summary>
public sealed class ComboContext
{
    public float remainDifficultPoint;
    public List<(BoosterKind first, BoosterKind second, int weight)> requiredCombos = [];
}
