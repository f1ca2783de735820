using Tessaro.Engine;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Ui;

/// <summary>
/// Full-screen blockers over the interface: one global blocker switched on and off, and named blockers that each
/// feature shows and removes by its own name, so several animations can block input without releasing each other.
/// </summary>
public sealed class ClickPreventer : Singleton<ClickPreventer>
{
    /// <summary>The scene's transparent full-screen image; its active state is the global blocker.</summary>
    public SceneObject image = null!;

    /// <summary>The named blockers that exist, each a copy of <see cref="image"/>.</summary>
    public Dictionary<string, SceneObject> blockList = [];

    /// <summary>True while the global blocker or any named blocker stands.</summary>
    public bool IsBlocking => image.ActiveSelf || blockList.Count > 0;

    public void Show() => image.SetActive(true);

    public void Hide() => image.SetActive(false);

    public void Show(string id)
    {
        if (blockList.ContainsKey(id))
            return;
        var copy = Instantiation.Clone(image, Owner);
        copy.Name = id;
        copy.SetActive(true);
        blockList[id] = copy;
    }

    public void Hide(string id)
    {
        if (!blockList.Remove(id, out var copy))
            return;
        copy.DestroyImmediate();
    }

    /// <summary>Clears both kinds; the copies go at the end of the frame, so an id may be shown again at once.</summary>
    public void HideAll()
    {
        Hide();
        foreach (var copy in blockList.Values)
            copy.Destroy();
        blockList.Clear();
    }

    /// <summary>Blocks under <paramref name="id"/> for this many seconds of game time.</summary>
    public IEnumerator<object?> ShowInDurationRoutine(string id, float duration)
    {
        Show(id);
        // A routine stopped while it waits (its scene left) still lifts its block.
        try
        {
            yield return Wait.ForSeconds(duration);
        }
        finally
        {
            Hide(id);
        }
    }

    /// <summary>Starts the timed named block on this object and returns at once.</summary>
    public void ShowInDuration(string id, float duration) => StartRoutine(ShowInDurationRoutine(id, duration));

    /// <summary>Blocks globally for this many seconds of game time.</summary>
    public IEnumerator<object?> ShowInDuration(float duration)
    {
        Show();
        try
        {
            yield return Wait.ForSeconds(duration);
        }
        finally
        {
            Hide();
        }
    }
}
