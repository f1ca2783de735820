/*
 * Checks level rules that need little or no play: colour masks, the baking of chip colours, the
 * spending and buying of moves, and the values that follow from a level's number. Design supplies
 * a small level whose mask and colour count vary by test, while ChipRecord and ColorAt write and
 * read the colour parameter of a slot's chip record. The purchase tests use a SwapBoard because
 * they need a live rule.
 */
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.Rules;

public sealed class SessionTests
{
    private static LevelDesign Design(int colorCount, params ItemColor[] mask) =>
        new()
        {
            number = 21,
            colorCount = colorCount,
            mask = [.. mask],
            width = 3,
            height = 1,
        };

    [Fact]
    public void ARandomisedMaskDependsOnlyOnLevelAndSeed()
    {
        using var board = new BoardFixture("#");
        var design = Design(4);
        design.randomizeColors = true;
        // The seed is static and has to be fixed before the first mask is made, since level and
        // seed together decide the result.
        Project.randomSeed = 17;
        var first = SessionInfo.GetMask(design);
        Assert.Equal(first, SessionInfo.GetMask(design));
        Assert.Equal(4, first.Values.Distinct().Count());
        Assert.All(first.Values, c => Assert.Contains(c, ItemColorUtils.physiscalColors));
    }

    [Fact]
    public void UnknownMaskEntriesBecomeDistinctColours()
    {
        using var board = new BoardFixture("#");
        var mask = SessionInfo.GetMask(Design(2, ItemColor.Unknown, ItemColor.Unknown));
        Assert.Equal(2, mask.Values.Distinct().Count());
        Assert.DoesNotContain(ItemColor.Unknown, mask.Values);
    }

    [Fact]
    public void TooManyColoursOrAShortMaskAreClampedPaddedAndReported()
    {
        using var board = new BoardFixture("#");
        // Seven colours are asked for and five come back.
        Assert.Equal(5, SessionInfo.GetMask(Design(7)).Count);
        var padded = SessionInfo.GetMask(Design(3, ItemColor.Blue));
        // The given blue keeps its place, and the two missing entries are filled with colours that
        // the mask does not hold yet.
        Assert.Equal([ItemColor.Blue, ItemColor.Red, ItemColor.Green], padded.Values);
        Assert.Equal(2, ErrorReport.Count);
    }

    private static SlotSettings ChipRecord(int x, ItemColor color)
    {
        var record = new SlotContent { name = SessionInfo.SimpleChipName, type = SlotContent.Type.Chip };
        record.GetParameter(SessionInfo.ColorParameter).ItemColor = color;
        return new SlotSettings(int2.Get(x, 0)) { content = [record] };
    }

    /// <summary>
    /// Reads by list index, which equals x only because the records are listed from x = 0 without a
    /// gap.
    /// </summary>
    private static ItemColor ColorAt(SessionInfo session, int x) =>
        session.design.slots[x].content[0].GetParameter(SessionInfo.ColorParameter).ItemColor;

    [Fact]
    public void TheBakeKeepsMultiColourCodesPurpleAndOrangeAndAvoidsReadyMatches()
    {
        using var board = new BoardFixture("#");
        var design = Design(4);
        // Cell 2 follows two reds, so red there would be a ready line of three. Cells 3 to 5 hold
        // values that the bake has to leave as they are.
        design.slots =
        [
            ChipRecord(0, ItemColor.Red),
            ChipRecord(1, ItemColor.Red),
            ChipRecord(2, ItemColor.Unknown),
            ChipRecord(3, (ItemColor)7),
            ChipRecord(4, ItemColor.Purple),
            ChipRecord(5, ItemColor.Orange),
        ];
        var session = new SessionInfo(design, false);
        // The unknown cell could avoid red by luck once, so the bake is repeated; each round
        // clears the flag and takes a new clone, so that it starts from the unknown colour again.
        for (var run = 0; run < 20; run++)
        {
            session.baked = false;
            session.design = design.Clone();
            // One MoveNext runs the routine up to its first yield or its end, which is enough
            // here, as the IsBaked check below confirms.
            session.IE_Bake(false, null).MoveNext();
            Assert.NotEqual(ItemColor.Red, ColorAt(session, 2));
        }
        Assert.Equal((ItemColor)7, ColorAt(session, 3));
        Assert.Equal(ItemColor.Purple, ColorAt(session, 4));
        Assert.Equal(ItemColor.Orange, ColorAt(session, 5));
        Assert.True(session.IsBaked());
    }

