namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>A plucked string: a soft noise burst circulating in a tuned delay line that loses energy each pass.</summary>
internal sealed class PluckString
{
    private const double SixtyDecibelsDown = 0.001;
    private const double LowestFrequency = 20;

    private readonly double[] line;
    private readonly double delay;
    private readonly double loss;
    private readonly int burstLength;
    private readonly double[] burst;
    private int position;

    public PluckString(PluckSpec spec, double frequency, int sampleRate, uint seed)
    {
        frequency = Math.Max(frequency, LowestFrequency);
        var period = sampleRate / frequency;
        // The two-tap average in the loop delays by half a sample, which the read position gives back.
        delay = Math.Max(period - 0.5, 1);
        line = new double[(int)Math.Ceiling(period) + 4];
        loss = Math.Pow(SixtyDecibelsDown, 1 / (frequency * Math.Max(spec.Decay, 0.01)));
        burstLength = Math.Max(1, (int)period);
        burst = Burst(spec.Brightness, burstLength, seed);
    }

    public double Next()
    {
        var input = position < burstLength ? burst[position] : 0;
        var looped = 0.5 * (Read(delay) + Read(delay + 1)) * loss;
        var value = input + looped;
        line[position % line.Length] = value;
        position++;
        return value;
    }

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

    // Low-passed noise without a DC offset: a darker burst gives a warmer, rounder pluck.
    private static double[] Burst(double brightness, int length, uint seed)
    {
        var noise = new NoiseSource(seed);
        var smoothing = 0.1 + 0.9 * Math.Clamp(brightness, 0, 1);
        var values = new double[length];
        var smoothed = 0.0;
        for (var i = 0; i < length; i++)
            values[i] = smoothed += smoothing * (noise.Next() - smoothed);
        var mean = values.Average();
        for (var i = 0; i < length; i++)
            values[i] -= mean;
        return values;
    }
}
