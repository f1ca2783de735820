/*
 * Carries one stage's weights between level JSON and CommonStageConfig, which copies them in Parse
 * and ToRecord; PC lists these records under "k", and its IncludeFields option lets the serializer
 * see plain fields.
 */
using System.Text.Json.Serialization;

namespace Tessaro.Levels;

/// <summary>The short-key form of a configuration's generator task percentages.</summary>
public sealed class CSC
{
    [JsonPropertyName("b")]
    public int boosterLuckyPercentage;

    [JsonPropertyName("p")]
    public int preBoosterPercentage;

    [JsonPropertyName("m")]
    public int lightNoBoosterPercentage;

    [JsonPropertyName("q")]
    public int noBoosterPercentage;

    [JsonPropertyName("n")]
    public int nativePercentage;

    [JsonPropertyName("o")]
    public int freeMatchPercentage;

    [JsonPropertyName("r")]
    public int lightFreeMatchPercentage;
}