    [Fact]
    public void BurningMovesStopsAtZeroAndAnnouncesEachMove()
    {
        using var board = new BoardFixture("#");
        board.Session.design.movesCount = 1;
        var announced = new List<string>();
        Project.OnUserMove.AddListener(m => announced.Add($"user {m}"));
        Project.OnMoveCountChanged.AddListener(m => announced.Add($"count {m}"));

        // The first call takes the only move and announces the user's move before the new count;
        // the second finds none left, returns false and announces nothing.
        Assert.True(board.Session.BurnMove(true));
        Assert.False(board.Session.BurnMove(true));
        Assert.Equal(["user 0", "count 0"], announced);
        Assert.True(board.Session.OutOfLimit());
        // A zero total gives 0 instead of a division by zero, while 5 out of 10 gives 50.
        Assert.Equal(0, SessionInfo.DifficultPercent(5, 0));
        Assert.Equal(50, SessionInfo.DifficultPercent(5, 10));
    }

    /// <summary>
    /// The price starts at 900 and rises by 1000 for each earlier purchase up to 4900, reached at
    /// four. The size goes on growing by 5 until it stops at 35, reached at six: 5 + 6 * 5.
    /// </summary>
    [Theory]
    [InlineData(0, 900, 5)]
    [InlineData(1, 1900, 10)]
    [InlineData(4, 4900, 25)]
    [InlineData(6, 4900, 35)]
    [InlineData(9, 4900, 35)]
    public void MovePurchasesGrowInPriceAndSize(int bought, int price, int moves)
    {
        using var board = new SwapBoard(0, "RGB");
        board.Rule.buyMoveCount = bought;
        Assert.Equal(price, board.Rule.BuyMoveCost());
        Assert.Equal(moves, board.Rule.MoveByBuyCount());
    }

    [Fact]
    public void ALevelThatBeatsThePlayerOftenGrantsMoreMovesUpToThirtyFive()
    {
        // Three losses add nothing to the base of five, five losses add ten, and ten losses with
        // two purchases reach the limit of thirty-five.
        Assert.Equal(5, LevelRule.BuyMovePlusLive(5, totalLose: 3, totalBuyMove: 0));
        Assert.Equal(15, LevelRule.BuyMovePlusLive(5, totalLose: 5, totalBuyMove: 0));
        Assert.Equal(35, LevelRule.BuyMovePlusLive(5, totalLose: 10, totalBuyMove: 2));
    }

    /// <summary>
    /// In these rows the stars are the type plus one, but the cups do not follow the type: levels
    /// 61 and 62 are both type 0 and give 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(21, 0, 1, 0)]
    [InlineData(39, 1, 2, 2)]
    [InlineData(59, 2, 3, 3)]
    [InlineData(60, 0, 1, 0)]
    [InlineData(61, 0, 1, 0)]
    [InlineData(62, 0, 1, 1)]
    [InlineData(65, 1, 2, 2)]
    public void LevelTypesStarsAndCupsFollowTheLevelNumber(int level, int type, int stars, int cups)
    {
        Assert.Equal(type, LevelRule.GetLevelType(level));
        Assert.Equal(stars, LevelRule.StarWinLevel(level));
        Assert.Equal(cups, LevelRule.CheckLeagueLevel(level));
    }

    [Fact]
    public void ARewardedAdvertisementGrantsFiveMovesAndResumesPlay()
    {
        using var board = new SwapBoard(0, "RGB");
        board.Rule.buyMoveCount = 3;
        // The flag must be set before OnBuyMove. The grant is a flat five whatever the purchase
        // count, which still goes up from 3 to 4.
        LevelRule.WatchAdsMoveSuccess = true;
        board.Session.OnBuyMove();
        Assert.Equal(5, board.Session.GetMovesCount());
        Assert.Equal(4, board.Rule.buyMoveCount);
        Assert.Equal(PlayingMode.Wait, board.Rule.mode);
    }
}
