namespace Tessaro.Engine.Scenes;

/// <summary>A loaded scene: a named list of root objects.</summary>
public sealed class Scene
{
    internal Scene(World world, string name, bool persistent = false)
    {
        World = world;
        Name = name;
        IsPersistent = persistent;
    }

    /// <summary>The scene's name, the key it was loaded by.</summary>
    public string Name { get; }

    /// <summary>The world the scene belongs to.</summary>
    public World World { get; }

    /// <summary>True for the scene that holds roots kept across single loads.</summary>
    public bool IsPersistent { get; }

    /// <summary>True while the scene is loaded; objects in an unloaded scene are not live.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The root objects, in order.</summary>
    public List<SceneObject> Roots { get; } = [];

    /// <summary>Makes <paramref name="obj"/> a root of this scene, at the end or at <paramref name="index"/>.</summary>
    public void AttachRoot(SceneObject obj, int index = -1)
    {
        if (obj.Parent is not null || obj.Scene is not null)
            obj.Detach();
        if (index < 0 || index >= Roots.Count)
            Roots.Add(obj);
        else
            Roots.Insert(index, obj);
        obj.AttachedAsRoot(this);
        obj.RefreshActivity();
    }

    /// <summary>The first object with this name, searching each root's tree depth-first in order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in Roots)
        {
            if (root.Name == name && !root.IsDestroyed)
                return root;
            var found = root.Find(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the scene, depth-first in order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots.ToArray())
            found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return found;
    }

    public override string ToString() => Name;
}
