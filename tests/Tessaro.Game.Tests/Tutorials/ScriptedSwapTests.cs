/*
 * Plays level 1's scripted swap with pointer drags, then loads the level again to check that the
 * lesson does not return. Start loads the level and waits until the board is at rest, Drag turns
 * two cells into screen points and sends a press, moves and a release, and the moves counter tells
 * whether a swap was accepted. Each wait goes through StepUntil, which fails the test when the
 * frame limit runs out. The world and the pointer queue are shared by both runs, so what the first
 * run stores is seen by the second.
 */
using System.Numerics;
using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Input;
using Tessaro.Engine.Platform;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Tutorials;

/// <summary>The first level's lesson, played with the pointer on the real level scene.</summary>
[Collection(LevelSessions.Other)]
public sealed class ScriptedSwapTests : IDisposable
{
    const int FrameLimit = 900;

    // Longer than the first levels wait before a hint.
    const double HintWait = 4;
    /// <summary>
    /// The two cells differ by one in their second coordinate, so they are neighbours and a drag
    /// between them is a swap.
    /// </summary>
    static readonly int2 From = int2.Get(6, 0);
    static readonly int2 To = int2.Get(6, 1);

    readonly InputState input = new();

    readonly World world;

    public ScriptedSwapTests()
    {
        world = LevelWorld.Create(7, input);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_scripted_swap_dims_the_board_accepts_only_its_two_slots_and_does_not_replay_on_retry()
    {
        using var scope = world.Enter();
        // Compared again at the end, so only errors reported during this test count.
        var reports = ErrorReport.Count;
        var rule = Start();
        Assert.True(Dialogue.isTutShowing);
        Assert.True(UIFocus.Instance!.colliderBlock!.ActiveSelf);
        Assert.NotNull(ActionSay.bubble);
        PieceIntroTests.AssertClearOfGoals();
        AssertAboveTheBoard();
        var hand = Assert.Single(ILiveContent.all.OfType<HandTut>(), h => h.Owner.ActiveInHierarchy);
        Assert.Equal(Slot.allActive[From]!.Owner.Position, hand.Owner.Position);
        var picture = hand.Owner.GetComponentsInChildren<Engine.Graphics.SpriteRenderer>().Single();
        Assert.Equal((9, true), (picture.SortingLayerIndex, picture.Owner.ActiveInHierarchy));
        Assert.InRange(Vector3.Distance(picture.Owner.Position, hand.Owner.Position), 0f, Slot.CellSize);
        AssertNoHintWhileTheLessonWaits(rule);
        var moves = SessionInfo.current!.design.movesCount;
        // A possible move that shares no cell with the scripted one, so the lesson has to turn it
        // down as a whole.
        var other = MatchThreeSwapRule.curMoves.First(m =>
            m.to is not null && m.booster is null && m.from != From && m.from != To && m.to != From && m.to != To
        );

        Drag(other.from, other.to!, rule);
        Assert.Equal(moves, SessionInfo.current.design.movesCount);

        Drag(From, To, rule);
        // Exactly one move is spent, which also shows that the refused drag before it left nothing
        // pending.
        Assert.Equal(moves - 1, SessionInfo.current.design.movesCount);
        StepUntil(() => !Dialogue.isTutShowing);
        Assert.Equal(1, GamePrefs.Store.GetInt(Dialogue.LevelKey(1)));
        Assert.Null(ActionSay.bubble);

        var retry = Start();
        Assert.False(Dialogue.isTutShowing);
        var again = SessionInfo.current!.design.movesCount;
        var any = MatchThreeSwapRule.curMoves.First(m => m.to is not null && m.booster is null);
        Drag(any.from, any.to!, retry);
        Assert.Equal(again - 1, SessionInfo.current.design.movesCount);
        Assert.Equal(reports, ErrorReport.Count);
    }

    // The lesson owns the board: the game scene knows it, so the rule's own move hints stay away.
    void AssertNoHintWhileTheLessonWaits(MatchThreeSwapRule rule)
    {
        Assert.True(GameScene.Instance!.isTutShowing);
        // Measured on the world's clock rather than in frames, so the wait lasts four game seconds
        // whatever the length of a step.
        var until = world.Clock.Time + HintWait;
        while (world.Clock.Time < until)
            world.Step();
        Assert.Null(rule.curHint);
    }

    MatchThreeSwapRule Start()
    {
        // Cleared first because on a retry the old session would satisfy the next wait at once,
        // and the old rule would be returned.
        SessionInfo.current = null;
        SceneLoader.LoadLevel(1);
        StepUntil(() => SessionInfo.current is not null);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        StepUntil(() => rule.mode == PlayingMode.Wait && rule.hasNoFalling);
        return rule;
    }

    void Drag(int2 from, int2 to, MatchThreeSwapRule rule)
    {
        var start = ScreenOf(from);
        var end = ScreenOf(to);
        Queue(PointerPhase.Down, start);
        // The moves land at 1/4, 2/4, 3/4 and 4/4 of the way. With the press and the release, a
        // drag takes six events and six frames.
        for (var i = 1; i <= 4; i++)
            Queue(PointerPhase.Move, Vector2.Lerp(start, end, i / 4f));
        Queue(PointerPhase.Up, end);
        // A refused drag must settle too, so the counter is read only when nothing swaps or falls.
        StepUntil(() => !rule.swaping && rule.hasNoFalling && rule.mode == PlayingMode.Wait);
    }

    void Queue(PointerPhase phase, Vector2 point)
    {
        input.Queue(new PointerEvent(0, phase, point));
        world.Step();
    }

    static Vector2 ScreenOf(int2 cell)
    {
        var camera = ControlAssistant.Instance!.controlCamera!;
        var screen = camera.WorldToScreenPoint(Slot.allActive[cell]!.Owner.Position);
        return new Vector2(screen.X, screen.Y);
    }

    // The bubble fits between the goals and the board, so it hides none of the board's cells.
    static void AssertAboveTheBoard()
    {
        var camera = ControlAssistant.Instance!.controlCamera!;
        // A slot's position is its centre, so half a cell is added before projecting to reach the
        // upper edge of the highest row.
        var top = Slot.allActive.Values.Max(s =>
            camera.WorldToScreenPoint(s.Owner.Position + new Vector3(0, Slot.CellSize / 2, 0)).Y
        );
        var bubble = ActionSay.bubble!.bubble!.ScreenRect;
        Assert.True(bubble.Min.Y >= top, $"the bubble {bubble} reaches below the board's top edge {top}");
    }

    void StepUntil(Func<bool> condition)
    {
        // The condition is tested before each step, so one that already holds costs no frame.
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the level never came to rest");
    }
}
