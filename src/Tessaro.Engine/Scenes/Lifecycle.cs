using System.Collections.Concurrent;
using System.Reflection;

namespace Tessaro.Engine.Scenes;

/// <summary>
/// Runs the hooks of components: which ones get updates, pending start hooks, and destruction at the end of the frame.
/// Every hook runs guarded: an exception is reported to the world's error channel and the frame goes on.
/// </summary>
public sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<(Type, string), bool> overrides = new();

    private readonly World world;
    private readonly List<Component?> updates = [];
    private readonly List<Component?> lateUpdates = [];
    private readonly List<Component> starts = [];
    private readonly List<object> destroyQueue = [];
    private bool updatesHaveHoles;
    private bool lateUpdatesHaveHoles;

    internal Lifecycle(World world) => this.world = world;

    /// <summary>How many components receive updates now.</summary>
    public int UpdatingCount => updates.Count(c => c is not null);

    internal void Invoke(Component component, Action<Component> hook, string name)
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            world.Errors.Report($"{component.GetType().Name} {name}", e);
        }
    }

    internal void Enable(Component component)
    {
        Invoke(component, static c => c.OnEnable(), "OnEnable");
        if (!component.Live)
            return;
        if (Overrides(component, nameof(Component.OnUpdate)))
            component.UpdateSlot = Add(updates, component);
        if (Overrides(component, nameof(Component.OnLateUpdate)))
            component.LateUpdateSlot = Add(lateUpdates, component);
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            starts.Add(component);
        }
    }

    internal void Disable(Component component)
    {
        Remove(updates, component.UpdateSlot, ref updatesHaveHoles);
        component.UpdateSlot = -1;
        Remove(lateUpdates, component.LateUpdateSlot, ref lateUpdatesHaveHoles);
        component.LateUpdateSlot = -1;
        component.Routines?.StopAll();
        Invoke(component, static c => c.OnDisable(), "OnDisable");
    }

    internal void QueueDestroy(object target)
    {
        if (target is SceneObject obj)
        {
            if (obj.IsDestroyed || obj.IsDestroying)
                return;
            obj.IsDestroying = true;
        }
        destroyQueue.Add(target);
    }

    /// <summary>Destroys an object and its subtree now: disable hooks of the whole subtree first, then destroy hooks.</summary>
    internal void DestroyNow(SceneObject root)
    {
        if (root.IsDestroyed || root.TearingDown)
            return;
        root.TearingDown = true;
        root.RefreshActivity();
        var nodes = root.SelfAndDescendants().ToList();
        foreach (var node in nodes)
        {
            foreach (var component in node.Components.ToArray())
                FinishComponent(component);
            node.MarkDestroyed();
        }
        root.Detach();
    }

    /// <summary>Destroys one component now.</summary>
    internal void DestroyNow(Component component)
    {
        if (component.IsDestroyed || component.Removing)
            return;
        component.Removing = true;
        component.Owner.RefreshComponent(component);
        FinishComponent(component);
        component.Owner.RemoveComponent(component);
    }

    internal void RunStarts()
    {
        // Start hooks may enable further components; those start in the same pass.
        for (var i = 0; i < starts.Count; i++)
        {
            var component = starts[i];
            component.StartQueued = false;
            if (!component.Live || component.Started)
                continue;
            component.Started = true;
            Invoke(component, static c => c.OnStart(), "OnStart");
        }
        starts.Clear();
        // A scene's load starts thousands of components in one pass; the list gives that room back, so that the
        // largest load so far does not set its size for the rest of the game.
        if (starts.Capacity > StartRoomKept)
            starts.Capacity = StartRoomKept;
    }

    /// <summary>Room the pending start list keeps between passes: a frame's usual starts fit without growing it.</summary>
    internal const int StartRoomKept = 256;

    /// <summary>The room of the pending start list now.</summary>
    internal int StartRoom => starts.Capacity;

    internal void RunUpdates() => Run(updates, ref updatesHaveHoles, static c => c.OnUpdate(), "OnUpdate", late: false);

    internal void RunLateUpdates() =>
        Run(lateUpdates, ref lateUpdatesHaveHoles, static c => c.OnLateUpdate(), "OnLateUpdate", late: true);

    internal void FlushDestroys()
    {
        // Destroy hooks may queue more destruction; it happens in this same flush.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case SceneObject obj:
                    DestroyNow(obj);
                    break;
                case Component component:
                    DestroyNow(component);
                    break;
            }
        }
        destroyQueue.Clear();
    }

    private void FinishComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.Live)
        {
            component.Live = false;
            Disable(component);
        }
        component.Routines?.StopAll();
        if (component.Created)
            Invoke(component, static c => c.OnDestroyed(), "OnDestroyed");
        component.IsDestroyed = true;
    }

    private void Run(List<Component?> list, ref bool holes, Action<Component> hook, string name, bool late)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (component is null || !component.Live || !component.Started)
                continue;
            Invoke(component, hook, name);
        }
        if (holes)
            Compact(list, late);
        holes = false;
    }

    private static int Add(List<Component?> list, Component component)
    {
        list.Add(component);
        return list.Count - 1;
    }

    private static void Remove(List<Component?> list, int slot, ref bool holes)
    {
        if (slot < 0 || slot >= list.Count)
            return;
        list[slot] = null;
        holes = true;
    }

    private static void Compact(List<Component?> list, bool late)
    {
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var component = list[read];
            if (component is null)
                continue;
            list[write] = component;
            if (late)
                component.LateUpdateSlot = write;
            else
                component.UpdateSlot = write;
            write++;
        }
        list.RemoveRange(write, list.Count - write);
    }

    /// <summary>
    /// Looks up, once per kind, which per-frame hooks a component overrides: done as its template is prepared, so that
    /// the first clone of a kind enabled in the middle of a frame does not pay for the reflection.
    /// </summary>
    internal static void LearnHooks(Component component)
    {
        Overrides(component, nameof(Component.OnUpdate));
        Overrides(component, nameof(Component.OnLateUpdate));
    }

    private static bool Overrides(Component component, string method) =>
        overrides.GetOrAdd(
            (component.GetType(), method),
            static key =>
                key.Item1.GetMethod(
                    key.Item2,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                )!.DeclaringType != typeof(Component)
        );
}
