using Tessaro.Generator;
using static Tessaro.Game.Tests.Generator.PaintedMatrix;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Game.Tests.Generator;

/// <summary>The rules by which the search judges, places and colours its planned matches and moves.</summary>
public sealed class SearchRulesTests
{
    private static int2 C(int x, int y) => int2.Get(x, y);

    // A swap that makes a line of five stands only when the swapped cell is the line's middle: any other start means
    // the live board sees a longer arm than the plan drew.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, false)]
    public void ALineOfFiveMadeByASwapStandsOnlyFromItsMiddle(int start, bool stands)
    {
        using var board = Open(["#####", "#####", "#####"]);
        var m = Paint("gbgbg", "rrrrr", "gbgbg");
        var line = MatchThreeSwapSGHelper.MatchAnaliz(m, C(start, 1), ColorCode.Red, null)!;
        var move = GMove.Spawn(m);
        (move.from, move.to) = (C(start, 1), C(start, 2));
        move.AddSolution(line);

        Assert.Equal(Kind.Horizontalx5, line.bombType);
        Assert.Equal(stands, move.IsValidate(Kind.Horizontalx5, false, false));
    }

    // Two columns of three side by side empty a row two sequences wide and stack beside each other; two rows of three
    // stacked empty each column by two. The pair is the match through the corner and the match through the other cell.
    [Theory]
    [InlineData("rbg/rbg/rbg", 1, 0, 2, 6, -1)]
    [InlineData("ggg/rrr/bbb", 0, 1, -1, 8, 2)]
    public void PairsAreScoredByHowTheyEmptyTheFallingSequences(
        string rows,
        int x,
        int y,
        int ngang,
        int chong,
        int doc
    )
    {
        using var board = Open(["###", "###", "###"]);
        var m = Paint(rows.Split('/'));
        GSolution Through(int2 cell) => MatchThreeSwapSGHelper.MatchAnaliz(m, cell, m[cell]!.color, null)!;
        var (a, b) = (Through(C(0, 0)), Through(C(x, y)));

        Assert.Equal((ngang, chong, doc), (a.IsTangNgang(b), a.IsChongNhau(b), a.IsTangDoc(b)));
    }

    [Fact]
    public void ATargetInAColumnWindowPutsItsBoosterInsideTheWindowOrIsDropped()
    {
        using var board = Open([new string('#', 9), new string('#', 9), new string('#', 9)]);
        var m = Paint("gbgbgbgbg", "rrrrrgbgb", "bgbgbgbgb");
        var five = MatchThreeSwapSGHelper.MatchAnaliz(m, C(2, 1), ColorCode.Red, null)!;

        Assert.True(five.IsBoosterSolution(Kind.Horizontalx5, out var inside, 3, 5, false));
        Assert.InRange(inside!.bombSlot!.x, 3, 4);
        Assert.True(inside.isCheckBombSlot && inside.mustCorrectBombSlot);
        Assert.False(five.IsBoosterSolution(Kind.Horizontalx5, out var outside, 6, 8, false));
        Assert.Null(outside);
        Assert.True(five.IsBoosterSolution(Kind.Horizontalx5, out var free, -1, -1, false));
        Assert.False(free!.isCheckBombSlot || free.mustCorrectBombSlot);
        var edges = new List<GSlotContent> { Booster(m, 0, 0, Kind.Square), Booster(m, 8, 2, Kind.Square) };
        Assert.Equal((0, 8), MatchThreeSwapSGHelper.FindMinMaxColumn(edges));
        Assert.Equal((7, 8), MatchThreeSwapSGHelper.FindMinMaxColumn(edges[1..]));
    }

    [Fact]
    public void AFlyerIsNotFiredFromBesideAnotherBooster()
    {
        using var board = Open(["###", "###", "###"]);
        var m = Paint("gbg", "bgb", "gbg");
        Booster(m, 1, 2, Kind.Square);
        Booster(m, 1, 1, Kind.Horizontalx4);

        var (moves, n) = MatchThreeSwapSGHelper.FindFlyerMoves(m);
        var places = moves[..n].Select(x => x.to).ToList();

        Assert.DoesNotContain(C(1, 1), places);
        Assert.DoesNotContain(C(1, 2), places);
        Assert.Equal([C(0, 2), C(2, 2)], places.Order(Comparer<int2?>.Create((p, q) => p!.x.CompareTo(q!.x))));
    }

