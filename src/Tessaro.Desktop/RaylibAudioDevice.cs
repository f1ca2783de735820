using Raylib_cs;
using Tessaro.Engine.Audio;

namespace Tessaro.Desktop;

/// <summary>
/// Sound through the window library. Each clip keeps a few voices so one sound can overlap itself; looping sounds
/// are restarted when they end. Opened with <see cref="Open"/>, which falls back to silence without a device.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly List<Clip> clips = [];

    private RaylibAudioDevice() { }

    public bool IsReady => true;

    /// <summary>The sound device, or silence when the machine has none; dispose to close it.</summary>
    public static AudioSession Open(EventTrace trace)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new AudioSession(new RaylibAudioDevice());
        trace.Line("no sound device: playing in silence");
        return new AudioSession(new SilentAudioDevice());
    }

    public IAudioClip Load(AudioSamples samples)
    {
        var frames = samples.Samples.Length / samples.Channels;
        Sound sound;
        fixed (float* data = samples.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)frames,
                SampleRate = (uint)samples.SampleRate,
                SampleSize = 32,
                Channels = (uint)samples.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var clip = new Clip(samples.Name, frames / (float)samples.SampleRate, sound, samples.Loop);
        clips.Add(clip);
        return clip;
    }

    public IAudioVoice Play(IAudioClip clip, float volume = 1f, float pitch = 1f, float pan = 0f)
    {
        if (clip is not Clip own)
            return SilentVoice.Instance;
        var voice = own.TakeVoice();
        Raylib.SetSoundVolume(voice.Sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(voice.Sound, Math.Max(0.01f, pitch));
        // The library's pan runs from 1 (left) to 0 (right); ours from -1 (left) to 1 (right).
        Raylib.SetSoundPan(voice.Sound, 0.5f - Math.Clamp(pan, -1f, 1f) / 2f);
        own.Start(voice);
        return voice;
    }

    public void Update()
    {
        foreach (var clip in clips)
            clip.KeepLooping();
    }

    internal void Close()
    {
        foreach (var clip in clips)
            clip.Unload();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class SilentVoice : IAudioVoice
    {
        public static readonly SilentVoice Instance = new();

        public bool IsPlaying => false;

        public void Stop() { }

        public void SetVolume(float volume) { }

        public void Pause() { }

        public void Resume() { }
    }
}

/// <summary>The open sound output of the program; closing it closes the device.</summary>
public sealed class AudioSession(IAudioDevice device) : IDisposable
{
    public IAudioDevice Device { get; } = device;

    public void Dispose() => (Device as RaylibAudioDevice)?.Close();
}
