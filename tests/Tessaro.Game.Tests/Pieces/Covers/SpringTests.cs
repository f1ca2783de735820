/*
 * Plays the "spring" level, whose root at (1, 3) holds the layers, the state and the animation for
 * a spring four cells long. React is called directly to toggle it between open and closed, so no
 * move has to be played. Hits count only while it is open, and the tests step frames after hits
 * before checking that cells have gone or the goal has moved. The last test works on level records
 * instead and checks the validation messages.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Covers;

namespace Tessaro.Game.Tests.Pieces.Covers;

/// <summary>A spring of four cells toggles after each move, refuses hits closed and goes after three open hits.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class SpringTests
{
    // The spring's level lays it over (1..4, 3), its root at (1, 3).
    [Fact]
    public void TheSpringTogglesAndThreeOpenHitsDestroyIt()
    {
        using var player = PieceLevelPlayer.Entered("spring");
        var root = SpringAt(1)!;
        Assert.Equal((3, Side.Right, Spring.SpringState.Open), (root.layer, root.side, root.state));
        Assert.True(root.springAnim!.IsInState("Spring_Collect_lv4"));
        // Only the root, at x = 1, shows its spring object; the other three cells keep theirs
        // inactive.
        Assert.Equal(
            [true, false, false, false],
            Enumerable.Range(1, 4).Select(x => SpringAt(x)!.objSpring!.ActiveSelf)
        );

        root.React();
        Assert.Equal(Spring.SpringState.Close, root.state);
        Assert.True(root.springAnim.IsInState("Spring_Disable_lv4"));
        // Closing takes the spring off the cells beyond the root, so cell 3 has no spring modifier
        // until the next React puts it back.
        Assert.Null(SpringAt(3));
        Assert.False(root.Hit(Blast(), false));
        root.React();
        Assert.NotNull(SpringAt(3));

        root.Hit(Blast(), false);
        Assert.True(root.springAnim.IsInState("Spring_Down_lv4"));
        // The hit above was the first, so the loop adds two more to spend the three layers. No
        // frames pass between them: an open spring takes each new context at once.
        for (var hit = 1; hit < 3; hit++)
            root.Hit(Blast(), false);
        player.Step(60);

        Assert.All(Enumerable.Range(1, 4), x => Assert.Null(SpringAt(x)));
    }

    [Fact]
    public void TheGoalCountsTheSpringOnceWhenItsLastCellGoes()
    {
        using var player = PieceLevelPlayer.Entered("spring");
        var goal = PieceLevelPlayer.GoalFor(ItemID.Spring);
        var root = SpringAt(1)!;

        root.Hit(Blast(), false);
        player.Step(60);
        // Two toggles close the spring and open it again, so it ends open and ready for the last
        // hits, and its layer is still 2.
        root.React();
        root.React();
        Assert.Equal((2, 1, false), (root.layer, goal.remainTargetCount, goal.IsComplete()));

        root.Hit(Blast(), false);
        root.Hit(Blast(), false);
        player.Step(60);

        Assert.Null(SpringAt(1));
        Assert.Equal((0, true), (goal.remainTargetCount, goal.IsComplete()));
    }

    [Fact]
    public void ASpringLeftClosedStartsOpenTheNextTime()
    {
        using var player = PieceLevelPlayer.Entered("spring");
        // A single toggle leaves the spring closed as the level is quit, so the next start must
        // reset the state on all four cells.
        SpringAt(1)!.React();
        SessionAssistant.Instance!.Quit();
        player.Step(30);

        player.Start("spring");

        Assert.All(Enumerable.Range(1, 4), x => Assert.Equal(Spring.SpringState.Open, SpringAt(x)!.state));
        // An open spring must not score below zero as a target, even when no slot is passed.
        Assert.True(SpringAt(1)!.GetPoint(null, false, CrossDirection.Random) >= 0);
    }

    [Fact]
    public void AParallelBlastOverTheSpringShortensItOnceMoreAndKeepsItsJellyOff()
    {
        using var player = PieceLevelPlayer.Entered("spring");
        var root = SpringAt(1)!;
        var far = Slot.allActive[int2.Get(4, 3)]!;
        var blast = Blast();
        var parallel = HitContext.Spawn(
            [far],
            HitReason.BombExplosion,
            ItemID.GrayBomb,
            ItemColor.Unknown,
            ItemID.Jelly,
            false
        );
        // The blast lists itself and its parallel, which covers the far cell and carries jelly.
        // One call to Hit then takes a layer for each of the two contexts: 3 - 2 = 1.
        blast.songSongContexts = [blast, parallel];

        root.Hit(blast, false);

        Assert.Equal(1, root.layer);
        // Cells 1 to 3 must record the parallel context as one whose spread they ignore, which
        // keeps its jelly from being laid there.
        Assert.All(
            Enumerable.Range(1, 3).Select(x => Slot.allActive[int2.Get(x, 3)]!),
            cell =>
                Assert.True(
                    HitContext.Contain(
                        cell.ignoreSpreadModifierContexts,
                        cell.ignoreSpreadModiferContextCount,
                        parallel
                    )
                )
        );
    }

    [Fact]
    public void TheLevelCheckReportsASpringGroupWithoutExactlyOneRoot()
    {
        using var player = PieceLevelPlayer.Entered("spring");
        var design = LevelDesign.Preload(PieceLevelPlayer.Read("spring")).Load();
        var root = SpringAt(1)!;
        Assert.Equal("", root.ValidateLevelByType(design));

        // Gathers the spring's records from a freshly loaded design, matched by the name of the
        // root's owner; one record belongs to each of the four cells.
        var records = design.slots.SelectMany(s => s.content).Where(c => c.name == root.Owner.Name).ToList();
        // Clearing the flag on the one root record leaves the group with none. Setting it on all
        // four afterwards gives the opposite error, a count of 4. The flag is read as Bool but
        // written as Float, with 0 for false and 1 for true.
        records.First(c => c.GetParameter(Spring.IsRootKey).Bool).GetParameter(Spring.IsRootKey).Float = 0;
        var noRoot = root.ValidateLevelByType(design);
        records.ForEach(c => c.GetParameter(Spring.IsRootKey).Float = 1);

        Assert.Equal($"Group {root.Owner.Name} 1 không có root\n", noRoot);
        Assert.Equal($"Group {root.Owner.Name} 1 có 4 root\n", root.ValidateLevelByType(design));
    }

    /// <summary>
    /// The spring lies wholly in row 3, so x alone picks the cell; null means that the cell holds
    /// no spring at the moment.
    /// </summary>
    private static Spring? SpringAt(int x) => Slot.allActive[int2.Get(x, 3)]!.GetModifier(ItemID.Spring) as Spring;

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
}
