using System.Numerics;
using Tessaro.Engine.Tweens;

namespace Tessaro.Tutorials;

public sealed partial class TutorialManager
{
    const float PressScale = 0.85f;
    const float PressSeconds = 0.5f;
    const float DragSeconds = 1f;
    const float RestSeconds = 1f;
    const float HandUpRise = 100f;
    const float DialogHideSeconds = 0.2f;
    public const string DialogShowClip = "DialogShow";
    public const string DialogHideClip = "DialogHide";

    /// <summary>The speech box's way in and out.</summary>
    public Engine.Animation.ClipPlayer? dialogAnimation;

    public void ShowStep(TutUI tutUI, bool showHand, bool showBlockImage)
    {
        ShowBlockImage(showBlockImage);
        if (showBlockImage)
            ShowTransparent(true, fadeDuration, null);
        SafeInvokeUtil.SafeInvoke(Project.OnShowTutUI, tutUI, showHand);
    }

    /// <summary>Fades the dim in to <see cref="fadeFactor"/> or out to nothing.</summary>
    public void ShowTransparent(bool value, float duration, Action? onFinish)
    {
        blockRaycast.Color = Engine.Graphics.Color.Black.WithAlpha(value ? 0f : fadeFactor);
        transitioning = true;
        var target = value ? fadeFactor : 0f;
        Tween
            .To(
                this,
                () => blockRaycast.Color.A,
                a => blockRaycast.Color = blockRaycast.Color.WithAlpha(a),
                target,
                duration
            )
            .OnComplete(() =>
            {
                transitioning = false;
                SafeInvokeUtil.SafeInvoke(onFinish);
            });
    }

    /// <summary>The dim's picture; the object itself stays to take the taps.</summary>
    public void ShowBlockImage(bool value) => blockRaycast.Enabled = value;

    public void ShowHand(bool isShow, Vector3 position)
    {
        hand.Owner.Position = position;
        hand.Owner.SetActive(isShow);
        hand.Owner.SetAsLastSibling();
    }

    /// <summary>
    /// Points the hand at a target: an interface element by where it shows on screen, a thing of the 3D view (the car
    /// screen's spray can) by where the view's camera sees the middle of its grab box, anything else by its world
    /// position.
    /// </summary>
    public void ShowHandOver(bool isShow, Engine.Scenes.SceneObject target)
    {
        if (
            hand.ParentRect is not { } layer
            || ViewPoint(target) is not { } view
            || !layer.ViewToLocal(view, out var local)
        )
        {
            ShowHand(isShow, target.Position);
            return;
        }
        hand.AnchoredPosition = local;
        hand.Owner.SetActive(isShow);
        hand.Owner.SetAsLastSibling();
    }

    /// <summary>Where the target shows on the screen in view pixels, or null when it has no place there.</summary>
    static Vector2? ViewPoint(Engine.Scenes.SceneObject target)
    {
        if (target.GetComponent<Engine.Ui.UiRect>() is { } rect)
            return rect.ScreenRect.Center;
        if (Engine.Graphics3D.Camera3D.Main is not { } camera)
            return null;
        var seen = camera.WorldToScreenPoint(GrabPoint(target));
        return seen.Z > 0 ? new Vector2(seen.X, seen.Y) : null;
    }

    // A tool's origin is its foot, off the part a finger takes; the middle of its grab box is where a press holds it.
    static Vector3 GrabPoint(Engine.Scenes.SceneObject target) =>
        target.GetComponent<Engine.Graphics3D.BoxCollider3D>() is { } box
            ? target.TransformPoint(box.Center)
            : target.Position;

    public void ShowHandCustom(Vector3 position)
    {
        hand.AnchoredPosition = new Vector2(position.X, position.Y);
        hand.Owner.SetActive(true);
        hand.Owner.SetAsLastSibling();
        Press();
    }

    /// <summary>A looping drag: press at the start, slide to the end, release, rest, again.</summary>
    public void ShowHandCustom(Vector3 from, Vector3 to)
    {
        var start = new Vector2(from.X, from.Y);
        var end = new Vector2(to.X, to.Y);
        hand.Owner.SetActive(true);
        hand.Owner.SetAsLastSibling();
        Tween
            .Sequence(this)
            .AppendCallback(() =>
            {
                hand.AnchoredPosition = start;
                Press();
            })
            .AppendInterval(PressSeconds)
            .Append(
                Tween
                    .To(this, () => hand.AnchoredPosition, p => hand.AnchoredPosition = p, end, DragSeconds)
                    .SetEase(Ease.InOutSine)
            )
            .AppendCallback(LetGo)
            .AppendInterval(RestSeconds)
            .Tween.SetLoops(-1);
    }

    public void ShowHandUp()
    {
        var from = hand.AnchoredPosition;
        ShowHandCustom(new Vector3(from, 0), new Vector3(from.X, from.Y + HandUpRise, 0));
    }

    /// <summary>The "hand_click" press: the hand dips and holds.</summary>
    void Press() => hand.Owner.TweenScale(PressScale, PressSeconds / 2).SetEase(Ease.OutSine);

