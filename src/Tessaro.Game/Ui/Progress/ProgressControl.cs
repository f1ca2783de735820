using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Ui;

/// <summary>
/// The progress bar of the game's screens: an image fill or a slider (or both) with an optional value text. It sets
/// or animates a value, animates a count against a maximum and reports the overflow, plays recorded steps one after
/// another, and maps values through uneven milestones.
/// </summary>
public partial class ProgressControl : Component
{
    const float HalfFull = 0.5f;

    public Image? progressValue;
    public Slider? progressSlider;
    public Label? valueTxt;
    public float fillDuration = 1f;
    public Ease fillType = Ease.Linear;
    public int sequenceCounter;

    /// <summary>Raised on every frame of a count animation with the bar's value.</summary>
    public new readonly Event<float> OnUpdate = new();

    /// <summary>How full the bar shows: the image's fill, else the slider's value, else 0.</summary>
    public float NormValue => progressValue?.FillAmount ?? progressSlider?.Value ?? 0f;

    public void SetProgress(int value, int maxValue)
    {
        SetBar(value / (float)maxValue);
        UpdateValueText(value, maxValue);
    }

    public void SetProgress(float value)
    {
        SetBar(value);
        if (valueTxt is not null)
            valueTxt.Text = FormatText(value);
    }

    /// <summary>The percent text: whole percents, halves to even ("12%", "38%").</summary>
    public static string FormatText(float normalizedValue)
    {
        var percent = normalizedValue * 100f;
        return MathF.Round(percent, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture) + "%";
    }

    public void UpdateValueText(int value, int maxValue)
    {
        if (valueTxt is null)
            return;
        valueTxt.Text = Count(value, maxValue);
        CheckTextChange();
    }

    /// <summary>Grey letters while the bar is less than half full, soft green from there on.</summary>
    public void CheckTextChange()
    {
        if (valueTxt is null)
            return;
        var value = progressSlider?.Value ?? progressValue?.FillAmount ?? -1f;
        FontManager.Instance.GetMaterial(value < HalfFull ? FontID.Gray : FontID.GreenSoft)?.ApplyTo(valueTxt);
    }

    public void SetOnUpdate(Action<float> listener)
    {
        OnUpdate.RemoveListener(listener);
        OnUpdate.AddListener(listener);
    }

    protected static string Count(int value, int maxValue) =>
        NumberText.Grouped(value) + "/" + NumberText.Grouped(maxValue);

    protected void SetBar(float fraction)
    {
        if (progressValue is not null)
            progressValue.FillAmount = Math.Clamp(fraction, 0f, 1f);
        progressSlider?.SetWithoutNotify(fraction);
    }

    // The bar a tween moves: the slider when there is one, else the image.
    bool HasBar => progressSlider is not null || progressValue is not null;

    float BarValue => progressSlider?.Value ?? progressValue?.FillAmount ?? 0f;

    Tween TweenBar(float end, float duration)
    {
        var target = progressSlider is not null ? (object)progressSlider : progressValue!;
        return Tween.To(target, () => BarValue, SetBarOnly, Math.Clamp(end, 0f, 1f), duration);
    }

    void SetBarOnly(float fraction)
    {
        if (progressSlider is not null)
            progressSlider.SetWithoutNotify(fraction);
        else if (progressValue is not null)
            progressValue.FillAmount = fraction;
    }
}
