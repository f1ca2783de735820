using System.Runtime.CompilerServices;

namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>Periodic waveforms as functions of phase, with band-limited edges so bright shapes stay smooth.</summary>
internal static class Oscillator
{
    /// <summary>Value at <paramref name="phase"/> (0..1) for a phase step of <paramref name="dt"/> per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Sample(Waveform wave, double phase, double dt, double duty) =>
        wave switch
        {
            Waveform.Sine => SineTable.Cycle(phase),
            Waveform.Triangle => Triangle(phase),
            Waveform.Square => Square(phase, dt, duty),
            Waveform.Saw => Saw(phase, dt),
            _ => 0,
        };

    // Shifted so that every shape starts at zero and the attack opens from silence.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Triangle(double phase) => 1 - 4 * Math.Abs(Wrap(phase + 0.25) - 0.5);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Saw(double phase, double dt)
    {
        var shifted = Wrap(phase + 0.5);
        return 2 * shifted - 1 - Blep(shifted, dt);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Square(double phase, double dt, double duty)
    {
        var value = phase < duty ? 1.0 : -1.0;
        value += Blep(phase, dt);
        value -= Blep(Wrap(phase + 1 - duty), dt);
        return value - (2 * duty - 1);
    }

    // Polynomial band-limited step: rounds off a jump over the sample on either side of it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Wrap(double phase) => phase - Math.Floor(phase);
}
