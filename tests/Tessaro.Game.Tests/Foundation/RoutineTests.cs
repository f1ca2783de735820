/*
 * Tests the waits and routines that game code yields on, and the component that clears its own
 * fields when it is destroyed. Each test opens a FoundationWorld before anything else, and time
 * then moves only through Step and StepSeconds, so a result depends on the frames run and not on
 * the machine. Routines are started on a bare Host component, and local iterators count how far
 * they got. The two FieldCleaner components start with filled fields, so that whatever is left
 * after destruction shows.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;

namespace Tessaro.Game.Tests.Foundation;

public class RoutineTests
{
    sealed class Host : Component;

    sealed class Cleaned : FieldCleaner
    {
        public object? Reference = new();
        public int Number = 7;
        /// <summary>
        /// Private on purpose: Peek reads it after destruction, which shows that the clearing also
        /// reaches fields no other class can see.
        /// </summary>
        private string Text = "kept until destroyed";

        public string? Peek => Text;
    }

    /// <summary>A value whose type cannot be made, so a field of it cannot be cleared.</summary>
    struct Unmakeable
    {
        public Unmakeable() => throw new InvalidOperationException("this value cannot be made");
    }

    /// <summary>
    /// The order of the fields matters here. Before is cleared, Stuck fails, and After keeps its 7
    /// because the clearing does not go on past the failure.
    /// </summary>
    sealed class PartlyCleaned : FieldCleaner
    {
        public object? Before = new();
        /// <summary>
        /// The default value skips the throwing constructor, so the component itself can still be
        /// built and only the later clearing fails.
        /// </summary>
        public Unmakeable Stuck = default;
        public int After = 7;
    }

    /// <summary>
    /// Compares identity and not equality: two requests for 0.5 get one object, while 0.25 gets
    /// another.
    /// </summary>
    [Fact]
    public void Timed_waits_are_shared_per_exact_duration()
    {
        using var game = new FoundationWorld();
        Assert.Same(WaitCache.Get(0.5f), WaitCache.Get(0.5f));
        Assert.NotSame(WaitCache.Get(0.5f), WaitCache.Get(0.25f));
    }

    [Fact]
    public void A_reusable_wait_holds_until_its_duration_has_passed()
    {
        using var game = new FoundationWorld();
        // Moves the clock well past one second first, so a wait that measured from the world's
        // start instead of its own creation would already be over.
        game.StepSeconds(10);
        var wait = new ReusableWait(1f);
        // The wait of one second still holds after 54 frames and is over after 6 more, 60 in all.
        game.Step(54);
        Assert.True(wait.IsWaiting);
        game.Step(6);
        Assert.False(wait.IsWaiting);
        // Reset without an argument starts the same duration again, and MoveNext answers true
        // while waiting. A wait made without a duration is over at once.
        wait.Reset();
        Assert.True(wait.MoveNext());
        Assert.False(new ReusableWait().MoveNext());
    }

    [Fact]
    public void A_routine_that_yields_a_kept_wait_resumes_once_its_time_is_up()
    {
        using var game = new FoundationWorld();
        var host = new SceneObject("piece").AddComponent<Host>();
        var wait = new ReusableWait();
        var resumed = 0;
        IEnumerator<object?> Pause()
        {
            for (var round = 0; round < 2; round++)
            {
                // The same object is yielded in both rounds, so it has to be restarted before each
                // yield; left alone, it would already be over in the second round.
                wait.Reset(0.5f);
                yield return wait;
                resumed++;
            }
        }

        host.StartRoutine(Pause());
        // 0.4 s is short of the 0.5 s wait and 0.6 s is past it. The second wait starts at the
        // first resume and is over by 1.2 s.
        game.StepSeconds(0.4);
        Assert.Equal(0, resumed);
        game.StepSeconds(0.2);
        Assert.Equal(1, resumed);
        game.StepSeconds(0.6);
        Assert.Equal(2, resumed);
    }

    /// <summary>
    /// A false condition ends the first wait at once in spite of its limit of 100 s. The other two
    /// have a condition that stays true, so only their limit of 1 s can end them.
    /// </summary>
    [Fact]
    public void Conditional_waits_test_in_their_own_order()
    {
        using var game = new FoundationWorld();
        var asked = 0;
        var limited = new WaitWhileWithLimit(() => true, 1f);
        var whileTrue = new ReusableWaitWhile(
            () =>
            {
                asked++;
                return true;
            },
            1f
        );
        Assert.False(new WaitWhileWithLimit(() => false, 100f).IsWaiting);
        Assert.True(limited.IsWaiting);
        Assert.True(whileTrue.IsWaiting);

        game.StepSeconds(1.1);

        Assert.False(limited.IsWaiting);
        Assert.False(whileTrue.IsWaiting);
        // IsWaiting was read twice but the condition was asked once: after the limit has passed,
        // ReusableWaitWhile answers from the time alone and does not call the delegate.
        Assert.Equal(1, asked);
    }

    [Fact]
    public void A_throwing_routine_step_is_reported_once_and_ends_the_routine()
    {
        using var game = new FoundationWorld();
        var host = new SceneObject("host").AddComponent<Host>();
        var steps = new List<int>();
        var failures = 0;
        // Announces the single failure the routine is about to cause; the call has to come before
        // the routine runs.
        game.ExpectErrors(1);

        var routine = RoutineUtils.StartThrowingRoutine(host, FailsOnSecondStep(steps), () => failures++);
        game.Step(5);

        Assert.Equal([1], steps);
        Assert.Equal(1, failures);
        Assert.True(routine.IsDone);
        // Single also demands that the failure was recorded exactly once.
        Assert.Equal(RoutineUtils.FailureTag, game.World.Errors.Recent.Single().Tag);
    }

    /// <summary>
    /// Covers both ways of starting a routine with both ways of ending it. The count must be
    /// exactly 1, so a clean-up that ran twice would fail as well.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_stopped_routine_runs_its_finally_blocks_whether_wrapped_or_plain(bool wrapped, bool byDeactivation)
    {
        using var game = new FoundationWorld();
        var host = new SceneObject("host").AddComponent<Host>();
        var cleanedUp = 0;
        IEnumerator<object?> HoldsUntilStopped()
        {
            // The loop has no exit, so the finally block can run only when the suspended
            // enumerator is disposed.
            try
            {
                while (true)
                    yield return null;
            }
            finally
            {
                cleanedUp++;
            }
        }

        var routine = wrapped
            ? RoutineUtils.StartThrowingRoutine(host, HoldsUntilStopped(), null)
            : host.StartRoutine(HoldsUntilStopped());
        // The routine has to have entered its try block first, because disposing an iterator that
        // never started runs no finally block.
        game.Step(3);
        Assert.Equal(0, cleanedUp);
        if (byDeactivation)
            host.Owner.SetActive(false);
        else
            routine.Stop();
        game.Step(2);

        Assert.True(routine.IsDone);
        Assert.Equal(1, cleanedUp);
    }

    [Fact]
    public void A_destroyed_field_cleaner_holds_nothing()
    {
        using var game = new FoundationWorld();
        var cleaned = new SceneObject("cleaned").AddComponent<Cleaned>();
        // The object reference outlives the destruction, so the fields can still be read
        // afterwards.
        cleaned.Owner.DestroyImmediate();
        Assert.Equal((null, 0, null), (cleaned.Reference, cleaned.Number, cleaned.Peek));
    }

    [Fact]
    public void A_field_that_cannot_be_cleared_is_reported_and_the_clearing_stops_there()
    {
        using var game = new FoundationWorld();
        var reports = new List<string>();
        ErrorReport.Reported += (tag, _) => reports.Add(tag);
        var cleaned = new SceneObject("partly").AddComponent<PartlyCleaned>();
        game.ExpectErrors(1);

        cleaned.Owner.DestroyImmediate();

        // The tag names the component type and the field, which leads a reader of the report
        // straight to the field that stopped the clearing.
        Assert.Equal(["FieldCleaner PartlyCleaned.Stuck"], reports);
        Assert.Equal((null, 7), (cleaned.Before, cleaned.After));
    }

    /// <summary>
    /// Calling an iterator runs none of its body. The first step records 1 and suspends, and the
    /// second resumes after the yield and throws out of MoveNext.
    /// </summary>
    static IEnumerator<object?> FailsOnSecondStep(List<int> steps)
    {
        steps.Add(1);
        yield return null;
        throw new InvalidOperationException("second step fails");
#pragma warning disable CS0162 // the third step exists to show it never runs
        steps.Add(3);
        yield return null;
#pragma warning restore CS0162
    }
}
