/*
 * Pins down the order in which StateMachine exits, enters and ticks states, and how it picks a
 * transition. The states write their calls to a shared log, which the tests compare as a whole, so
 * an extra or misplaced call fails as surely as a missing one.
 */
using Tessaro.Bots;

namespace Tessaro.Game.Tests.Testers;

public sealed class StateMachineTests
{
    private sealed class Probe(string name, List<string> log) : IState
    {
        public void Tick() => log.Add(name + ".tick");

        public void OnEnter() => log.Add(name + ".enter");

        public void OnExit() => log.Add(name + ".exit");
    }

    /// <summary>
    /// Same behaviour as Probe but a class of its own, because the machine keeps transitions by the
    /// state's class: two Probe objects share a list, a Probe and an Other do not.
    /// </summary>
    private sealed class Other(string name, List<string> log) : IState
    {
        public void Tick() => log.Add(name + ".tick");

        public void OnEnter() => log.Add(name + ".enter");

        public void OnExit() => log.Add(name + ".exit");
    }

    private readonly List<string> log = [];

    [Fact]
    public void AChangeExitsTheOldStateBeforeEnteringTheNewOneWhichTicksInTheSameCall()
    {
        var machine = new StateMachine();
        var a = new Probe("a", log);
        var b = new Other("b", log);
        var go = false;
        machine.AddTransition(a, b, () => go);
        machine.SetState(a);
        machine.Tick();
        go = true;
        machine.Tick();

        Assert.Equal(["a.enter", "a.tick", "a.exit", "b.enter", "b.tick"], log);
    }

    [Fact]
    public void StatesOfOneClassShareTheirTransitionsAndATransitionToTheCurrentStateDoesNothing()
    {
        var machine = new StateMachine();
        var first = new Probe("first", log);
        var second = new Probe("second", log);
        var target = new Other("target", log);
        // Both are added for first, yet they apply to second too. They are tried in the order
        // added, so the tick takes second to first, never to target.
        machine.AddTransition(first, first, static () => true);
        machine.AddTransition(first, target, static () => true);
        machine.SetState(second);
        machine.Tick();
        Assert.Same(first, machine.CurrentState);
        log.Clear();

        // The first true transition leads back to the current state: nothing leaves, nothing enters.
        machine.Tick();
        Assert.Equal(["first.tick"], log);
    }

    [Fact]
    public void AnAnyTransitionIsTriedFirstAndHidesTheCurrentStatesOwnWhileItsTargetIsCurrent()
    {
        var machine = new StateMachine();
        var a = new Probe("a", log);
        var b = new Other("b", log);
        var evaluated = 0;
        // No state is set beforehand: the first tick enters a through this transition alone.
        machine.AddAnyTransition(a, static () => true);
        // The counter rises whenever the condition is evaluated, so 0 at the end proves it was
        // never even asked.
        machine.AddTransition(a, b, () => ++evaluated > 0);

        machine.Tick();
        machine.Tick();

        Assert.Same(a, machine.CurrentState);
        Assert.Equal(0, evaluated);
        Assert.Equal(["a.enter", "a.tick", "a.tick"], log);
    }

    [Fact]
    public void ATransitionAddedWhileItsClassHasNoListWaitsForTheNextEntry()
    {
        var machine = new StateMachine();
        var a = new Probe("a", log);
        var b = new Other("b", log);
        machine.SetState(a);
        // Entering a found no list for its class, and the list made here is not picked up while a
        // stays current, so the tick below changes nothing.
        machine.AddTransition(a, b, static () => true);
        machine.Tick();
        Assert.Same(a, machine.CurrentState);

        // Leaving for b makes the next SetState a real entry, which looks up the list again and
        // finds the transition.
        machine.SetState(b);
        machine.SetState(a);
        machine.Tick();
        Assert.Same(b, machine.CurrentState);
    }
}
