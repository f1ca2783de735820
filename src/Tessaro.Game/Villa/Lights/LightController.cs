/*
 * Cross-fades the villa's lights with two tweens that start together. NightTime and DayTime each
 * hand Switch one callback that takes the old lamps or sun down and moves the ambient light within
 * half a second, and one that brings the other lights up over a full second. Both callbacks turn a
 * progress from 0 to 1 into intensities, which Set writes to the lights gathered in mLights.
 */
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Villa;

/// <summary>
/// Turns the villa between day and night: the sun and the ambient light fade one way while the lamps fade the other,
/// in real time. A switch cancels one still running, so the later switch always decides.
/// </summary>
public sealed class LightController : Component
{
    private const float FirstSeconds = 0.5f;
    private const float SecondSeconds = 1f;
    /// <summary>
    /// Both the ambient level at night and the span up to the full 1, which holds only at one half:
    /// by day, v = 0.5 gives 0.5 + 0.5 * 0.5 = 0.75. SkyTint counts the same 0.5 as full night, so
    /// change them together.
    /// </summary>
    private const float NightAmbient = 0.5f;
    private static readonly LiveSlot<LightController> slot = new();

    public float mPointLightIntensity = 2f;
    public float mDirectionalLightIntensity = 1.25f;
    public List<Light3D> mLights = [];

    public static LightController? Instance => slot.Value;

    protected override void OnCreate() => slot.Claim(this);

    protected override void OnDestroyed() => slot.Release(this);

    public void NightTime() =>
        Switch(
            v =>
            {
                SetAmbient(1f - NightAmbient * v);
                Set(LightKind.Directional, (1f - v) * mDirectionalLightIntensity);
            },
            v => Set(LightKind.Point, mPointLightIntensity * v)
        );

    public void DayTime() =>
        Switch(
            v =>
            {
                Set(LightKind.Point, (1f - v) * mPointLightIntensity);
                SetAmbient(NightAmbient + NightAmbient * v);
            },
            v => Set(LightKind.Directional, mDirectionalLightIntensity * v)
        );

    private void Switch(Action<float> first, Action<float> second)
    {
        Tween.KillOwner(this);
        // Gathered again at each switch, so a light activated during a fade is left out until the
        // next one.
        mLights = [.. Light3D.All.Where(static l => l.Owner.ActiveInHierarchy)];
        Fade(FirstSeconds, first);
        Fade(SecondSeconds, second);
    }

    private void Fade(float seconds, Action<float> apply)
    {
        var v = 0f;
        Tween.To(this, () => v, x => v = x, 1f, seconds).SetEase(Ease.InSine).SetUnscaled().OnUpdate(() => apply(v));
    }

    private void Set(LightKind kind, float intensity)
    {
        foreach (var light in mLights.Where(l => l.Kind == kind && l.IsAlive()))
            light.Intensity = intensity;
    }

    private void SetAmbient(float intensity) => Set(LightKind.Ambient, intensity);
}
