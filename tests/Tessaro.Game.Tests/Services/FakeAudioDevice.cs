/*
 * Stands in for the sound hardware so that tests can inspect plays instead of hearing them. Play
 * wraps each request in a Voice, adds it to Plays in call order and hands the same object to the
 * caller, so later volume changes, pauses and stops show up in the list. Time has no effect here:
 * Update is empty and a clip's length never ends a voice.
 */
using Tessaro.Engine.Audio;

namespace Tessaro.Game.Tests.Services;

/// <summary>A sound device that records every play; voices play until stopped when told to keep them.</summary>
public sealed class FakeAudioDevice : IAudioDevice
{
    /// <summary>
    /// Read when a voice is created, so changing it leaves earlier voices as they are.
    /// </summary>
    public bool KeepPlaying { get; set; }

    public List<(string Name, Voice Voice)> Plays { get; } = [];

    public bool IsReady => true;

    /// <summary>The samples handed to the device, in load order.</summary>
    public List<AudioSamples> Loads { get; } = [];

    public IAudioClip Load(AudioSamples samples)
    {
        Loads.Add(samples);
        return new Clip(samples.Name, 0.5f);
    }

    public IAudioVoice Play(IAudioClip clip, float volume = 1f, float pitch = 1f, float pan = 0f)
    {
        // Only the volume is kept; pitch and pan are ignored.
        var voice = new Voice(KeepPlaying) { Volume = volume };
        Plays.Add((clip.Name, voice));
        return voice;
    }

    public void Update() { }

    public sealed record Clip(string Name, float Seconds) : IAudioClip;

    public sealed class Voice(bool playing) : IAudioVoice
    {
        public float Volume { get; set; }

        public bool IsPlaying { get; private set; } = playing;

        public bool Paused { get; private set; }

        public void Stop() => IsPlaying = false;

        public void SetVolume(float volume) => Volume = volume;

        /// <summary>
        /// Leaves IsPlaying as it was, so a paused voice still counts as playing.
        /// </summary>
        public void Pause() => Paused = true;

        public void Resume() => Paused = false;
    }
}
