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

/// <summary>
/// Lints content the way a player would meet it: builds every registered scene and template, resolves every key
/// their components reference, and lists the component classes that no content uses. Any error report fails it.
/// </summary>
public static class ContentCheck
{
    private const int FramesPerScene = 2;

    /// <summary>
    /// Checks the content of a booted world; <paramref name="contentAssemblies"/> hold the component classes, and
    /// <paramref name="catalogued"/> gives the trees that the game keeps in catalogues of its own (its popups), by name.
    /// </summary>
    public static CheckReport Run(
        World world,
        Action<World> stepFrame,
        IEnumerable<Assembly> contentAssemblies,
        Func<IEnumerable<(string Name, SceneObject Root)>>? catalogued = null
    )
    {
        using var scope = world.Enter();
        var assemblies = contentAssemblies.ToList();
        var failures = new List<string>();
        var references = new HashSet<AssetRef>();
        var used = new HashSet<Type>();
        var scenes = BuildScenes(world, stepFrame, failures, references, used);
        var templates = BuildTemplates(world, stepFrame, assemblies, failures, references, used);
        templates += BuildCatalogued(world, stepFrame, catalogued, failures, references, used);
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

    private static int BuildTemplates(
        World world,
        Action<World> stepFrame,
        IReadOnlyList<Assembly> assemblies,
        List<string> failures,
        HashSet<AssetRef> references,
        HashSet<Type> used
    )
    {
        var templates = TemplatesOf(world, assemblies);
        foreach (var template in templates)
        {
            try
            {
                Collect(template.Prepare(), references, used);
                RunLive(world, stepFrame, template.Name, template.Prepare(), failures);
            }
            catch (Exception e)
            {
                failures.Add($"Template \"{template.Name}\" cannot be built: {e.GetType().Name}: {e.Message}");
            }
        }
        return templates.Count;
    }

    // A template's own hooks may attach helpers when it wakes, so each one also runs for a few frames in the scene.
    private static void RunLive(
        World world,
        Action<World> stepFrame,
        string name,
        SceneObject tree,
        List<string> failures
    )
    {
        var before = world.Errors.Count;
        var live = Instantiation.Clone(tree);
        for (var i = 0; i < FramesPerScene; i++)
            stepFrame(world);
        if (!live.IsDestroyed)
            live.Destroy();
        stepFrame(world);
        if (world.Errors.Count != before)
            failures.Add($"Template \"{name}\" reported errors while it ran");
    }

    private static int BuildCatalogued(
        World world,
        Action<World> stepFrame,
        Func<IEnumerable<(string Name, SceneObject Root)>>? catalogued,
        List<string> failures,
        HashSet<AssetRef> references,
        HashSet<Type> used
    )
    {
        if (catalogued is null)
            return 0;
        var count = 0;
        foreach (var (name, root) in catalogued())
        {
            count++;
            try
            {
                Collect(root, references, used);
                RunLive(world, stepFrame, name, root, failures);
            }
            catch (Exception e)
            {
                failures.Add($"Template \"{name}\" cannot be built: {e.GetType().Name}: {e.Message}");
            }
        }
        return count;
    }

    private static void Collect(SceneObject root, HashSet<AssetRef> references, HashSet<Type> used)
    {
        foreach (var obj in root.SelfAndDescendants())
        {
            foreach (var component in obj.Components)
            {
                used.Add(component.GetType());
                references.UnionWith(AssetRefs.In(component));
            }
        }
    }

    private static List<string> UnusedComponents(IEnumerable<Assembly> assemblies, HashSet<Type> used) =>
        assemblies
            .SelectMany(SafeTypes)
            .Where(t =>
                t is { IsAbstract: false, IsGenericTypeDefinition: false } && typeof(Component).IsAssignableFrom(t)
            )
            .Where(t => !used.Contains(t))
            .Select(t => t.FullName ?? t.Name)
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>
    /// The templates the game can make: the asset loader's, and those content keeps in static fields, alone or in
    /// arrays, lists and tables, in the order first met.
    /// </summary>
    private static List<ITemplate> TemplatesOf(World world, IReadOnlyList<Assembly> assemblies)
    {
        var loader = AssetLoader.Of(world);
        var found = loader
            .Providers.Where(p => typeof(ITemplate).IsAssignableFrom(p.AssetType))
            .SelectMany(p => p.Keys.Select(key => (ITemplate)p.Load(key)))
            .ToList();
        foreach (var field in assemblies.SelectMany(SafeTypes).SelectMany(StaticTemplateFields))
            found.AddRange(TemplatesIn(field.GetValue(null)));
        return found.Distinct().ToList();
    }

    private static IEnumerable<FieldInfo> StaticTemplateFields(Type type) =>
        type.IsGenericTypeDefinition
            ? []
            : type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(f => typeof(ITemplate).IsAssignableFrom(f.FieldType) || HoldsTemplates(f.FieldType));

    private static bool HoldsTemplates(Type type) =>
        type.IsArray
            ? typeof(ITemplate).IsAssignableFrom(type.GetElementType())
            : type.IsGenericType
                && typeof(System.Collections.IEnumerable).IsAssignableFrom(type)
                && type.GetGenericArguments().Any(typeof(ITemplate).IsAssignableFrom);

    private static IEnumerable<ITemplate> TemplatesIn(object? value) =>
        value switch
        {
            ITemplate template => [template],
            System.Collections.IDictionary map => map.Values.OfType<ITemplate>(),
            System.Collections.IEnumerable many => many.OfType<ITemplate>(),
            _ => [],
        };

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
