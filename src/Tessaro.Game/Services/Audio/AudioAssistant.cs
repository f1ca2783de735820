/*
 * Keeps the audio sources, volumes and name lookups that the music and sound playing methods rely
 * on. On creation the component becomes the current instance, builds its sources and takes its
 * volumes from the settings. Once enabled, a routine empties mixBuffer at intervals, and until
 * then a name in it is not started again. The volume properties store a value and pass it to the
 * sources, while the ChangeVolume methods touch the sources alone.
 */
using Tessaro.Engine;
using Tessaro.Engine.Audio;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;

namespace Tessaro.Services.Audio;

/// <summary>Plays the game's music and sound effects by name: one music source and a fixed pool of 20 sound sources.</summary>
public sealed partial class AudioAssistant : Component
{
    /// <summary>
    /// When all of these are playing, a further sound is dropped, not queued.
    /// </summary>
    public const int SoundSourceCount = 20;
    public const float mixBufferClearDelay = 0.2f;
    const float MusicOnVolume = 0.5f;
    const float SoundOnVolume = 1f;
    static readonly WorldLocal<AudioAssistant?> current = new(() => null);
    static readonly WorldLocal<List<string>> mixBufferLocal = new(() => []);

    float _musicVolume;
    float _soundVolume;
    public AudioSourceSlot? musicSource;
    public readonly List<AudioSourceSlot> soundSources = [];
    float beforePauseMusicVolume;
    float beforePauseSoundVolume;
    /// <summary>
    /// Set when a track is requested, before its clip has loaded, so a clip that arrives late can
    /// be compared with it and ignored.
    /// </summary>
    public string currentMusic = "";
    public Sound? sound;

    /// <summary>The single live instance of the loaded scenes, found, never created by code.</summary>
    public static AudioAssistant? Current => current.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>Names played within the current mix window.</summary>
    public static List<string> mixBuffer => mixBufferLocal.Value;

    /// <summary>
    /// Falls back to a silent device, so callers need no null check.
    /// </summary>
    static IAudioDevice Device => PlatformServices.Find<IAudioDevice>() ?? new SilentAudioDevice();

    public List<MusicTrack> musics => AudioAssistant_SO.Instance.musics;

    public List<Sound> sounds => AudioAssistant_SO.Instance.sounds;

    protected override void OnCreate()
    {
        // Current skips a destroyed instance, so a new one can take over from it; only a second
        // live one is turned away.
        if (Current is not null && Current != this)
        {
            QvLogger.LogError("A second AudioAssistant");
            Destroy();
            return;
        }
        current.Value = this;
        CreateSoundSources();
        UpdatePath();
    }

    // The mix window runs whenever the object is live; routines stop with it.
    protected override void OnEnable() => StartRoutine(MixWindow());

    protected override void OnDestroyed()
    {
        // A rejected duplicate is also destroyed, and must not clear the live instance.
        if (current.Value == this)
            current.Value = null;
    }

    public void UpdatePath() => AudioAssistant_SO.Instance.UpdatePath();

    /// <summary>
    /// Can be called again, as CrossFade does when there is no music source: existing sources are
    /// kept, but both volumes are set afresh from the settings.
    /// </summary>
    public void CreateSoundSources()
    {
        musicSource ??= new AudioSourceSlot("MusicSource", loop: true);
        if (soundSources.Count == 0)
            for (var n = 1; n <= SoundSourceCount; n++)
                soundSources.Add(new AudioSourceSlot("SoundSource" + n, loop: false));
        // Comes after the sources exist, because the setters write the volume to them.
        MusicOn = Popups.SettingOptions.Instance.MusicOn;
        SoundOn = Popups.SettingOptions.Instance.SoundOn;
    }

    IEnumerator<object?> MixWindow()
    {
        var timer = 0f;
        while (true)
        {
            // Real time keeps the window running while game time stands still. The window is
            // shared by all names, not started per name: a name added 0.15 seconds into it is free
            // again about 0.05 seconds later.
            timer += World.Clock.UnscaledDeltaTime;
            if (timer >= mixBufferClearDelay)
            {
                mixBuffer.Clear();
                timer = 0f;
            }
            yield return null;
        }
    }

    /// <summary>The first sound source that is not playing, or -1.</summary>
    public int GetUnusedSourceIdx(bool clipSame = false) => soundSources.FindIndex(s => !s.isPlaying);

    /// <summary>
    /// Also leaves the match, or null for an unknown name, in the sound field.
    /// </summary>
    public Sound? GetSoundByName(string fullName) =>
        sound = sounds.FirstOrDefault(s => string.Equals(s.fullName, fullName, StringComparison.Ordinal));

    public MusicTrack? GetMusicByName(string name)
    {
        // A part of the name is enough, and one of several matches is picked at random, so
        // repeated calls can return different tracks.
        var matches = musics.Where(m => m.name.Contains(name, StringComparison.Ordinal)).ToList();
        return matches.Count == 0 ? null : matches[World.Random.Cosmetic.Next(matches.Count)];
    }

    public bool MusicOn
    {
        set => musicVolume = value && Popups.SettingOptions.Instance.MusicOn ? MusicOnVolume : 0f;
    }

    public bool SoundOn
    {
        // The settings must be checked here, since soundVolume stores whatever it is given.
        set => soundVolume = value && Popups.SettingOptions.Instance.SoundOn ? SoundOnVolume : 0f;
    }

    /// <summary>Writing stores the value, or 0 when the settings switch music off, and sets the music source.</summary>
    public float musicVolume
    {
        get => _musicVolume;
        set
        {
            // While the settings have music off, even a restored or ramped volume becomes 0.
            _musicVolume = Popups.SettingOptions.Instance.MusicOn ? value : 0f;
            if (musicSource is not null)
                musicSource.Volume = _musicVolume;
        }
    }

    /// <summary>Writing stores the value and sets every sound source; the settings are not consulted.</summary>
    public float soundVolume
    {
        get => _soundVolume;
        set
        {
            _soundVolume = value;
            foreach (var source in soundSources)
                source.Volume = value;
        }
    }

    /// <summary>
    /// Leaves musicVolume as it was, so the next write to that property or the next cross-fade
    /// replaces this level.
    /// </summary>
    public void ChangeMusicVolume(float v)
    {
        if (musicSource is not null)
            musicSource.Volume = v;
    }

    public void ChangeSoundVolume(float v) => soundSources.ForEach(s => s.Volume = v);

    /// <summary>
    /// Mutes without stopping: the sources play on at volume 0. Call it once before each Resume, as
    /// a second call would save the zeros.
    /// </summary>
    public void Pause()
    {
        beforePauseMusicVolume = musicVolume;
        beforePauseSoundVolume = soundVolume;
        musicVolume = 0f;
        soundVolume = 0f;
    }

    public void Resume()
    {
        // Music switched off in the settings during the pause stays silent, because the property
        // checks them; the sound volume returns exactly as saved.
        musicVolume = beforePauseMusicVolume;
        soundVolume = beforePauseSoundVolume;
    }

    /// <summary>
    /// Stops the pool only; the music and sources owned by callers play on.
    /// </summary>
    public void StopSound() => soundSources.ForEach(s => s.Stop());
}
