namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>An envelope evaluated over time for one held length.</summary>
internal readonly struct EnvelopeShape
{
    // ln(1000): an exponential segment given a time falls by 60 dB over it.
    private const double SixtyDecibels = 6.907755278982137;

    private readonly EnvelopeSettings settings;
    private readonly double attack;
    private readonly double gate;
    private readonly double levelAtGate;

    public EnvelopeShape(EnvelopeSettings settings, double gate)
    {
        this.settings = settings;
        attack = Math.Max(settings.Attack, EnvelopeSettings.MinimumAttack);
        this.gate = gate;
        levelAtGate = Held(gate);
    }

    public double At(double t)
    {
        if (t < gate)
            return Held(t);
        return levelAtGate * Fall(t - gate, settings.Release, 0);
    }

    private double Held(double t)
    {
        if (t < attack)
            return t / attack;
        var sinceDecay = t - attack - settings.Hold;
        if (sinceDecay <= 0)
            return 1;
        return settings.Sustain + (1 - settings.Sustain) * Fall(sinceDecay, settings.Decay, settings.Sustain);
    }

    // Fraction of the way still to go after elapsed seconds of a fall that takes the given time.
    private double Fall(double elapsed, double time, double floor)
    {
        if (time <= 0)
            return 0;
        if (settings.Curve == Curve.Linear)
            return Math.Max(0, 1 - elapsed / time);
        var remaining = Math.Exp(-elapsed * SixtyDecibels / time);
        // Reach silence exactly at the end of a release so the tail never stops on a step.
        return floor > 0 ? remaining : remaining * Math.Max(0, 1 - elapsed / time);
    }
}
