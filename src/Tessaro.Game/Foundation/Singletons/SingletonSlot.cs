using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>The cached instance of one singleton class in the running world; a destroyed instance reads as absent.</summary>
sealed class SingletonSlot<T>
    where T : Component
{
    static readonly WorldLocal<SingletonSlot<T>> slots = new(() => new SingletonSlot<T>());

    T? instance;

    public static SingletonSlot<T> Current => slots.Value;

    /// <summary>The cached instance while it lives.</summary>
    public T? Live => instance.IsAlive() ? instance : null;

    public void Set(T? value) => instance = value;

    public bool Holds(Component component) => ReferenceEquals(instance, component);

    /// <summary>Any active component of this class in the loaded scenes, the engine's first match.</summary>
    public static T? FindActive() => World.Current.Scenes.FindAll<T>().FirstOrDefault();
}
