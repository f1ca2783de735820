/*
 * Checks how colour, drill, magnet and ingredient goals count cleared pieces and how they score a
 * hit on a slot. A test lays out a SwapBoard, builds a goal, feeds it a parameter record through
 * SetInfo, and then either raises the destroy event on Project or asks GetAssess for a score.
 * Board rows are written from top to bottom, so the last string is row y = 0 and board[x, y]
 * counts upwards from there. Goals hear of cleared pieces through static events, not through calls
 * from the board.
 */
using System.Xml.Linq;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Rules;
using Tessaro.Pieces.Groups;
using Tessaro.Pieces.Throwers;
using static Tessaro.Game.Tests.Levels.GoalFixtures;

namespace Tessaro.Game.Tests.Levels;

/// <summary>The goal kinds that score or count differently from a plain collection: colours, drills, magnets.</summary>
public sealed class GoalKindTests
{
    /// <summary>A colour collector that wants a fixed number of chips.</summary>
    private sealed class Collector(ISlotContent piece, int wanted) : ICollectColor
    {
        public int collectOrder => 0;

        /// <summary>
        /// The drill goal's score depends on this number: a low one marks a collector close to
        /// full, and 0 one that wants nothing more.
        /// </summary>
        public int targetCount => wanted;

        public bool isRoot => true;

        public ISlotContent content => piece;

        /// <summary>
        /// Left empty so that targetCount stays as given and the scores depend on the registered
        /// numbers alone.
        /// </summary>
        public void Collect(ISlotContent chip, float delay) { }
    }

    /// <summary>
    /// The number in a "count_" key is the colour's index: 0 is red, 1 green, 2 blue, 4 purple. The
    /// goal joins the session only after SetInfo has read its record.
    /// </summary>
    static ColorCollectionGoal Colors(SessionInfo session, params (string, int)[] parameters)
    {
        var goal = Live(new ColorCollectionGoal());
        goal.SetInfo(Record(goal, parameters), session);
        session.goals.Add(goal);
        return goal;
    }

