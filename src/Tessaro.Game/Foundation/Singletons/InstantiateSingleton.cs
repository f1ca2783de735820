using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>
/// Like <see cref="Singleton{T}"/>, but when no instance exists an object named after the class is created to hold one,
/// so the instance is never missing. The base does not keep it across scene changes.
/// </summary>
public abstract class InstantiateSingleton<T> : SingletonComponent<T>
    where T : InstantiateSingleton<T>, new()
{
    public static T Instance
    {
        get
        {
            var slot = SingletonSlot<T>.Current;
            if (slot.Live is { } cached)
                return cached;
            if (SceneSingletonManager.Instance is { } registry)
                slot.Set(registry.GetInstance<T>());
            if (slot.Live is null)
                slot.Set(SingletonSlot<T>.FindActive());
            if (slot.Live is null)
                slot.Set(new SceneObject(typeof(T).Name).AddComponent<T>());
            return slot.Live!;
        }
    }
}
