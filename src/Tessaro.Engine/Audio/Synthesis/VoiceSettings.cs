namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>
/// Attack, hold, decay to a sustain level while the note is held, then release. With an exponential curve the decay
/// and release times are the times to fall by 60 dB, which gives natural percussive tails.
/// </summary>
public sealed record EnvelopeSettings
{
    /// <summary>Shortest attack, so that no voice starts with a click.</summary>
    public const double MinimumAttack = 0.001;

    public double Attack { get; init; } = 0.004;
    public double Hold { get; init; }
    public double Decay { get; init; } = 0.25;
    public double Sustain { get; init; }
    public double Release { get; init; } = 0.04;
    public Curve Curve { get; init; } = Curve.Exponential;

    /// <summary>Natural held length when the voice gives no duration: through the decay.</summary>
    public double NaturalLength => Math.Max(Attack, MinimumAttack) + Hold + Decay;
}

/// <summary>A glide of the pitch from the voice's note to a target, after an optional delay.</summary>
public sealed record SweepSettings
{
    /// <summary>Target note name; takes precedence over <see cref="Semitones"/>.</summary>
    public string? To { get; init; }

    /// <summary>Target as semitones from the starting note (negative goes down).</summary>
    public double Semitones { get; init; }

    public double Time { get; init; } = 0.1;
    public double Delay { get; init; }
    public Curve Curve { get; init; } = Curve.Exponential;
}

/// <summary>A slow periodic wobble: of pitch in semitones (vibrato) or of level as a fraction (tremolo).</summary>
public sealed record ModulationSettings
{
    public double Rate { get; init; } = 5.0;
    public double Depth { get; init; } = 0.1;

    /// <summary>Seconds before the wobble starts; it then fades in over the same time.</summary>
    public double Delay { get; init; }
}

/// <summary>A filter in a voice's chain, with a cutoff that may glide over the voice's length.</summary>
public sealed record FilterSettings
{
    public FilterKind Kind { get; init; } = FilterKind.Lowpass;
    public double Cutoff { get; init; } = 4000;

    /// <summary>Cutoff reached at the end of the voice; the glide is exponential. Unset: no glide.</summary>
    public double? CutoffEnd { get; init; }

    /// <summary>Resonance of the band pass (0.5 broad, 10 ringing).</summary>
    public double Q { get; init; } = 1.0;
}

/// <summary>Settings of the frequency-modulation voice: modulator ratio and a decaying index for a soft bell.</summary>
public sealed record FmSettings
{
    /// <summary>Index used when a voice gives no settings.</summary>
    public const double DefaultIndex = 1.5;

    public double Ratio { get; init; } = 2.0;
    public double Index { get; init; } = DefaultIndex;

    /// <summary>Seconds for the index to fall by 60 dB towards <see cref="IndexSustain"/>; 0 keeps it steady.</summary>
    public double IndexDecay { get; init; } = 0.3;
    public double IndexSustain { get; init; }
}

/// <summary>Settings of the plucked-string voice.</summary>
public sealed record PluckSettings
{
    /// <summary>Seconds for the string to fall by 60 dB.</summary>
    public double Decay { get; init; } = 1.2;

    /// <summary>0 gives a dull thump, 1 a bright twang; it shapes the excitation burst.</summary>
    public double Brightness { get; init; } = 0.5;
}
