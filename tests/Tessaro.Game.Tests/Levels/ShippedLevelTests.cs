/*
 * Reads the shipped level files and checks that each survives being written and read again, stays
 * within the board's limits and has move settings that fit its kind. The theories run once per
 * number from 1 to ShippedCount, while the steering test loads the whole list to compare the bonus
 * rounds together. The column check serves the playability theory.
 */
using System.Xml.Linq;

namespace Tessaro.Game.Tests.Levels;

public class ShippedLevelTests
{
    const int ShippedCount = LevelFileManager.ShippedLevels;

    /// <summary>The bonus rounds: only the coin goal, no steering.</summary>
    public static readonly int[] BonusRounds = [.. new[] { 18, 60, 80, 100 }.Where(n => n <= ShippedCount)];

    public static TheoryData<int> Numbers() => [.. Enumerable.Range(1, ShippedCount)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryShippedLevelWritesBackUnchanged(int number)
    {
        var text = File.ReadAllText(LevelFiles.PathOf(number));
        var design = LevelFiles.ReadFully(text);

        Assert.Equal(XElement.Parse(text).ToString(), design.Serialize().ToString());
        // The line above compares with the file's own text; this one reads the written form again
        // and compares the trees.
        Assert.True(
            XNode.DeepEquals(design.Serialize(), LevelFiles.ReadFully(design.Serialize().ToString()).Serialize())
        );
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryShippedLevelIsPlayableAsAuthored(int number)
    {
        var text = File.ReadAllText(LevelFiles.PathOf(number));
        var design = LevelFiles.ReadFully(text);

        Assert.StartsWith("<level ", text);
        Assert.Equal(number, design.number);
        Assert.InRange(design.width, 1, LevelDesign.MaxCot);
        Assert.InRange(design.height, 1, LevelDesign.MaxHang);
        Assert.InRange(design.colorCount, 1, 5);
        Assert.NotEmpty(design.goals);
        // Positions count from 0, so a width of 9 allows x up to 8.
        Assert.All(design.slots, s => Assert.True(s.position.x < design.width && s.position.y < design.area.size.y));
        AssertEveryColumnIsFed(design);
    }

    [Fact]
    public void EveryLevelButTheBonusRoundsIsSteeredWithMoreThanSeventeenMoves()
    {
        var designs = Enumerable
            .Range(1, ShippedCount)
            .Select(n => LevelFiles.ReadFully(File.ReadAllText(LevelFiles.PathOf(n))))
            .ToList();

        var bonus = designs.Where(d => d.IsBonusLevelEditor).ToList();
        // Order matters in this comparison: the designs come in rising number, so BonusRounds has
        // to be rising too.
        Assert.Equal(BonusRounds, bonus.Select(d => d.number));
        Assert.All(bonus, d => Assert.Empty(d.pConfigs ?? []));
        Assert.All(
            designs.Where(d => !d.IsBonusLevelEditor),
            d =>
            {
                // The pattern also fails on a null list, and 18 moves is the lowest count that
                // passes.
                Assert.True(d.movesCount > 17 && d.pConfigs is { Count: 3 }, $"level {d.number}");
                Assert.All(d.pConfigs, c => Assert.Equal(d.movesCount, c.move));
            }
        );
    }

    /// <summary>Each column's top cell holds a generator, unless a teleport in another column feeds it.</summary>
    static void AssertEveryColumnIsFed(LevelDesign design)
    {
        var teleportTargets = design
            .slots.SelectMany(s => s.content)
            .Where(c => c.name == "Teleport")
            .Select(c => c["target"].Coordinate)
            .ToHashSet();
        foreach (var column in design.slots.GroupBy(s => s.position.x))
        {
            // Rows grow upwards, so the top cell has the greatest y. A column without slots forms
            // no group and is not checked.
            var top = column.MaxBy(s => s.position.y)!;
            Assert.True(top.HasContent("Generator") || teleportTargets.Contains(top.position), $"column {column.Key}");
        }
    }
}
