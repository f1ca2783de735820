using System.Text.Json.Serialization;

namespace Tessaro.Levels;

/// <summary>The short-key form of one difficulty stage.</summary>
public sealed class SC
{
    [JsonPropertyName("l")]
    public int DP;

    [JsonPropertyName("m")]
    public int maxDP;

    [JsonPropertyName("h")]
    public int minDP;

    [JsonPropertyName("d")]
    public int targetMove;

    [JsonPropertyName("t")]
    public LuckyType luckyType;

    [JsonPropertyName("k")]
    public int matchRow;

    [JsonPropertyName("i")]
    public int matchColum;

    [JsonPropertyName("j")]
    public ItemColor color;

    [JsonPropertyName("g")]
    public List<BoosterPair> boosters = [];

    [JsonPropertyName("e")]
    public List<BoosterCombo> combos = [];

    /// <summary>A booster kind and how many to plant.</summary>
    public sealed class BoosterPair
    {
        public int Item1;
        public int Item2;
    }

    /// <summary>Two booster kinds to combine and how many times.</summary>
    public sealed class BoosterCombo
    {
        public int Item1;
        public int Item2;
        public int Item3;
    }
}
