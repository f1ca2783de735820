/*
 * Renders a bonus as one line of analytics text. Both properties go through Describe, which pairs
 * the template picked by Format with the arguments picked by Values; the two must test the same
 * conditions in the same order, or placeholders and arguments drift apart.
 */
using System.Globalization;

namespace Tessaro.Difficulty;

public sealed partial class BonusExp
{
    /// <summary>The analytics text of the bonus; empty for a bonus that changes nothing.</summary>
    public string FullReasonID => Describe(withReason: false);

    /// <summary>The analytics text with the rule's reason appended.</summary>
    public string FullReason => Describe(withReason: true);

    string Describe(bool withReason)
    {
        var format = Format();
        if (format is null)
            return "";
        object[] values = Values();
        // The reason takes the next free placeholder: five values fill {0} to {4}, so it becomes
        // {5}.
        return withReason
            ? Invariant(format + " Reason:{" + values.Length + "}", [.. values, reason])
            : Invariant(format, values);
    }

    string? Format() =>
        downRankMax > 0 ? "R{4}::-{0}Rank +{1}Moves {2}Level EasyRatio{3}"
        : upRankMax > 0 ? "R{4}::+{0}Rank +{1}Moves {2}Level EasyRatio{3}"
        : additionMoves == 0 && freeStylePercentage == 0f ? null
        : "R{3}::+{0}Moves {1}Level EasyRatio{2}";

    object[] Values() =>
        downRankMax > 0 ? [downRankMax, additionMoves, nextEasyLevelMax, freeStylePercentage, reasonID]
        : upRankMax > 0 ? [upRankMax, additionMoves, nextEasyLevelMax, freeStylePercentage, reasonID]
        : [additionMoves, nextEasyLevelMax, freeStylePercentage, reasonID];

    /// <summary>
    /// The invariant culture keeps the decimal point, so a ratio of 0.5 reads the same under every
    /// device locale.
    /// </summary>
    static string Invariant(string format, object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
