/*
 * Produces a voice's raw signal one sample at a time. The constructor fixes the base frequency,
 * seeds the noise and builds a string only for the pluck waveform; each Next call then picks the
 * generator by waveform and moves the shared phase on. Phases count cycles, not radians, and carry
 * over between calls, so samples must be drawn in order.
 */
using System.Runtime.CompilerServices;

namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>The raw signal of a voice before filters and envelope, following a changing pitch.</summary>
internal sealed class VoiceSource
{
    private const double TwoPi = 2 * Math.PI;
    private const double HighestPitchShare = 0.45;

    private readonly VoiceRecipe voice;
    private readonly double frequency;
    private readonly double sampleRate;
    private readonly PluckString? pluck;
    private readonly double ratio;
    private NoiseSource noise;
    private double phase;
    private double modulatorPhase;

    public VoiceSource(VoiceRecipe voice, double frequency, uint seed, int sampleRate)
    {
        this.voice = voice;
        this.frequency = frequency;
        this.sampleRate = sampleRate;
        noise = new NoiseSource(seed);
        ratio = voice.Fm?.Ratio ?? new FmSettings().Ratio;
        if (voice.Wave == Waveform.Pluck)
            pluck = new PluckString(voice.Pluck ?? new PluckSettings(), frequency, sampleRate, seed);
    }

    /// <summary>Next sample, with the pitch scaled by <paramref name="pitchFactor"/> and the given FM index.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Next(double pitchFactor, double fmIndex)
    {
        // Caps the pitch below half the sample rate: at 48000 Hz it stops at 21600 Hz, so dt stays
        // at or under 0.45 cycle.
        var hz = Math.Min(frequency * pitchFactor, sampleRate * HighestPitchShare);
        var dt = hz / sampleRate;
        var value = voice.Wave switch
        {
            Waveform.Noise => noise.Next(),
            Waveform.Pluck => pluck!.Next(),
            Waveform.Fm => Fm(dt, fmIndex),
            _ => Oscillator.Sample(voice.Wave, phase, dt, voice.Duty),
        };
        // Advancing by this sample's own step keeps the phase continuous while the pitch glides.
        phase = Oscillator.Wrap(phase + dt);
        return value;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private double Fm(double dt, double index)
    {
        // The index is in radians, so it is divided down to cycles: 1.5 swings the carrier by
        // about 0.24 cycle.
        var value = SineTable.Cycle(phase + index / TwoPi * SineTable.Cycle(modulatorPhase));
        modulatorPhase = Oscillator.Wrap(modulatorPhase + dt * ratio);
        return value;
    }
}
