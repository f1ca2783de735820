/*
 * Pins down how events and plain delegates call their listeners and what happens when one throws.
 * SafeInvokeUtil catches the exception, reports it under a tag that depends on the form invoked,
 * and returns normally to the caller. Tests that provoke failures declare the number with
 * ExpectErrors, since disposing the world compares it with the reports received. The rest covers
 * listener order, removal, destroyed owners and allocation.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;

namespace Tessaro.Game.Tests.Foundation;

public class EventTests
{
    /// <summary>
    /// Its handler is an instance method, so a delegate made from it carries the component as its
    /// target, which ties the listener to an owner that can be destroyed.
    /// </summary>
    sealed class Listener : Component
    {
        public int Calls;

        public void OnValue(int value) => Calls++;
    }

    [Fact]
    public void A_throwing_listener_ends_that_invocation_and_is_reported_once()
    {
        using var game = new FoundationWorld();
        var calls = new List<string>();
        var ev = new Event<int>();
        ev.AddListener(_ => calls.Add("first"));
        ev.AddListener(_ => throw new InvalidOperationException("broken listener"));
        ev.AddListener(_ => calls.Add("third"));
        // Two invocations with one failure in each; the listener behind the failing one never runs
        // and so adds no report.
        game.ExpectErrors(2);

        SafeInvokeUtil.SafeInvoke(ev, 1);
        Assert.Equal(["first"], calls);
        Assert.Equal(1, game.World.Errors.Count);

        // The failing listener stays attached: a second invocation gets through "first" again and
        // fails again, taking the error count from 1 to 2.
        SafeInvokeUtil.SafeInvoke(ev, 2);
        Assert.Equal(["first", "first"], calls);
        Assert.Equal(2, game.World.Errors.Count);
    }

    [Fact]
    public void A_hook_that_runs_again_leaves_its_listener_attached_once_and_last()
    {
        using var game = new FoundationWorld();
        var calls = new List<string>();
        var ev = new Event<int>();
        Action<int> hook = _ => calls.Add("hook");
        ev.AddListenerOnce(hook);
        ev.AddListener(_ => calls.Add("other"));
        // Adding the hook again takes away its earlier entry and appends a new one. The order goes
        // from hook, other to other, hook, and the count stays 2 instead of growing to 3.
        ev.AddListenerOnce(hook);

        ev.Invoke(1);

        Assert.Equal(["other", "hook"], calls);
        Assert.Equal(2, ev.ListenerCount);
    }

    [Fact]
    public void Each_form_reports_its_own_tag()
    {
        using var game = new FoundationWorld();
        var tags = new List<string>();
        ErrorReport.Reported += (tag, _) => tags.Add(tag);
        var none = new Event();
        none.AddListener(() => throw new InvalidOperationException());
        var pair = new Event<int, string>();
        pair.AddListener((_, _) => throw new ArgumentException());
        Action<int> callback = _ => throw new InvalidOperationException();
        var single = new Event<bool>();
        single.AddListener(_ => throw new InvalidOperationException());
        game.ExpectErrors(4);

        SafeInvokeUtil.SafeInvoke(none);
        SafeInvokeUtil.SafeInvoke(pair, 1, "x");
        // A plain Action<int> is reported under DelegateTag, while the one-argument event on the
        // next line builds its tag from the exception's stack trace.
        SafeInvokeUtil.SafeInvoke(callback, 5);
        SafeInvokeUtil.SafeInvoke(single, true);

        Assert.Equal(
            [SafeInvokeUtil.EventTag, SafeInvokeUtil.PairTag, SafeInvokeUtil.DelegateTag],
            tags.Take(3).ToArray()
        );
        // The fourth tag holds a stack trace that varies with the build, so the prefix and the
        // length limit are checked instead of the full text.
        Assert.StartsWith("997 ", tags[3]);
        Assert.True(tags[3].Length <= 96);
    }

    [Fact]
    public void A_callback_runs_its_targets_in_order_and_reports_what_the_callee_threw()
    {
        using var game = new FoundationWorld();
        var reported = new List<Exception>();
        ErrorReport.Reported += (_, error) => reported.Add(error!);
        var calls = new List<string>();
        Action<int> typed = value => calls.Add("first " + value);
        typed += _ => throw new InvalidOperationException("typed");
        // Sits behind the throwing target to show that the rest of a multicast delegate is
        // abandoned after a failure.
        typed += _ => calls.Add("never");
        Action plain = () => calls.Add("plain");
        plain += () => throw new ArgumentException("plain");
        game.ExpectErrors(2);

        SafeInvokeUtil.SafeInvoke(typed, 7);
        SafeInvokeUtil.SafeInvoke(plain);

        Assert.Equal(["first 7", "plain"], calls);
        Assert.Equal(["typed", "plain"], reported.Select(e => e.Message).ToArray());
        // The callee's own exception must arrive, not a TargetInvocationException such as a
        // reflective call would wrap round it.
        Assert.IsType<InvalidOperationException>(reported[0]);
    }

    [Fact]
    public void Callbacks_without_or_with_one_argument_run_without_allocating()
    {
        using var game = new FoundationWorld();
        var calls = 0;
        Action none = () => calls++;
        Action<int> single = value => calls += value;
        // These first calls take the one-time costs, such as compilation and static set-up, out of
        // the measurement that follows.
        SafeInvokeUtil.SafeInvoke(none);
        SafeInvokeUtil.SafeInvoke(single, 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        SafeInvokeUtil.SafeInvoke(none);
        SafeInvokeUtil.SafeInvoke(single, 2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The sum is 1 + 1 from the warm-up and 1 + 2 from the measured calls, which proves that
        // the measured calls really ran.
        Assert.Equal(5, calls);
    }

    [Fact]
    public void The_single_argument_tag_keeps_at_most_96_characters_of_the_trace()
    {
        var longTrace = new TracedException(new string('a', 200));
        var shortTrace = new TracedException(new string('b', 50));

        // The prefix counts towards the limit: 4 + 200 characters are cut to 96, leaving 92 of the
        // trace. The short one comes to 4 + 50 = 54 and is kept whole.
        Assert.Equal(("997 " + longTrace.StackTrace)[..96], SafeInvokeUtil.SingleArgumentTag(longTrace));
        Assert.Equal("997 " + shortTrace.StackTrace, SafeInvokeUtil.SingleArgumentTag(shortTrace));
    }

    [Fact]
    public void Missing_events_do_nothing_and_report_nothing()
    {
        using var game = new FoundationWorld();
        // The casts choose the overload; a bare null would not tell the compiler which form is
        // meant.
        SafeInvokeUtil.SafeInvoke((Event?)null);
        SafeInvokeUtil.SafeInvoke((Event<int>?)null, 1);
        SafeInvokeUtil.SafeInvoke((Delegate?)null);
        SafeInvokeUtil.SafeInvoke((Action?)null);
        SafeInvokeUtil.SafeInvoke((Action<int>?)null, 1);
        Assert.Equal(0, game.World.Errors.Count);
    }

    [Fact]
    public void Listeners_of_destroyed_components_are_skipped_and_then_dropped()
    {
        using var game = new FoundationWorld();
        var gone = new SceneObject("gone").AddComponent<Listener>();
        var kept = new SceneObject("kept").AddComponent<Listener>();
        var ev = new Event<int>();
        ev.AddListener(gone.OnValue);
        ev.AddListener(kept.OnValue);
        gone.Owner.DestroyImmediate();

        SafeInvokeUtil.SafeInvoke(ev, 1);

        Assert.Equal((0, 1), (gone.Calls, kept.Calls));
        // A dropped listener no longer holds its destroyed owner; adding one also sweeps.
        Assert.Equal(1, ev.ListenerCount);
        var later = new SceneObject("later").AddComponent<Listener>();
        ev.AddListener(later.OnValue);
        kept.Owner.DestroyImmediate();
        ev.AddListener(_ => { });
        // Without the sweep the count would be 3: kept, later and the lambda. Destroying kept's
        // owner and then adding the lambda leaves the last two.
        Assert.Equal(2, ev.ListenerCount);
    }

    [Fact]
    public void Template_listeners_run_first_and_removal_leaves_them()
    {
        var order = new List<string>();
        var ev = new Event<int>();
        Action<int> late = _ => order.Add("run time");
        ev.AddListener(late);
        ev.AddPersistentListener(_ => order.Add("template"));
        ev.Invoke(0);
        ev.RemoveListener(late);
        // Removing all listeners spares the persistent one, so the second Invoke still records
        // "template". The first Invoke shows that it also runs ahead of a listener that was added
        // earlier.
        ev.RemoveAllListeners();
        ev.Invoke(0);
        Assert.Equal(["template", "run time", "template"], order);
    }

    /// <summary>
    /// An exception that was never thrown has no stack trace, so this override supplies one of
    /// known length.
    /// </summary>
    sealed class TracedException(string trace) : Exception
    {
        public override string StackTrace => trace;
    }
}
