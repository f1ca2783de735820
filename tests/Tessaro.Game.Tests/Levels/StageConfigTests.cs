/*
 * Checks that cloning a stage keeps its numbers but clears its flags, and that trimming removes
 * entries without a positive count.
 */
namespace Tessaro.Game.Tests.Levels;

public class StageConfigTests
{
    [Fact]
    public void ACopyOfAPlayedStageStartsUnplayedWithListsOfItsOwn()
    {
        var played = new StageConfig
        {
            DP = 40,
            index = 2,
            isFinalStage = true,
            IsParsed = true,
            IsComboSuccess = true,
            boosters = [(1, 2)],
        };

        var copy = played.Clone();
        copy.boosters.Add((4, 1));

        Assert.Equal(
            (40, 2, false, false, false),
            (copy.DP, copy.index, copy.isFinalStage, copy.IsParsed, copy.IsComboSuccess)
        );
        // The entry added to the copy must not appear here, which shows the lists are separate.
        Assert.Single(played.boosters);
    }

    [Fact]
    public void TrimmingKeepsOnlyEntriesWithACountInTheirOrder()
    {
        var stage = new StageConfig { boosters = [(1, 0), (4, 2), (2, -1), (3, 1)], combos = [(1, 4, 0), (2, 3, 1)] };

        stage.OptimzeSize();

        // The last number is the count, so (1, 0) and (2, -1) go.
        Assert.Equal([(4, 2), (3, 1)], stage.boosters);
        Assert.Equal([(2, 3, 1)], stage.combos);
    }
}
