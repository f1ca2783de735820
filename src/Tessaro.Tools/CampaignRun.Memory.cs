using Tessaro.Engine;
using Tessaro.Engine.Audio.Synthesis;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.Generator;
using Tessaro.Home;
using Tessaro.Local.Analytics;
using Tessaro.Rules;

namespace Tessaro.Tools;

/// <summary>
/// Memory after a full collection, with counts of what the game held then: the objects of the loaded scenes and of the
/// persistent one, the clones parked in object pools, the generator's pooled records, the events the analytics stand-in keeps
/// and the rendered sounds the sound library keeps (the game's clips hold the sounds it has played).
/// </summary>
public sealed record MemoryNote(
    int Level,
    long Managed,
    long WorkingSet,
    int SceneObjects,
    int PersistentObjects,
    int Templates,
    int TemplateObjects,
    int Pools,
    int ParkedClones,
    int PooledRecords,
    int AnalyticsEvents,
    int SoundsKept,
    bool LastLevelHeld
)
{
    public override string ToString() =>
        $"memory after level {Level}: managed {Managed / 1e6:0.00} MB, working set {WorkingSet / 1e6:0} MB; "
        + $"{SceneObjects:N0} scene objects ({PersistentObjects:N0} persistent), {Templates} templates prepared with "
        + $"{TemplateObjects:N0} objects, {Pools} pools with "
        + $"{ParkedClones:N0} parked clones, {PooledRecords:N0} generator records, "
        + $"{AnalyticsEvents:N0} analytics events kept, {SoundsKept} rendered sounds kept"
        + (LastLevelHeld ? "; the last level's scene is still held" : "");
}

/// <summary>
/// How the campaign measures memory: after the levels named and every <paramref name="Every"/>th one; with
/// <paramref name="AsProgram"/> the world runs as the program's does (background work on worker threads), not
/// repeatably; either way the record pools are made up front, as a whole game's are; <paramref name="HeapDumps"/> names a folder for a heap dump at each note,
/// a count by type or, with <paramref name="FullHeapDumps"/>, the whole managed heap.
/// </summary>
public sealed record CampaignMemory(
    int Every = 0,
    bool AsProgram = false,
    string? HeapDumps = null,
    bool FullHeapDumps = false
);

public sealed partial class CampaignRun
{
    // The memory target compares the 10th level with the 50th; the rest show the trend.
    private static readonly int[] MemoryLevels = [1, 10, 50, 100, 120];

    private CampaignMemory Measure { get; } = memory ?? new CampaignMemory();

    // The level scene's controller and rule of the level last started, watched without keeping them: once the home
    // has loaded, nothing of that scene should stay reachable.
    private readonly List<WeakReference> levelSceneWatch = [];

    private void WatchLevelScene() =>
        In(() =>
        {
            levelSceneWatch.Clear();
            if (GameScene.Instance is { } scene)
                levelSceneWatch.Add(new WeakReference(scene.Owner));
            if (SessionInfo.current?.rule is { } rule)
                levelSceneWatch.Add(new WeakReference(rule));
        });

    private bool IsMemoryLevel(int level) =>
        MemoryLevels.Contains(level) || Measure.Every > 0 && level % Measure.Every == 0;

