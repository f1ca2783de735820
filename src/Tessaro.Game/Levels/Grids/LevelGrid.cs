namespace Tessaro.Levels;

/// <summary>
/// Reads a level from its compact text form, the form in which levels are authored and reviewed: a few header lines,
/// a legend that names what each cell token holds, the board as rows of tokens (the top row is the highest), and
/// optional extension and big-object sections. The result is the same design the level file holds.
/// </summary>
/// <remarks>
/// <code>
/// # comment
/// level 5
/// moves 25
/// colors 4
/// size 5 3
/// goal ColorGoal count=2 count_0=20 count_1=20
/// attr tD 3
/// legend
/// .  SimpleChip
/// G  SimpleChip Generator
/// w  SimpleChip WoodBox:layer=2
/// _
/// grid
/// G G G G G
/// . w _ w .
/// extension Wall
/// 1..4,4 h=1
/// big BigStatue 2,3 Top
/// </code>
/// A legend entry without content is a hole. A content is a catalogue name with optional parameters after colons;
/// a parameter is <c>name=value</c>, optionally followed by <c>@colour</c>.
/// </remarks>
public static partial class LevelGrid
{
    /// <summary>Tells the kind of record (chip, block, modifier) of a catalogue name, or nothing for an unknown name.</summary>
    public delegate SlotContent.Type? KindOf(string name);

    /// <summary>Reads the text; any mistake throws a <see cref="LevelGridException"/> that names its line.</summary>
    public static LevelDesign Read(string text, KindOf kindOf)
    {
        var reader = new Reader(kindOf);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
            reader.Line(i + 1, lines[i]);
        return reader.Finish();
    }
}

/// <summary>A mistake in a level's text form, with the line it was found on.</summary>
public sealed class LevelGridException(int line, string message) : FormatException($"line {line}: {message}")
{
    public int LineNumber { get; } = line;
}
