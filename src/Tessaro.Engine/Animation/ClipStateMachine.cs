using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Animation;

/// <summary>
/// A small state layer over the clip player on the same object: named states with clips, float, int, bool and
/// trigger parameters, and transitions tested every frame just before the clips move. The first state is where it
/// begins. Names or their <see cref="ClipHash"/> numbers both work.
/// </summary>
public sealed class ClipStateMachine : Component
{
    private readonly Dictionary<int, (ParameterKind Kind, float Value)> values = [];
    private ClipPlayer? player;

    /// <summary>The states; the first is the entry state.</summary>
    public List<ClipStateDefinition> States { get; init; } = [];

    public List<ClipTransition> Transitions { get; init; } = [];

    /// <summary>The parameters and their kinds, with their starting values.</summary>
    public List<(string Name, ParameterKind Kind, float Value)> Parameters { get; init; } = [];

    /// <summary>The state that plays now, or null before the first frame.</summary>
    public ClipStateDefinition? Current { get; private set; }

    /// <summary>The current clip's progress in lengths (1 at the end of a single play).</summary>
    public float NormalizedTime => player?.NormalizedTime ?? 0f;

    public bool IsInState(string name) => Current?.Name == name;

    public bool IsInState(int hash) => Current?.Hash == hash;

    public void SetFloat(string name, float value) => Set(ClipHash.Of(name), value);

    public void SetFloat(int hash, float value) => Set(hash, value);

    public float GetFloat(string name) => Get(ClipHash.Of(name));

    public void SetInt(string name, int value) => Set(ClipHash.Of(name), value);

    public void SetInt(int hash, int value) => Set(hash, value);

    public int GetInt(string name) => (int)Get(ClipHash.Of(name));

    public void SetBool(string name, bool value) => Set(ClipHash.Of(name), value ? 1f : 0f);

    public void SetBool(int hash, bool value) => Set(hash, value ? 1f : 0f);

    public bool GetBool(string name) => Get(ClipHash.Of(name)) != 0f;

    public void SetTrigger(string name) => Set(ClipHash.Of(name), 1f);

    public void SetTrigger(int hash) => Set(hash, 1f);

    public void ResetTrigger(string name) => Set(ClipHash.Of(name), 0f);

    /// <summary>Plays a state from its start at once. False when there is no such state.</summary>
    public bool Play(string name) => Enter(Find(ClipHash.Of(name)), 0f);

    public bool Play(int hash) => Enter(Find(hash), 0f);

    /// <summary>Plays a state from a point given in lengths (0 the start, 1 the end).</summary>
    public bool PlayAt(string name, float normalizedTime)
    {
        var state = Find(ClipHash.Of(name));
        if (state is null || player is null || !player.PlayAt(state.Clip, normalizedTime))
            return false;
        Current = state;
        return true;
    }

    /// <summary>Cross-fades to a state.</summary>
    public bool CrossFade(string name, float fade) => Enter(Find(ClipHash.Of(name)), fade);

    public bool CrossFade(int hash, float fade) => Enter(Find(hash), fade);

    protected internal override void OnCreate()
    {
        foreach (var (name, kind, value) in Parameters)
            values[ClipHash.Of(name)] = (kind, value);
    }

    protected internal override void OnEnable()
    {
        player = Owner.GetComponent<ClipPlayer>();
        if (player is not null)
            player.Driver = this;
    }

    protected internal override void OnDisable()
    {
        if (player?.Driver == this)
            player.Driver = null;
    }

    /// <summary>Enters the first state on the first frame, then takes the first transition whose tests pass.</summary>
    internal void Evaluate()
    {
        if (Current is null)
        {
            if (States.Count > 0)
                Enter(States[0], 0f);
            return;
        }
        foreach (var transition in Transitions)
        {
            if (!Applies(transition) || !Holds(transition))
                continue;
            ConsumeTriggers(transition);
            Enter(Find(ClipHash.Of(transition.To)), transition.Fade);
            return;
        }
    }

    private bool Applies(ClipTransition transition)
    {
        if (transition.From is null)
            return transition.CanReenter || transition.To != Current!.Name;
        if (transition.From != Current!.Name)
            return false;
        return transition.ExitTime is not { } exit || NormalizedTime >= exit;
    }

    private bool Holds(ClipTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            var value = Get(condition.Hash);
            var holds = condition.Kind switch
            {
                ConditionKind.Greater => value > condition.Threshold,
                ConditionKind.Less => value < condition.Threshold,
                ConditionKind.Equals => value == condition.Threshold,
                ConditionKind.NotEqual => value != condition.Threshold,
                ConditionKind.IsFalse => value == 0f,
                _ => value != 0f,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    private void ConsumeTriggers(ClipTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (condition.Kind == ConditionKind.Triggered)
                Set(condition.Hash, 0f);
        }
    }

    private bool Enter(ClipStateDefinition? state, float fade)
    {
        if (state is null || player is null || !player.Play(state.Clip, fade))
            return false;
        Current = state;
        return true;
    }

    private ClipStateDefinition? Find(int hash) => States.Find(s => s.Hash == hash);

    private void Set(int hash, float value)
    {
        var kind = values.TryGetValue(hash, out var known) ? known.Kind : ParameterKind.Float;
        values[hash] = (kind, value);
    }

    private float Get(int hash) => values.TryGetValue(hash, out var entry) ? entry.Value : 0f;
}
