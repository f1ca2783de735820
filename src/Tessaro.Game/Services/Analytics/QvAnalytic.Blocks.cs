namespace Tessaro.Services.Analytics;

public sealed partial class QvAnalytic
{
    public const string FillerText = "No Info Need To Tracking Now";
    const int PieceLength = 96;
    const int PieceCount = 10;
    const int SentPieces = 8;
    const int EventInfoPieces = 4;

    // The pieces' names, shared by every event instead of made anew for each.
    static readonly string[] prArrayNames =
    [
        EventParameter.prArray_0,
        EventParameter.prArray_1,
        EventParameter.prArray_2,
        EventParameter.prArray_3,
        EventParameter.prArray_4,
        EventParameter.prArray_5,
        EventParameter.prArray_6,
        EventParameter.prArray_7,
    ];

    static readonly string[] eventInfoNames =
    [
        EventParameter.eventInfo_0,
        EventParameter.eventInfo_1,
        EventParameter.eventInfo_2,
        EventParameter.eventInfo_3,
    ];

    /// <summary>The filler parameter every usual tail starts with.</summary>
    public static QvParameter Filler() => new(EventParameter.user_info_1, FillerText);

    /// <summary>The installation id, the A/B version and the behaviour record packed into eight pieces.</summary>
    public static List<QvParameter> GetDetailGamestate()
    {
        var counters = Player.PRManager.Instance.GetCurrentPrArray();
        return StateBlock(
            GetConcatenatedStrings(
                counters.Select(c => c.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                "_"
            )
        );
    }

    /// <summary>The game-state block with the call-stack entries in place of the behaviour record.</summary>
    public static List<QvParameter> GetDetailErrorTrace(IEnumerable<string> stack) =>
        StateBlock(GetConcatenatedStrings(stack, ","));

    static List<QvParameter> StateBlock(string[] pieces)
    {
        var block = new List<QvParameter>
        {
            // The installation id stands where the device id would: the device id is a sign-in credential.
            new(EventParameter.deviceId, InstallationId.Value),
            new(EventParameter.abTestVersion, PlayerStatus.Instance.abTestVersion),
        };
        for (var k = 0; k < SentPieces; k++)
            block.Add(new QvParameter(prArrayNames[k], pieces[k]));
        return block;
    }

    /// <summary>The live-ops text cut into four 96-character pieces.</summary>
    public static List<QvParameter> GetEventInfo()
    {
        var pieces = SplitStringAnalytics(UserAssistant.GetFullEventInfo());
        return [.. pieces.Select((p, k) => new QvParameter(eventInfoNames[k], p))];
    }

    /// <summary>The first list followed by the second; the first itself when the second is missing or empty.</summary>
    public static List<QvParameter> InsertCustomParams(List<QvParameter> first, List<QvParameter>? second)
    {
        if (second is null || second.Count == 0)
            return first;
        return [.. first, .. second];
    }

    /// <summary>Packs values into at most ten pieces of at most 96 characters, never cutting a value.</summary>
    public static string[] GetConcatenatedStrings(IEnumerable<string> values, string separator)
    {
        var pieces = Enumerable.Repeat("", PieceCount).ToArray();
        var k = 0;
        var current = "";
        foreach (var v in values)
        {
            if (k > PieceCount - 1)
                continue;
            if (current.Length + 1 + v.Length <= PieceLength)
            {
                current = current.Length == 0 ? v : current + separator + v;
                pieces[k] = current;
                continue;
            }
            k++;
            current = v;
            if (k <= PieceCount - 1)
                pieces[k] = v;
        }
        return pieces;
    }

    public static string[] GetConcatenatedStringsList(IEnumerable<string> values) =>
        GetConcatenatedStrings(values, ",");

    /// <summary>Consecutive 96-character pieces 0 to 3; the rest is dropped.</summary>
    public static string[] SplitStringAnalytics(string text)
    {
        var pieces = new string[EventInfoPieces];
        for (var k = 0; k < EventInfoPieces; k++)
        {
            var start = k * PieceLength;
            pieces[k] = start >= text.Length ? "" : text.Substring(start, Math.Min(PieceLength, text.Length - start));
        }
        return pieces;
    }

    /// <summary>The usual tail: filler, game-state block, event block.</summary>
    internal static List<QvParameter> UsualTail(List<QvParameter> own)
    {
        var withFiller = InsertCustomParams(own, [Filler()]);
        return InsertCustomParams(InsertCustomParams(withFiller, GetDetailGamestate()), GetEventInfo());
    }
}
