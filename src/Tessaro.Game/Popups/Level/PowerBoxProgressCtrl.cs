using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Popups;

/// <summary>
/// The power-up box bar of the start and win screens: three steps filled by winning levels in a row, the box icon
/// lit by the step reached, and the lost animation that empties it.
/// </summary>
public sealed class PowerBoxProgressCtrl : Component
{
    public const float PROGRESS_ANIM_TIME = 0.5f;
    public const int Steps = 3;
    const string RunSound = "ScoreRepeat";
    const string LostSound = "PowerBoxLost";
    const float DimAlpha = 0.5f;
    const float HalfFull = 0.5f;

    public Label progressText = null!;

    /// <summary>The box picture; its sprite follows the step reached.</summary>
    public Image powerUpIcon = null!;
    public string[] stepSprites = [];
    public SceneObject? lockIcon;
    public SceneObject? lightIcon;
    public Slider slider = null!;
    public ParticleSystem? boxEndFx;
    public Image? imgBox;

    bool draining;

    /// <summary>The bar's fill for a step: the steps sit at a third, two thirds and the full box.</summary>
    public static float FillOf(StartLevelProgressState state) =>
        state switch
        {
            StartLevelProgressState.State_1 => 0.345f,
            StartLevelProgressState.State_2 => 0.68f,
            StartLevelProgressState.State_3 => 1f,
            _ => 0f,
        };

    public void ShowProgress(StartLevelProgressState state, bool withAnim)
    {
        var target = FillOf(state);
        var step = Math.Max(0, (int)state);
        Tween.KillOwner(slider);
        ApplyTextLook(target);
        if (withAnim)
        {
            Tween
                .To(slider, () => slider.Value, slider.SetWithoutNotify, target, PROGRESS_ANIM_TIME)
                .SetEase(Ease.InSine)
                .OnComplete(() => ShowStep(step));
            return;
        }
        slider.SetWithoutNotify(target);
        var locked = state == StartLevelProgressState.Locked;
        lockIcon?.SetActive(locked);
        lightIcon?.SetActive(!locked && step > 0);
        progressText.Owner.SetActive(!locked);
        if (locked)
        {
            SetIconAlpha(DimAlpha);
            return;
        }
        ShowStep(step);
    }

    void ShowStep(int step)
    {
        progressText.Text = step + "/" + Steps;
        if (step < stepSprites.Length)
            powerUpIcon.Sprite = stepSprites[step];
        SetIconAlpha(step == 0 ? DimAlpha : 1f);
    }

    // A nearly empty bar reads in grey, a fuller one in green.
    void ApplyTextLook(float fill) =>
        FontManager.Instance.GetMaterial(fill < HalfFull ? FontID.Gray : FontID.GreenSoft)?.ApplyTo(progressText);

    void SetIconAlpha(float alpha) => powerUpIcon.Color = powerUpIcon.Color.WithAlpha(alpha);

    /// <summary>The box is lost: the stored progress goes to 0 and the bar drains with its sound.</summary>
    public void ResetProgress(Action? onComplete)
    {
        PowerUpStatus.Instance.PowerBoxProgress = 0;
        draining = true;
        AudioAssistant.PlaySoundWhile(RunSound, () => draining, PROGRESS_ANIM_TIME);
        Tween.KillOwner(slider);
        Tween
            .To(slider, () => slider.Value, slider.SetWithoutNotify, 0f, PROGRESS_ANIM_TIME)
            .SetEase(Ease.InSine)
            .OnComplete(() => OnDrained(onComplete));
    }

    void OnDrained(Action? onComplete)
    {
        draining = false;
        ApplyTextLook(slider.Value);
        AudioAssistant.PlaySound(LostSound);
        SafeInvokeUtil.SafeInvoke(onComplete);
        boxEndFx?.Play();
        ShowStep(0);
    }
}
