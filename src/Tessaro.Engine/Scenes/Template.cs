namespace Tessaro.Engine.Scenes;

/// <summary>The untyped face of a template, for catalogues and the content check.</summary>
public interface ITemplate
{
    string Name { get; }

    /// <summary>Builds and prepares the tree if that has not happened yet.</summary>
    SceneObject Prepare();
}

/// <summary>
/// A dormant object tree built once by code, prepared once, and deep-cloned into scenes. References inside the tree
/// (objects, components, delegates whose target is in the tree, lists and arrays of them) point into the clone;
/// everything else is shared with the template.
/// </summary>
public sealed class Template<T> : ITemplate
    where T : Component
{
    private readonly Func<SceneObject, T> build;
    private readonly object building = new();
    private SceneObject? root;
    private SceneObject? ready;
    private T? main;

    /// <summary>A template whose tree is made by <paramref name="build"/> on a dormant root named <paramref name="name"/>.</summary>
    public Template(string name, Func<SceneObject, T> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>The template's dormant root.</summary>
    public SceneObject Root => Prepare();

    /// <summary>The main component on the template's dormant tree.</summary>
    public T Main
    {
        get
        {
            Prepare();
            return main!;
        }
    }

    /// <summary>
    /// Builds and prepares the tree on first use. Worlds on other threads (tests, tools) wait for it; a component that
    /// asks for its own template while it is being prepared gets the tree as it stands.
    /// </summary>
    public SceneObject Prepare()
    {
        if (Volatile.Read(ref ready) is { } done)
            return done;
        lock (building)
        {
            if (root is not null)
                return root;
            var made = SceneObject.Dormant(Name);
            var component = build(made);
            if (component.Owner is null)
                made.AddComponent(component);
            main = component;
            root = made;
            PrepareTree(made);
            PreparedTemplates.Note(made);
            Volatile.Write(ref ready, made);
            return made;
        }
    }

    /// <summary>Clones the template under <paramref name="parent"/> (or as a root of the active scene) and returns the clone's main component.</summary>
    public T Instantiate(SceneObject? parent = null, bool worldPositionStays = false)
    {
        var source = Prepare();
        return Cloner.Clone(source, main!, parent, worldPositionStays);
    }

    private static void PrepareTree(SceneObject node)
    {
        foreach (var child in node.Children)
            PrepareTree(child);
        foreach (var component in node.Components)
        {
            Lifecycle.LearnHooks(component);
            try
            {
                component.OnPrepare();
            }
            catch (Exception e)
            {
                node.World.Errors.Report($"{component.GetType().Name} OnPrepare", e);
            }
        }
    }
}

/// <summary>
/// How many templates the process has prepared and the objects of their trees: a template is kept from its first use
/// on, so these grow with the kinds of content a game has met.
/// </summary>
public static class PreparedTemplates
{
    private static int count;
    private static int objects;

    // The names in the order they were prepared, so a memory note can say which kinds of content came since the last.
    private static readonly System.Collections.Concurrent.ConcurrentQueue<string> names = new();

    public static int Count => Volatile.Read(ref count);

    public static int Objects => Volatile.Read(ref objects);

    /// <summary>The names of the prepared templates, in the order they were prepared.</summary>
    public static IReadOnlyList<string> Names => [.. names];

    internal static void Note(SceneObject root)
    {
        Interlocked.Increment(ref count);
        Interlocked.Add(ref objects, CountTree(root));
        names.Enqueue(root.Name);
    }

    private static int CountTree(SceneObject node)
    {
        var total = 1;
        foreach (var child in node.Children)
            total += CountTree(child);
        return total;
    }
}

/// <summary>Clones of live trees, as templates make of their dormant ones.</summary>
public static class Instantiation
{
    /// <summary>Deep-clones a live or dormant tree under <paramref name="parent"/>.</summary>
    public static SceneObject Clone(SceneObject source, SceneObject? parent = null) =>
        Cloner.CloneTree(source, parent, worldPositionStays: false);

    /// <summary>
    /// Clones a tree dormant and drops the copy, so that the cloner learns the tree's classes (which of their fields
    /// it remaps, how it copies their lists and tables) before a frame waits for a first clone. Nothing of the copy
    /// runs: it belongs to no scene.
    /// </summary>
    public static void Rehearse(SceneObject source) => Cloner.Rehearse(source);

    /// <summary>Deep-clones the tree that holds <paramref name="component"/> and returns the matching component of the clone.</summary>
    public static T Clone<T>(T component, SceneObject? parent = null)
        where T : Component => Cloner.Clone(component.Owner, component, parent, worldPositionStays: false);
}
