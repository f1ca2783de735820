/*
 * Renders the matrix as rich text for a developer to read. ToString walks the cells and CellText
 * chooses what each one shows: its own colour or, where one of the given solutions covers it, a
 * mark in that solution's colour, both wrapped in tags by ColorStrOld. The size comes from the
 * level state that Setup fills, so Setup has to run before the text means anything. ColorStr is a
 * shorter form that ToString does not use.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

// Developer texts of the matrix, in the rich-text colours of the debug console.
public sealed partial class MatrixColor
{
    /// <summary>
    /// Codes without a case of their own print as numbers, and those below this value get a
    /// trailing space.
    /// </summary>
    private const int NarrowCodeBelow = 11;

    /// <summary>The matrix as rows of text, top row first; cells of the given matches show their booster letter or X.</summary>
    public string ToString(List<GSolution>? solutions)
    {
        var text = new System.Text.StringBuilder();
        for (var y = row - 1; y >= 0; y--)
        {
            for (var x = 0; x < column; x++)
                text.Append(CellText(int2.Get(x, y), solutions));
            text.Append('\n');
        }
        return text.ToString();
    }

    private string CellText(int2 pos, List<GSolution>? solutions)
    {
        var record = this[pos];
        // Tested before the solutions, so an emptied cell stays blank even where a match covers
        // it.
        if (record is null || record.color == ColorCode.Empty)
            return " |      ";
        // Where solutions overlap, the first in the list decides the mark.
        var covering = solutions?.FirstOrDefault(s => s.HasContent(pos));
        if (covering is null)
            return " |  " + ColorStrOld(record.color, "o", GetProtect(pos));
        var letter = covering.bombSlot == pos ? BombTypeStr(covering.bombType) : "X";
        return " |  " + ColorStrOld(covering.slotColor.color, letter, false);
    }

    public static string BombTypeStr(BoosterKind type) =>
        type switch
        {
            BoosterKind.Match3 => "3",
            BoosterKind.Square => "F",
            BoosterKind.Horizontalx4 or BoosterKind.Verticalx4 => "R",
            BoosterKind.Cross => "B",
            BoosterKind.Horizontalx5 or BoosterKind.Verticalx5 => "D",
            _ => "",
        };

    /// <summary>
    /// Only the six colours and Unknown print s. A match whose slotColor is Uncolored therefore
    /// shows a star instead of its letter, and isProtect changes nothing for Unknown, Uncolored or
    /// Block.
    /// </summary>
    public static string ColorStrOld(int itemColor, string s, bool isProtect) =>
        itemColor switch
        {
            ColorCode.Red
            or ColorCode.Green
            or ColorCode.Blue
            or ColorCode.Yellow
            or ColorCode.Purple
            or ColorCode.Orange => "<color=" + (isProtect ? "black" : ColourName(itemColor)) + ">" + s + " </color>",
            ColorCode.Unknown => "<color=gray>" + s + "</color>",
            ColorCode.Uncolored => "*  ",
            ColorCode.Block => "# ",
            _ => "<color="
                + (isProtect ? "black" : "white")
                + ">"
                + itemColor
                + (itemColor < NarrowCodeBelow ? " " : "")
                + "</color>",
        };

    public static string ColorStr(int itemColor) =>
        itemColor switch
        {
            ColorCode.Red
            or ColorCode.Green
            or ColorCode.Blue
            or ColorCode.Yellow
            or ColorCode.Purple
            or ColorCode.Orange => "<color=" + ColourName(itemColor) + ">o</color>",
            ColorCode.Uncolored => "<color=#6bfaff>o</color>",
            ColorCode.Block => "<color=white>o</color>",
            _ => "",
        };

    /// <summary>
    /// Both callers pass only the six named colours, so the fallback stands for Orange.
    /// </summary>
    private static string ColourName(int code) =>
        code switch
        {
            ColorCode.Red => "red",
            ColorCode.Green => "green",
            ColorCode.Blue => "blue",
            ColorCode.Yellow => "yellow",
            ColorCode.Purple => "purple",
            _ => "orange",
        };
}
