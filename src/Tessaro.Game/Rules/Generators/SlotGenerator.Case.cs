using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessaro.Rules;

public sealed partial class SlotGenerator
{
    /// <summary>One generator rule as the level file stores it, one JSON object per rule.</summary>
    public sealed class Case
    {
        public SlotContent? content;
        public int generateItemLayer = 1;
        public GenerateType generateType = GenerateType.Random;
        public float weight = 1;
        public bool untilReachGoal = true;
        public int count;
        public List<ItemColor>? colorQueue;
        public List<ChipQueue>? chipQueue;
        public int chipQueueLoop = 1;
    }

    /// <summary>One entry of a rule's chip queue.</summary>
    public sealed class ChipQueue
    {
        public SlotContent? chip;
        public int layer = 1;
        public int count = 1;
        public ItemColor color = ItemColor.Unknown;
    }

    // Level files written by different editor versions hold enumerations as numbers or as names; both read.
    private static readonly JsonSerializerOptions caseJson = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
    };

    /// <summary>The rules held in a content record's parameter texts; a text that gives no object is skipped.</summary>
    public static List<Case> GetCases(SlotContent info)
    {
        var cases = new List<Case>();
        foreach (var parameter in info.parameters)
        {
            if (string.IsNullOrEmpty(parameter.Text))
                continue;
            if (ReadCase(parameter.Text) is { } read)
                cases.Add(read);
        }
        return cases;
    }

    private static Case? ReadCase(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Case>(text, caseJson);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
