using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Popups;

/// <summary>The win screen's power-up box: it comes in, fills from the step the level started with to the step reached, and goes.</summary>
public sealed class WinPowerUpBox : Component
{
    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.25f;
    public const float FilledPause = 0.5f;

    public PowerBoxProgressCtrl powerBoxProgress = null!;
    public ParticleSystem? fxBoxChange;
    public float delayTime = 0.5f;

    public void Show(int lastProgress, int currentProgress, Action? onComplete)
    {
        Owner.SetActive(true);
        powerBoxProgress.ShowProgress((StartLevelProgressState)lastProgress, false);
        Owner.LocalScale = Vector3.Zero;
        RoutineUtils.StartThrowingRoutine(this, Play(currentProgress, onComplete), null);
    }

    private IEnumerator<object?> Play(int currentProgress, Action? onComplete)
    {
        yield return Wait.ForSeconds(delayTime);
        Owner.TweenScale(Vector3.One, ShowSeconds).SetEase(Ease.OutBack);
        yield return Wait.ForSeconds(ShowSeconds);
        powerBoxProgress.ShowProgress((StartLevelProgressState)currentProgress, true);
        yield return Wait.ForSeconds(PowerBoxProgressCtrl.PROGRESS_ANIM_TIME + FilledPause);
        fxBoxChange?.Play();
        yield return Wait.ForSeconds(delayTime);
        Hide(onComplete);
    }

    /// <summary>Stops the box's show and lets it go, calling back when it is gone.</summary>
    public void Hide(Action? onComplete)
    {
        StopAllRoutines();
        Owner.KillTweens();
        Owner.TweenScale(Vector3.Zero, HideSeconds).SetEase(Ease.InBack);
        Tween.Delay(Owner, HideSeconds, () => SafeInvokeUtil.SafeInvoke(onComplete));
    }

    public void HideObject() => Owner.SetActive(false);
}
