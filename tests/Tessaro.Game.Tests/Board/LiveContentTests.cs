/*
 * Checks how a live content runs its coroutines and how the static ILiveContent lists follow a
 * content through its life. AddRoutine advances an iterator once straight away, and later advances
 * come from stepping the board. The routine tests read a shared log, whose entries show which
 * iterators moved and in what order.
 */
using System.Collections;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

public class LiveContentTests
{
    private sealed class Probe : ILiveContent;

    /// <summary>
    /// Logs before each yield, so the entry count equals the steps begun. The iterator ends on the
    /// advance after its last entry, and with zero steps it ends on the very first advance.
    /// </summary>
    private static IEnumerator Counting(List<string> log, string name, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            log.Add($"{name}{i}");
            yield return null;
        }
    }

    [Fact]
    public void TheFirstStepRunsAtOnceAndTheSecondOnTheNextFrame()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        var log = new List<string>();

        probe.AddRoutine(Counting(log, "a", 3));
        Assert.Equal(["a0"], log);
        // The board step right after adding logs nothing new. The three that follow give a1, then
        // a2, then the advance on which the iterator ends and activeCount falls to 0.
        board.Step();
        Assert.Equal(["a0"], log);
        board.Step(3);
        Assert.Equal(["a0", "a1", "a2"], log);
        Assert.Equal(0, probe.activeCount);
    }

    [Fact]
    public void ARoutineThatFinishesInItsFirstStepIsNeverStored()
    {
        using var board = new BoardFixture("#");
        var probe = new SceneObject("probe").AddComponent<Probe>();
        probe.AddRoutine(Counting([], "a", 0));
        Assert.Equal(0, probe.routineCount);
        Assert.Equal(0, RoutineManager.Instance!.count);
    }

    [Fact]
    public void MoreThanTwentyRoutinesAreAllKept()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        var log = new List<string>();
        // Each of the 25 routines logs twice, once when added and once from the board, which makes
        // the 50 entries expected below.
        for (var i = 0; i < 25; i++)
            probe.AddRoutine(Counting(log, $"r{i}-", 2));
        board.Step(3);
        Assert.Equal(50, log.Count);
        Assert.Contains("r24-1", log);
    }

    [Fact]
    public void CompactionKeepsTheOrderOfLiveRoutines()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        var log = new List<string>();
        probe.AddRoutine(Counting(log, "a", 2));
        probe.AddRoutine(Counting(log, "b", 5));
        probe.AddRoutine(Counting(log, "c", 5));
        // After three steps "a" has ended, while "b" and "c" have logged up to 2. Adding "d" logs
        // d0, the fourth step logs b3 and c3, and the fifth gives b4, c4, d1, so closing the gap
        // left by "a" has not reordered the others.
        board.Step(3);
        probe.AddRoutine(Counting(log, "d", 5));
        board.Step();
        Assert.Equal(3, probe.routineCount);
        Assert.All(probe.routineStates.Take(3), s => Assert.Equal(ILiveContent.RoutineState.Active, s));
        log.Clear();
        board.Step();
        Assert.Equal(["b4", "c4", "d1"], log);
    }

    [Fact]
    public void KilledContentsLeaveEveryListButKindsStayKnown()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var block = TestPieces.Block(board[0, 0], layers: 1);
        Assert.Contains(block, ILiveContent.GetAll(block.itemID));
        // NotAlive takes the block out of GetAllAlive only; Kill then removes it from GetAll and
        // from all. Contains still answers true for the itemID, though no such block is left.
        block.NotAlive();
        Assert.Contains(block, ILiveContent.GetAll(block.itemID));
        Assert.DoesNotContain(block, ILiveContent.GetAllAlive(block.itemID));
        block.Kill();
        Assert.DoesNotContain(block, ILiveContent.GetAll(block.itemID));
        Assert.DoesNotContain(block, ILiveContent.all);
        Assert.True(ILiveContent.Contains(block.itemID));
    }
}
