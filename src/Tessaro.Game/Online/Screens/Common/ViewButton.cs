using System.Numerics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Tutorials;

namespace Tessaro.Online;

/// <summary>Raised whenever the bubble starts to hide, so that its list can let go of the tapped row.</summary>
public sealed class ViewButtonHideEvent : Event;

/// <summary>
/// The small bubble of buttons (view the player, view the team…) that a list opens beside a tapped row. It opens
/// downwards from a row in the upper half of the screen and upwards from one in the lower half, and closes on a tap
/// anywhere outside it. What each button does is the owner's to bind.
/// </summary>
public sealed class ViewButton : Component
{
    public const float ShowSeconds = 0.3f;
    public const string BadIndex = "View Button index không hợp lệ";
    const float FadeSeconds = 0.1f;
    const float Folded = 0.3f;

    public Button[] viewBtns = [];
    public SceneObject? outsideViewTemplate;
    public SceneObject? spawnOutsideViewPos;
    public SceneObject? outsideViewInst;
    public bool outsideViewLoaded;
    public CanvasGroup? canvasGroup;
    public bool upScreen;
    public ViewButtonHideEvent onViewButtonHide = new();

    public void ShowViewButton(int[]? showIndexes)
    {
        Owner.SetActive(true);
        upScreen = IsInUpperHalf();
        InverseTransform(!upScreen);
        ShowButtons(showIndexes);
        PlayAnimation(false, ShowSeconds, null);
        if (!outsideViewLoaded || !outsideViewInst.IsAlive())
            SpawnCatcher();
    }

    public void HideViewButton(bool immediate)
    {
        SafeInvokeUtil.SafeInvoke(onViewButtonHide);
        if (immediate)
            Close();
        else
            PlayAnimation(true, ShowSeconds, Close);
    }

    /// <summary>Moves the bubble under <paramref name="parent"/>, on top of everything there.</summary>
    public void SetParent(SceneObject parent)
    {
        Owner.SetParent(parent, keepWorld: true);
        Owner.SetAsLastSibling();
    }

    public void SetPosition(float x, float y) => UiPlacement.SetPosition(Owner, new Vector3(x, y, 0));

    public void ToggleAllButtons(bool on)
    {
        foreach (var button in viewBtns)
            button.Owner.SetActive(on);
    }

    /// <summary>Mirrors the bubble top to bottom while keeping its buttons upright inside it.</summary>
    public void InverseTransform(bool flipped)
    {
        var scale = new Vector3(1, flipped ? -1 : 1, 1);
        Owner.LocalScale = scale;
        foreach (var child in Owner.Children)
        {
            child.LocalScale = scale;
            child.GetComponent<ButtonScaler>()?.UpdateOriginalScale(scale);
        }
    }

    public void PlayAnimation(bool reverse, float time, Action? onFinished) =>
        StartRoutine(Animate(reverse, time, onFinished));

    public void OnClickOutside()
    {
        if (TutorialManager.Instance is { IsShowing: true })
            return;
        HideViewButton(false);
    }

    IEnumerator<object?> Animate(bool reverse, float time, Action? onFinished)
    {
        var fold = upScreen ? Folded : -Folded;
        var folded = new Vector3(Folded, fold, Folded);
        var group = canvasGroup ??= Owner.GetComponent<CanvasGroup>() ?? Owner.AddComponent(new CanvasGroup());
        Owner.KillTweens();
        Tween.KillOwner(group);
        if (!reverse)
        {
            Owner.LocalScale = folded;
            group.Alpha = 0f;
        }
        var end = reverse ? folded : new Vector3(1, upScreen ? 1 : -1, 1);
        Owner.TweenScale(end, time).SetEase(Ease.OutBack);
        UiPlacement.Fade(group, reverse ? 0f : 1f, FadeSeconds).SetOwner(Owner);
        yield return Wait.ForSeconds(time);
        SafeInvokeUtil.SafeInvoke(onFinished);
    }

    void ShowButtons(int[]? showIndexes)
    {
        ToggleAllButtons(showIndexes is null);
        foreach (var index in showIndexes ?? [])
        {
            if (index < 0 || index >= viewBtns.Length)
            {
                QvLogger.LogError(BadIndex);
                continue;
            }
            viewBtns[index].Owner.SetActive(true);
        }
    }

    // Interface world positions are view pixels from the bottom, so "upper" is measured against the middle of the view.
    bool IsInUpperHalf()
    {
        if (Owner.GetComponent<UiRect>() is not { } rect)
            return true;
        var local = rect.Rect;
        var corner = Owner.TransformPoint(new Vector3(local.X, local.YMax, 0));
        return corner.Y > UiSystem.Of(World).ViewSize.Y / 2;
    }

    void SpawnCatcher()
    {
        if (outsideViewTemplate is null)
            return;
        var catcher = Instantiation.Clone(outsideViewTemplate, spawnOutsideViewPos ?? Owner.Parent);
        catcher.SetActive(true);
        if (catcher.GetComponent<Button>() is { } button)
        {
            button.Clicked -= OnClickOutside;
            button.Clicked += OnClickOutside;
        }
        outsideViewInst = catcher;
        outsideViewLoaded = true;
        if (catcher.Parent == Owner.Parent)
            Owner.SetAsLastSibling();
    }

    void Close()
    {
        Owner.SetActive(false);
        if (outsideViewInst.IsAlive())
            outsideViewInst!.Destroy();
        outsideViewInst = null;
        outsideViewLoaded = false;
    }
}
