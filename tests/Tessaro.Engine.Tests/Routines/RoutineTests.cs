/*
 * Tests how routines started on a component advance with the world's frames. StartRoutine runs an
 * iterator to its first yield at once, and later steps of the world resume it when what it yielded
 * is over. Most tests use Steps, which logs before and after one wait, so the order of the log
 * shows when each part ran. The waits of half a second take 30 frames.
 */
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Host : Component;

    /// <summary>
    /// One wait object is shared by several routines and tests, so a deadline kept in the object
    /// itself would mix them up.
    /// </summary>
    private static readonly Wait.Seconds HalfSecond = Wait.ForSeconds(0.5f);

    private static IEnumerator<object?> Steps(List<string> log, string name, object? wait)
    {
        log.Add($"{name}:1");
        yield return wait;
        log.Add($"{name}:2");
    }

    [Fact]
    public void TheFirstStepRunsInsideTheStartingCall()
    {
        using var test = new TestWorld();
        var log = new List<string>();
        var host = new SceneObject("host").AddComponent<Host>();
        host.StartRoutine(Steps(log, "a", null));
        Assert.Equal(["a:1"], log);
        test.Step();
        Assert.Equal(["a:1", "a:2"], log);
    }

    [Fact]
    public void ASharedWaitObjectGivesEachRoutineItsOwnDeadline()
    {
        using var test = new TestWorld();
        var log = new List<string>();
        var host = new SceneObject("host").AddComponent<Host>();
        host.StartRoutine(Steps(log, "early", HalfSecond));
        test.Step(15);
        host.StartRoutine(Steps(log, "late", HalfSecond));
        // The early routine has now had its 30 frames and the late one 15, so only the first may
        // have gone on.
        test.Step(15);
        Assert.Contains("early:2", log);
        Assert.DoesNotContain("late:2", log);
        test.Step(15);
        Assert.Contains("late:2", log);
    }

    [Fact]
    public void ScaledWaitsFreezeAtTimeScaleZeroWhileRealWaitsRun()
    {
        using var test = new TestWorld();
        var log = new List<string>();
        var host = new SceneObject("host").AddComponent<Host>();
        test.World.Clock.TimeScale = 0;
        host.StartRoutine(Steps(log, "scaled", HalfSecond));
        host.StartRoutine(Steps(log, "real", Wait.ForRealSeconds(0.5f)));
        // 60 frames are twice the wait, so the scaled routine is held by the time scale of zero
        // and not by a lack of frames.
        test.Step(60);
        Assert.Equal(["scaled:1", "real:1", "real:2"], log);
    }

    [Fact]
    public void DeactivationStopsAfterTheRunningStepAndAnExceptionIsReported()
    {
        using var test = new TestWorld();
        var log = new List<string>();
        var host = new SceneObject("host").AddComponent<Host>();
        // The routine switches off its own host in its first step. That step still runs to its
        // yield, which logs "after", but it is never resumed.
        host.StartRoutine(SwitchesOff(host, log));
        Assert.Equal(["before", "after"], log);
        test.Step(3);
        Assert.Equal(["before", "after"], log);

        var other = new SceneObject("other").AddComponent<Host>();
        var failing = other.StartRoutine(Throws());
        // Throws yields once before it fails, so the exception comes up in this step and not in
        // StartRoutine. It must end the routine and be recorded without escaping from Step.
        test.Step();
        Assert.True(failing.IsDone);
        Assert.Single(test.World.Errors.Recent);
        test.World.Errors.ClearRecent();
    }

    [Fact]
    public void NestedRoutinesAndHandlesAreAwaited()
    {
        using var test = new TestWorld();
        var log = new List<string>();
        var host = new SceneObject("host").AddComponent<Host>();
        var inner = host.StartRoutine(Steps(log, "inner", HalfSecond));
        host.StartRoutine(Outer(log, inner));
        test.Step(40);
        // "inner:1" appears once, as waiting on a handle joins the running routine and does not
        // start it again. The nested iterator needs one frame, while inner ends after about 30, so
        // both nested lines come first.
        Assert.Equal(["inner:1", "nested:1", "nested:2", "inner:2", "outer:done"], log);
    }

    private static IEnumerator<object?> Outer(List<string> log, Routine inner)
    {
        // A bare iterator is run as a nested routine, and this one goes on when it has ended.
        yield return Steps(log, "nested", null);
        yield return inner;
        log.Add("outer:done");
    }

    private static IEnumerator<object?> SwitchesOff(Host host, List<string> log)
    {
        log.Add("before");
        host.Owner.SetActive(false);
        log.Add("after");
        yield return null;
        log.Add("never");
    }

    private static IEnumerator<object?> Throws()
    {
        yield return null;
        throw new InvalidOperationException("boom");
    }
}
