namespace Tessaro.Foundation;

/// <summary>
/// What every singleton component shares, however its instance is found: the role is taken in the creation hook and
/// given up in the destruction hook.
/// </summary>
public abstract class SingletonComponent<T> : Engine.Scenes.Component
    where T : SingletonComponent<T>
{
    /// <summary>True when this component holds the role; a rejected copy answers false.</summary>
    protected bool IsInstance => SingletonSlot<T>.Current.Holds(this);

    /// <summary>Whether a second copy is reported as an error rather than noted as information.</summary>
    private protected virtual bool DuplicateIsError => true;

    protected sealed override void OnCreate() => RegisterInstance();

    protected sealed override void OnDestroyed() => UnregisterInstance();

    /// <summary>The creation hook; an override calls this first and stops when <see cref="IsInstance"/> is false.</summary>
    public virtual void RegisterInstance() => SingletonRules.Register((T)this, DuplicateIsError);

    /// <summary>The destruction hook; an override calls this as part of its own work.</summary>
    public virtual void UnregisterInstance() => SingletonRules.Unregister((T)this);
}
