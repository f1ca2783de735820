namespace Tessaro.Engine.Scenes;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadMode
{
    /// <summary>Unload every other scene first; roots marked to survive stay.</summary>
    Single,

    /// <summary>Load beside the scenes already loaded.</summary>
    Additive,
}

/// <summary>
/// Loads and unloads scenes by name. A scene's content is built in code by the builder registered under its name;
/// asynchronous loads finish on a later frame.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<Scene>> builders = [];
    private readonly List<Scene> loaded = [];
    private readonly List<SceneLoad> pending = [];
    private bool replacingAll;

    internal SceneManager(World world)
    {
        this.world = world;
        Persistent = new Scene(world, "Persistent", persistent: true) { IsLoaded = true };
        ActiveScene = new Scene(world, "Untitled") { IsLoaded = true };
        loaded.Add(ActiveScene);
    }

    /// <summary>The scene that new root objects go into.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The scene that holds roots kept across single loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The loaded scenes, in load order (the persistent scene is not listed).</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The names that have a registered builder.</summary>
    public IEnumerable<string> Registered => builders.Keys;

    /// <summary>Raised after a scene has been built and its creation hooks have run.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised as a scene starts to unload, while its objects all still stand.</summary>
    public event Action<Scene>? SceneUnloading;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Registers the code that fills a scene of this name.</summary>
    public void Register(string name, Action<Scene> build) => builders[name] = build;

    /// <summary>True when a builder is registered under this name.</summary>
    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Loads a scene now.</summary>
    public Scene Load(string name, LoadMode mode = LoadMode.Single)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new KeyNotFoundException($"No scene is registered as \"{name}\"");
        if (mode == LoadMode.Single)
            UnloadAllExceptPersistent();
        var scene = new Scene(world, name) { IsLoaded = true };
        loaded.Add(scene);
        var previous = ActiveScene;
        // While the builder runs, the roots it makes go into the new scene.
        ActiveScene = scene;
        try
        {
            build(scene);
        }
        finally
        {
            if (mode == LoadMode.Additive && previous.IsLoaded)
                ActiveScene = previous;
        }
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Starts loading a scene; it is built on a later frame, and the returned handle can be waited on.</summary>
    public SceneLoad LoadAsync(string name, LoadMode mode = LoadMode.Additive)
    {
        if (!builders.ContainsKey(name))
            throw new KeyNotFoundException($"No scene is registered as \"{name}\"");
        var load = new SceneLoad(name, mode, world.Clock.Frame);
        pending.Add(load);
        return load;
    }

    /// <summary>Destroys a scene's objects now and removes it.</summary>
    public void Unload(Scene scene)
    {
        if (scene.IsPersistent || !loaded.Contains(scene))
            return;
        SceneUnloading?.Invoke(scene);
        loaded.Remove(scene);
        foreach (var root in scene.Roots.ToArray())
            world.Lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
        if (ActiveScene == scene && !replacingAll)
            ActiveScene = loaded.Count > 0 ? loaded[^1] : CreateEmptyScene();
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>Makes a loaded scene the one that receives new roots.</summary>
    public void SetActive(Scene scene)
    {
        if (loaded.Contains(scene))
            ActiveScene = scene;
    }

    /// <summary>The loaded scene with this name, or null.</summary>
    public Scene? Get(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Moves a root object into another scene.</summary>
    public void MoveToScene(SceneObject root, Scene scene) => scene.AttachRoot(root);

    /// <summary>The first object with this name in any loaded scene, the persistent one last.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var scene in loaded)
        {
            var found = scene.Find(name);
            if (found is not null)
                return found;
        }
        return Persistent.Find(name);
    }

    /// <summary>Every component of type <typeparamref name="T"/> in every loaded scene and the persistent one.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var scene in loaded.ToArray())
            found.AddRange(scene.FindAll<T>(includeInactive));
        found.AddRange(Persistent.FindAll<T>(includeInactive));
        return found;
    }

    /// <summary>Every root of every loaded scene, persistent roots last.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        foreach (var scene in loaded.ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
                yield return root;
        }
        foreach (var root in Persistent.Roots.ToArray())
            yield return root;
    }

    internal void MoveToPersistent(SceneObject root)
    {
        if (root.Scene != Persistent)
            Persistent.AttachRoot(root);
    }

    /// <summary>Builds the scenes whose asynchronous load was asked for on an earlier frame.</summary>
    internal void FinishPendingLoads()
    {
        if (pending.Count == 0)
            return;
        foreach (var load in pending.ToArray())
        {
            if (load.RequestedFrame >= world.Clock.Frame)
                continue;
            pending.Remove(load);
            try
            {
                load.Complete(Load(load.Name, load.Mode));
            }
            catch (Exception e)
            {
                world.Errors.Report($"SceneManager LoadAsync {load.Name}", e);
                load.Fail();
            }
        }
    }

    private void UnloadAllExceptPersistent()
    {
        replacingAll = true;
        try
        {
            foreach (var scene in loaded.ToArray())
                Unload(scene);
        }
        finally
        {
            replacingAll = false;
        }
    }

    private Scene CreateEmptyScene()
    {
        var scene = new Scene(world, "Untitled") { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }
}

/// <summary>An asynchronous scene load; a routine can yield it to wait for the scene.</summary>
public sealed class SceneLoad(string name, LoadMode mode, long requestedFrame) : Routines.IWaitHandle
{
    public string Name { get; } = name;

    public LoadMode Mode { get; } = mode;

    internal long RequestedFrame { get; } = requestedFrame;

    /// <summary>The loaded scene once done; null when the load failed.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>True when the builder threw.</summary>
    public bool Failed { get; private set; }

    /// <summary>Raised once the scene is built (with null on failure).</summary>
    public event Action<Scene?>? Completed;

    internal void Complete(Scene scene)
    {
        Scene = scene;
        IsDone = true;
        Completed?.Invoke(scene);
    }

    internal void Fail()
    {
        Failed = true;
        IsDone = true;
        Completed?.Invoke(null);
    }
}
