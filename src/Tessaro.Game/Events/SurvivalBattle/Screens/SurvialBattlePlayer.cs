using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Events;

/// <summary>
/// One player's figure on the island screen: it crouches, jumps in an arc to the next platform and lands with a
/// squash, or leaps out into the sea, splashes and sinks out of sight.
/// </summary>
public sealed class SurvialBattlePlayer : FieldCleaner
{
    public const string JumpStartClip = "avatar_jump_cut_1";
    public const string JumpAirClip = "avatar_jump_cut_2";
    public const string JumpLandClip = "avatar_jump_cut_3";
    public const string JumpOutClip = "avatar_jump_cut_out";
    public const string IdleClip = "idle";

    /// <summary>Arc height as a share of the jump's length, with a floor for short hops.</summary>
    const float ArcPerDistance = 0.45f;
    const float MinArc = 90f;

    public ClipPlayer? animator;
    public AvatarIcon? avatar;
    public float jumpPower = 1f;
    public float jumpDuration = 0.45f;
    public Ease jumpType = Ease.Linear;
    public float delayJumpTime = 0.13f;
    public float jumpChangeOffset = -0.15f;
    public float delayJumpOutTime = 0.11f;
    public float fallTime = 2f;
    public float fallLength = 0.5f;
    public Ease fallType = Ease.InSine;
    public float fadeFrom = -0.4f;
    public float fadeTo = -1.6f;
    public string sfxDrown = "BattleDrown";
    public string sfxJump = "BattleJump";
    public string sfxJumpWater = "BattleSplash";
    public string sfxLand = "BattleLand";
    public OriginalTransform? originalTransform;

    /// <summary>The figure's pictures; they fade together as it sinks.</summary>
    public CanvasGroup? images;

    protected override void OnCreate()
    {
        originalTransform = new OriginalTransform();
        originalTransform.StoreLocalTransform(Owner);
    }

    /// <summary>Crouches, then jumps to <paramref name="target"/> (a point in the scene) and lands.</summary>
    public void JumpTo(Vector3 target, Action? onStartJump, Action? onLand)
    {
        animator?.Play(JumpStartClip);
        Tween.Delay(Owner, delayJumpTime, () => onStartJump?.Invoke(), false);
        Arc(target, jumpDuration)
            .SetEase(jumpType)
            .SetDelay(delayJumpTime)
            .OnStart(() => AudioAssistant.PlaySound(sfxJump))
            .OnComplete(() =>
            {
                onLand?.Invoke();
                animator?.Play(JumpLandClip);
                animator?.PlayQueued(IdleClip);
                AudioAssistant.PlaySound(sfxLand);
            });
        var airborne = jumpDuration * 0.5f + delayJumpTime + jumpChangeOffset;
        Tween.Delay(Owner, Math.Max(0f, airborne), () => animator?.Play(JumpAirClip), false);
    }

    /// <summary>Leaps into the sea at <paramref name="fallPos"/>, splashes and sinks while fading away.</summary>
    public void JumpOut(Vector3 fallPos, Action? onStartJump, Action? onFall, Action? onFallComplete)
    {
        animator?.Play(JumpOutClip);
        var length = animator?.GetClip(JumpOutClip)?.Length ?? jumpDuration;
        Tween.Delay(Owner, delayJumpOutTime, () => onStartJump?.Invoke(), false);
        Arc(fallPos, length)
            .SetEase(jumpType)
            .SetDelay(delayJumpOutTime)
            .OnComplete(() =>
            {
                onFall?.Invoke();
                AudioAssistant.PlaySound(sfxJumpWater);
                Sink(onFallComplete);
            });
    }

    void Sink(Action? onFallComplete)
    {
        Tween.To(Owner, () => fadeFrom, SetFade, fadeTo, fallTime).SetEase(fallType);
        AudioAssistant.PlaySound(sfxDrown);
        var depth = fallLength * FigureHeight();
        UiPlacement
            .TweenY(Owner, Owner.Position.Y - depth, fallTime)
            .SetEase(fallType)
            .OnComplete(() => onFallComplete?.Invoke());
    }

    /// <summary>
    /// The sinking fade: the figure goes under from its feet up, fully seen at 0 and gone at the far end of the
    /// range, which is reached a little before it stops sinking.
    /// </summary>
    public void SetFade(float fade)
    {
        if (images is null)
            return;
        var gone = fadeTo == 0f ? 1f : Math.Clamp(fade / fadeTo, 0f, 1f);
        images.Alpha = 1f - gone * gone;
    }

    /// <summary>Back to standing: no offset, no turn, unfaded, and at scale one when asked.</summary>
    public void ResetValue(bool withScale)
    {
        Owner.KillTweens();
        UiPlacement.SetLocalPosition(Owner, Vector3.Zero);
        Owner.LocalAngle = 0f;
        if (withScale)
            Owner.LocalScale = Vector3.One;
        SetFade(0f);
    }

    /// <summary>Shown again where the figure was made, unfaded.</summary>
    public void ResetOriginal()
    {
        Owner.SetActive(true);
        animator?.Play(JumpLandClip);
        if (originalTransform is not null)
        {
            originalTransform.RestoreLocalTransform(Owner);
            UiPlacement.SetLocalPosition(Owner, Owner.LocalPosition);
        }
        SetFade(0f);
    }

    /// <summary>A jump in world space that keeps the laid-out rectangle in step.</summary>
    Tween Arc(Vector3 target, float duration)
    {
        var start = Owner.Position;
        var height = jumpPower * Math.Max(MinArc * ViewPerUnit(), Vector3.Distance(start, target) * ArcPerDistance);
        var t = 0f;
        return Tween.To(
            Owner,
            () => t,
            value =>
            {
                t = value;
                var lift = 4f * height * value * (1f - value);
                UiPlacement.SetPosition(Owner, Vector3.Lerp(start, target, value) + new Vector3(0, lift, 0));
            },
            1f,
            duration
        );
    }

    // The figure's height in view pixels: it sinks by a share of its own height at any window size.
    float FigureHeight() => Owner.GetComponent<UiRect>() is { } rect ? rect.ScreenRect.Height : 0f;

    // One reference unit in view pixels, so a short hop's arc reads the same at any window size.
    float ViewPerUnit() =>
        Owner.GetComponent<UiRect>() is { Rect.Height: > 0 } rect ? rect.ScreenRect.Height / rect.Rect.Height : 1f;
}
