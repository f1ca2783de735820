using Tessaro.Engine.Routines;

namespace Tessaro.Engine.Scenes;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. Override the hooks it needs; the world calls them in this order:
/// <see cref="OnCreate"/> and <see cref="OnEnable"/> inside the call that instantiates or activates the object,
/// <see cref="OnStart"/> before its first update, then <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> every frame,
/// and <see cref="OnDisable"/> then <see cref="OnDestroyed"/> at the end.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component sits on.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The owner's name.</summary>
    public string Name => Owner.Name;

    /// <summary>The world the owner lives in.</summary>
    public World World => Owner.World;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool Live { get; set; }

    internal bool StartQueued { get; set; }

    internal bool Removing { get; set; }

    internal RoutineSet? Routines { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    /// <summary>True once the component or its owner has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>A disabled component keeps its place but gets no update, enable or start hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Owner?.RefreshComponent(this);
        }
    }

    /// <summary>True when the component is enabled and its owner is active in a loaded scene.</summary>
    public bool IsActiveAndEnabled => Live;

    /// <summary>Called once, the first time the owner becomes active in a scene.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Called each time the component becomes live.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once before the first update, after every creation hook of the same load.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Called every logic frame while live.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Called every logic frame after all updates, while live.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Called each time the component stops being live.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once when the component is destroyed, after <see cref="OnDisable"/>.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Called once when the template that holds this component is prepared; components before their owner.</summary>
    protected internal virtual void OnPrepare() { }

    /// <summary>
    /// Starts a routine owned by this component. It runs to its first yield inside this call and stops when the
    /// component stops being live.
    /// </summary>
    public Routine StartRoutine(IEnumerator<object?> steps)
    {
        Routines ??= new RoutineSet(this);
        return Routines.Start(steps);
    }

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Routines?.StopAll();

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void Destroy() => Owner.World.Lifecycle.QueueDestroy(this);

    /// <summary>The class and the object's path: short enough for a message, where the whole graph would not be.</summary>
    public override string ToString() => Owner is null ? GetType().Name : $"{GetType().Name} on {Owner}";

    /// <summary>Destroys this component now instead of at the frame's end.</summary>
    public void DestroyImmediate() => Owner.World.Lifecycle.DestroyNow(this);

    /// <summary>Finds a component of the given type on the owner.</summary>
    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    internal virtual Component CloneShallow() => (Component)MemberwiseClone();
}
