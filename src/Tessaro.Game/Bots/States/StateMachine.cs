namespace Tessaro.Bots;

/// <summary>
/// A plain state machine: transitions are keyed by the class of their source state, any-transitions apply from
/// every state and are tried first. The owner ticks it once a frame; it keeps no history and raises nothing.
/// </summary>
public sealed class StateMachine
{
    /// <summary>A guarded move to a state.</summary>
    public sealed record Transition(IState To, Func<bool> Condition);

    // Shared by every state class without transitions; nothing is ever added to it.
    private static readonly List<Transition> EmptyTransitions = new(0);

    private IState? _currentState;
    private readonly Dictionary<Type, List<Transition>> _transitions = [];
    private List<Transition> _currentTransitions = [];
    private readonly List<Transition> _anyTransitions = [];

    public IState? CurrentState => _currentState;

    public void AddTransition(IState from, IState to, Func<bool> predicate)
    {
        if (!_transitions.TryGetValue(from.GetType(), out var list))
        {
            list = [];
            _transitions[from.GetType()] = list;
        }
        list.Add(new Transition(to, predicate));
    }

    public void AddAnyTransition(IState state, Func<bool> predicate) =>
        _anyTransitions.Add(new Transition(state, predicate));

    public void SetState(IState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (ReferenceEquals(state, _currentState))
            return;
        _currentState?.OnExit();
        _currentState = state;
        _currentTransitions = _transitions.GetValueOrDefault(state.GetType()) ?? EmptyTransitions;
        _currentState.OnEnter();
    }

    public void Tick()
    {
        if (GetTransition() is { } transition)
            SetState(transition.To);
        _currentState?.Tick();
    }

    private Transition? GetTransition() =>
        _anyTransitions.FirstOrDefault(static t => t.Condition())
        ?? _currentTransitions.FirstOrDefault(static t => t.Condition());
}
