using Tessaro.LiveOps;

namespace Tessaro.Player;

/// <summary>The two-letter code that opens an event's analytics segment; events without one give the empty text.</summary>
public static class EventShortCode
{
    private const int LateFirst = (int)LiveOpsID.Flyer_Hunt;

    // Ids 0 to 5.
    private static readonly string[] Early = ["SP", "", "TA", "", "", "MC"];

    // Ids 12 to 31.
    private static readonly string[] Late =
    [
        "FH",
        "GH",
        "",
        "DR",
        "SB",
        "",
        "",
        "",
        "",
        "",
        "",
        "",
        "",
        "",
        "",
        "EW",
        "RL",
        "CR",
        "TQ",
        "LS",
    ];

    public static string Of(LiveOpsID id)
    {
        int value = (int)id;
        if (value >= 0 && value < Early.Length)
            return Early[value];
        if (value >= LateFirst && value < LateFirst + Late.Length)
            return Late[value - LateFirst];
        if (id == LiveOpsID.Elixir_Event)
            return "MP";
        return id == LiveOpsID.Fortune_Event ? "LJ" : "";
    }
}
