using System.Runtime.CompilerServices;

namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>A plucked string: a soft noise burst circulating in a tuned delay line that loses energy each pass.</summary>
internal sealed class PluckString
{
    private const double SixtyDecibelsDown = 0.001;
    private const double LowestFrequency = 20;
    private const double LeastHarmonics = 2;
    private const double MostHarmonics = 16;
    private const int EdgeShare = 8;

    private readonly double[] line;
    private readonly double delay;
    private readonly double loss;
    private readonly int burstLength;
    private readonly double[] burst;
    private int position;

    public PluckString(PluckSettings settings, double frequency, int sampleRate, uint seed)
    {
        frequency = Math.Max(frequency, LowestFrequency);
        var period = sampleRate / frequency;
        // The two-tap average in the loop delays by half a sample, which the read position gives back.
        delay = Math.Max(period - 0.5, 1);
        line = new double[(int)Math.Ceiling(period) + 4];
        loss = Math.Pow(SixtyDecibelsDown, 1 / (frequency * Math.Max(settings.Decay, 0.01)));
        burstLength = Math.Max(1, (int)period);
        burst = Burst(settings.Brightness, frequency, sampleRate, burstLength, seed);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Next()
    {
        var input = position < burstLength ? burst[position] : 0;
        var looped = 0.5 * (Read(delay) + Read(delay + 1)) * loss;
        var value = input + looped;
        line[position % line.Length] = value;
        position++;
        return value;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private double Read(double samplesAgo)
    {
        var exact = position - samplesAgo;
        if (exact < 0)
            return 0;
        var before = (int)Math.Floor(exact);
        var fraction = exact - before;
        var a = line[before % line.Length];
        var b = before + 1 < position ? line[(before + 1) % line.Length] : 0;
        return a + (b - a) * fraction;
    }

    // Noise smoothed by three low passes tuned to a few harmonics of the note, without a DC offset: a raw burst
    // would sound as a click before the string settles, loudest on low notes where one period is long.
    private static double[] Burst(double brightness, double frequency, int sampleRate, int length, uint seed)
    {
        var noise = new NoiseSource(seed);
        var harmonics = LeastHarmonics + (MostHarmonics - LeastHarmonics) * Math.Clamp(brightness, 0, 1);
        var cutoff = Math.Min(frequency * harmonics, sampleRate * 0.45);
        var coefficient = 1 - Math.Exp(-2 * Math.PI * cutoff / sampleRate);
        var values = new double[length];
        double a = 0,
            b = 0,
            c = 0;
        // Run one period ahead so the filters have settled when the burst starts.
        for (var i = -length; i < length; i++)
        {
            a += coefficient * (noise.Next() - a);
            b += coefficient * (a - b);
            c += coefficient * (b - c);
            if (i >= 0)
                values[i] = c;
        }
        var mean = values.Average();
        var peak = values.Max(v => Math.Abs(v - mean));
        for (var i = 0; i < length; i++)
            values[i] = peak > 0 ? (values[i] - mean) / peak * Edge(i, length) : 0;
        return values;
    }

    // The burst recirculates once it has been fed in, so its two ends meet: taper both to zero so they meet smoothly.
    private static double Edge(int i, int length)
    {
        var taper = Math.Max(1, length / EdgeShare);
        var distance = Math.Min(i, length - 1 - i);
        return distance >= taper ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * distance / taper);
    }
}
