using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>
/// A singleton made, when the scenes hold none, from the resource template named after the class, else as a bare
/// object with the component. Its duplicate message is information, not an error.
/// </summary>
public abstract class InstantiateSingletonResource<T> : Component
    where T : InstantiateSingletonResource<T>, new()
{
    public static T Instance
    {
        get
        {
            var slot = SingletonSlot<T>.Current;
            if (slot.Live is { } cached)
                return cached;
            slot.Set(SingletonSlot<T>.FindActive());
            if (slot.Live is null)
                slot.Set(FromResource());
            if (slot.Live is null)
                slot.Set(new SceneObject(typeof(T).Name).AddComponent<T>());
            return slot.Live!;
        }
    }

    /// <summary>True when this component holds the role; a rejected copy answers false.</summary>
    protected bool IsInstance => SingletonSlot<T>.Current.Holds(this);

    protected sealed override void OnCreate() => RegisterInstance();

    protected sealed override void OnDestroyed() => UnregisterInstance();

    public virtual void RegisterInstance() => SingletonRules.Register((T)this, duplicateIsError: false);

    public virtual void UnregisterInstance() => SingletonRules.Unregister((T)this);

    static T? FromResource()
    {
        var clone = ResourceTemplates.Instantiate(typeof(T).Name);
        if (clone is null)
            return null;
        QvLogger.Log("Load success from Resource " + clone.Name);
        return clone.GetComponent<T>();
    }
}
