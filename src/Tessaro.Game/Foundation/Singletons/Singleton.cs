using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>
/// The one live instance of a scene component class: looked up through the scene's registry, else among the active
/// objects of the loaded scenes; never created. A second copy loses its component at creation.
/// </summary>
public abstract class Singleton<T> : SingletonComponent<T>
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
}
