namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>One layer of a sound: a source, its pitch and timing, envelope, motion and filters.</summary>
public sealed record VoiceRecipe
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Note name such as "E5"; wins over <see cref="Frequency"/>.</summary>
    public string? Note { get; init; }

    /// <summary>Pitch in hertz when no note is named (noise voices need neither).</summary>
    public double Frequency { get; init; }

    /// <summary>An arpeggio: the voice is repeated for each note, <see cref="Step"/> seconds apart.</summary>
    public IReadOnlyList<string>? Notes { get; init; }

    public double Step { get; init; } = 0.08;

    /// <summary>Offset in cents, for gentle chorus between layers.</summary>
    public double Detune { get; init; }

    /// <summary>Pulse width of the square wave, 0..1.</summary>
    public double Duty { get; init; } = 0.5;

    /// <summary>Offset of the voice from the start of the sound, in seconds.</summary>
    public double Start { get; init; }

    /// <summary>Held length in seconds before the release; unset: the envelope's natural length.</summary>
    public double? Duration { get; init; }

    public double Gain { get; init; } = 1.0;

    /// <summary>Stereo position -1..1, used where the sound is rendered in stereo.</summary>
    public double Pan { get; init; }

    public EnvelopeSettings Envelope { get; init; } = new();
    public SweepSettings? Sweep { get; init; }
    public ModulationSettings? Vibrato { get; init; }
    public ModulationSettings? Tremolo { get; init; }
    public IReadOnlyList<FilterSettings>? Filters { get; init; }
    public FmSettings? Fm { get; init; }
    public PluckSettings? Pluck { get; init; }

    /// <summary>Seed of the voice's noise; unset: derived from the sound's name and the voice's place.</summary>
    public uint? Seed { get; init; }

    /// <summary>Held length actually used.</summary>
    public double Gate => Duration ?? Envelope.NaturalLength;

    /// <summary>Seconds from the voice's start to silence.</summary>
    public double Length => Gate + Envelope.Release;
}
