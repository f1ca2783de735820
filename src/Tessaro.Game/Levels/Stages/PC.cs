using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessaro.Levels;

/// <summary>The short-key form of a progress configuration, as the level file stores it.</summary>
public sealed partial class PC
{
    // Every level start reads these records. Their contract is generated with the build, so that the first start no
    // longer spends tens of milliseconds discovering it by reflection and emitting accessors for its fields.
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new FractionFloat() },
        TypeInfoResolver = Contract.Default,
    };

    [JsonPropertyName("ab")]
    public string? curve;

    [JsonPropertyName("l")]
    public int id;

    [JsonPropertyName("t")]
    public int progType;

    [JsonPropertyName("g")]
    public int parentProgType;

    [JsonPropertyName("r")]
    public int parentIDIdx;

    [JsonPropertyName("d")]
    public int parentID;

    [JsonPropertyName("i")]
    public int pipeline;

    // Keys kept for the file's shape; they always hold 0.
    [JsonPropertyName("q")]
    public int q;

    [JsonPropertyName("b")]
    public int b;

    [JsonPropertyName("c")]
    public int c;

    [JsonPropertyName("p")]
    public int p;

    [JsonPropertyName("h")]
    public int stopTargetSlot;

    [JsonPropertyName("e")]
    public int e;

    [JsonPropertyName("m")]
    public int m;

    [JsonPropertyName("n")]
    public int n;

    [JsonPropertyName("o")]
    public int o;

    [JsonPropertyName("a")]
    public int interuptPowBox;

    [JsonPropertyName("x")]
    public int interuptSuperDisco;

    [JsonPropertyName("u")]
    public int move;

    [JsonPropertyName("z")]
    public int z;

    [JsonPropertyName("y")]
    public int remainMove;

    [JsonPropertyName("w")]
    public bool forceThisMove;

    [JsonPropertyName("aa")]
    public float freestylePercentage;

    [JsonPropertyName("s")]
    public List<SC> configs = [];

    [JsonPropertyName("k")]
    public List<CSC> commonStages = [];

    /// <summary>The one-line JSON array of the "pCs" attribute.</summary>
    public static string Write(List<PC> configs) => JsonSerializer.Serialize(configs, Options);

    public static List<PC> Read(string json) => JsonSerializer.Deserialize<List<PC>>(json, Options) ?? [];

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(List<PC>))]
    sealed partial class Contract : JsonSerializerContext;

    /// <summary>Writes floats with at least one fraction digit, as the file's JSON form asks.</summary>
    sealed class FractionFloat : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetSingle();

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
        {
            var text = LevelXml.Float(value);
            writer.WriteRawValue(text.Contains('.') || text.Contains('E') ? text : text + ".0");
        }
    }
}
