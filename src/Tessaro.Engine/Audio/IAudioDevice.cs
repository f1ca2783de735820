namespace Tessaro.Engine.Audio;

/// <summary>A sound rendered to samples, ready for a device: interleaved floats from -1 to 1.</summary>
public sealed record AudioSamples(string Name, float[] Samples, int Channels, int SampleRate, bool Loop);

/// <summary>A sound loaded into the device.</summary>
public interface IAudioClip
{
    string Name { get; }

    float Seconds { get; }
}

/// <summary>A playing sound that can be changed or stopped.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    void Stop();

    void SetVolume(float volume);

    /// <summary>Holds the sound where it is; <see cref="Resume"/> goes on from there.</summary>
    void Pause();

    void Resume();
}

/// <summary>
/// The host's sound output. When <see cref="IsReady"/> is false (no sound device) every call does nothing and the
/// game plays on in silence.
/// </summary>
public interface IAudioDevice
{
    bool IsReady { get; }

    IAudioClip Load(AudioSamples samples);

    /// <summary>Plays a clip once (or looping if it loops), at a volume from 0 to 1 and a pitch ratio.</summary>
    IAudioVoice Play(IAudioClip clip, float volume = 1f, float pitch = 1f, float pan = 0f);

    /// <summary>Called once per drawn frame by the host to feed streams.</summary>
    void Update();
}

/// <summary>A device that plays nothing: headless runs, and machines without sound.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsReady => false;

    public IAudioClip Load(AudioSamples samples) =>
        new Clip(samples.Name, samples.Samples.Length / (float)(samples.Channels * samples.SampleRate));

    /// <summary>A clip of a known length with no samples behind it, for a sound a device that plays nothing never needs.</summary>
    public static IAudioClip Unheard(string name, float seconds) => new Clip(name, seconds);

    public IAudioVoice Play(IAudioClip clip, float volume = 1f, float pitch = 1f, float pan = 0f) => Voice.Instance;

    public void Update() { }

    private sealed record Clip(string Name, float Seconds) : IAudioClip;

    private sealed class Voice : IAudioVoice
    {
        public static readonly Voice Instance = new();

        public bool IsPlaying => false;

        public void Stop() { }

        public void SetVolume(float volume) { }

        public void Pause() { }

        public void Resume() { }
    }
}
