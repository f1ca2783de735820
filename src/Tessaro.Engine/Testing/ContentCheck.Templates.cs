using System.Collections;
using System.Reflection;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Testing;

// Templates: found wherever content keeps them, built, and woken for a few frames so that what their own hooks
// attach is seen too.
public static partial class ContentCheck
{
    private const int FramesPerTemplate = 2;
    private const string StageName = "ContentCheckStage";

    private static int RunTemplates(
        World world,
        Action<World> stepFrame,
        IReadOnlyList<CataloguedTree> trees,
        List<string> failures,
        HashSet<AssetRef> references
    )
    {
        EmptyStage(world, stepFrame);
        var alreadyLive = LiveClasses(world);
        foreach (var tree in trees)
        {
            try
            {
                Collect(tree.Root, references);
                if (!alreadyLive.Contains(tree.Main))
                    Wake(world, stepFrame, tree, failures);
            }
            catch (Exception e)
            {
                failures.Add($"Template \"{tree.Name}\" cannot be built: {e.GetType().Name}: {e.Message}");
            }
        }
        return trees.Count;
    }

    // Templates wake on a stage of their own, away from the last scene's objects.
    private static void EmptyStage(World world, Action<World> stepFrame)
    {
        world.Scenes.Register(StageName, static _ => { });
        world.Scenes.Load(StageName);
        stepFrame(world);
    }

    // What still stands from the scenes (popups that went on living across scenes) has already run for real; waking a
    // second copy of a class that allows one instance would only be refused.
    private static HashSet<Type> LiveClasses(World world) =>
        world
            .Scenes.AllRoots()
            .SelectMany(root => root.SelfAndDescendants())
            .SelectMany(obj => obj.Components)
            .Select(component => component.GetType())
            .ToHashSet();

    private static void Wake(World world, Action<World> stepFrame, CataloguedTree tree, List<string> failures)
    {
        var before = world.Errors.Count;
        var live = Instantiation.Clone(tree.Root);
        failures.AddRange(SharedCollections(tree.Name, tree.Root, live));
        for (var i = 0; i < FramesPerTemplate; i++)
            stepFrame(world);
        if (!live.IsDestroyed)
            live.Destroy();
        stepFrame(world);
        if (world.Errors.Count != before)
            failures.Add($"Template \"{tree.Name}\" reported errors while it ran");
    }

    /// <summary>
    /// The trees the game can make: the asset loader's templates, those content keeps in static fields (alone or in
    /// arrays, lists and tables) and the game's own catalogues, each once, in the order first met.
    /// </summary>
    private static List<CataloguedTree> TreesOf(
        World world,
        IReadOnlyList<Assembly> assemblies,
        Func<IEnumerable<CataloguedTree>>? catalogued
    )
    {
        var loader = AssetLoader.Of(world);
        var templates = loader
            .Providers.Where(p => typeof(ITemplate).IsAssignableFrom(p.AssetType))
            .SelectMany(p => p.Keys.Select(key => (ITemplate)p.Load(key)))
            .Concat(
                assemblies
                    .SelectMany(SafeTypes)
                    .SelectMany(StaticTemplateFields)
                    .SelectMany(field => TemplatesIn(field.GetValue(null)))
            )
            .Distinct()
            .Select(t => new CataloguedTree(t.Name, t.Prepare(), MainOf(t)));
        return templates
            .Concat(catalogued?.Invoke() ?? [])
            .DistinctBy(tree => tree.Root, ReferenceEqualityComparer.Instance)
            .ToList();
    }

    private static Type MainOf(ITemplate template) =>
        template.GetType() is { IsGenericType: true } type ? type.GetGenericArguments()[0] : typeof(Component);

    private static IEnumerable<FieldInfo> StaticTemplateFields(Type type) =>
        type.IsGenericTypeDefinition
            ? []
            : type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(f => typeof(ITemplate).IsAssignableFrom(f.FieldType) || HoldsTemplates(f.FieldType));

    private static bool HoldsTemplates(Type type) =>
        type.IsArray
            ? typeof(ITemplate).IsAssignableFrom(type.GetElementType())
            : type.IsGenericType
                && typeof(IEnumerable).IsAssignableFrom(type)
                && type.GetGenericArguments().Any(typeof(ITemplate).IsAssignableFrom);

    private static IEnumerable<ITemplate> TemplatesIn(object? value) =>
        value switch
        {
            ITemplate template => [template],
            IDictionary map => map.Values.OfType<ITemplate>(),
            IEnumerable many => many.OfType<ITemplate>(),
            _ => [],
        };
}
