using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>
/// The one live instance of a scene component class: looked up through the scene's registry, else among the active
/// objects of the loaded scenes; never created. A second copy loses its component at creation.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    /// <summary>The instance, or null while the scenes hold none; each access repeats the lookup until one is found.</summary>
    public static T? Instance
    {
        get
        {
            var slot = SingletonSlot<T>.Current;
            if (slot.Live is { } cached)
                return cached;
            if (typeof(T) != typeof(SceneSingletonManager) && SceneSingletonManager.Instance is { } registry)
                slot.Set(registry.GetInstance<T>());
            if (slot.Live is null)
                slot.Set(SingletonSlot<T>.FindActive());
            return slot.Live;
        }
    }

    /// <summary>True when this component holds the role; a rejected copy answers false.</summary>
    protected bool IsInstance => SingletonSlot<T>.Current.Holds(this);

    protected sealed override void OnCreate() => RegisterInstance();

    protected sealed override void OnDestroyed() => UnregisterInstance();

    /// <summary>The creation hook; an override calls this first and stops when <see cref="IsInstance"/> is false.</summary>
    public virtual void RegisterInstance() => SingletonRules.Register((T)this, duplicateIsError: true);

    /// <summary>The destruction hook; an override calls this as part of its own work.</summary>
    public virtual void UnregisterInstance() => SingletonRules.Unregister((T)this);
}
