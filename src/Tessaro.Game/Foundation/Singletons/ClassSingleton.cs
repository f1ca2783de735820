using Tessaro.Engine;

namespace Tessaro.Foundation;

/// <summary>A plain object made on first access with its parameterless constructor, one per world.</summary>
public abstract class ClassSingleton<T>
    where T : ClassSingleton<T>, new()
{
    static readonly WorldLocal<T> instance = new(() => new T());

    public static T Instance => instance.Value;
}
