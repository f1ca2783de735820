namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>Rendered PCM: interleaved float samples in -1..1 with their layout, ready for the playback side.</summary>
public sealed class SoundBuffer
{
    /// <summary>The rate every synthesised sound is rendered at.</summary>
    public const int DefaultSampleRate = 44100;

    private readonly float[] samples;

    public SoundBuffer(string name, float[] samples, int channels, int sampleRate, bool loop)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (samples.Length % channels != 0)
            throw new ArgumentException("The sample count is not a whole number of frames.", nameof(samples));
        Name = name;
        this.samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        Loop = loop;
    }

    /// <summary>The sound's name in the library.</summary>
    public string Name { get; }

    /// <summary>Interleaved samples; shared by every caller of a cached sound, so they are read-only.</summary>
    public ReadOnlyMemory<float> Samples => samples;

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>True when the end joins the start without a seam and the sound is meant to repeat.</summary>
    public bool Loop { get; }

    public int FrameCount => samples.Length / Channels;

    public double Duration => FrameCount / (double)SampleRate;

    /// <summary>Largest absolute sample value.</summary>
    public float Peak()
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }
}