    private void NoteMemory(int level)
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        var held = levelSceneWatch.Exists(static watched => watched.IsAlive);
        var note = In(() => Census(level, managed, held));
        report.Memory.Add(note);
        LogNewTemplates(level);
        LogNewPools(level);
        LogCarMeshes(level);
        LogMadeAhead(level);
        if (Measure.HeapDumps is { } folder)
            HeapDump.Write(folder, $"level-{level}", Measure.FullHeapDumps, report.Errors);
    }

    // How many of the prepared templates the notes before have named.
    private int templatesNamed;

    // The kinds of content met since the note before: what a later level's heap holds that an earlier one's did not.
    private void LogNewTemplates(int level)
    {
        var names = PreparedTemplates.Names;
        var fresh = names.Skip(templatesNamed).ToList();
        templatesNamed = names.Count;
        Log($"templates first prepared by level {level}: {(fresh.Count == 0 ? "none" : string.Join(", ", fresh))}");
    }

    // How many pools each template had at the note before; kept only when tracing, since it is memory of its own.
    private Dictionary<string, int> poolsNamed = [];

    // The pools made since the note before, by template: a pool stays, empty, once its kind has been spawned.
    private void LogNewPools(int level)
    {
        if (!trace)
            return;
        var now = In(static () => ObjectPool.All.CountBy(static pool => pool.TemplateName).ToDictionary());
        var fresh = now.Where(p => p.Value > poolsNamed.GetValueOrDefault(p.Key))
            .Select(p =>
                p.Value - poolsNamed.GetValueOrDefault(p.Key) is var more && more > 1 ? $"{p.Key} x{more}" : p.Key
            )
            .Order(StringComparer.Ordinal)
            .ToList();
        var gone = poolsNamed.Sum(p => Math.Max(0, p.Value - now.GetValueOrDefault(p.Key)));
        poolsNamed = now;
        Log(
            $"pools first made by level {level}: {(fresh.Count == 0 ? "none" : string.Join(", ", fresh))}; {gone} gone"
        );
    }

    // The car's combined meshes hold what is drawn: the renderers they gathered should all still show, so that a part
    // hidden since (a worn version once its restored one is fitted) is not kept, and drawn, in them.
    private void LogCarMeshes(int level)
    {
        if (!trace)
            return;
        var meshes = In(static () => Cars.CarCombiner.Instance is { } combiner ? CarMeshes(combiner) : "no car");
        Log($"the car's meshes by level {level}: {meshes}");
    }

    private static string CarMeshes(Cars.CarCombiner combiner)
    {
        var combiners = new[]
        {
            combiner.upperCombiner,
            combiner.lowerCombiner,
        }.OfType<Engine.Graphics3D.MeshCombiner3D>();
        var combined = combiners
            .SelectMany(static c => c.Combined)
            .Sum(static o => o.GetComponent<Engine.Graphics3D.MeshRenderer3D>()?.Mesh?.VertexCount ?? 0);
        var model = combiners
            .SelectMany(static c => c.SearchRoots)
            .SelectMany(static root =>
                root.GetComponentsInChildren<Engine.Graphics3D.MeshRenderer3D>(includeInactive: true)
            )
            .Where(renderer => !combiners.Any(c => renderer.Owner.Parent == c.Owner))
            .ToList();
        var gathered = model.Where(static r => r.CombinedAway).ToList();
        var hidden = gathered.Where(static r => !r.Owner.ActiveInHierarchy || !r.Enabled).ToList();
        var room = combiners
            .SelectMany(static c => c.Combined)
            .Sum(static o => o.GetComponent<Engine.Graphics3D.MeshRenderer3D>()?.Mesh?.Positions.Capacity ?? 0);
        return $"{combined:N0} vertices combined (room for {room:N0}) from {gathered.Count} renderers with "
            + $"{Vertices(gathered):N0}; "
            + $"{hidden.Count} of them hidden since ({Vertices(hidden):N0} vertices); the model's own "
            + $"{model.Count} renderers {Vertices(model):N0}";
    }

    private static int Vertices(IEnumerable<Engine.Graphics3D.MeshRenderer3D> renderers) =>
        renderers.Sum(static r => r.Mesh?.VertexCount ?? 0);

    // How many of the templates made ahead at the home the notes before have named.
    private int madeAheadNamed;

    // What each template made ahead took of its frame: the home must stay responsive while it makes them.
    private void LogMadeAhead(int level)
    {
        var times = In(static () => Content.Boot.ContentWarmUp.Times.ToList());
        var fresh = times
            .Skip(madeAheadNamed)
            .Select(static t => $"{t.Key} {t.Built.TotalMilliseconds:0.0}+{t.Rehearsed.TotalMilliseconds:0.0}");
        madeAheadNamed = times.Count;
        if (fresh.Any())
            Log($"made ahead at the home by level {level} (ms built+cloned): {string.Join(", ", fresh)}");
    }

    private static MemoryNote Census(int level, long managed, bool lastLevelHeld)
    {
        var scenes = World.Current.Scenes;
        var analytics = World.Current.Services.TryGet<Engine.Platform.IAnalyticsService>(out var service)
            ? service as LocalAnalytics
            : null;
        return new MemoryNote(
            level,
            managed,
            Environment.WorkingSet,
            scenes.AllRoots().Sum(CountTree),
            scenes.Persistent.Roots.Sum(CountTree),
            PreparedTemplates.Count,
            PreparedTemplates.Objects,
            ObjectPool.All.Count,
            ObjectPool.All.Sum(static pool => pool.FreeCount),
            PooledRecords(),
            analytics?.Events.Count ?? 0,
            World.Current.Services.TryGet<SoundLibrary>(out var sounds) ? sounds.KeptCount : 0,
            lastLevelHeld
        );
    }

    private static int CountTree(SceneObject node) => 1 + node.Children.Sum(CountTree);

    // The records of the generator's and the rule's pools that exist: the campaign's world makes them all up front, as
    // the program does (a short repeatable game makes each place's record the first time it is handed out).
    private static int PooledRecords() =>
        Records<GContentMovePath>()
        + Records<GContentMoveSchedule>()
        + Records<GSlotContent>()
        + Records<GMove>()
        + Records<GSolution>()
        + Records<MatrixColor>()
        + Records<MatchThreeSwapRule.Solution>();

    private static int Records<T>()
        where T : PoolableClass, new() =>
        (ClassPool<T>.PoolInit?.Count(static record => record is not null) ?? 0) + ClassPool<T>.extendPool.Count;
}
