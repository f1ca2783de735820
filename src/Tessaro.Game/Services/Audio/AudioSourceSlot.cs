/*
 * Keeps at most one voice, which Play replaces and Stop drops, and holds the volume apart from it
 * so that a level set while silent applies to the next clip.
 */
using Tessaro.Engine.Audio;

namespace Tessaro.Services.Audio;

/// <summary>One audio source: a clip, a loop flag and a volume, playing on the host's device.</summary>
[Engine.Scenes.CloneByValue]
public sealed class AudioSourceSlot(string name, bool loop)
{
    IAudioVoice? voice;
    float volume = 1f;

    public string Name { get; } = name;

    public bool loop { get; set; } = loop;

    public IAudioClip? clip { get; set; }

    public bool isPlaying => voice?.IsPlaying == true;

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            voice?.SetVolume(value);
        }
    }

    public void Play(IAudioDevice device)
    {
        // The old voice is stopped before its reference is overwritten, so with no clip set, Play
        // just silences the slot.
        voice?.Stop();
        voice = clip is null ? null : device.Play(clip, volume);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    public void Pause() => voice?.Pause();

    public void Resume() => voice?.Resume();
}
