using Raylib_cs;
using Tessaro.Engine.Audio;

namespace Tessaro.Desktop;

/// <summary>A sound loaded into the device, with its voices: the sound itself and aliases that share its samples.</summary>
internal sealed class Clip(string name, float seconds, Sound sound, bool loop) : IAudioClip
{
    private const int MaxVoices = 6;
    private readonly List<Voice> voices = [new(sound, loop, alias: false)];
    private long starts;

    public string Name { get; } = name;

    public float Seconds { get; } = seconds;

    /// <summary>Starts a voice taken with <see cref="TakeVoice"/>, remembering the order for reuse.</summary>
    public void Start(Voice voice) => voice.Start(++starts);

    /// <summary>A voice not playing now; when all play, another alias, or the oldest when there are enough.</summary>
    public Voice TakeVoice()
    {
        var free = voices.FirstOrDefault(v => !v.IsPlaying);
        if (free is not null)
            return free;
        if (voices.Count >= MaxVoices)
            return voices.MinBy(v => v.StartedAt)!;
        var voice = new Voice(Raylib.LoadSoundAlias(sound), loop, alias: true);
        voices.Add(voice);
        return voice;
    }

    public void KeepLooping()
    {
        foreach (var voice in voices)
            voice.KeepLooping();
    }

    public void Unload()
    {
        foreach (var voice in voices.Where(v => v.IsAlias))
            Raylib.UnloadSoundAlias(voice.Sound);
        Raylib.UnloadSound(sound);
    }
}

/// <summary>One playing copy of a clip.</summary>
internal sealed class Voice(Sound sound, bool loop, bool alias) : IAudioVoice
{
    private bool wanted;
    private bool paused;

    public Sound Sound { get; } = sound;

    public bool IsAlias { get; } = alias;

    public long StartedAt { get; private set; }

    public bool IsPlaying => Raylib.IsSoundPlaying(Sound);

    public void Start(long order)
    {
        StartedAt = order;
        wanted = true;
        Raylib.PlaySound(Sound);
    }

    public void Stop()
    {
        wanted = false;
        paused = false;
        Raylib.StopSound(Sound);
    }

    public void Pause()
    {
        if (!wanted || paused)
            return;
        paused = true;
        Raylib.PauseSound(Sound);
    }

    public void Resume()
    {
        if (!paused)
            return;
        paused = false;
        Raylib.ResumeSound(Sound);
    }

    public void SetVolume(float volume) => Raylib.SetSoundVolume(Sound, Math.Clamp(volume, 0f, 1f));

    public void KeepLooping()
    {
        if (loop && wanted && !paused && !IsPlaying)
            Raylib.PlaySound(Sound);
    }
}
