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

    /// <summary>Checks the content of a booted world; <paramref name="contentAssemblies"/> hold the component classes.</summary>
    public static CheckReport Run(World world, Action<World> stepFrame, IEnumerable<Assembly> contentAssemblies)
    {
        using var scope = world.Enter();
        var failures = new List<string>();
        var references = new HashSet<AssetRef>();
        var used = new HashSet<Type>();
        var scenes = BuildScenes(world, stepFrame, failures, references, used);
        var templates = BuildTemplates(world, failures, references, used);
        var loader = AssetLoader.Of(world);
        failures.AddRange(references.Where(r => !loader.Resolves(r)).Select(r => $"Missing {r}").Order());
        failures.AddRange(world.Errors.Recent.Select(r => $"Error report: {r}"));
        var unused = UnusedComponents(contentAssemblies, used);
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
        List<string> failures,
        HashSet<AssetRef> references,
        HashSet<Type> used
    )
    {
        var loader = AssetLoader.Of(world);
        var count = 0;
        foreach (var provider in loader.Providers.Where(p => typeof(ITemplate).IsAssignableFrom(p.AssetType)))
        {
            foreach (var key in provider.Keys)
            {
                count++;
                try
                {
                    Collect(((ITemplate)provider.Load(key)).Prepare(), references, used);
                }
                catch (Exception e)
                {
                    failures.Add($"Template \"{key}\" cannot be built: {e.GetType().Name}: {e.Message}");
                }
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
