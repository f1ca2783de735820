/*
 * Pins the behaviour of the level records in memory: parameters, cells, designs and extension
 * records. The tests show which lookups add an entry, which copies share objects with their
 * source, and how values such as areas, difficulty and pipeline are derived. They build their
 * records by hand, except the design clone test, which reads a shipped level through LevelFiles.
 */
using System.Xml.Linq;
using Tessaro.Difficulty;

namespace Tessaro.Game.Tests.Levels;

public class LevelRecordTests
{
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. A cast would turn 3.5 into 3,
    /// and rounding halves away from zero would turn 2.5 into 3, so neither can replace it.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(2.4999f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-2.5f, -2)]
    public void IntRoundsHalvesToEven(float value, int expected) =>
        Assert.Equal(expected, new LevelParameter { Float = value }.Int);

    [Fact]
    public void ALookupCreatesAMissingParameterOnce()
    {
        var design = new LevelDesign();
        // Reading a missing name adds a parameter to the design, so even a lookup changes what
        // design.parameters holds.
        var first = design["moves_bonus"];

        Assert.Same(first, design["moves_bonus"]);
        Assert.Single(design.parameters);
        // Bool is not a test for nonzero: 2 reads as false.
        Assert.False(new LevelParameter { Float = 2 }.Bool);
    }

    [Fact]
    public void SettingTheChipLeavesOneChipAtTheEnd()
    {
        var cell = new SlotSettings(int2.Get(1, 1));
        cell.content.AddRange([
            new("A", SlotContent.Type.Chip),
            new("Jelly", SlotContent.Type.Modifier),
            new("B", SlotContent.Type.Chip),
        ]);
        // The setter removes both A and B, appends C after the modifier, and changes its Unknown
        // type to Chip.
        cell.chip = new SlotContent("C", SlotContent.Type.Unknown);

        Assert.Equal(["Jelly", "C"], cell.content.Select(c => c.name));
        Assert.Equal(SlotContent.Type.Chip, cell.chip!.type);
    }

    [Fact]
    public void ACellCloneListsModifiersThenChipThenBlock()
    {
        var cell = new SlotSettings(int2.Get(0, 0));
        cell.content.AddRange([
            new("WoodBox", SlotContent.Type.Block),
            new("Jelly", SlotContent.Type.Modifier),
            new("SimpleChip", SlotContent.Type.Chip),
        ]);

        // The copy is regrouped by type, so the order in which the source listed its content is
        // lost: block, modifier, chip becomes modifier, chip, block.
        var copy = cell.Clone();

        Assert.Equal(["Jelly", "SimpleChip", "WoodBox"], copy.content.Select(c => c.name));
        Assert.NotSame(cell.chip, copy.chip);
    }

    [Fact]
    public void TheDeepWindowAndWholeBoardAreTheirOwnAreas()
    {
        var design = new LevelDesign
        {
            deep = true,
            deepHeight = 16,
            fieldSize = int2.Get(9, 9),
        };

        // Comparing by reference works because int2.Get returns the same object for equal
        // coordinates. The whole area takes its height from deepHeight, 16, and the active area
        // from fieldSize, 9.
        Assert.Same(int2.Get(9, 16), design.area.size);
        Assert.Same(int2.Get(9, 9), design.activeArea.size);
        // Of the target difficulties tried, 3 gives 0, 4 and 6 give 1, and 7 gives 2.
        Assert.Equal([0, 1, 1, 2], new[] { 3, 4, 6, 7 }.Select(d => new LevelDesign { targetDiff = d }.levelHardReal));
    }

    // The shipped levels carry W, H and SE configurations: they are SE levels, not W ones.
    [Theory]
    [InlineData(new PType[0], PType.SE)]
    [InlineData(new[] { PType.W, PType.H, PType.SE }, PType.SE)]
    [InlineData(new[] { PType.W, PType.S }, PType.S)]
    public void ALevelIsAnSLevelOnlyWithAnSConfiguration(PType[] types, PType expected)
    {
        // S wins from any place in the list, as in W then S; without it the answer is SE, even for
        // an empty list.
        var design = new LevelDesign { pConfigs = [.. types.Select(t => new ProgressConfig { progType = t })] };
        Assert.Equal(expected, design.GetLevelPipeline());
    }

    [Fact]
    public void ADesignCloneOwnsItsCellsButSharesItsParameters()
    {
        var design = LevelFiles.ReadFully(File.ReadAllText(LevelFiles.PathOf(1)));
        var copy = design.Clone();

        Assert.NotSame(design.slots, copy.slots);
        Assert.NotSame(design.slots[0], copy.slots[0]);
        Assert.NotSame(design.goals, copy.goals);
        // Parameters are shared, not copied: changing a goal's parameter through the clone changes
        // the source design too.
        Assert.Same(design.goals[0].parameters, copy.goals[0].parameters);
        Assert.Same(design.parameters, copy.parameters);
    }

    [Fact]
    public void TheExtensionIndexKeepsTheFirstEntryOfACell()
    {
        var record = new ILevelExtension.LevelExtensionInfo(null);
        var cell = int2.Get(3, 4);
        record.slotParameters.AddRange([new SlotExtension(cell), new SlotExtension(cell)]);
        var first = record.slotParameters[0];

        // The second index argument says whether a missing entry is created. This first lookup
        // also drops the duplicate of the cell from slotParameters, leaving one entry; asking for
        // (5,5) with false then adds nothing, and with true makes it two.
        Assert.Same(first, record[cell, false]);
        Assert.Single(record.slotParameters);
        Assert.Null(record[int2.Get(5, 5), false]);
        Assert.Single(record.slotParameters);
        Assert.NotNull(record[int2.Get(5, 5), true]);
        Assert.Equal(2, record.slotParameters.Count);
    }

    [Fact]
    public void AnEntryAddedToTheListIsIndexedOnlyAfterRefresh()
    {
        var record = new ILevelExtension.LevelExtensionInfo(null);
        // This lookup builds the index while the list is still empty. The entry added next is
        // therefore missed by the indexer, though GetSlot finds it, until Refresh is called; code
        // that adds to the list directly must refresh afterwards.
        Assert.Null(record[int2.Get(1, 1), false]);
        record.slotParameters.Add(new SlotExtension(int2.Get(1, 1)));

        Assert.NotNull(record.GetSlot(int2.Get(1, 1)));
        Assert.Null(record[int2.Get(1, 1), false]);
        record.Refresh();
        Assert.NotNull(record[int2.Get(1, 1), false]);
    }
}
