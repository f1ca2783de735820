using System.Runtime.CompilerServices;

namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>Summing, panning, edge fades and peak normalising on sample arrays.</summary>
internal static class PcmMixer
{
    private const double FadeInSeconds = 0.003;
    private const double FadeOutSeconds = 0.006;

    /// <summary>Adds <paramref name="source"/> at <paramref name="offset"/>; a cyclic target wraps the overhang.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddMono(float[] target, float[] source, int offset, bool cyclic)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var at = offset + i;
            if (cyclic)
                at %= target.Length;
            else if (at >= target.Length)
                return;
            target[at] += source[i];
        }
    }

    /// <summary>Adds a mono source into two channels with an equal-power pan, wrapping around the loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddPannedCyclic(float[] left, float[] right, float[] source, int offset, double pan, double gain)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        var leftGain = (float)(Math.Cos(angle) * gain);
        var rightGain = (float)(Math.Sin(angle) * gain);
        var at = ((offset % left.Length) + left.Length) % left.Length;
        for (var i = 0; i < source.Length; i++)
        {
            left[at] += source[i] * leftGain;
            right[at] += source[i] * rightGain;
            if (++at == left.Length)
                at = 0;
        }
    }

    /// <summary>Short linear fades at both ends so a one-shot starts and stops without a click.</summary>
    public static void FadeEdges(float[] samples, int sampleRate)
    {
        var fadeIn = Math.Min(samples.Length / 2, (int)(FadeInSeconds * sampleRate));
        var fadeOut = Math.Min(samples.Length / 2, (int)(FadeOutSeconds * sampleRate));
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= i / (float)fadeOut;
    }

    /// <summary>Scales the samples so their peak sits at <paramref name="peakDb"/> dBFS; silence stays silent.</summary>
    public static void Normalise(Span<float> samples, double peakDb)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        if (peak <= 0 || !float.IsFinite(peak))
            return;
        var scale = (float)(Math.Pow(10, peakDb / 20) / peak);
        foreach (ref var sample in samples)
            sample *= scale;
    }
}
