namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>A sound effect: layered voices, the level to normalise to, and the variants the caller may pick from.</summary>
public sealed record SoundRecipe
{
    /// <summary>Default peak of a rendered sound, in dBFS.</summary>
    public const double DefaultPeakDb = -3.0;

    public required string Name { get; init; }
    public required IReadOnlyList<VoiceRecipe> Voices { get; init; }

    /// <summary>Peak level after normalising, in dBFS.</summary>
    public double Peak { get; init; } = DefaultPeakDb;

    /// <summary>Rendered cyclically so its end joins its start; needs <see cref="Length"/>.</summary>
    public bool Loop { get; init; }

    /// <summary>Length in seconds; unset for a one-shot, which lasts until its last voice ends.</summary>
    public double? Length { get; init; }

    /// <summary>Transpositions in scale steps, one per variant; the first is the default rendering.</summary>
    public IReadOnlyList<int> Variants { get; init; } = [0];
}
