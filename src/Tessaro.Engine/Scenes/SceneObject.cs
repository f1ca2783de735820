namespace Tessaro.Engine.Scenes;

/// <summary>
/// A node of a scene: a name, a transform, children in order and components. Objects live in a scene; an object
/// outside every scene (a template's tree) is dormant and runs no hooks.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Creates a root object in the world's active scene.</summary>
    public SceneObject(string name)
        : this(name, World.Current) => World.Scenes.ActiveScene.AttachRoot(this);

    /// <summary>Creates a child of <paramref name="parent"/>.</summary>
    public SceneObject(string name, SceneObject parent)
        : this(name, parent.World) => SetParent(parent, keepWorld: false);

    private SceneObject(string name, World world)
    {
        Name = name;
        World = world;
    }

    /// <summary>Creates an object that belongs to no scene: the start of a template tree.</summary>
    public static SceneObject Dormant(string name) => new(name, World.Current);

    /// <summary>The object's name; searches use it.</summary>
    public string Name { get; set; }

    /// <summary>A free label used by tag searches.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The render layers this object draws in, as a bit mask; cameras choose which layers they show.</summary>
    public uint Layers { get; set; } = 1;

    /// <summary>The world that owns this object.</summary>
    public World World { get; }

    /// <summary>The parent, or null for a root.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The scene this object lives in, or null while it is dormant.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True while a destruction is waiting for the end of the frame.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every parent are active and it lives in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The children, in order.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>How many children there are.</summary>
    public int ChildCount => children.Count;

    /// <summary>The components, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Counts the components added to and removed from this object, so that a component that reads its neighbours
    /// every frame can keep what it found until the set changes.
    /// </summary>
    public int ComponentChanges { get; private set; }

    /// <summary>The position of this object among its parent's children (or the scene's roots).</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Scene?.Roots.IndexOf(this) ?? 0;

    /// <summary>The child at <paramref name="index"/>.</summary>
    public SceneObject GetChild(int index) => children[index];

    /// <summary>Turns the object on or off; enable and disable hooks of the subtree run inside this call.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        RefreshActivity();
    }

    /// <summary>The first descendant with this name, depth-first in child order; a path "a/b/c" walks names.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
            return FindPath(nameOrPath.Split('/'));
        foreach (var child in children)
        {
            if (child.Name == nameOrPath && !child.IsDestroyed)
                return child;
            var deeper = child.Find(nameOrPath);
            if (deeper is not null)
                return deeper;
        }
        return null;
    }

    /// <summary>Every object of this subtree, this one first, depth-first in child order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        for (var i = 0; i < children.Count; i++)
        {
            foreach (var node in children[i].SelfAndDescendants())
                yield return node;
        }
    }

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public void Destroy() => World.Lifecycle.QueueDestroy(this);

    /// <summary>Destroys the object and its subtree now.</summary>
    public void DestroyImmediate() => World.Lifecycle.DestroyNow(this);

    /// <summary>Keeps this root when scenes are loaded singly.</summary>
    public void KeepAcrossScenes()
    {
        var root = this;
        while (root.Parent is not null)
            root = root.Parent;
        World.Scenes.MoveToPersistent(root);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    private SceneObject? FindPath(string[] names)
    {
        var node = this;
        foreach (var name in names)
        {
            node = node.children.FirstOrDefault(c => c.Name == name && !c.IsDestroyed);
            if (node is null)
                return null;
        }
        return node;
    }
}
