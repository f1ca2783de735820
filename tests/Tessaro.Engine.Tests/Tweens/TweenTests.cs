/*
 * Follows single tweens from creation to landing, killing or reuse. A tween is created through
 * Tween or an object's extension, does nothing until the world steps, and is then advanced once
 * per frame, so the expected values come from counting frames of a sixtieth of a second. Owners,
 * ids and handles are the ways to reach a running tween, and the tests check that each reaches
 * just the tweens it should. Allocation while running is measured last.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Engine.Tests.Tweens;

/// <summary>A tween's life: when it runs and lands, its owner, killing and completing, time scales, values and handles.</summary>
public class TweenTests
{
    /// <summary>
    /// Length of one frame in seconds, used to work out where a linear tween stands after a given
    /// number of steps.
    /// </summary>
    private const float Step = 1f / 60f;

    /// <summary>
    /// An empty component, needed as an owner for delayed calls and as a runner for routines.
    /// </summary>
    private sealed class Host : Component;

    [Fact]
    public void ATweenWaitsForTheNextPassAndLandsExactlyOnItsEnd()
    {
        using var test = new TestWorld();
        var value = 0.1f;
        var completed = 0;
        var tween = Tween
            .To(null, () => value, v => value = v, 0.7f, 0.5f)
            .SetEase(Ease.InOutSine)
            .OnComplete(() => completed++);
        // Creating the tween writes nothing; the first value arrives with the next step.
        Assert.Equal(0.1f, value);
        test.Step();
        Assert.InRange(value, 0.1f, 0.7f);
        test.Step(29);
        // Compared exactly: after 30 frames the end value itself must be written, not an
        // interpolation that may miss 0.7 by a rounding error.
        Assert.Equal(0.7f, value);
        Assert.Equal(1, completed);
        Assert.True(tween.IsDone);
    }

    [Fact]
    public void AZeroDurationTweenAndADelayedCallRunTheirCallbacksOnTheNextUpdate()
    {
        using var test = new TestWorld();
        var log = new List<string>();
        var value = 0f;
        Tween
            .To(null, () => value, v => value = v, 5f, 0f)
            .OnStart(() => log.Add("start"))
            .OnComplete(() => log.Add("done"));
        Tween.Delay(0f, () => log.Add("call"));
        Assert.Empty(log);
        test.Step();
        // Even with no duration both callbacks wait for the step, then run in order of creation,
        // with start ahead of done.
        Assert.Equal(["start", "done", "call"], log);
        Assert.Equal(5f, value);
    }

    [Fact]
    public void KillingAndCompletingByOwnerAndById()
    {
        using var test = new TestWorld();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var log = new List<string>();
        a.TweenLocalPosition(Vector3.One, 1f).OnComplete(() => log.Add("a done")).OnKill(() => log.Add("a killed"));
        b.TweenScale(3f, 1f).SetId("grow").OnComplete(() => log.Add("b done"));
        var quiet = b.TweenLocalX(9f, 1f).SetId("quiet").OnComplete(() => log.Add("quiet done"));
        test.Step(3);

        // Killing runs OnKill but not OnComplete, and leaves the position where three frames had
        // brought it.
        Assert.Equal(1, Tween.KillOwner(a));
        Assert.Equal(1, Tween.CompleteId("grow"));
        // Jumps to the end value silently: x becomes 9 and the handle is done, but "quiet done"
        // does not appear in the log.
        Assert.Equal(1, Tween.CompleteId("quiet", withCallbacks: false));
        Assert.Equal(["a killed", "b done"], log);
        Assert.NotEqual(Vector3.One, a.LocalPosition);
        // A single number scales x and y and leaves z at 1.
        Assert.Equal(new Vector3(3f, 3f, 1f), b.LocalScale);
        Assert.Equal(9f, b.LocalPosition.X);
        Assert.True(quiet.IsDone);
        Assert.False(Tween.IsTweening(b));
    }

    [Fact]
    public void CompletingAnOwnerLeavesTheTweenThatACallbackStartsRunning()
    {
        using var test = new TestWorld();
        var icon = new SceneObject("icon");
        var repeats = 0;
        // Each completion starts the same tween again, so completing an owner must cover just the
        // tweens present when it was called; otherwise this would go on without end.
        void Repeat() =>
            icon.TweenScale(2f, 1f)
                .OnComplete(() =>
                {
                    repeats++;
                    Repeat();
                });
        Repeat();
        test.Step();

        Assert.Equal(1, Tween.CompleteOwner(icon));
        Assert.Equal(1, repeats);
        Assert.True(Tween.IsTweening(icon));
    }

    [Fact]
    public void ADestroyedOwnerKillsItsTweensWithoutCompletingThem()
    {
        using var test = new TestWorld();
        var obj = new SceneObject("obj");
        var host = new SceneObject("host").AddComponent<Host>();
        var log = new List<string>();
        obj.TweenAngle(90f, 1f).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("obj killed"));
        // The owner here is a component, which must count as gone once the object that carries it
        // is destroyed.
        Tween.Delay(host, 0.1f, () => log.Add("delayed"));
        test.Step(2);
        obj.Destroy();
        host.Destroy();
        // The delayed call was due after six frames, so twenty more show that it was dropped and
        // not merely late.
        test.Step(20);
        Assert.Equal(["obj killed"], log);
        Assert.Equal(0, TweenSystem.Current.ActiveCount);
    }

    [Fact]
    public void AnInactiveOwnerRunsPausesOrKillsAsAsked()
    {
        using var test = new TestWorld();
        var obj = new SceneObject("obj");
        var running = 0f;
        var paused = 0f;
        var killed = Tween.To(obj, () => 0f, _ => { }, 1f, 1f).SetOwner(obj, WhenOwnerInactive.Kill);
        // No choice is given here, and the tween keeps running while its owner is inactive.
        Tween.To(obj, () => running, v => running = v, 1f, 1f).SetEase(Ease.Linear);
        Tween
            .To(obj, () => paused, v => paused = v, 1f, 1f)
            .SetEase(Ease.Linear)
            .SetOwner(obj, WhenOwnerInactive.Pause);
        obj.SetActive(false);
        test.Step(30);
        Assert.True(killed.IsDone);
        Assert.Equal(0.5f, running, 3);
        Assert.Equal(0f, paused);
        obj.SetActive(true);
        test.Step(30);
        // Thirty inactive frames did not count, so the paused tween is only now at the half that
        // the running one reached earlier.
        Assert.Equal(0.5f, paused, 3);
    }

    [Fact]
    public void AThrowingSetterIsReportedOnceAndEndsItsTween()
    {
        using var test = new TestWorld();
        // Throws on each write, so a tween that was not ended would add a report per frame, ten in
        // all.
        var tween = Tween.To(null, () => 0f, _ => throw new InvalidOperationException("broken"), 1f, 1f);
        var healthy = 0f;
        Tween.To(null, () => healthy, v => healthy = v, 1f, 0.1f);
        test.Step(10);
        Assert.True(tween.IsDone);
        // The failure must not stop other tweens in the same pass; this one needs six of the ten
        // frames.
        Assert.Equal(1f, healthy);
        Assert.Single(test.World.Errors.Recent);
        // The report was expected, and TestWorld.Dispose fails the test on whatever is still
        // listed.
        test.World.Errors.ClearRecent();
    }

    [Fact]
    public void TimeScaleZeroStopsScaledTweensButNotUnscaledOnesOrDelayedCalls()
    {
        using var test = new TestWorld();
        test.World.Clock.TimeScale = 0f;
        float scaled = 0f,
            unscaled = 0f;
        var called = false;
        Tween.To(null, () => scaled, v => scaled = v, 1f, 0.5f);
        Tween.To(null, () => unscaled, v => unscaled = v, 1f, 0.5f).SetUnscaled();
        // Delayed calls ignore the time scale unless told otherwise; the next one opts in, and
        // would set scaled to -1 if it ever fired.
        Tween.Delay(0.5f, () => called = true);
        Tween.Delay(0.5f, () => scaled = -1f, unscaled: false);
        test.Step(31);
        Assert.Equal((0f, 1f, true), (scaled, unscaled, called));
    }

    [Fact]
    public void FromRelativeAndSpeedBasedValues()
    {
        using var test = new TestWorld();
        var obj = new SceneObject("obj") { LocalPosition = new Vector3(1, 0, 0) };
        // From turns the given value into the start: the object begins at 5 and travels back to
        // the 1 it stood on.
        obj.TweenLocalPosition(new Vector3(5, 0, 0), 1f).From();
        float a = 10f,
            b = 0f;
        // Relative means that the end is added to the starting value, so a goes from 10 to 15.
        Tween.To(null, () => a, v => a = v, 5f, 0.5f).SetRelative();
        // Being speed-based, the last 6 is units per second and not seconds: from 3 to 6 takes
        // half a second.
        Tween.To(null, () => b, v => b = v, 6f, 6f).SetSpeedBased().From(3f).SetEase(Ease.Linear);
        test.Step();
        Assert.InRange(obj.LocalPosition.X, 1f, 5f);
        test.Step(15);
        // After 16 frames that is 3 + 6 × 16/60 = 4.6.
        Assert.Equal(3f + 6f * 16 * Step, b, 3);
        test.Step(60);
        Assert.Equal((1f, 15f, 6f), (obj.LocalPosition.X, a, b));
    }

    [Fact]
    public void AStaleHandleCannotReachTheTweenThatReusesItsObject()
    {
        using var test = new TestWorld();
        float first = 0f,
            second = 0f;
        var old = Tween.To(null, () => first, v => first = v, 1f, 0f);
        // Lets the instant tween finish, so its object is free for the next tween to take over.
        test.Step(2);
        var fresh = Tween.To(null, () => second, v => second = v, 1f, 1f);
        old.Kill();
        // Had this reached the new tween, a five-second delay would keep it from landing within
        // the 61 frames below.
        old.SetDelay(5f);
        Assert.True(old.IsDone);
        Assert.True(fresh.IsActive);
        test.Step(61);
        Assert.Equal(1f, second);
    }

    [Fact]
    public void ARoutineCanWaitForATween()
    {
        using var test = new TestWorld();
        var host = new SceneObject("host").AddComponent<Host>();
        var log = new List<string>();
        host.StartRoutine(WaitFor(host, log));
        // The tween lasts exactly 30 frames, and the routine resumes only after it is done, so the
        // arrival is not logged yet.
        test.Step(30);
        Assert.Equal(["moving"], log);
        test.Step(2);
        Assert.Equal(["moving", $"arrived {host.Owner.LocalPosition.X}"], log);
    }

    [Fact]
    public void AThousandRunningTweensStepWithoutAllocating()
    {
        using var test = new TestWorld();
        var objects = Enumerable.Range(0, 500).Select(i => new SceneObject($"o{i}")).ToArray();
        var values = new float[500];
        // Endless loops keep all tweens alive through the measurement; the half-second ones below
        // also turn around four times during it.
        foreach (var obj in objects)
            obj.TweenLocalPosition(new Vector3(10, 0, 0), 100f).SetLoops(-1, LoopType.Yoyo);
        for (var i = 0; i < values.Length; i++)
        {
            // A copy for each pass, because the lambdas would otherwise share i and index past the
            // array once the loop had ended.
            var index = i;
            Tween.To(null, () => values[index], v => values[index] = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        }
        // Starting up may allocate, so ten frames run before the count is taken.
        test.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        test.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(1000, TweenSystem.Current.ActiveCount);
        Assert.True(allocated == 0, $"{allocated} bytes allocated over 120 frames");
    }

    private static IEnumerator<object?> WaitFor(Host host, List<string> log)
    {
        log.Add("moving");
        // Yielding the tween handle suspends the routine until that tween is done.
        yield return host.Owner.TweenLocalX(4f, 0.5f);
        log.Add($"arrived {host.Owner.LocalPosition.X}");
    }
}
