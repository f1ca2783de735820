using Tessaro.Engine.Audio.Synthesis;

namespace Tessaro.Engine.Tests.Audio;

/// <summary>Measurements on rendered samples shared by the audio tests.</summary>
internal static class Pcm
{
    public static float[] Channel(SoundBuffer buffer, int channel)
    {
        var samples = buffer.Samples.Span;
        var result = new float[buffer.FrameCount];
        for (var i = 0; i < result.Length; i++)
            result[i] = samples[i * buffer.Channels + channel];
        return result;
    }

    public static bool AllWithinFullScale(SoundBuffer buffer)
    {
        foreach (var sample in buffer.Samples.Span)
        {
            if (!float.IsFinite(sample) || Math.Abs(sample) > 1f)
                return false;
        }
        return true;
    }

    public static double PeakDb(SoundBuffer buffer) => 20 * Math.Log10(buffer.Peak());

    /// <summary>Jump from the last sample back to the first, against the sizes of the jumps inside the sound.</summary>
    public static (double Seam, double Step) SeamAndStep(float[] samples, double percentile)
    {
        var steps = new double[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        return (Math.Abs(samples[0] - samples[^1]), steps[(int)(percentile * (steps.Length - 1))]);
    }

    public static void AssertPitch(double expected, double actual, double toleranceCents = 5)
    {
        var cents = 1200 * Math.Log2(actual / expected);
        Assert.True(Math.Abs(cents) < toleranceCents, $"{actual:F2} Hz is {cents:F1} cents off {expected:F2} Hz");
    }

    /// <summary>Fundamental in hertz from the strongest autocorrelation within a range of periods.</summary>
    public static double Pitch(float[] samples, int from, int length, int sampleRate, double low, double high)
    {
        var bestLag = 0;
        var best = double.MinValue;
        for (var lag = (int)(sampleRate / high); lag <= (int)(sampleRate / low); lag++)
        {
            double sum = 0;
            for (var i = from; i < from + length; i++)
                sum += samples[i] * samples[i + lag];
            if (sum > best)
            {
                best = sum;
                bestLag = lag;
            }
        }
        return sampleRate / Refine(samples, from, length, bestLag);
    }

    // Parabolic interpolation around the best lag gives the period to a fraction of a sample.
    private static double Refine(float[] samples, int from, int length, int lag)
    {
        double At(int l)
        {
            double sum = 0;
            for (var i = from; i < from + length; i++)
                sum += samples[i] * samples[i + l];
            return sum;
        }
        var (a, b, c) = (At(lag - 1), At(lag), At(lag + 1));
        var denominator = a - 2 * b + c;
        return denominator == 0 ? lag : lag + 0.5 * (a - c) / denominator;
    }
}
