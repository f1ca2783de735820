using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>A panel that drops in slightly too large and settles while it fades in, each time it is shown.</summary>
public sealed class FalldownEffect : Component
{
    public float fromScale = 1.02f;
    public float duration = 0.1f;
    public CanvasGroup? canvasGroup;

    protected override void OnCreate() => canvasGroup ??= Owner.GetComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
            UiPlacement.Fade(canvasGroup, 1f, duration);
        }
        Owner.LocalScale = new Vector3(fromScale);
        Owner.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }
}

/// <summary>
/// A panel that pops up when shown and, when hidden, leaves a copy that shrinks and fades where it stood, so the
/// panel itself can go at once.
/// </summary>
public sealed class ScaleupEffect : Component
{
    const float SmallScale = 0.3f;
    const float FadeSeconds = 0.1f;
    const float ScaleSeconds = 0.3f;

    public bool animateDisable = true;
    public CanvasGroup? canvasGroup;
    public bool disableByOther;
    public SceneObject? clone;

    protected override void OnCreate() =>
        canvasGroup ??= Owner.GetComponent<CanvasGroup>() ?? Owner.AddComponent(new CanvasGroup());

    protected override void OnEnable()
    {
        if (disableByOther)
            return;
        if (clone.IsAlive())
            clone!.Destroy();
        canvasGroup!.Alpha = 0f;
        Owner.LocalScale = new Vector3(SmallScale);
        Owner.TweenScale(1f, ScaleSeconds).SetEase(Ease.OutBack);
        UiPlacement.Fade(canvasGroup, 1f, FadeSeconds);
    }

    protected override void OnDisable()
    {
        if (!animateDisable || !Owner.IsAlive())
            return;
        // A hide from a parent (the object itself still marked on) is remembered: the panel then shows no pop-in.
        disableByOther |= Owner.ActiveSelf;
        Enabled = false;
        if (Owner.Parent is null)
            return;
        clone = Instantiation.Clone(Owner, Owner.Parent);
        clone.SetActive(true);
        var copy = clone;
        if (copy.GetComponent<CanvasGroup>() is { } group)
            UiPlacement.Fade(group, 0f, FadeSeconds);
        copy.TweenScale(SmallScale, ScaleSeconds)
            .SetEase(Ease.OutBack)
            .OnComplete(() =>
            {
                copy.Destroy();
                Enabled = true;
            });
    }

    public void ScaleUp(Vector3 targetScale, Action? onCompleteCallback)
    {
        if (canvasGroup is not null)
            UiPlacement.Fade(canvasGroup, 1f, FadeSeconds);
        Owner
            .TweenScale(targetScale, ScaleSeconds)
            .SetEase(Ease.OutBack)
            .OnComplete(() => SafeInvokeUtil.SafeInvoke(onCompleteCallback));
    }

    public void ScaleDown(Action? onCompleteCallback)
    {
        if (canvasGroup is not null)
            UiPlacement.Fade(canvasGroup, 0f, FadeSeconds);
        Owner
            .TweenScale(SmallScale, ScaleSeconds)
            .SetEase(Ease.OutBack)
            .OnComplete(() => SafeInvokeUtil.SafeInvoke(onCompleteCallback));
    }
}

/// <summary>A drop shadow under a sprite that slides right and down as the sprite grows, as if it rose to the viewer.</summary>
public sealed class ShadowEffect : Component
{
    const float ShadowAlpha = 150 / 255f;

    public Vector3 Offset = new(-0.1f, -0.1f, 0);
    public float scaleFactor = 2f;
    public float offsetX;
    public float offsetY;
    public SceneObject? shadow;
    public Vector3 originalScale = Vector3.One;

    // A test flight: up to a height while growing, then a hop onto a target while shrinking back.
    public float moveUpRange = 2f;
    public float moveUpTime = 0.5f;
    public float upScale = 1.5f;
    public Ease moveUpType = Ease.OutQuad;
    public Ease scaleUpType = Ease.OutQuad;
    public float moveDelayTime = 0.3f;
    public SceneObject? targetTrans;
    public float jumpPower = 1f;
    public float jumpDuration = 0.5f;
    public Ease jumpType = Ease.InOutQuad;

    protected override void OnCreate() => originalScale = Owner.LocalScale;

    public void TestFly()
    {
        Tween
            .To(
                Owner,
                () => Owner.Position.Y,
                y => Owner.Position = Owner.Position with { Y = y },
                moveUpRange,
                moveUpTime
            )
            .SetEase(moveUpType);
        Owner
            .TweenScale(upScale, moveUpTime)
            .SetEase(scaleUpType)
            .OnComplete(() => Tween.Delay(Owner, moveDelayTime, JumpToTarget));
    }

    void JumpToTarget()
    {
        if (targetTrans is null)
            return;
        Owner.JumpTo(targetTrans.Position, jumpPower, 1, jumpDuration).SetEase(jumpType);
        Owner.TweenScale(originalScale, jumpDuration);
    }

    protected override void OnStart()
    {
        if (Owner.GetComponent<SpriteRenderer>() is not { } sprite)
            return;
        shadow = new SceneObject("Shadow", Owner) { LocalPosition = Offset };
        var copy = shadow.AddComponent(
            new SpriteRenderer { Sprite = sprite.Sprite, Color = Color.Black.WithAlpha(ShadowAlpha) }
        );
        copy.SetSorting(sprite.SortingLayerName, sprite.SortingOrder - 1);
    }

    protected override void OnLateUpdate()
    {
        var scale = Owner.LocalScale;
        Offset.X = MathF.Max(0, (scale.X - originalScale.X) / scaleFactor + offsetX);
        Offset.Y = -MathF.Max(0, (scale.Y - originalScale.Y) / scaleFactor + offsetY);
        if (shadow is not null)
            shadow.LocalPosition = Offset;
    }
}

/// <summary>Keeps the camera distance at which a frame of <see cref="width"/> fills the view at its field of view.</summary>
public sealed class DollyZoom : Component
{
    const float DegreesToRadians = MathF.PI / 180f;

    public float width = 5f;
    public float distance;
    public float fieldOfView = 60f;
    public Camera? view;

    protected override void OnStart()
    {
        view ??= Owner.GetComponent<Camera>();
        // The first frame always measures, whatever the stored angle.
        fieldOfView = float.NaN;
    }

    protected override void OnUpdate()
    {
        if (view is null || view.FieldOfView == fieldOfView)
            return;
        fieldOfView = view.FieldOfView;
        distance = DistanceFor(width, fieldOfView);
    }

    public static float DistanceFor(float width, float fieldOfView) =>
        width / (2 * MathF.Tan(fieldOfView * DegreesToRadians / 2));
}
