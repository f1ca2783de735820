namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>The raw signal of a voice before filters and envelope, following a changing pitch.</summary>
internal sealed class VoiceSource
{
    private const double TwoPi = 2 * Math.PI;
    private const double SixtyDecibels = 6.907755278982137;
    private const double HighestPitchShare = 0.45;

    private readonly VoiceRecipe voice;
    private readonly double frequency;
    private readonly double sampleRate;
    private readonly PluckString? pluck;
    private NoiseSource noise;
    private double phase;
    private double modulatorPhase;

    public VoiceSource(VoiceRecipe voice, double frequency, uint seed, int sampleRate)
    {
        this.voice = voice;
        this.frequency = frequency;
        this.sampleRate = sampleRate;
        noise = new NoiseSource(seed);
        if (voice.Wave == Waveform.Pluck)
            pluck = new PluckString(voice.Pluck ?? new PluckSpec(), frequency, sampleRate, seed);
    }

    /// <summary>Next sample at time <paramref name="t"/>, with the pitch scaled by <paramref name="pitchFactor"/>.</summary>
    public double Next(double t, double pitchFactor)
    {
        var hz = Math.Min(frequency * pitchFactor, sampleRate * HighestPitchShare);
        var dt = hz / sampleRate;
        var value = voice.Wave switch
        {
            Waveform.Noise => noise.Next(),
            Waveform.Pluck => pluck!.Next(),
            Waveform.Fm => Fm(t, dt),
            _ => Oscillator.Sample(voice.Wave, phase, dt, voice.Duty),
        };
        phase = Oscillator.Wrap(phase + dt);
        return value;
    }

    private double Fm(double t, double dt)
    {
        var spec = voice.Fm ?? new FmSpec();
        var fall = spec.IndexDecay <= 0 ? 1 : Math.Exp(-t * SixtyDecibels / spec.IndexDecay);
        var index = spec.IndexSustain + (spec.Index - spec.IndexSustain) * fall;
        var value = Math.Sin(TwoPi * phase + index * Math.Sin(TwoPi * modulatorPhase));
        modulatorPhase = Oscillator.Wrap(modulatorPhase + dt * spec.Ratio);
        return value;
    }
}
