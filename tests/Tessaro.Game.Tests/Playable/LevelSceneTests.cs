/*
 * Plays the level scene through queued pointer events and world steps alone. Each test enters the
 * world, loads level 1, steps until the board rests, drags between two cells and compares the
 * moves counter with its earlier value. The input state is also a system of the world, so what the
 * helpers queue on it reaches the scene as the world steps.
 */
using System.Numerics;
using Tessaro.Content.Board;
using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Input;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Playable;

/// <summary>The level scene in play: a drag of the pointer across the board is the player's swap, and an ended level leads back.</summary>
[Collection(LevelSessions.Other)]
public sealed class LevelSceneTests : IDisposable
{
    private const int FrameLimit = 900;

    private readonly InputState input = new();

    private readonly World world;

    public LevelSceneTests()
    {
        world = LevelWorld.Create(7, input);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void DraggingAChipOntoItsNeighbourSwapsThemAndCostsAMove()
    {
        using var scope = world.Enter();
        // Taken before the load, so an error reported while loading, settling or swapping fails
        // the final comparison.
        var reports = ErrorReport.Count;
        // The first level's lesson allows only its own swap; this drag is any move, so the lesson is behind us.
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(1), 1);
        SceneLoader.LoadLevel(1);
        StepUntil(() => SessionInfo.current is not null);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        StepUntil(() => rule.mode == PlayingMode.Wait && rule.hasNoFalling);
        // Kept as a number before the drag, since the swap lowers this same counter.
        var moves = SessionInfo.current.design.movesCount;
        // Entries without a target or with a booster are passed over, leaving a plain swap between
        // two cells.
        var move = MatchThreeSwapRule.curMoves.First(m => m.to is not null && m.booster is null);

        DragBetween(move.from, move.to!);
        StepUntil(() => !rule.swaping && rule.hasNoFalling);

        Assert.Equal(moves - 1, SessionInfo.current.design.movesCount);
        Assert.Equal(reports, ErrorReport.Count);
    }

    [Fact]
    public void APressThatStaysOnAPlainChipSwapsNothing()
    {
        using var scope = world.Enter();
        SceneLoader.LoadLevel(1);
        StepUntil(() => SessionInfo.current is not null);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        StepUntil(() => rule.mode == PlayingMode.Wait && rule.hasNoFalling);
        var moves = SessionInfo.current.design.movesCount;
        var cell = MatchThreeSwapRule.curMoves.First().from;

        DragBetween(cell, cell);

        Assert.False(rule.swaping);
        Assert.Equal(moves, SessionInfo.current.design.movesCount);
    }

    /// <summary>
    /// Steps six frames, one for each event. The moves land at 0.25, 0.5, 0.75 and 1 of the way, so
    /// the release comes where the pointer already is; with equal cells the pointer never leaves
    /// its point.
    /// </summary>
    private void DragBetween(int2 from, int2 to)
    {
        var start = ScreenOf(from);
        var end = ScreenOf(to);
        Queue(PointerPhase.Down, start);
        for (var i = 1; i <= 4; i++)
            Queue(PointerPhase.Move, Vector2.Lerp(start, end, i / 4f));
        Queue(PointerPhase.Up, end);
    }

    private void Queue(PointerPhase phase, Vector2 point)
    {
        input.Queue(new PointerEvent(0, phase, point));
        world.Step();
    }

    private Vector2 ScreenOf(int2 cell)
    {
        var camera = ControlAssistant.Instance!.controlCamera!;
        var screen = camera.WorldToScreenPoint(Slot.allActive[cell]!.Owner.Position);
        return new Vector2(screen.X, screen.Y);
    }

    private void StepUntil(Func<bool> condition)
    {
        // The condition is tested before each step, so one that already holds costs no frame, and
        // one met by the 900th step still passes the assertion.
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the level scene never came to rest");
    }
}
