/*
 * Tests the two line boosters, which share LineSweepBooster: the glove clears a row and the drill
 * a column. Start sets up the board, launches the booster and taps a slot, and each test then
 * steps the frames. Besides the pieces left over, the tests watch gravityLock frame by frame,
 * because a slot held too briefly or too long would let pieces fall at the wrong time.
 */
using Tessaro.Content.Scenes;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Rules;

namespace Tessaro.Game.Tests.Rules.Boosters;

/// <summary>The glove and the drill: one use clears the tapped row or column, and no slot stays held afterwards.</summary>
public sealed class SweepBoosterTests
{
    // Row of the tapped slot, top row first in the pictures.
    private const int TappedRow = 1;

    /// <summary>
    /// Carries what a test needs after the tap; the test takes over Swap and must dispose it.
    /// </summary>
    private sealed record Use(SwapBoard Swap, Routine Run, ItemID Id);

    private static Use Start(bool glove, int x = 1)
    {
        var swap = new SwapBoard(10, "RGBY", "GBYR", "BYRG");
        new SceneObject("Content").AddComponent<Tessaro.Board.Content>();
        var assistant = new SceneObject("Boosters").AddComponent<BoosterAssistant>();
        var id = glove ? ItemID.BoxingBooster : ItemID.DrillBooster;
        LineSweepBooster template = glove
            ? new SceneObject("Glove").AddComponent(
                new ArrowBooster { itemID = id, boxingBoxAnim = LineBoosterAnimTemplates.Glove.Main }
            )
            : new SceneObject("Drill").AddComponent(
                new CannonBooster { itemID = id, cannonBoosterAnim = LineBoosterAnimTemplates.Drill.Main }
            );
        BoosterStock.SetCount(id, 3);
        swap.Session.SelectedBooster = template;
        var run = assistant.StartRoutine(assistant.Run(template));
        // One frame lets the run begin to wait for a target; the tap has to come after it.
        swap.Board.Step();
        BoosterClicks.Click(swap[x, TappedRow]);
        return new Use(swap, run, id);
    }

    // With no generator nothing refills: the glove's row is filled from the row above, the drill's column from the sides.
    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 9)]
    public void OneUseClearsTheTappedLineOnly(bool glove, int left)
    {
        var use = Start(glove);
        using var swap = use.Swap;
        swap.Board.Step(240);

        Assert.True(use.Run.IsDone);
        // The board starts with 12 pieces: the glove removes a row of four and leaves 8, the drill
        // a column of three and leaves 9.
        Assert.Equal(left, swap.Picture().Sum(row => row.Count(c => c != '.')));
        if (glove)
            Assert.Equal(["....", "RGBY", "BYRG"], swap.Picture());
        Assert.Equal(2, BoosterStock.GetCount(use.Id));
        Assert.DoesNotContain(Slot.allActive.Values, s => s.gravityLock);
    }

    [Fact]
    public void TheGloveHoldsItsRowUntilTheFistDrawsBackPastEachSlotTheRightmostFirst()
    {
        var use = Start(glove: true);
        using var swap = use.Swap;
        // Sorting by x makes list order the same as left to right, which the run check below
        // relies on.
        var row = Slot.allActive.Values.Where(s => s.y == swap[1, TappedRow].y).OrderBy(s => s.x).ToList();
        var mostHeld = 0;
        for (var frame = 0; frame < 240 && !use.Run.IsDone; frame++)
        {
            swap.Board.Step();
            var held = row.Select(s => s.gravityLock).ToList();
            // Held slots always form a run from the left: hits go left to right, releases right to left.
            Assert.Equal(held.Count(h => h), held.TakeWhile(h => h).Count());
            mostHeld = Math.Max(mostHeld, held.Count(h => h));
        }
        // At some frame the whole row must have been held at once, so releases cannot begin before
        // the last hit.
        Assert.Equal(row.Count, mostHeld);
        Assert.True(use.Run.IsDone);
    }

    /// <summary>
    /// The level is last minus first plus 3: 0 to 8 gives 11, 2 to 5 gives 6, and a single slot
    /// gives 3. Each level also needs its own punch and retract clip, which the test looks up.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 11)]
    [InlineData(2, 5, 6)]
    [InlineData(4, 4, 3)]
    public void TheGlovesSpringGrowsWithTheRowsSpan(int first, int last, int level)
    {
        using var board = new Tessaro.Game.Tests.Board.BoardFixture("###");
        Assert.Equal(level, BoxingBoxBoosterAnim.LevelOf(first, last));
        Assert.NotNull(
            LineBoosterAnimTemplates.Glove.Main.boxingBoxAnim!.GetClip(BoxingBoxBoosterAnim.PunchClip + level)
        );
        Assert.NotNull(
            LineBoosterAnimTemplates.Glove.Main.boxingBoxAnim!.GetClip(BoxingBoxBoosterAnim.RetractClip + level)
        );
    }

    [Fact]
    public void TheDrillHitsTopDownOneSlotAFrameAndFreesTheColumnAtOnce()
    {
        var use = Start(glove: false, x: 2);
        using var swap = use.Swap;
        // Sorted from the top down, so the held slots must always be the first ones in the list.
        var column = Slot.allActive.Values.Where(s => s.x == swap[2, TappedRow].x).OrderByDescending(s => s.y).ToList();
        var held = 0;
        var releasedAll = false;
        for (var frame = 0; frame < 240 && !use.Run.IsDone; frame++)
        {
            swap.Board.Step();
            var locks = column.Select(s => s.gravityLock).ToList();
            var now = locks.Count(l => l);
            Assert.Equal(now, locks.TakeWhile(l => l).Count());
            // The count may rise by at most one per frame, which is what makes the hits go one
            // slot at a time.
            Assert.True(now <= held + 1, "more than one slot was hit in a frame");
            if (now < held)
            {
                // A fall is allowed only from the full column straight to none; going from 3 to 2
                // would fail here.
                Assert.Equal((column.Count, 0), (held, now));
                releasedAll = true;
            }
            held = now;
        }
        // Without this the test would pass even if the drill never held or released anything.
        Assert.True(releasedAll, "the column was never all held");
    }
}
