using Tessaro.Engine.Animation;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Ui;

/// <summary>A panel that shows itself with one clip and removes itself when the clip is over.</summary>
public class ShortPopup : Component
{
    public ClipPlayer? animator;

    public Clip? showAnimation;

    /// <summary>Runs once per show, when the popup ends.</summary>
    public Action? OnShowFinished;

    bool finished;

    public virtual void Show()
    {
        finished = false;
        Owner.SetActive(true);
        if (showAnimation is { } clip)
            animator?.Play(clip.Name);
        StartRoutine(HideAfter(showAnimation?.Length ?? 0f));
    }

    public void Hide() => DestroyPopup();

    protected override void OnDisable() => DestroyPopup();

    IEnumerator<object?> HideAfter(float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        Hide();
    }

    void DestroyPopup()
    {
        // Destroying switches the popup off, which comes back here: the listener hears one end per show.
        if (finished)
            return;
        finished = true;
        SafeInvokeUtil.SafeInvoke(OnShowFinished);
        Owner.Destroy();
    }
}