    [Fact]
    public void AColourGoalCountsItsColoursOnTheirCountersAndSavesWhatRemains()
    {
        using var board = new SwapBoard(10, "GBYGP", "RRBGB");
        var goal = Colors(board.Session, ("count", 3), ("count_0", 5), ("count_1", 0), ("count_2", 4));
        // Green was recorded with 0, so it gets no entry at all rather than an entry that is
        // already met.
        Assert.Equal([ItemColor.Red, ItemColor.Blue], goal.colorTarget.Keys);
        foreach (var color in goal.colorTarget.Keys)
            goal.colorCounters[color] = Live(new TargetCounterColor { color = color });
        var destroyed = 0;
        Project.OnTargetDestroyed.AddListener((_, _) => destroyed++);

        // These six chips are two red, three blue and one yellow. Red goes from 5 to 3 and blue
        // from 4 to 1, while the yellow one raises no OnTargetDestroyed, which leaves five
        // announcements.
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (2, 0), (4, 0), (1, 1), (2, 1) })
            Project.onSlotContentPrepareToDestroy.Invoke(board[x, y].chip!);

        Assert.Equal(
            (3, 1, 5),
            (goal.GetRemainTargetCount(ItemColor.Red), goal.GetRemainTargetCount(ItemColor.Blue), destroyed)
        );
        var saved = new XElement("goal");
        goal.Serialize(saved);
        Assert.Equal("3,1", saved.Attribute("count")!.Value);
        // The saved list is read back by position: two values give a count of 2, then 3 lands in
        // count_0 and 1 in count_1.
        var read = new LevelGoalInfo(goal);
        goal.Deserialize(saved, read);
        Assert.Equal((2, 3, 1), (read["count"].Int, read["count_0"].Int, read["count_1"].Int));
    }

    [Fact]
    public void AColourGoalWithoutPositiveEntriesIsMetAtOnceAndShowsNoCounter()
    {
        using var board = new SwapBoard(10, "GBYGP", "RRBGB");
        // The count of 2 does not matter here: with no entry above zero there is nothing to
        // collect, so the goal is complete from the start.
        var goal = Colors(board.Session, ("count", 2), ("count_0", 0));
        Assert.True(goal.IsComplete());
        Assert.Empty(goal.GetCurrentCounters(board.Session));
    }

    [Fact]
    public void AColourCounterShowsOnlyItsOwnColoursCount()
    {
        using var board = new SwapBoard(10, "GBYGP", "RRBGB");
        var goal = Colors(board.Session, ("count", 2), ("count_0", 5), ("count_2", 4));
        var blue = Live(new TargetCounterColor { color = ItemColor.Blue, sprites = ["r", "g", "b", "y", "p"] });
        var plain = Live(new TargetCounter());

        goal.ShowValue(blue, false);
        goal.ShowValue(plain, false);

        Assert.Equal(("4", ""), (blue.text, plain.text));
    }

    [Fact]
    public void AMagicHatScoresWhileTheGoalWantsMoreOfItsColourThanTheBoardHolds()
    {
        using var board = new SwapBoard(10, "PPBGP", "RRBGB");
        var hat = Live(new MagicHat());
        // The board holds three purple chips and the goal wants four, so the hat scores 5, half of
        // what a purple chip itself earns.
        var goal = Colors(board.Session, ("count", 5), ("count_4", 4));
        Assert.Equal(5, goal.GetAssess(board[0, 0], hat, ItemID.None));
        Assert.Equal(10, goal.GetAssess(board[0, 1], board[0, 1].chip!, ItemID.None));

        // Three wanted against three on the board is no longer more, so the hat drops to 0. The
        // comparison is strict.
        goal.colorTarget[ItemColor.Purple] = 3;
        Assert.Equal(0, goal.GetAssess(board[0, 0], hat, ItemID.None));
    }

    [Fact]
    public void ADrillGoalPrefersTheColourOfTheCollectorClosestToFull()
    {
        using var board = new SwapBoard(10, "GBYGP", "RRBGY");
        var manager = new SceneObject("ColorCollectManager").AddComponent<ColorCollectManager>();
        manager.Register(new Collector(board[4, 1].chip!, 5));
        manager.Register(new Collector(board[3, 1].chip!, 2));
        manager.Register(new Collector(board[2, 1].chip!, 0));
        var goal = Live(new DrillGoal { target = new SimpleChip { itemID = ItemID.Drill } });
        goal.SetInfo(Record(goal, ("count", 1)), board.Session);

        var scores = new[] { (3, 0), (4, 1), (4, 0), (0, 0) }.Select(c =>
            goal.GetAssess(board[c.Item1, c.Item2], board[c.Item1, c.Item2].chip!, ItemID.None)
        );

        // Green wants 2, purple 5, yellow nothing more, red has no collector.
        Assert.Equal([12, 10, 0, 0], scores);
    }

    [Fact]
    public void OnlyTheSlotsAheadOfADrillArePenalised()
    {
        using var board = new SwapBoard(10, "GBYGP", "RRBGY", "GBYGP");
        // The drill stands at the bottom of column 1 and points up, so the two slots above it cost
        // 300 each. The neighbouring column and the drill's own slot cost nothing.
        var drill = new SimpleChip { itemID = ItemID.Drill, hasDirection = true };
        Live(drill);
        drill.Direction = Side.Top;
        drill.slot = board[1, 0];
        ILiveContent.GetAll(ItemID.Drill).Add(drill);

        Assert.Equal(
            [-300, -300, 0, 0],
            new[] { board[1, 1], board[1, 2], board[0, 1], board[1, 0] }.Select(DrillGoal.ReCalculateSlotOnDrill)
        );
    }

    [Fact]
    public void AMagnetGoalScoresOnlyARootMagnet()
    {
        using var board = new SwapBoard(10, "GBYGP", "RRBGY");
        var goal = Live(new MagnetGoal { target = new SimpleChip { itemID = ItemID.Magnet } });
        goal.SetInfo(Record(goal, ("count", 2)), board.Session);
        var root = Tessaro.Content.Board.Pieces.GroupTemplates.Magnet.Instantiate();
        var part = Tessaro.Content.Board.Pieces.GroupTemplates.Magnet.Instantiate();
        // The root flag is the one difference between the two magnets, so it alone decides between
        // 10 and 0.
        root.isRoot = true;

        Assert.Equal(
            (10, 0),
            (goal.GetAssess(board[0, 0], root, ItemID.None), goal.GetAssess(board[0, 0], part, ItemID.None))
        );
    }

    /// <summary>
    /// One column of plain chips; the slots above the bottom one, nearest first, are made from the picture: 'I' a
    /// target ingredient, 'O' an ingredient of another kind, 'X' a block, 'S' a slot that stops falling.
    /// </summary>
    [Theory]
    [InlineData("I.I.", 20)]
    [InlineData("IXI.", 20)]
    [InlineData("XI..", 0)]
    [InlineData("I.SI", 0)]
    [InlineData("OI..", 10)]
    [InlineData("....", 0)]
    public void AnIngredientGoalValuesAHitByTheTargetIngredientsThatWouldFallThroughIt(string above, int expected)
    {
        using var board = new SwapBoard(10, "R", "G", "B", "Y", "P");
        // The picture's first character goes to row 1, directly above the slot that is scored.
        for (var i = 0; i < above.Length; i++)
            Prepare(board[0, i + 1], above[i]);
        var goal = Live(
            new IngredientsGoal
            {
                target = new BaseChip { itemID = ItemID.Apple, ingredient = true },
            }
        );
        // An ingredient goal reads its amount from "target", not from "count".
        goal.SetInfo(Record(goal, ("target", 3)), board.Session);

        // The sequence runs upwards from the nearest slot and keeps its four slots even where one
        // is blocked or stops falling, so the score has to weigh those itself.
        Assert.Equal([board[0, 1], board[0, 2], board[0, 3], board[0, 4]], board[0, 0].fallingSequenceBeforeThis);
        // A target above is worth 10. In "IXI." the block lies beyond the first target and both
        // still count, but in "XI.." it is nearest and the score is 0. In "I.SI" the stopping slot
        // brings even the nearest target to 0.
        Assert.Equal(expected, goal.GetAssess(board[0, 0], board[0, 0].chip!, ItemID.None));
        // The ingredient itself is worth nothing: only a holder takes it in.
        board[0, 0].chip!.ingredient = true;
        Assert.Equal(0, goal.GetAssess(board[0, 0], board[0, 0].chip!, ItemID.None));
    }

    /// <summary>
    /// A '.' matches no case and leaves the plain chip as it was. 'O' sets the ingredient flag too,
    /// so only the item differs from the goal's target.
    /// </summary>
    static void Prepare(Slot slot, char kind)
    {
        switch (kind)
        {
            case 'I' or 'O':
                slot.chip!.ingredient = true;
                slot.chip.itemID = kind == 'I' ? ItemID.Apple : ItemID.Pumpkin;
                break;
            case 'X':
                slot.block = Live(new BaseBlock { itemID = ItemID.WoodBox, isBlock = true });
                break;
            case 'S':
                slot.isStopFallingModifier = true;
                break;
        }
    }
}
