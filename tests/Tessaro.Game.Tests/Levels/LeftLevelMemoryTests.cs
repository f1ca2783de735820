using System.Runtime.CompilerServices;
using Tessaro.Difficulty;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Playable;
using Tessaro.Generator;
using Tessaro.Home;
using Tessaro.Rules;

namespace Tessaro.Game.Tests.Levels;

/// <summary>
/// A level that was left lets go of its board: nothing the game keeps for later holds its scene, its rule, its slots
/// or its chips once the home has come, and <see cref="SessionInfo.current"/> still tells how the level ended.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class LeftLevelMemoryTests() : LevelWorldTest(5)
{
    private const int FrameLimit = 900;
    private const int SettleFrames = 60;

    private bool listenedToBoardChecks;

    [Fact]
    public void ALeftLevelsBoardIsCollectedOnceTheNextLevelPlays()
    {
        using var scope = world.Enter();
        world.Scenes.Register(SceneLoader.TitleSceneName, _ => new SceneObject("TitleStandIn"));

        var board = PlayLeaveAndPlayAgain();
        for (var pass = 0; pass < 3; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.Empty(world.Errors.Recent);
        Assert.NotEmpty(board);
        Assert.DoesNotContain(board, r => r.IsAlive);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ALeftLevelsSceneIsCollectedAtTheHomeAndItsOutcomeKept(bool goalsMet, bool autoBalanced)
    {
        using var scope = world.Enter();
        world.Scenes.Register(SceneLoader.TitleSceneName, _ => new SceneObject("TitleStandIn"));
        if (autoBalanced)
            SteeringPin.Current = AutoBalanced();

        var scene = PlayAndLeave(goalsMet);
        Assert.Equal(autoBalanced, listenedToBoardChecks);
        for (var pass = 0; pass < 3; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.Empty(world.Errors.Recent);
        var session = SessionInfo.current!;
        Assert.Null(session.rule);
        Assert.Equal(1, session.level);
        Assert.Equal(goalsMet, session.IsCompleteTarget());
        Assert.Equal(1, session.BoughtMoves);
        Assert.True(session.GetMovesCount() > 0);
        Assert.NotEmpty(scene);
        Assert.DoesNotContain(scene, r => r.IsAlive);
        Assert.Null(Project.onCheckBoardStateDone);
    }

    // An auto-balanced attempt, whose balancer listens to the board checks.
    private static SteeringPin AutoBalanced() =>
        new()
        {
            config = LevelFiles
                .ReadFully(File.ReadAllText(LevelFiles.PathOf(1)))
                .pConfigs!.First(c => c.progType == PType.W),
            playMode = PlayMode.AlmostWin,
            experienceType = ExperienceType.AutoBalancePartern,
        };

    /// <summary>
    /// Opens level 1, buys moves once, meets its goals or not, and leaves it for the title; returns weak references
    /// to its scene, its rule and its board once the title stands.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> PlayAndLeave(bool goalsMet)
    {
        LevelWorld.OpenFirstLevel(world);
        var tracked = TrackBoard();
        tracked.Add(new WeakReference(GameScene.Instance!.Owner));
        tracked.Add(new WeakReference(SessionInfo.current!.rule));
        // The level's file and its cells' records: the next start reads its level afresh.
        tracked.Add(new WeakReference(SessionInfo.current.design.xml));
        tracked.Add(new WeakReference(SessionInfo.current.design.slots));
        listenedToBoardChecks = Project.onCheckBoardStateDone is not null;
        if (AutoBalancingManager.Instance is { } balancer)
            tracked.Add(new WeakReference(balancer));
        HoldInScratch();
        SessionInfo.current.OnBuyMove();
        SessionInfo.current._isCompleteTarget = goalsMet;
        SceneLoader.LoadTitle();
        StepUntil(() => world.Scenes.Get(SceneLoader.TitleSceneName) is not null, "the title");
        // The tweens and clips of the left scene go with the frames that follow.
        for (var frame = 0; frame < SettleFrames; frame++)
            world.Step();
        return tracked;
    }

    /// <summary>
    /// Opens level 1, leaves it for the title mid-level and opens it again; returns weak references to the first
    /// board's slots and chips and to the planner beside it. Kept apart so that no local of the caller holds them.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> PlayLeaveAndPlayAgain()
    {
        LevelWorld.OpenFirstLevel(world);
        var tracked = TrackBoard();
        HoldInScratch();
        var left = SessionInfo.current?.rule;
        SceneLoader.LoadTitle();
        StepUntil(() => world.Scenes.Get(SceneLoader.TitleSceneName) is not null, "the title");
        SceneLoader.LoadLevel(1);
        StepUntil(
            () =>
                SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait } rule
                && !ReferenceEquals(rule, left),
            "the next level's board"
        );
        return tracked;
    }

    /// <summary>
    /// Leaves the board's slots where a big cascade leaves them: in a pooled hit record that the next level does not
    /// reuse, and in the fall's scratch path.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void HoldInScratch()
    {
        var slots = Slot.all.Values.ToList<Slot?>();
        HitContext.Spawn(slots, HitReason.Matching, ItemID.None, ItemColor.Unknown, ItemID.None, false);
        RealisticChipPhysic.normalPath[0] = slots[0];
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> TrackBoard()
    {
        var tracked = new List<WeakReference>();
        foreach (var slot in Slot.all.Values)
        {
            tracked.Add(new WeakReference(slot));
            if (slot.chip is { } chip)
                tracked.Add(new WeakReference(chip));
        }
        if (Tessaro.Difficulty.CPManager.Instance is { } planner)
            tracked.Add(new WeakReference(planner));
        return tracked;
    }

    private void StepUntil(Func<bool> condition, string what)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), $"{what} never came");
    }
}
