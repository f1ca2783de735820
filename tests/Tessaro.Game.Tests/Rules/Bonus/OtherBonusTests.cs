/*
 * Drives two end bonuses against live sessions: AirstrikeBonus on a small BoardFixture with an
 * inert rule, and AutoPlayBonus on the first level opened in a LevelWorld. Each test prepares the
 * session, advances it frame by frame, then reads the moves left and what happened on the board.
 * Both also check that the world recorded no errors, so a failure caught during a step still fails
 * the test.
 */
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Rules.Bonus;

/// <summary>The two end bonuses no shipped rule uses: strikes from above, and the game playing its own moves.</summary>
[Collection(LevelSessions.Other)]
public sealed class OtherBonusTests
{
    private sealed class Rule : InertRule;

    [Fact]
    public void EachStrikeSpendsAMoveAndHitsItsCellAndEveryNeighbour()
    {
        using var board = new BoardFixture("#####", "#####", "#####");
        // Two moves let one test see both answers of IsComplete: false after the first strike,
        // with 1 left, and true after the second.
        board.Session.design.movesCount = 2;
        LevelRule.current = new SceneObject("Rule").AddComponent(new Rule());
        var chips = Slot.allActive.Values.ToDictionary(s => s.position, s => (ISlotContent)TestPieces.Chip(s));
        foreach (var chip in chips.Values)
            chip._hitByBomb = true;
        var bonus = new SceneObject("Airstrike").AddComponent(new AirstrikeBonus());

        bonus.Hit(board[1, 1]);
        board.Step(60);

        // A chip counts as struck while it is being destroyed or once its object is inactive,
        // since 60 frames may leave it in either state.
        var struck = chips.Where(c => c.Value.destroying || !c.Value.Owner.ActiveInHierarchy).Select(c => c.Key);
        // The square around (1, 1) covers x 0 to 2 and y 0 to 2, nine cells, so any hit in columns
        // 3 or 4 breaks the equality below.
        var expected = Slot.allActive.Keys.Where(p => Math.Abs(p.x - 1) <= 1 && Math.Abs(p.y - 1) <= 1);
        Assert.Equal(expected.OrderBy(p => (p.x, p.y)), struck.OrderBy(p => (p.x, p.y)));
        Assert.Equal(1, board.Session.GetMovesCount());
        Assert.False(bonus.IsComplete());
        bonus.Hit(board[4, 2]);
        Assert.True(bonus.IsComplete());
        Assert.Empty(board.World.Errors.Recent);
    }

    [Fact]
    public void TheGamePlaysTheBestPlainMoveAtTenTimesTheSpeed()
    {
        using var world = LevelWorld.Create(21);
        using var scope = world.Enter();
        LevelWorld.OpenFirstLevel(world);
        var session = SessionInfo.current!;
        var rule = (MatchThreeSwapRule)session.rule!;
        var moves = session.GetMovesCount();
        var swapped = 0;
        // The listener must be attached before the routine starts, or the bonus's first swap could
        // go uncounted.
        Project.onSwapSuccess.AddListener(() => swapped++);
        var bonus = new SceneObject("AutoPlay").AddComponent(new AutoPlayBonus());

        var run = bonus.StartRoutine(bonus.Logic());
        for (var f = 0; f < 600 && !run.IsDone; f++)
            world.Step();

        Assert.True(bonus.IsCompatibleWith(rule));
        Assert.Equal(AutoPlayBonus.FastForward, world.Clock.TimeScale);
        Assert.Equal((moves - 1, 1), (session.GetMovesCount(), swapped));
        Assert.Empty(world.Errors.Recent);
        // The clock is still at FastForward here, as asserted above, so normal speed is put back
        // by hand.
        world.Clock.TimeScale = 1;
    }
}
