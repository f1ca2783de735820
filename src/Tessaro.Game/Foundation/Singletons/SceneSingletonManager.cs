using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>A scene's registry of the objects that answer singleton lookups first, in list order.</summary>
public sealed class SceneSingletonManager : Singleton<SceneSingletonManager>
{
    /// <summary>The listed objects; an empty entry is skipped.</summary>
    public List<SceneObject?> singletons = [];

    /// <summary>The first component of class <typeparamref name="T"/> on a listed object, active or not.</summary>
    public T? GetInstance<T>()
        where T : class
    {
        foreach (var listed in singletons)
        {
            if (!listed.IsAlive())
                continue;
            var found = listed.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Drops empty entries, as editing the list does.</summary>
    protected override void OnPrepare() => singletons.RemoveAll(entry => entry is null);
}
