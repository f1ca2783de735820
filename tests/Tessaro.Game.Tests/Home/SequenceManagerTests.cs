/*
 * Runs SequenceManager in a world of its own and judges it by the log its steps write. Waiting and
 * Parallel build Step objects that record their start and their completion, and Run advances the
 * world so the routines can progress. Each test enters the world's scope before touching
 * SequenceManager.Instance or MenuEvent, starts a sequence and compares the log's order. Steps can
 * also end without completing, which separates a routine that ran out from one that reported
 * success.
 */
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Home;

/// <summary>The sequence manager plays steps by priority group and honours each step's kind.</summary>
public sealed class SequenceManagerTests : IDisposable
{
    private readonly World world = new(
        new WorldOptions { Repeatable = true, HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
    );

    private readonly List<string> log = [];

    public void Dispose() => world.Dispose();

    /// <summary>A step that logs its start, waits some frames, then completes or simply ends.</summary>
    private sealed class Step(string name, int group, List<string> log, SeqType kind, int frames, bool completes)
        : SeqAction
    {
        public readonly string name = name;

        public override void Init() { }

        /// <summary>
        /// Logs the name on the first advance, not when the iterator is made, so an entry proves
        /// the manager really started the step. With completes false the routine just ends and no
        /// "done" entry is written.
        /// </summary>
        public override IEnumerator<object?> DoAction()
        {
            log.Add(name);
            for (var i = 0; i < frames; i++)
                yield return null;
            if (completes)
                OnEventCompleted();
        }

        // Init runs before the constructor's parameters are stored, so they are applied after construction.
        public Step Configure()
        {
            priority = group;
            seqType = kind;
            return this;
        }

        public override void OnEventCompleted()
        {
            base.OnEventCompleted();
            log.Add(name + " done");
        }
    }

    private Step Waiting(string name, int priority, bool completes = true, int frames = 2) =>
        new Step(name, priority, log, SeqType.WaitToFinish, frames, completes).Configure();

    private Step Parallel(string name, int priority, int frames) =>
        new Step(name, priority, log, SeqType.Parallel, frames, true).Configure();

    private void Run(int frames = 60)
    {
        for (var i = 0; i < frames; i++)
            world.Step();
    }

    [Fact]
    public void GroupsRunSmallestPriorityFirstAndWaitingStepsInListOrder()
    {
        using var scope = world.Enter();
        var finished = 0;
        MenuEvent.OnStartSequenceFinished.AddListener(() => finished++);
        SequenceManager.Instance.StartSequence([
            Waiting("a", 100),
            Waiting("b", 5),
            Waiting("c", 100, completes: false),
            Waiting("d", 100),
        ]);
        Run();
        // Step b runs first because 5 is below 100. Step c never reports completion, yet d still
        // starts: the end of a waiting step's routine is enough to move on.
        Assert.Equal(["b", "b done", "a", "a done", "c", "d", "d done"], log);
        Assert.False(SequenceManager.Instance.IsPlayingSequence);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void AParallelGroupEndsWhenAllItsStepsHaveCompleted()
    {
        using var scope = world.Enter();
        SequenceManager.Instance.StartSequence([
            Parallel("p1", 1, 3),
            Parallel("p2", 1, 9),
            Parallel("p3", 1, 1),
            Waiting("next", 2),
        ]);
        Run();
        Assert.Equal(["p1", "p2", "p3"], log.Take(3));
        // p2 is the slowest at 9 frames, while p3 needs 1, so waiting for p2 shows that the group
        // does not end with its first or its last listed step.
        Assert.True(log.IndexOf("next") > log.IndexOf("p2 done"));
    }

    [Fact]
    public void SkippingCompletesEveryQueuedStepAndRaisesNoFinish()
    {
        using var scope = world.Enter();
        var finished = 0;
        MenuEvent.OnStartSequenceFinished.AddListener(() => finished++);
        var manager = SequenceManager.Instance;
        manager.StartSequence([Waiting("first", 1, frames: 30), Waiting("later", 9)]);
        // Three frames leave "first" in the middle of its 30, so the skip meets one running step
        // and one that has not started.
        Run(3);
        Assert.False(manager.Skipable);
        manager.SkipSequence();
        Run();
        // "later" is completed without ever being started, hence no plain "later" entry. "first
        // done" appears once although 60 more frames pass, so the skipped routine does not
        // complete again.
        Assert.Equal(["first", "first done", "later done"], log);
        Assert.Equal(0, finished);
        Assert.True(manager.Skipable);
        // An empty sequence raises no finish event either, so the count stays at 0.
        manager.StartSequence([]);
        Run();
        Assert.Equal(0, finished);
    }
}
