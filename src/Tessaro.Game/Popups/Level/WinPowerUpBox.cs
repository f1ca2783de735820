using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Popups;

/// <summary>The win screen's power-up box: it comes in, fills from the step the level started with to the step reached, and goes.</summary>
public sealed class WinPowerUpBox : Component
{
    public const string ShowClip = "powerbox_show";
    public const string HideClip = "powerbox_hide";
    public const float FilledPause = 0.5f;

    public ClipPlayer? animator;
    public string showAnim = ShowClip;
    public string hideAnim = HideClip;
    public PowerBoxProgressCtrl powerBoxProgress = null!;
    public ParticleSystem? fxBoxChange;
    public float delayTime = 0.5f;

    public void Show(int lastProgress, int currentProgress, Action? onComplete)
    {
        Owner.SetActive(true);
        powerBoxProgress.ShowProgress((StartLevelProgressState)lastProgress, false);
        // Small until its clip brings it in after the delay.
        Owner.LocalScale = Vector3.Zero;
        RoutineUtils.StartThrowingRoutine(this, Play(currentProgress, onComplete), null);
    }

    private IEnumerator<object?> Play(int currentProgress, Action? onComplete)
    {
        yield return Wait.ForSeconds(delayTime);
        yield return Wait.ForSeconds(PlayClip(showAnim));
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
        Tween.Delay(Owner, PlayClip(hideAnim), () => SafeInvokeUtil.SafeInvoke(onComplete));
    }

    // Plays a clip of the box by name and answers its length; without it the box just takes the clip's end pose.
    float PlayClip(string name)
    {
        if (animator?.GetClip(name) is not { } clip)
        {
            Owner.LocalScale = name == showAnim ? Vector3.One : Vector3.Zero;
            return 0f;
        }
        animator.Play(name);
        return clip.Length;
    }

    public void HideObject() => Owner.SetActive(false);
}