    [Fact]
    public void TwoBoostersMixOnlyWhenTheyCanStandSideBySide()
    {
        using var board = Open(["#####", "#####", "#####"]);
        var m = Paint("gbgbg", "bgbgb", "gbgbg");
        var left = Booster(m, 0, 0, Kind.Horizontalx4);
        var apart = Booster(m, 2, 0, Kind.Horizontalx4);
        var task = new SmartGeneratorTask();

        Assert.False(MatchThreeSwapSmartGenerator.IsMultiBoosterMixable(task, m, [left, apart]));
        var beside = Booster(m, 1, 0, Kind.Square);
        Assert.True(MatchThreeSwapSmartGenerator.IsMultiBoosterMixable(task, m, [left, beside]));
    }

    // A board with no colour of three chips is first given three of one: here the two reds take the open cell.
    [Fact]
    public void AnOpenCellCompletesTheFirstColourThatHasTwoChipsBeforeItIsNarrowed()
    {
        using var board = Open(["#####", "#####"]);
        var m = Paint("rb?gy", "gybrp");
        m[C(2, 1)]!.color = ColorCode.Red | ColorCode.Green;
        int2[] open = [C(2, 1)];
        var n = 1;

        MatchThreeSwapSGHelper.NewBakeNormalMatch(m, open, ref n);

        Assert.Equal((ColorCode.Red, 0), (m[C(2, 1)]!.color, n));
    }

    [Fact]
    public void AStepNeverPlansMatchesOfOpenCellsAloneAndAFreeMatchRunOnlyOnce()
    {
        using var board = Open(["####", "####", "####"]);
        var m = Paint("????", "????", "????");
        var plain = MatchThreeSwapSGHelper.FindAllSolutions(m, true);
        Assert.NotEmpty(plain);
        MatchThreeSwapSGHelper.SmallerSolutions(m, plain, null, Kind.Match3, 2, -1, false);
        Assert.Empty(plain);

        var lastRow = -1;
        var mustBreakable = false;
        List<int> kept = [];
        for (var step = 0; step < 2; step++)
        {
            var free = MatchThreeSwapSGHelper.FindAllSolutions(m, true);
            MatchThreeSwapSGHelper.SmallerSolutions2(m, free, ref lastRow, ref mustBreakable, 2, true, true, false);
            kept.Add(free.Count);
        }
        Assert.True(kept[0] > 0 && kept[1] == 0, string.Join(",", kept));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void PlannedMatchesSideBySideNeverShareAColour(int seed)
    {
        using var board = Open(["######", "######", "######"], seed: seed);
        var m = Paint("??????", "??????", "??????");
        GSolution Line(int y)
        {
            var line = PlannedBoard.Match([C(0, y), C(1, y), C(2, y)], ItemColor.Unknown);
            line.slotColor = GSlotContent.Spawn(ColorCode.sessionUnknownColor, 0);
            return line;
        }
        var (low, high) = (Line(0), Line(1));

        var kept = MatchThreeSwapSGHelper.NewBakeSolutions(m, [low, high], -1, false);

        Assert.Equal(2, kept?.Count);
        Assert.NotEqual(low.slotColor.color, high.slotColor.color);
        Assert.All(new[] { C(0, 0), C(1, 0), C(2, 0) }, c => Assert.Equal(low.slotColor.color, m[c]!.color));
    }

    // Every special a plan makes starts from the cell the plan records for it: the live board creates it there and
    // walks it along the planned path, one cell down at a time, to where the simulation left it. A mix of two moves
    // the specials within their matches, and a square or a vertical rocket records the top cell of its column.
    [Fact]
    public void EveryPlannedSpecialWalksItsPathFromItsRecordedCell()
    {
        var walked = 0;
        for (var seed = 1; seed <= 20; seed++)
        {
            foreach (var boosters in new[] { [Kind.Horizontalx4, Kind.Square], new[] { Kind.Cross, Kind.Verticalx4 } })
            {
                using var board = Open([.. Enumerable.Repeat(new string('#', 9), 9)], seed: seed);
                var task = new MultiBoostersTask([.. boosters], false, true, true, false) { stepPerTry = 5 };
                MatchThreeSwapSmartGenerator.DoTask(task);
                foreach (
                    var special in task.stepSolutions.Values.SelectMany(x => x).Where(x => x.bombType != Kind.Match3)
                )
                {
                    var at = special.bombSlot!;
                    var path = special.slotColor.movePath.path;
                    for (var i = 0; i < path.Count; i++)
                    {
                        var next = path.items[(path.front + i) % path.Max];
                        Assert.True(
                            Math.Abs(next.x - at.x) <= 1 && next.y == at.y - 1,
                            $"seed {seed}: {special.bombType} recorded at {special.bombSlot} steps from {at} to {next}"
                        );
                        at = next;
                    }
                    var end = special.slotColor.position;
                    Assert.True(
                        end == at,
                        $"seed {seed}: {special.bombType} recorded at {special.bombSlot} ends at {end}"
                    );
                    walked++;
                }
            }
        }
        Assert.True(walked > 20, $"{walked} specials planned");
    }
}
