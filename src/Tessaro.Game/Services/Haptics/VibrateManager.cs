using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;

namespace Tessaro.Services.Haptics;

/// <summary>Plays the game's vibrations, never while vibration is off and never inside the previous effect's block time.</summary>
public sealed class VibrateManager : Component
{
    public const float coolDown = 0.1f;
    public const int RigidDuration = 8;
    public const int RigidAmplitude = 190;
    static readonly long[] _rigidImpactPattern = [0, RigidDuration];
    static readonly int[] _rigidImpactPatternAmplitude = [0, RigidAmplitude];
    static readonly float _rigidImpactDuration = _rigidImpactPattern.Sum() / 1000f;
    static readonly WorldLocal<double> next = new(() => 0);

    /// <summary>Real time before which no effect is played.</summary>
    public static double nextTime => next.Value;

    static IHapticsService? Service => PlatformServices.Find<IHapticsService>();

    protected override void OnEnable() => Service?.SetEnabled(true);

    public static void Haptic(HapticPreset preset) => Play(coolDown, s => s.PlayPreset(preset));

    public static void HapticSelection() => Haptic(HapticPreset.Selection);

    public static void HapticLight() => Haptic(HapticPreset.LightImpact);

    public static void HapticMedium() => Haptic(HapticPreset.MediumImpact);

    public static void HapticFailure() => Haptic(HapticPreset.Failure);

    public static void HapticRigid() => Haptic(HapticPreset.RigidImpact);

    public static void HapticHammer() => Play(coolDown, static s => s.PlayTransient(0.51f, 1f));

    public static void HapticBombxBomb() =>
        Play(0.15f, static s => s.PlayContinuous(0.6f, 0.03f, 0.15f, HapticPreset.None));

    public static void HapticDiscoxDisco() =>
        Play(0.68f, static s => s.PlayContinuous(0.34f, 0.93f, 0.68f, HapticPreset.None));

    /// <summary>The drill's long buzz; the component is where the effect runs.</summary>
    public static void HapticDrill(Component host) =>
        Play(2f, static s => s.PlayContinuous(0.1f, 1f, 2f, HapticPreset.SoftImpact));

    /// <summary>The short custom pulse of a matched solution or a swap.</summary>
    public static void Haptic() =>
        Play(_rigidImpactDuration, static s => s.PlayPattern(_rigidImpactPattern, _rigidImpactPatternAmplitude));

    static void Play(float blockTime, Action<IHapticsService> effect)
    {
        if (!Popups.SettingOptions.Instance.VibrateOn)
            return;
        var now = GameTime.RealtimeSinceStartup;
        // A small tolerance so that effects exactly one block time apart both play despite float rounding.
        if (now + 1e-6 < next.Value)
            return;
        next.Value = now + blockTime;
        if (Service is { } service)
            effect(service);
    }
}
