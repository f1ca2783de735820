using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// The scene's short presentation effects shared by many screens: the press pulse, star bursts, fades, the golden
/// look of doubled rewards, greyed-out controls, curved flights, a shake, a white flash and the floating "X2".
/// </summary>
public sealed partial class EffectManager : Singleton<EffectManager>
{
    /// <summary>How long a star burst lives.</summary>
    public const float fxHitDuration = 1f;

    const float PressScale = 0.9f;
    const float PressStep = 0.05f;
    const float FadeOutScale = 0.3f;

    /// <summary>The star burst of a press.</summary>
    public SceneObject? fxHitStar;

    /// <summary>A full-screen white overlay.</summary>
    public Image? whiteImg;

    /// <summary>The floating "X2" label.</summary>
    public Label? x2Text;

    /// <summary>The greyed-out look: the tint of a disabled image or button.</summary>
    public Color grayMat = new(0.55f, 0.55f, 0.6f);

    /// <summary>The look of doubled rewards' numbers: their golden colour.</summary>
    public Color x2GradiantPreset = new(1f, 0.84f, 0.2f);

    // A second copy is not refused: the lookup finds whichever copy is live.
    public override void RegisterInstance() { }

    public override void UnregisterInstance() { }

    /// <summary>The press pulse, with a star burst under <paramref name="particlePos"/> (or the object) when asked.</summary>
    public void PlayClickEffect(SceneObject obj, bool withParticle = false, SceneObject? particlePos = null)
    {
        if (withParticle && fxHitStar is not null)
            Burst(particlePos ?? obj);
        Tween.CompleteOwner(obj);
        Pulse(obj, obj.LocalScale, PressStep * 2, PressScale);
    }

    /// <summary>The pulse without a burst: to the scaled size in half the time, a pause, and back.</summary>
    public void PlayClickEffect(SceneObject obj, Vector3 originScale, float duration, float scaleFactor) =>
        Pulse(obj, originScale, duration, scaleFactor);

    void Pulse(SceneObject obj, Vector3 originScale, float duration, float scaleFactor)
    {
        var half = duration / 2;
        Tween
            .Sequence(obj)
            .Append(obj.TweenScale(originScale * scaleFactor, half).SetEase(Ease.OutQuad))
            .AppendInterval(half)
            .Append(obj.TweenScale(originScale, half).SetEase(Ease.OutQuad))
            .AppendCallback(() => obj.LocalScale = originScale);
    }

    /// <summary>A star burst on the object, or beside it as its parent's last child.</summary>
    public void PlayParticle(SceneObject obj, bool asSibling)
    {
        var burst = Burst(obj);
        if (burst is null || !asSibling || obj.Parent is not { } parent)
            return;
        burst.SetParent(parent, keepWorld: true);
        burst.SetAsLastSibling();
    }

    /// <summary>Switches a particle object on, plays it and switches it off after its duration (real time).</summary>
    public void PlayParticle(SceneObject particle)
    {
        particle.SetActive(true);
        var duration = fxHitDuration;
        if (particle.GetComponent<UiBurst>() is { } burst)
        {
            burst.Play();
            duration = burst.Duration;
        }
        else if (particle.GetComponent<ParticleSystem>() is { } system)
        {
            system.Play();
            duration = system.Duration;
        }
        Tween.Delay(particle, duration, () => particle.SetActive(false));
    }

    SceneObject? Burst(SceneObject parent)
    {
        if (fxHitStar is null)
            return null;
        var copy = Instantiation.Clone(fxHitStar, parent);
        copy.SetActive(true);
        copy.GetComponent<UiBurst>()?.Play();
        copy.GetComponent<ParticleSystem>()?.Play();
        Tween.Delay(copy, fxHitDuration, copy.Destroy);
        return copy;
    }

    /// <summary>Fades the object's group and image out while it shrinks; it stays active.</summary>
    public void PlayFadeOutEffect(SceneObject obj, float duration, Ease type, Action? onFinish)
    {
        FadeParts(obj, 0f, duration);
        obj.TweenScale(FadeOutScale, duration).SetEase(type).OnComplete(() => SafeInvokeUtil.SafeInvoke(onFinish));
    }

    /// <summary>Fades the object's group and image in while it grows to <paramref name="scale"/>; it is not switched on.</summary>
    public void PlayFadeInEffect(SceneObject obj, Vector3 scale, float duration, Ease type, Action? onFinish)
    {
        FadeParts(obj, 1f, duration);
        obj.TweenScale(scale, duration).SetEase(type).OnComplete(() => SafeInvokeUtil.SafeInvoke(onFinish));
    }

    static void FadeParts(SceneObject obj, float alpha, float duration)
    {
        if (obj.GetComponent<CanvasGroup>() is { } group)
            UiPlacement.Fade(group, alpha, duration);
        if (obj.GetComponent<Image>() is { } image)
            Tween.To(obj, () => image.Color.A, a => image.Color = image.Color.WithAlpha(a), alpha, duration);
    }

    /// <summary>Gives a number the golden look of a doubled reward, drawn in the soft green style.</summary>
    public void ChangeX2Text(Label text)
    {
        FontManager.Instance.GetMaterial(FontID.GreenSoft)?.ApplyTo(text);
        text.Color = x2GradiantPreset;
    }

    /// <summary>The enabled or greyed-out look of a button; whether it can be pressed is left alone.</summary>
    public void SetButtonActive(Button button, bool value)
    {
        if (button.Owner.GetComponent<Image>() is { } image)
            GrayOutImage(image, !value);
        if (button.Owner.GetComponentInChildren<Label>(includeInactive: true) is { } caption)
            FontManager.Instance.GetMaterial(value ? FontID.GreenSoft : FontID.Gray)?.ApplyTo(caption);
    }

    public void GrayOutImage(Image image, bool value) => image.StateTint = value ? grayMat : Color.White;

    /// <summary>Swells, shakes its angle and settles back.</summary>
    public void ShakeObjRotation(SceneObject obj) =>
        Tween
            .Sequence(obj)
            .Append(obj.TweenScale(1.5f, 0.2f).SetEase(Ease.InOutSine))
            .Append(obj.ShakeAngle(0.3f, 30f, 20, 10f))
            .Append(obj.TweenScale(1f, 0.2f).SetEase(Ease.InOutSine));

    /// <summary>The curved flight of reward spawners, to a target over a time and an ease.</summary>
    public Tween MoveToPosition(
        SceneObject obj,
        SceneObject targetPosition,
        float moveTime,
        Ease moveType,
        bool reverse,
        Action? onCompleted
    )
    {
        var from = new Vector2(obj.Position.X, obj.Position.Y);
        var to = new Vector2(targetPosition.Position.X, targetPosition.Position.Y);
        return FlightPath
            .Fly(obj, GetBezierCurve(from, to, reverse), moveTime, moveType)
            .OnComplete(() => SafeInvokeUtil.SafeInvoke(onCompleted));
    }

    public static Vector3[] GetBezierCurve(Vector2 fromPos, Vector2 toPos, bool reverseCurve) =>
        FlightPath.GetBezierCurve(fromPos, toPos, reverseCurve);
}
