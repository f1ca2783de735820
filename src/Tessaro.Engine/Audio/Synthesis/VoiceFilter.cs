/*
 * Filters a voice one sample at a time, as low-pass, high-pass or band-pass, while the cutoff may
 * glide from a start to an end value. Each output depends on state left by the previous sample, so
 * samples must be passed in order, with a fresh instance for each signal.
 */
using System.Runtime.CompilerServices;

namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>One filter of a voice's chain, keeping its own state from sample to sample.</summary>
internal sealed class VoiceFilter
{
    private const int CoefficientInterval = 32;
    private const double HighestCutoffShare = 0.45;
    private const double LowestCutoff = 10;

    private readonly FilterSettings settings;
    private readonly double sampleRate;
    private readonly double start;
    private readonly double end;
    private readonly double length;
    private double onePoleCoefficient;
    private double low;
    private double g;
    private double k;
    private double state1;
    private double state2;

    public VoiceFilter(FilterSettings settings, double cutoffScale, int sampleRate, int lengthSamples)
    {
        this.settings = settings;
        this.sampleRate = sampleRate;
        start = settings.Cutoff * cutoffScale;
        end = (settings.CutoffEnd ?? settings.Cutoff) * cutoffScale;
        length = Math.Max(1, lengthSamples);
        // The floor of 0.1 on Q limits k to 10 and avoids dividing by zero.
        k = 1 / Math.Max(settings.Q, 0.1);
        Retune(0);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Process(double x, int index)
    {
        // A steady cutoff keeps the coefficients set in the constructor.
        if (index % CoefficientInterval == 0 && start != end)
            Retune(index);
        return settings.Kind switch
        {
            FilterKind.Lowpass => low += onePoleCoefficient * (x - low),
            FilterKind.Highpass => x - (low += onePoleCoefficient * (x - low)),
            _ => BandPass(x),
        };
    }

    private void Retune(int index)
    {
        // Equal times give equal frequency ratios: from 200 to 3200 Hz, the halfway point is 200 *
        // 16^0.5 = 800 Hz.
        var cutoff = start * Math.Pow(end / start, index / length);
        // The upper limit keeps the tangent's argument below a quarter turn, where it would blow
        // up.
        cutoff = Math.Clamp(cutoff, LowestCutoff, sampleRate * HighestCutoffShare);
        onePoleCoefficient = 1 - Math.Exp(-2 * Math.PI * cutoff / sampleRate);
        g = Math.Tan(Math.PI * cutoff / sampleRate);
    }

    // Trapezoidal state-variable filter: stable under fast cutoff changes; scaled to unity gain at the centre.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private double BandPass(double x)
    {
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = x - state2;
        var v1 = a1 * state1 + a2 * v3;
        var v2 = state2 + a2 * state1 + a3 * v3;
        // Both states are updated only after v1 and v2 have been computed from their old values.
        state1 = 2 * v1 - state1;
        state2 = 2 * v2 - state2;
        return k * v1;
    }
}
