using Tessaro.Engine.Routines;
using Tessaro.Services.Analytics;

namespace Tessaro.Home;

/// <summary>
/// Plays a list of steps by priority, the smallest number first: a group's waiting steps one after another, its
/// parallel steps all at once. Every scene change abandons the running sequence.
/// </summary>
public sealed partial class SequenceManager : InstantiateSingleton<SequenceManager>
{
    public const string FailureTag = "SequenceManager StartSession";

    public List<SeqAction> actions = [];
    public List<SeqAction>? sequenceList;
    public int priority;
    public Stack<int> priorityStack = new();
    public SeqActionType mode = SeqActionType.Done;

    public bool IsPlayingSequence => actions.Count > 0;

    /// <summary>True when only claim steps are queued (or none), so a home button may cut the sequence short.</summary>
    public bool Skipable => actions.All(static step => step is EventClaimSeqAction);

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance || SceneLoader.Instance is not { } loader)
            return;
        loader.OnSceneStartChange.RemoveListener(OnStartSceneChange);
        loader.OnSceneStartChange.AddListener(OnStartSceneChange);
    }

    public override void UnregisterInstance()
    {
        SceneLoader.Instance?.OnSceneStartChange.RemoveListener(OnStartSceneChange);
        base.UnregisterInstance();
    }

    private void OnStartSceneChange(SceneName _) => SkipSequence();

    public void StartSequence(SeqAction step) => StartSequence([step]);

    public void StartSequence(List<SeqAction>? steps)
    {
        if (steps is null || steps.Count == 0)
            return;
        actions = steps;
        priority = 0;
        foreach (var value in steps.Select(static s => s.priority).Distinct().OrderByDescending(static p => p))
            priorityStack.Push(value);
        RoutineUtils.StartThrowingRoutine(this, StartSession(), SkipSequence);
    }

    /// <summary>Completes every queued step, started or not, and stops all step routines; no finish event.</summary>
    public void SkipSequence()
    {
        foreach (var step in actions.ToArray())
            CompleteGuarded(step);
        StopAllRoutines();
        actions.Clear();
        mode = SeqActionType.Done;
    }

    private static void CompleteGuarded(SeqAction step)
    {
        try
        {
            step.OnEventCompleted();
        }
        catch (Exception error)
        {
            QvAnalytic.Error("SequenceManager SkipSequence", error);
        }
    }

    /// <summary>Waits until the screen is free for a popup; whether this is the menu is decided once, at the start.</summary>
    public static IEnumerator<object?> WaitPopupReady()
    {
        var menu = SceneLoader.IsMenuScene;
        yield return Wait.Until(() => IsScreenFree(menu));
    }

    /// <summary>No popup and no reward flight; in the menu also the home shown.</summary>
    public static bool IsScreenFree(bool menu)
    {
        var popups = PopupManager.Instance?.CurrentPopupNumber ?? 0;
        var home = !menu || HomeManager.Instance is { IsShowing: true };
        var spawning = SpawnerManager.Instance?.IsSpawning ?? false;
        return home && !spawning && popups == 0;
    }
}
