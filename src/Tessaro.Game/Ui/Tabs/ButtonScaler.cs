using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Ui;

/// <summary>
/// Press feedback: the target shrinks while it is held and springs back when released, and a click plays the select
/// sound. The toolkit already counts a release that slides a little off a pressed control, so no hit area needs
/// enlarging. A tap reaches one handler per object; beside a button (set not to squash itself) the scaler follows
/// that button's press, release and click, so it goes on after the button.
/// </summary>
public sealed class ButtonScaler : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const string ClickSound = "Select";
    const float FadeSeconds = 0.3f;
    const float PulseSeconds = 0.1f;

    public float scaleFactor = 0.9f;
    public float time = 0.2f;
    public bool canBeDisable;
    public SceneObject? targetTrans;
    public ClipPlayer? animator;
    public Button? button;
    public Image? image;
    public CanvasGroup? canvasGroup;
    public Vector3 originalScale = Vector3.One;
    public bool pressing;

    SceneObject Target => targetTrans ?? Owner;

    protected override void OnCreate()
    {
        button = Owner.GetComponent<Button>();
        animator = Owner.GetComponent<ClipPlayer>();
        image = Owner.GetComponent<Image>();
        canvasGroup = Owner.GetComponent<CanvasGroup>();
        targetTrans ??= button?.Target?.Owner ?? Owner;
        originalScale = Target.LocalScale;
    }

    public void OnPointerDown(UiPointer pointer) => Press();

    public void OnPointerUp(UiPointer pointer) => Release();

    public void OnPointerClick(UiPointer pointer) => PlayClick();

    void Press()
    {
        if (pressing)
            return;
        pressing = true;
        Tween.CompleteOwner(Target);
        originalScale = Target.LocalScale;
        if (button is { IsInteractable: false })
            return;
        if (canvasGroup is not null)
            canvasGroup.Alpha = 1f;
        Target.TweenScale(originalScale * scaleFactor, time).SetEase(Ease.OutBack).SetUnscaled();
    }

    void Release()
    {
        pressing = false;
        Tween.CompleteOwner(Target);
        Target.TweenScale(originalScale, time).SetEase(Ease.OutBack).SetUnscaled();
    }

    void PlayClick() => AudioAssistant.PlaySound(ClickSound);

    protected override void OnEnable()
    {
        pressing = false;
        Target.LocalScale = originalScale;
        FollowButton();
    }

    // Removed before added, so a copied cell whose button already calls this scaler never calls it twice.
    void FollowButton()
    {
        if (button is null)
            return;
        LeaveButton();
        button.Pressed += Press;
        button.Released += Release;
        button.Clicked += PlayClick;
    }

    void LeaveButton()
    {
        if (button is null)
            return;
        button.Pressed -= Press;
        button.Released -= Release;
        button.Clicked -= PlayClick;
    }

    protected override void OnDisable()
    {
        LeaveButton();
        pressing = false;
        if (!Owner.IsAlive())
            return;
        Target.KillTweens();
        Target.LocalScale = originalScale;
        if (!Owner.ActiveInHierarchy || !canBeDisable)
            return;
        LeaveFadingCopy();
    }

    // Only the feedback was switched off: a copy of the button fades away where it stood.
    void LeaveFadingCopy()
    {
        if (animator is not null)
            animator.Enabled = false;
        var copy = Instantiation.Clone(Owner, Target.Parent);
        copy.SetActive(true);
        if (copy.GetComponent<CanvasGroup>() is not { } group)
        {
            copy.Destroy();
            return;
        }
        Tween
            .To(copy, () => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds)
            .SetEase(Ease.OutBack)
            .SetUnscaled()
            .OnComplete(() =>
            {
                copy.Destroy();
                Enabled = true;
            });
    }

    public void UpdateOriginalScale(Vector3 scale) => originalScale = scale;

    /// <summary>A quick press pulse to an absolute scale and back to 1.</summary>
    public void AnimateClickOn() =>
        Tween
            .Sequence(Target)
            .Append(Target.TweenScale(scaleFactor, PulseSeconds).SetEase(Ease.OutBack))
            .Append(Target.TweenScale(1f, PulseSeconds).SetEase(Ease.OutBack))
            .Tween.SetUnscaled();
}
