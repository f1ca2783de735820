using System.Reflection;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Testing;

/// <summary>What the content check found: failures that fail the run, and notes that only inform.</summary>
public sealed record CheckReport(
    IReadOnlyList<string> Failures,
    IReadOnlyList<string> Unused,
    int Scenes,
    int Templates,
    int References
)
{
    public bool Passed => Failures.Count == 0;
}

/// <summary>A tree the game builds from a catalogue of its own, with the class that leads it.</summary>
public sealed record CataloguedTree(string Name, SceneObject Root, Type Main);

/// <summary>
/// Lints content the way a player would meet it: builds and runs every registered scene and template, resolves every
/// key their components reference, and lists the component classes that the game never attaches. Any error report
/// fails it.
/// </summary>
public static partial class ContentCheck
{
    // A scene runs for a second, long enough for what it starts on its first frames (a sign-in, a manager made on
    // first use, a popup it opens) to attach its components.
    private const int FramesPerScene = 60;

    /// <summary>
    /// Checks the content of a booted world; <paramref name="contentAssemblies"/> hold the component classes, and
    /// <paramref name="catalogued"/> gives the trees that the game keeps in catalogues of its own (its popups).
    /// </summary>
    public static CheckReport Run(
        World world,
        Action<World> stepFrame,
        IEnumerable<Assembly> contentAssemblies,
        Func<IEnumerable<CataloguedTree>>? catalogued = null
    )
    {
        using var scope = world.Enter();
        var assemblies = contentAssemblies.ToList();
        var failures = new List<string>();
        var references = new HashSet<AssetRef>();
        var used = new HashSet<Type>();
        var scenes = BuildScenes(world, stepFrame, failures, references, used);
        var templates = RunTemplates(world, stepFrame, TreesOf(world, assemblies, catalogued), failures, references);
        var loader = AssetLoader.Of(world);
        failures.AddRange(references.Where(r => !loader.Resolves(r)).Select(r => $"Missing {r}").Order());
        failures.AddRange(world.Errors.Recent.Select(r => $"Error report: {r}"));
        used.UnionWith(world.AttachedComponents.Types);
        var unused = UnusedComponents(assemblies, used);
        return new CheckReport(failures, unused, scenes, templates, references.Count);
    }

    private static int BuildScenes(
        World world,
        Action<World> stepFrame,
        List<string> failures,
        HashSet<AssetRef> references,
        HashSet<Type> used
    )
    {
        var names = world.Scenes.Registered.ToList();
        foreach (var name in names)
        {
            try
            {
                var scene = world.Scenes.Load(name);
                for (var i = 0; i < FramesPerScene; i++)
                    stepFrame(world);
                foreach (var root in scene.Roots.ToArray())
                    Collect(root, references, used);
            }
            catch (Exception e)
            {
                failures.Add($"Scene \"{name}\" cannot be built: {e.GetType().Name}: {e.Message}");
            }
        }
        return names.Count;
    }

    private static void Collect(SceneObject root, HashSet<AssetRef> references, HashSet<Type>? used = null)
    {
        foreach (var obj in root.SelfAndDescendants())
        {
            foreach (var component in obj.Components)
            {
                used?.Add(component.GetType());
                references.UnionWith(AssetRefs.In(component));
            }
        }
    }

    // A class that only serves as the base of classes the game places is used through them.
    private static List<string> UnusedComponents(IEnumerable<Assembly> assemblies, HashSet<Type> used)
    {
        var bases = used.SelectMany(BaseClasses).ToHashSet();
        return assemblies
            .SelectMany(SafeTypes)
            .Where(t =>
                t is { IsAbstract: false, IsGenericTypeDefinition: false } && typeof(Component).IsAssignableFrom(t)
            )
            .Where(t => !used.Contains(t) && !bases.Contains(t))
            .Select(t => t.FullName ?? t.Name)
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    private static IEnumerable<Type> BaseClasses(Type type)
    {
        for (var t = type.BaseType; t is not null && t != typeof(Component); t = t.BaseType)
            yield return t.IsGenericType ? t.GetGenericTypeDefinition() : t;
    }

    private static IEnumerable<Type> SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
