using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>
/// A singleton made, when the scenes hold none, from the resource template named after the class, else as a bare
/// object with the component. Its duplicate message is information, not an error.
/// </summary>
public abstract class InstantiateSingletonResource<T> : SingletonComponent<T>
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

    private protected override bool DuplicateIsError => false;

    static T? FromResource()
    {
        var clone = ResourceTemplates.Instantiate(typeof(T).Name);
        if (clone is null)
            return null;
        QvLogger.Log("Load success from Resource " + clone.Name);
        return clone.GetComponent<T>();
    }
}
