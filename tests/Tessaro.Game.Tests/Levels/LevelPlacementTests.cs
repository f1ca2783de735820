/*
 * Checks LevelPlacementCheck, which takes a serialized level and returns its problems as text, an
 * empty list for a sound one. Problems joins goal lines, the shared Legend and a grid into a
 * four-colour level, reads it and passes on the XML. One test shows a level that obeys the rules,
 * the theory breaks them case by case, and the last test runs the check over the folder of shipped
 * levels.
 */
namespace Tessaro.Game.Tests.Levels;

/// <summary>The pieces' placement rules: a sound level passes, and each broken rule is named with its cell.</summary>
public class LevelPlacementTests
{
    private static SlotContent.Type? Kinds(string name) =>
        name switch
        {
            "SimpleChip" => SlotContent.Type.Chip,
            "WoodBox" or "MailBox" => SlotContent.Type.Block,
            "Generator" or "Teleport" or "Chain" or "Spring" or "Magnet" => SlotContent.Type.Modifier,
            _ => null,
        };

    /// <summary>
    /// A and a are root and member of the same Spring group; L, 1 and R are links 0, 1 and 2 of one
    /// Magnet group, with a root at each end. The target of x, (7,7), lies outside the grids used
    /// here, and y points at (2,1), the foot of the hole in the grids with a gap in the top right
    /// corner is one row higher.
    /// </summary>
    private const string Legend = """
        legend
        .  SimpleChip
        G  SimpleChip Generator
        c  SimpleChip Chain
        A  SimpleChip Spring:groupID=1:isRoot=1
        a  SimpleChip Spring:groupID=1:isRoot=0
        L  SimpleChip Magnet:groupID=1:isRoot=1:IndexInGroup=0
        1  SimpleChip Magnet:groupID=1:IndexInGroup=1
        R  SimpleChip Magnet:groupID=1:isRoot=1:IndexInGroup=2
        t  SimpleChip Teleport:target=(2,0)
        x  SimpleChip Teleport:target=(7,7)
        y  SimpleChip Teleport:target=(2,1)
        m  MailBox
        _
        """;

    private static List<string> Problems(string goals, string grid) =>
        LevelPlacementCheck.Check(
            LevelGrid.Read($"level 3\nmoves 20\ncolors 4\n{goals}\n{Legend}\ngrid\n{grid}", Kinds).Serialize()
        );

    [Fact]
    public void ASoundLevelBreaksNoRule()
    {
        // Each goal is just met: two c cells for two chains, one connected Spring group, and a
        // MailBox for the letters. count_3 names the fourth and last of the four colours, because
        // colours count from 0.
        var problems = Problems(
            "goal ChainGoal count=2\ngoal SpringGoal count=1\ngoal LetterGoal count=4\ngoal ColorGoal count=1 count_3=9",
            "G G G G\nA a . .\nc . m .\nL 1 R c"
        );

        Assert.Empty(problems);
    }

    /// <summary>
    /// The grids are three rows high, so the middle row is y=1. L at (0,1) and 1 at (1,0) touch
    /// only at a corner, which does not count as beside. In the two grids with a hole at (2,2),
    /// column 2 starts at (2,1): without a generator it is reported, but with y teleporting into
    /// that cell the expected text is empty. count_4 fails because four colours are numbered 0 to
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(
        "goal ColorGoal count=1 count_0=9",
        "G G G\na a .\n. . .",
        "cell (0,1): Spring group 1 has 0 roots, not 1"
    )]
    [InlineData("goal ColorGoal count=1 count_0=9", "G G G\nA . a\n. . .", "cell (0,1): Spring group 1 falls apart")]
    [InlineData(
        "goal ColorGoal count=1 count_0=9",
        "G G G\nL . .\n. 1 R",
        "cell (1,0): magnet 1 link 1 is not beside link 0"
    )]
    [InlineData(
        "goal ColorGoal count=1 count_0=9",
        "G G G\nx . .\n. . .",
        "cell (0,1): the teleport lands off the board"
    )]
    [InlineData(
        "goal ColorGoal count=1 count_0=9",
        "G G _\n. . .\n. . .",
        "cell (2,1): the top of column 2 has no generator"
    )]
    [InlineData("goal ColorGoal count=1 count_0=9", "G G _\ny . .\n. . .", "")]
    [InlineData(
        "goal ChainGoal count=3",
        "G G G\nc . .\n. . c",
        "goal ChainGoal: asks for 3 Chain, but the board holds 2"
    )]
    [InlineData("goal WoodBoxGoal count=1", "G G G\n. . .\n. . .", "goal WoodBoxGoal: no WoodBox lies on the board")]
    [InlineData(
        "goal LetterGoal count=4",
        "G G G\n. . .\n. . .",
        "goal LetterGoal: nothing on the board hands out Letter"
    )]
    [InlineData("goal ColorGoal count=1 count_4=9", "G G G\n. . .\n. . .", "asks for colour 4, but only 4 colours")]
    public void EachBrokenRuleIsNamedWithItsCell(string goals, string grid, string expected)
    {
        var problems = Problems(goals, grid);

        if (expected.Length == 0)
            Assert.Empty(problems);
        else
            Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void EveryShippedLevelKeepsThePlacementRules()
    {
        // Level 1 serves only to find the folder, which is what Run takes.
        var folder = Path.GetDirectoryName(LevelFiles.PathOf(1))!;

        Assert.Empty(LevelPlacementCheck.Run(folder));
    }
}
