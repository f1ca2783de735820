/*
 * Pins down how LevelGrid.Read turns a text level into a LevelDesign and how it reports mistakes.
 * Kinds answers which sort of piece a name is. Sample goes through the header, attribute, legend,
 * grid and extension sections in one text, while the error cases hold just enough lines to reach
 * their mistake and must throw a LevelGridException carrying the line number.
 */
namespace Tessaro.Game.Tests.Levels;

/// <summary>The text form of a level: what each section builds, and a mistake named with its line.</summary>
public class LevelGridTests
{
    /// <summary>
    /// Null makes the reader reject the name as not in the catalogue, which is what the Marble case
    /// relies on.
    /// </summary>
    private static SlotContent.Type? Kinds(string name) =>
        name switch
        {
            "SimpleChip" => SlotContent.Type.Chip,
            "WoodBox" => SlotContent.Type.Block,
            "Generator" or "Teleport" => SlotContent.Type.Modifier,
            _ => null,
        };

    /// <summary>
    /// Grid rows are written from the top down while y counts up from the bottom: "G G _" is y=1
    /// and "t W ." is y=0. Several names after a symbol stack pieces in one cell, ":key=value" sets
    /// a parameter on the piece, and a symbol with no names is a hole.
    /// </summary>
    private const string Sample = """
        # two rows, a hole and a tougher box
        level 12
        moves 21
        colors 5
        goal ColorGoal count=1 count_0=10@Red
        attr tD 4
        legend
        .  SimpleChip
        G  SimpleChip Generator
        W  WoodBox:layer=2
        t  SimpleChip Teleport:target=(2,0)
        _
        grid
        G G _
        t W .
        extension Wall
        0..1,1 h=1
        """;

    [Fact]
    public void EachSectionBuildsItsPartOfTheDesign()
    {
        var design = LevelGrid.Read(Sample, Kinds);

        Assert.Equal((12, 21, 5, 4), (design.number, design.movesCount, design.colorCount, design.targetDiff));
        Assert.Equal(int2.Get(3, 2), design.fieldSize);
        // Three columns by two rows make six cells, less the hole at (2,1).
        Assert.Equal(5, design.slots.Count);
        Assert.DoesNotContain(design.slots, s => s.position == int2.Get(2, 1));
        var top = design.slots.Single(s => s.position == int2.Get(0, 1));
        Assert.Equal(["SimpleChip", "Generator"], top.content.Select(c => c.name));
        Assert.Equal(SlotContent.Type.Modifier, top.content[1].type);
        var box = design.slots.Single(s => s.position == int2.Get(1, 0)).content.Single();
        Assert.Equal((SlotContent.Type.Block, 2), (box.type, box["layer"].Int));
        var teleport = design.slots.Single(s => s.position == int2.Get(0, 0)).content[1];
        Assert.Equal(int2.Get(2, 0), teleport["target"].Coordinate);
        var goal = design.goals.Single();
        Assert.Equal((10, ItemColor.Red), (goal["count_0"].Int, goal["count_0"].ItemColor));
        var walls = design.extensions.Single();
        Assert.Equal("Wall", walls.typeName);
        // The range "0..1,1" spreads into one entry for each x from 0 to 1 at y=1, in that order.
        Assert.Equal([int2.Get(0, 1), int2.Get(1, 1)], walls.slotParameters.Select(s => s.coord));
    }

    [Theory]
    [InlineData("moves 2 3", 1, "takes one value")]
    [InlineData("legend\n. Marble\ngrid\n.", 2, "not in the catalogue")]
    [InlineData("legend\n. SimpleChip\ngrid\n. .\n.", 5, "the first has 2")]
    [InlineData("legend\n. SimpleChip\ngrid\n. x", 4, "\"x\" is not in the legend")]
    [InlineData("legend\n. SimpleChip:layer=two\ngrid\n.", 2, "not a number")]
    [InlineData("legend\n. SimpleChip\n. WoodBox\ngrid\n.", 3, "twice")]
    [InlineData("legend\n. SimpleChip\ngrid\n.\nextension Wall\n3..1,0 h=1", 6, "backwards")]
    [InlineData("colors 4", 1, "no grid")]
    public void AMistakeNamesItsLine(string text, int line, string message)
    {
        var error = Assert.Throws<LevelGridException>(() => LevelGrid.Read(text, Kinds));
        Assert.Equal(line, error.LineNumber);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void ADeepLevelsGridIsTallerThanItsBoard()
    {
        // With deep set, the grid needs as many rows as the deep height, here 3, while the size
        // line still gives the 1 by 2 board; all three cells become slots.
        var design = LevelGrid.Read("deep 3\nsize 1 2\nlegend\n. SimpleChip\ngrid\n.\n.\n.", Kinds);
        Assert.Equal((true, 3, int2.Get(1, 2)), (design.deep, design.deepHeight, design.fieldSize));
        Assert.Equal(3, design.slots.Count);
    }
}
