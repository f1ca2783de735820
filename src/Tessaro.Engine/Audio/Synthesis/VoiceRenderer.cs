using System.Runtime.CompilerServices;

namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>Renders one voice, at one pitch, into mono samples: source, filters, envelope and level.</summary>
internal static class VoiceRenderer
{
    private const double TwoPi = 2 * Math.PI;
    private const int SemitonesPerOctave = 12;
    private const double CentsPerOctave = 1200;
    private const double SixtyDecibels = 6.907755278982137;

    /// <summary>The voice's own pitch in hertz before any transposition; 0 when it names none.</summary>
    public static double BaseFrequency(VoiceRecipe voice) =>
        voice.Note is { } note ? Scale.Frequency(note) : voice.Frequency;

    /// <summary>
    /// Renders <paramref name="voice"/> sounding at <paramref name="frequency"/>; <paramref name="pitchRatio"/> is
    /// the transposition already folded into it, applied to filter cutoffs too so a transposed sound keeps its colour.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render(VoiceRecipe voice, double frequency, double pitchRatio, uint seed, int sampleRate)
    {
        var length = (int)Math.Ceiling(voice.Length * sampleRate);
        var output = new float[length];
        var filters = (voice.Filters ?? []).Select(f => new VoiceFilter(f, pitchRatio, sampleRate, length)).ToArray();
        var source = new VoiceSource(voice, frequency * Math.Pow(2, voice.Detune / CentsPerOctave), seed, sampleRate);
        var controls = new VoiceControls(voice, SweepRatio(voice, frequency / pitchRatio), sampleRate);
        for (var i = 0; i < length; i++)
        {
            var (pitch, level, index) = controls.At(i);
            var value = source.Next(pitch, index);
            foreach (var filter in filters)
                value = filter.Process(value, i);
            output[i] = (float)(value * level);
        }
        return output;
    }

    /// <summary>Level (envelope, tremolo and gain), pitch factor and modulation index at time t.</summary>
    public static (double Pitch, double Level, double Index) Evaluate(
        VoiceRecipe voice,
        in EnvelopeShape envelope,
        double sweepRatio,
        double t
    )
    {
        var level = envelope.At(t) * Tremolo(voice.Tremolo, t) * voice.Gain;
        return (PitchFactor(voice, sweepRatio, t), level, FmIndex(voice.Fm, t));
    }

    private static double FmIndex(FmSettings? fm, double t)
    {
        if (fm is null)
            return FmSettings.DefaultIndex;
        var fall = fm.IndexDecay <= 0 ? 1 : Math.Exp(-t * SixtyDecibels / fm.IndexDecay);
        return fm.IndexSustain + (fm.Index - fm.IndexSustain) * fall;
    }

    private static double SweepRatio(VoiceRecipe voice, double untransposed)
    {
        if (voice.Sweep is not { } sweep)
            return 1;
        if (sweep.To is { } target && untransposed > 0)
            return Scale.Frequency(target) / untransposed;
        return Math.Pow(2, sweep.Semitones / SemitonesPerOctave);
    }

    private static double PitchFactor(VoiceRecipe voice, double sweepRatio, double t)
    {
        var factor = 1.0;
        if (voice.Sweep is { } sweep)
        {
            var progress = sweep.Time <= 0 ? 1 : Math.Clamp((t - sweep.Delay) / sweep.Time, 0, 1);
            factor = sweep.Curve == Curve.Linear ? 1 + (sweepRatio - 1) * progress : Math.Pow(sweepRatio, progress);
        }
        if (voice.Vibrato is { } vibrato)
            factor *= Math.Pow(2, Wobble(vibrato, t) * vibrato.Depth / SemitonesPerOctave);
        return factor;
    }

    private static double Tremolo(ModulationSettings? tremolo, double t)
    {
        if (tremolo is null)
            return 1;
        return 1 - tremolo.Depth * 0.5 * (1 + Wobble(tremolo, t));
    }

    // A sine that fades in over the modulation's delay after waiting for it, starting from its trough.
    private static double Wobble(ModulationSettings modulation, double t)
    {
        var delay = modulation.Delay;
        var fade = delay <= 0 ? 1 : Math.Clamp((t - delay) / delay, 0, 1);
        return -fade * Math.Cos(TwoPi * modulation.Rate * t);
    }
}
