using Tessaro.Engine;
using Tessaro.Game.Tests.Playable;
using Tessaro.Generator;
using Tessaro.Home;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Game.Tests.Generator;

/// <summary>
/// A planned step's matches are checked once the chips the plan sends there have arrived, not as soon as the board is
/// quiet: after the player's move makes a special, for a moment nothing falls while the planned chips are still
/// on their way.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class PlannedMatchCheckTests() : LevelWorldTest(4)
{
    private const int FrameLimit = 900;
    private const int Row = 3;
    private const int Step = 0;

    /// <summary>A replaying rule whose board stays at rest; it records the matches it is asked to resolve.</summary>
    private sealed class QuietRule : IPlayOutRule
    {
        public List<MatchThreeSwapRule.Solution>? resolved;
        public PlayingMode mode => PlayingMode.SmartGenerator;
        public bool destroyedItemsThisMove => false;
        public bool boosterSimulating => false;
        public bool hasNoFalling => true;

        public List<MatchThreeSwapRule.Solution> FindLiveMatches() =>
            ((MatchThreeSwapRule)SessionInfo.current!.rule!).FindLiveMatches();

        public void MatchPlanned(List<MatchThreeSwapRule.Solution> solutions) => resolved = solutions;
    }

    public static TheoryData<string, bool> Arrivals =>
        new()
        {
            { "the planned chips arrive two frames late, in the planned colour", true },
            { "they arrive in another colour", false },
            { "they never arrive", false },
            // On a board at rest the grace runs out long before twenty frames, unless the search that holds the
            // refills still runs on its worker.
            { "they arrive twenty frames late, while their search still runs", true },
            { "they arrive twenty frames late, after their search has answered", false },
        };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void APlannedMatchWaitsForItsChipsAndPassesOnlyInItsColour(string arrival, bool passes)
    {
        using var scope = world.Enter();
        PlannedBoard.Settle(world);
        var cells = new[] { int2.Get(0, Row), int2.Get(1, Row), int2.Get(2, Row) };
        // Until they arrive, the cells hold chips of another colour that the plan has not brought there yet.
        foreach (var cell in cells)
            Plan(cell, ItemColor.Blue, arrived: false);
        var rule = new QuietRule();
        SmartGeneratorState.smartDoneStep = SmartGeneratorState.smartDoneStepStart;
        SmartGeneratorState.replayCounts = (0, 0);
        SmartGeneratorState.smInThread = arrival.Contains("still runs");
        var arrivalFrame = arrival.Contains("twenty") ? 20 : 2;

        // The check is driven frame by frame without stepping the level, so that nothing else touches the cells.
        var check = new SmartGeneratorPlayOut(rule).IE_MatchGSolutions(
            [PlannedBoard.Match(cells, ItemColor.Red)],
            Step,
            false
        );
        for (var frame = 0; check.MoveNext() && frame < FrameLimit; frame++)
        {
            if (frame != arrivalFrame || arrival == "they never arrive")
                continue;
            var colour = arrival.Contains("another colour") ? ItemColor.Green : ItemColor.Red;
            foreach (var cell in cells)
                Plan(cell, colour, arrived: true);
        }

        SmartGeneratorState.smInThread = false;
        var expected = passes ? Step : SmartGeneratorState.smartDoneStepError;
        Assert.Equal((expected, passes), (SmartGeneratorState.smartDoneStep, rule.resolved is not null));
        Assert.Equal((1, passes ? 0 : 1), SmartGeneratorState.replayCounts);
    }

    // The play-out's own plain match must not read as a planned chip lost to something else, which stops the replay.
    // The match is run to its end here, outside the level's frames, so that the level's own matching cannot take it.
    [Fact]
    public void APlainMatchResolvedForThePlayOutLeavesItsReplayRunning()
    {
        using var scope = world.Enter();
        PlannedBoard.Settle(world);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        var cells = new[] { int2.Get(0, Row), int2.Get(1, Row), int2.Get(2, Row) };
        foreach (var cell in cells)
            Plan(cell, ItemColor.Red, arrived: true);
        rule.mode = PlayingMode.SmartGenerator;
        SmartGeneratorState.smartDoneStep = Step;

        var match = rule.MatchSolution(PlannedBoard.Match(cells, ItemColor.Red).ToSolution(), true, null, false);
        while (match.MoveNext()) { }

        Assert.All(cells, cell => Assert.Null(Slot.allActive[cell]!.chip));
        Assert.Equal(Step, SmartGeneratorState.smartDoneStep);
    }

    public static TheoryData<string, int?> Neighbours =>
        new()
        {
            // The live match is the planned line: it takes the plan's rocket cell at the line's right end.
            { "no red chip beside the line", 3 },
            // A red chip above the second cell joins the live line, which no longer has the planned cells: it keeps
            // its own rocket cell.
            { "a red chip above the line's second cell", null },
        };

    // The planned line is resolved as the live board finds it, with the planned special cell and path handed to the
    // live match of the same cells.
    [Theory]
    [MemberData(nameof(Neighbours))]
    public void APlannedMatchResolvesAsTheLiveMatchOfItsCells(string neighbour, int? rocketColumn)
    {
        using var scope = world.Enter();
        PlannedBoard.Settle(world);
        PaintWithoutMatches();
        var cells = Enumerable.Range(0, 4).Select(x => int2.Get(x, Row)).ToArray();
        foreach (var cell in cells)
            Plan(cell, ItemColor.Red, arrived: true);
        if (neighbour.Contains("above"))
            Slot.allActive[int2.Get(1, Row + 1)]!.Repaint(ItemColor.Red);
        var planned = PlannedBoard.Match(cells, ItemColor.Red);
        planned.bombType = Kind.Horizontalx4;
        planned.bombSlot = cells[^1];
        planned.slotColor = GSlotContent.Spawn((int)ItemColor.Red, (int)Kind.Horizontalx4);
        var rule = new QuietRule();
        SmartGeneratorState.smartDoneStep = SmartGeneratorState.smartDoneStepStart;

        var check = new SmartGeneratorPlayOut(rule).IE_MatchGSolutions([planned], Step, false);
        for (var frame = 0; check.MoveNext() && frame < FrameLimit; frame++) { }

        var live = Assert.Single(rule.resolved!);
        Assert.Equal(neighbour.Contains("above") ? 5 : 4, live.contentCount);
        Assert.Equal(Kind.Horizontalx4, live.bombType);
        if (rocketColumn is { } column)
        {
            Assert.Equal(int2.Get(column, Row), live.bombSlot?.position);
            Assert.Same(planned.slotColor.movePath, live.movePath);
        }
        else
        {
            Assert.NotEqual(cells[^1], live.bombSlot?.position);
            Assert.Null(live.movePath);
        }
    }

    /// <summary>Colours the board in two alternating colours, so that no chip lines up with its neighbours.</summary>
    private static void PaintWithoutMatches()
    {
        foreach (var slot in Slot.allActive.Values)
            slot.Repaint((slot.position.x + slot.position.y) % 2 == 0 ? ItemColor.Blue : ItemColor.Green);
    }

    /// <summary>Paints the chip and gives it the plan's path for the step, used up once it has arrived.</summary>
    private static void Plan(int2 cell, ItemColor color, bool arrived)
    {
        var chip = Slot.allActive[cell]!.chip!;
        chip.Repaint(color);
        var path = GContentMovePath.Spawn();
        path.matchStep = Step;
        if (!arrived)
            path.path.Enqueue(cell);
        chip.smartMovePath = path;
    }
}
