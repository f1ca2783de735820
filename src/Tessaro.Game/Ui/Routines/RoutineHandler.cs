using Tessaro.Engine.Routines;

namespace Tessaro.Ui;

/// <summary>
/// The shared runner of routines that must not run twice at once: a routine method is recorded under its name in the
/// scene table (stopped when a scene change begins) or the persistent table (carried across scene changes).
/// </summary>
public sealed class RoutineHandler : InstantiateSingleton<RoutineHandler>
{
    public readonly Dictionary<string, Routine> sceneRoutines = [];
    public readonly Dictionary<string, Routine> persistentRoutines = [];

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        Owner.KeepAcrossScenes();
        FollowSceneLoader();
    }

    // The handler may come before the scene loader (the save queue starts early), so a scene routine checks again.
    private void FollowSceneLoader()
    {
        if (Home.SceneLoader.Instance is not { } loader)
            return;
        loader.OnSceneStartChange.RemoveListener(OnSceneStartChange);
        loader.OnSceneStartChange.AddListener(OnSceneStartChange);
    }

    public override void UnregisterInstance()
    {
        if (IsInstance)
            Home.SceneLoader.Instance?.OnSceneStartChange.RemoveListener(OnSceneStartChange);
        base.UnregisterInstance();
    }

    private void OnSceneStartChange(Home.SceneName scene) => OnSceneChange(scene);

    /// <summary>The routine method's name: every call of one method gives the same name.</summary>
    public static string NameOf(IEnumerator<object?> routine) => routine.GetType().Name;

    /// <summary>Starts the routine unless its name is already recorded in the chosen table.</summary>
    public Routine? RunRoutine(IEnumerator<object?> routine, bool isSceneRoutine)
    {
        var name = NameOf(routine);
        var table = isSceneRoutine ? sceneRoutines : persistentRoutines;
        if (table.ContainsKey(name))
            return null;
        if (isSceneRoutine)
            FollowSceneLoader();
        var handle = StartRoutine(Wrapped(routine, name));
        if (!handle.IsDone)
            table[name] = handle;
        return handle;
    }

    /// <summary>Stops the routine recorded under this routine method's name, in both tables.</summary>
    public void Stop(IEnumerator<object?> routine)
    {
        var name = NameOf(routine);
        StopEntry(sceneRoutines, name);
        StopEntry(persistentRoutines, name);
    }

    /// <summary>Stops every entry of either table with this handle.</summary>
    public void Stop(Routine? handle)
    {
        if (handle is null)
            return;
        foreach (var table in new[] { sceneRoutines, persistentRoutines })
        {
            foreach (var name in table.Where(e => ReferenceEquals(e.Value, handle)).Select(e => e.Key).ToList())
                StopEntry(table, name);
        }
    }

    public void StopSceneRoutines()
    {
        foreach (var handle in sceneRoutines.Values.ToList())
            handle.Stop();
        sceneRoutines.Clear();
    }

    public void OnSceneChange(object? sceneName) => StopSceneRoutines();

    private static void StopEntry(Dictionary<string, Routine> table, string name)
    {
        if (table.Remove(name, out var handle))
            handle.Stop();
    }

    private IEnumerator<object?> Wrapped(IEnumerator<object?> inner, string name)
    {
        while (true)
        {
            bool moved;
            try
            {
                moved = inner.MoveNext();
            }
            catch (Exception e)
            {
                ErrorReport.Raise("RoutineHandler RunRoutine", e);
                moved = false;
            }
            if (!moved)
            {
                sceneRoutines.Remove(name);
                persistentRoutines.Remove(name);
                yield break;
            }
            yield return inner.Current;
        }
    }
}