    void LetGo() => hand.Owner.TweenScale(1f, PressSeconds / 2).SetEase(Ease.OutBack);

    public void ShowMaskRange(Vector3 position, Vector2 size)
    {
        if (mask is null)
            return;
        mask.AnchoredPosition = new Vector2(position.X, position.Y);
        mask.SizeDelta = size;
        mask.Owner.SetActive(true);
    }

    public void ShowDialog(string text, Vector3 position)
    {
        if (dialogRect is null)
            return;
        if (txtDialog is not null)
            txtDialog.Text = text;
        dialogRect.AnchoredPosition = new Vector2(position.X, position.Y);
        dialogRect.Owner.KillTweens();
        dialogRect.Owner.SetActive(true);
        FitDialog();
        if (skipButton is { Owner.ActiveSelf: true })
            PlaceSkip();
        if (dialogAnimation?.Play(DialogShowClip) == true)
            return;
        dialogRect.Owner.LocalScale = new Vector3(0.6f);
        dialogRect.Owner.TweenScale(1f, DialogHideSeconds).SetEase(Ease.OutBack);
    }

    public void HideDialog()
    {
        if (dialogRect is not { } dialog || !dialog.Owner.ActiveSelf)
            return;
        var length =
            dialogAnimation?.Play(DialogHideClip) == true
                ? dialogAnimation.GetClip(DialogHideClip)!.Length
                : DialogHideSeconds;
        Tween.Delay(dialog.Owner, length, () => dialog.Owner.SetActive(false));
    }

    public void ShowSkip(bool value)
    {
        if (skipButton is null)
            return;
        skipButton.Owner.SetActive(value);
        FitDialog();
        if (value)
            PlaceSkip();
    }

    // The speech box as built is the largest it gets: a top margin, the room for the text, and below it the band
    // where "Tap to continue" and the skip button stand. Each line fits the box to its text, within that room, and the
    // band stays only while one of the two shows, so a short line never stands in a half-empty box. The box keeps its
    // centre where the step puts it, so it never covers more than the box as built would.
    float dialogTextTop;
    float dialogTextRoom;
    float dialogBand;

    void MeasureBuiltDialog()
    {
        if (dialogRect is not { } box || txtDialog is not { } text)
            return;
        dialogTextTop = -text.Rect.AnchoredPosition.Y;
        dialogTextRoom = text.Rect.SizeDelta.Y;
        dialogBand = box.SizeDelta.Y - dialogTextTop - dialogTextRoom;
    }

    void FitDialog()
    {
        if (dialogRect is not { } box || txtDialog is not { } text || dialogTextRoom <= 0f)
            return;
        // A box shown for the first time has never been laid out, and its text would measure as one long line.
        Engine.Ui.UiSystem.Of(World).LayoutNow();
        var lines = MathF.Min(text.PreferredSize.Y, dialogTextRoom);
        var bandShows = tapToContinueTxt is { ActiveSelf: true } || skipButton is { Owner.ActiveSelf: true };
        var top = MathF.Max(dialogTextTop, LineMargin);
        text.Rect.AnchoredPosition = text.Rect.AnchoredPosition with { Y = -top };
        text.Rect.SizeDelta = text.Rect.SizeDelta with { Y = lines };
        box.SizeDelta = box.SizeDelta with { Y = top + lines + (bandShows ? dialogBand : top) };
    }

    // The paper's margin above the lines (and below them when the band is away), clear of the box's thick frame.
    const float LineMargin = 72f;

    // The speech box is placed clear of what the lesson points at, so the skip button stands in its lower right corner
    // while it shows. Without the box (a target that never came) it waits high in the middle, just below the home's
    // counter bar: the bottom holds the home's tabs, the corners the popups' close buttons and the event icons.
    const float SkipInset = 18f;
    const float SkipRestDrop = 240f;
    static readonly Vector2 Middle = new(0.5f, 0.5f);
    static readonly Vector2 TopMiddle = new(0.5f, 1f);

    void PlaceSkip()
    {
        if (skipButton?.Owner.GetComponent<Engine.Ui.UiRect>() is not { } skip)
            return;
        var size = skip.SizeDelta;
        if (dialogRect is not { } box || !box.Owner.ActiveSelf)
        {
            skip.Place(TopMiddle, size, new Vector2(0, -SkipRestDrop));
            return;
        }
        var corner = box.AnchoredPosition + new Vector2(box.SizeDelta.X, -box.SizeDelta.Y) / 2;
        skip.Place(Middle, size, corner + new Vector2(-size.X / 2 - SkipInset, size.Y / 2 + SkipInset));
    }

    public IEnumerator<object?> ShowSkipRoutine(bool value, float delay)
    {
        yield return WaitCache.Get(delay);
        ShowSkip(value);
    }

    // The interface draws on one screen canvas, so the camera and overlay switches have nothing to change here.
    public void ResetCanvas() { }

    public void SetCanvasOverlay() { }
}
