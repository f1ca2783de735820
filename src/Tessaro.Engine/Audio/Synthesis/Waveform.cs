namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>The sources a voice can draw its raw signal from.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A pulse with an adjustable duty cycle, band-limited at its edges.</summary>
    Square,

    /// <summary>A rising ramp, band-limited at its reset.</summary>
    Saw,

    /// <summary>White noise from the voice's seed; give it filters for coloured noise.</summary>
    Noise,

    /// <summary>Two-operator frequency modulation: a sine carrier bent by a sine modulator.</summary>
    Fm,

    /// <summary>A plucked string: a seeded noise burst in a damped, tuned delay loop.</summary>
    Pluck,
}

/// <summary>How an envelope or a sweep moves between its levels.</summary>
public enum Curve
{
    Exponential,
    Linear,
}

/// <summary>The kinds of filter a voice can pass its signal through.</summary>
public enum FilterKind
{
    /// <summary>One-pole low pass, 6 dB per octave.</summary>
    Lowpass,

    /// <summary>One-pole high pass, 6 dB per octave.</summary>
    Highpass,

    /// <summary>Resonant two-pole band pass; <see cref="FilterSettings.Q"/> sets the resonance.</summary>
    Bandpass,
}
