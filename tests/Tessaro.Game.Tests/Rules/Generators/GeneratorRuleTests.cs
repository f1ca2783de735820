/*
 * Checks how generator rules written as JSON are read and then spent by GeneratedChipController,
 * and how SlotGenerator places new chips and waits for a planning search. Most rule tests open a
 * board with Board, which also fills the template catalogue, turn JSON into a GenerateInfo with
 * Rule, register it for the slot Top and call CanItBeGenerated once per chip. Draws use up a
 * rule's count, queue or goal, so their number and order decide what each assertion sees. The
 * placement tests work on SlotGenerator directly, without a controller.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.Rules.Generators;

public sealed class GeneratorRuleTests
{
    private sealed class Piece : IChip;

    /// <summary>
    /// The flag starts out false, so a condition rule on this template is refused until a test sets
    /// it.
    /// </summary>
    private sealed class Stone : IChip, IConditionGenerate
    {
        public bool allowed;

        public bool ConditionGenerate(int2 position) => allowed;
    }

    /// <summary>A controller whose goals the test names.</summary>
    private sealed class GoalController(params (ItemID, int)[] goals) : GeneratedChipController
    {
        protected override IEnumerable<(ItemID target, int count)> GoalTargets() => goals;
    }

    private static readonly int2 Top = int2.Get(0, 0);

    /// <summary>
    /// Catalogues three plain templates and one with a condition. Tests reach these same instances
    /// later through Content.Instance, and the caller disposes of the fixture.
    /// </summary>
    private static BoardFixture Board()
    {
        var board = new BoardFixture("#");
        var catalogue = new SceneObject("Content").AddComponent<Tessaro.Board.Content>();
        foreach (var id in new[] { ItemID.SimpleChip, ItemID.CrossGrayBomb, ItemID.Orange_SimpleChip })
            catalogue.contentPoolables[id] = Template(new Piece { itemID = id });
        catalogue.contentPoolables[ItemID.TransformStone] = Template(new Stone { itemID = ItemID.TransformStone });
        return board;
    }

    /// <summary>
    /// The itemID must be set before the call, because the scene object takes its name from it.
    /// </summary>
    private static T Template<T>(T piece)
        where T : ILiveContent
    {
        new SceneObject(piece.itemID.ToString()).AddComponent(piece);
        return piece;
    }

    /// <summary>
    /// GetCases skips text it cannot read, so a mistake in the JSON leaves no case and the index
    /// throws here.
    /// </summary>
    private static GenerateInfo Rule(string json) => new(SlotGenerator.GetCases(Record(json))[0]);

    private static SlotContent Record(params string[] texts) =>
        new()
        {
            name = "Generator",
            parameters = [.. texts.Select(t => new LevelParameter { name = "rule", Text = t })],
        };

    /// <summary>
    /// Each draw changes the controller, so a second call carries on where the first stopped. A
    /// null entry is a draw that gave no chip from a rule.
    /// </summary>
    private static List<ItemID?> Draw(GeneratedChipController controller, int times) =>
        [.. Enumerable.Range(0, times).Select(_ => controller.CanItBeGenerated(Top).chip?.itemID)];

    [Fact]
    public void RulesReadWithEnumerationsAsNumbersOrNamesAndBadTextIsSkipped()
    {
        var cases = SlotGenerator.GetCases(
            Record(
                """{"content":{"name":"CrossGrayBomb"},"generateType":1,"untilReachGoal":false,"count":2}""",
                "not json",
                "",
                """{"generateType":"SimpleChipQueue","colorQueue":["Red",4]}"""
            )
        );

        // Only the first and last of the four texts survive. The number 1 reads as Condition, and
        // the mixed queue of a name and a number, "Red" and 4, reads as Red and Blue.
        Assert.Equal(2, cases.Count);
        Assert.Equal(
            (GenerateType.Condition, 2, false),
            (cases[0].generateType, cases[0].count, cases[0].untilReachGoal)
        );
        Assert.Equal([ItemColor.Red, ItemColor.Blue], cases[1].colorQueue);
    }

    [Fact]
    public void ACountedRuleMakesExactlyItsCountThenFallsThroughToPlainChips()
    {
        using var board = Board();
        var controller = new GeneratedChipController();
        controller.AddInfo(
            Top,
            Rule("""{"content":{"name":"CrossGrayBomb"},"untilReachGoal":false,"count":2,"weight":1}""")
        );

        Assert.Equal([ItemID.CrossGrayBomb, ItemID.CrossGrayBomb, null, null], Draw(controller, 4));
        // A rule that has made its full count is taken out of the slot's list, not left there with
        // nothing to give.
        Assert.Empty(controller.mask[Top]);
    }

    [Fact]
    public void AGoalBoundRuleMakesWhatTheGoalStillNeedsAndNothingWithoutAGoal()
    {
        using var board = Board();
        // With untilReachGoal left out, the rule is bound to a goal. That is why the same text
        // gives three bombs against a goal of 3 and none where no goal names the bomb.
        var rule = """{"content":{"name":"CrossGrayBomb"},"weight":1}""";
        var bound = new GoalController((ItemID.CrossGrayBomb, 3));
        var unbound = new GeneratedChipController();
        bound.AddInfo(Top, Rule(rule));
        unbound.AddInfo(Top, Rule(rule));

        Assert.Equal(3, Draw(bound, 5).Count(id => id == ItemID.CrossGrayBomb));
        Assert.Equal([null], Draw(unbound, 1));
    }

    [Fact]
    public void TheSessionsCountedGoalsBoundARuleAndADestroyAllGoalIsPassedOver()
    {
        using var board = Board();
        var target = (ISlotContent)Tessaro.Board.Content.Instance!.contentPoolables[ItemID.CrossGrayBomb];
        LevelGoalInfo Goal(bool destroyAll, int count) =>
            new(new Tessaro.Levels.CollectionGoal { target = target, toDestroyAllTargets = destroyAll })
            {
                parameters = [new LevelParameter("count") { Int = count }],
            };
        // The destroy-all goal stands first and has the larger count, so if it were used all five
        // draws would give bombs instead of two.
        board.Session.design.goals = [Goal(destroyAll: true, 9), Goal(destroyAll: false, 2)];
        var controller = new GeneratedChipController();
        controller.AddInfo(Top, Rule("""{"content":{"name":"CrossGrayBomb"},"weight":1}"""));

        Assert.Equal(2, Draw(controller, 5).Count(id => id == ItemID.CrossGrayBomb));
    }

    [Fact]
    public void ARandomRuleDrawsAsItWouldWhateverEffectsDrewMeanwhile()
    {
        static List<ItemID?> Made(int effectDraws)
        {
            using var board = Board();
            var controller = new GeneratedChipController();
            controller.AddInfo(
                Top,
                Rule("""{"content":{"name":"CrossGrayBomb"},"untilReachGoal":false,"count":20,"weight":0.5}""")
            );
            var made = new List<ItemID?>();
            for (var i = 0; i < 12; i++)
            {
                for (var d = 0; d < effectDraws; d++)
                    EngineRandom.Range(0, 100);
                made.Add(controller.CanItBeGenerated(Top).chip?.itemID);
            }
            return made;
        }

        Assert.Equal(Made(effectDraws: 0), Made(effectDraws: 7));
    }

    [Fact]
    public void AChipQueuePlaysItsEntriesForEachLoopAndMakesColouredChipsPlain()
    {
        using var board = Board();
        var controller = new GeneratedChipController();
        controller.AddInfo(
            Top,
            Rule(
                """
                {"generateType":3,"untilReachGoal":false,"chipQueueLoop":2,"chipQueue":[
                  {"chip":{"name":"CrossGrayBomb"}},
                  {"chip":{"name":"Orange_SimpleChip"},"count":2,"color":1}]}
                """
            )
        );

        var made = Enumerable.Range(0, 7).Select(_ => controller.CanItBeGenerated(Top)).ToList();

        var bomb = ItemID.CrossGrayBomb;
        var plain = ItemID.SimpleChip;
        // One loop is a bomb and two chips, so two loops cover six draws and the seventh finds
        // nothing. The orange template comes out as SimpleChip, with the entry's colour 1, Red, in
        // place of its own.
        Assert.Equal([bomb, plain, plain, bomb, plain, plain, null], made.Select(d => d.chip?.itemID));
        Assert.Equal(ItemColor.Red, made[1].color);
        // Both totals of chips still to be made are back at zero once the queue has played out.
        Assert.Equal((0, 0), (controller.needGenerateCount[bomb], controller.needGenerateCount[plain]));
    }

    [Fact]
    public void AColourQueueComesFirstAndAConditionRuleAsksItsTemplate()
    {
        using var board = Board();
        var controller = new GeneratedChipController();
        // The queue holds a single colour, 8, which reads as Yellow. It serves the first draw and
        // leaves the later ones to the condition rule.
        controller.AddInfo(Top, Rule("""{"content":{"name":"SimpleChip"},"generateType":2,"colorQueue":[8]}"""));
        controller.AddInfo(
            Top,
            Rule("""{"content":{"name":"TransformStone"},"generateType":1,"untilReachGoal":false,"count":5}""")
        );
        var stone = (Stone)Tessaro.Board.Content.Instance!.contentPoolables[ItemID.TransformStone];

        var first = controller.CanItBeGenerated(Top);
        var refused = controller.CanItBeGenerated(Top);
        // This is the instance in the catalogue, so changing the flag changes the answer to the
        // next draw without registering the rule again.
        stone.allowed = true;
        var allowed = controller.CanItBeGenerated(Top);

        Assert.Equal((ItemID.SimpleChip, ItemColor.Yellow), (first.chip?.itemID, first.color));
        Assert.Null(refused.chip);
        Assert.Equal(ItemID.TransformStone, allowed.chip?.itemID);
        Assert.Equal(1, controller.GenerateItemSlotCount(ItemID.TransformStone));
    }

    [Fact]
    public void AWeightedRuleFiresOnlyForDrawsWithinItsWeight()
    {
        using var board = Board();
        var controller = new GeneratedChipController();
        controller.AddInfo(
            Top,
            Rule("""{"content":{"name":"CrossGrayBomb"},"untilReachGoal":false,"count":1000,"weight":0.3}""")
        );

        var hits = Draw(controller, 1000).Count(id => id is not null);

        // A weight of 0.3 over 1000 draws gives about 300 hits with a standard deviation near
        // 14.5, so the bounds lie more than five deviations away. The count of 1000 keeps the rule
        // from running out before the last draw.
        Assert.InRange(hits, 220, 380);
    }

    [Fact]
    public void ARuleNamingATemplateTheCatalogueLacksIsReportedAndSkipped()
    {
        using var board = Board();
        var controller = new GeneratedChipController();

        var missing = Rule("""{"content":{"name":"WoodBox"},"untilReachGoal":false,"count":1}""");
        var queued = Rule("""{"generateType":3,"untilReachGoal":false,"chipQueue":[{"chip":{"name":"WoodBox"}}]}""");
        controller.AddInfo(Top, queued);

        Assert.False(missing.IsUsable);
        Assert.Empty(queued.chipQueueInfos!);
        // Each rule reports its missing template once: the first for its content, the second for
        // its queue entry. The entry is dropped, which leaves an empty queue and so no chip to
        // draw.
        Assert.Equal(
            2,
            board.World.Errors.Recent.Count(e => e.ToString()!.Contains(GeneratorTemplates.UnknownTemplateTag))
        );
        Assert.Null(controller.CanItBeGenerated(Top).chip);
    }
}

public sealed class GeneratorPlacementTests
{
    [Fact]
    public void OnABoardFallingDownNewChipsAppearOneSpawnOffsetAbove()
    {
        using var board = new BoardFixture("##", "##");
        var generator = new SlotGenerator { mask = new Tessaro.Engine.Scenes.SceneObject("Mask") };
        new Tessaro.Engine.Scenes.SceneObject("Generator").AddComponent(generator);
        var top = board[0, 1];
        top.fallingSides[0] = Side.Bottom;
        // The slot to the right is a generator too, and the mask's width and sideways shift
        // expected below are for a slot with such a neighbour.
        board[1, 1].isGenerator = true;

        generator.SetupFallingDirection(top);

        Assert.Equal(new System.Numerics.Vector3(0, 0.7f, 0), generator.positionOffset);
        // The mask is moved under the slot's own scene object, so its scale and position are
        // relative to that slot.
        Assert.Same(top.Owner, generator.mask.Parent);
        Assert.Equal((0.70224f, 1.1f), (generator.mask.LocalScale.X, generator.mask.LocalScale.Y));
        Assert.Equal(-0.0974f, generator.mask.LocalPosition.X, 4);
    }

    /// <summary>
    /// The columns are whether a search is running, what heads the queue and whether the refill
    /// must wait. With a search running, only an entry whose colour is settled may drop.
    /// </summary>
    public static TheoryData<bool, string, bool> RefillsBesideASearch =>
        new()
        {
            // A search joined in the frame has answered before any chip drops.
            { false, "none", false },
            { false, "open", false },
            // On a worker, the next step may still fill the queue or colour the entry.
            { true, "none", true },
            { true, "open", true },
            { true, "red", false },
        };

    // A refill planned by a search still running on its worker is dropped only once the search has given it its
    // colour; a random chip or an undecided colour in its place would leave the plan.
    [Theory]
    [MemberData(nameof(RefillsBesideASearch))]
    public void ARefillWaitsForTheSearchThatPlansIt(bool searching, string next, bool waits)
    {
        using var board = new BoardFixture("#");
        var generator = new SlotGenerator();
        // Red is one settled colour, while five set bits leave five colours possible. For "none"
        // the queue stays empty.
        if (next != "none")
            generator.generateQueue.Enqueue(GSlotContent.Spawn(next == "red" ? ColorCode.Red : 0b11111, 0));
        SmartGeneratorState.smInThread = searching;

        Assert.Equal(waits, generator.AwaitsSearch());
    }
}
