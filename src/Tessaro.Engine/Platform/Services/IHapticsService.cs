namespace Tessaro.Engine.Platform;

/// <summary>The preset feedback kinds of the haptics facility.</summary>
public enum HapticPreset
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
    None,
}

/// <summary>Haptic feedback: presets, transient and continuous effects, and custom patterns.</summary>
public interface IHapticsService
{
    void SetEnabled(bool enabled);

    void PlayPreset(HapticPreset preset);

    void PlayTransient(float intensity, float sharpness);

    void PlayContinuous(float intensity, float sharpness, float seconds, HapticPreset fallback);

    void PlayPattern(IReadOnlyList<long> milliseconds, IReadOnlyList<int> amplitudes);
}
