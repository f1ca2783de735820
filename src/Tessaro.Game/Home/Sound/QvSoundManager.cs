using Tessaro.Engine.Audio;
using Tessaro.Popups;
using Tessaro.Services;
using Tessaro.Services.Assets;
using Tessaro.Services.Audio;

namespace Tessaro.Home;

/// <summary>A named clip of the studio sound player and the key it is loaded by.</summary>
public sealed class QvClip
{
    public string name = "";

    public KeyedAssetReference? reference;

    /// <summary>The loaded clip; null until it has loaded.</summary>
    public IAudioClip? clip;
}

/// <summary>
/// The studio framework's small sound player, apart from the game's audio service: named effects and music on
/// sources of its own. The home's tab bar plays its "select" with it.
/// </summary>
public sealed partial class QvSoundManager : InstantiateSingletonResource<QvSoundManager>
{
    public const string TabSound = "select";
    public const string MusicVolumeKey = "musicVolume";
    public const string SfxVolumeKey = "sfxVolume";
    public const string MusicMuteKey = "qvMusicMute";
    public const string SfxMuteKey = "qvSfxMute";
    private const float DefaultVolume = 0.5f;

    public List<QvClip> sfxSoundClips = [Clip(TabSound, "Select")];
    public List<QvClip> musicClips = [Clip("MenuMusic", "MenuMusic")];
    public List<AudioSourceSlot> pools = [];
    public List<AudioSourceSlot> musicPools = [];
    public AudioSourceSlot? currSfx;
    public AudioSourceSlot? currMusic;
    public float sfxVolume;
    public float musicVolume;
    public bool isMusicMute;
    public bool isSfxMute;

    public static QvClip Clip(string name, string sound) =>
        new() { name = name, reference = new KeyedAssetReference(AudioTable.KeyPrefix + sound) };

    public override void RegisterInstance()
    {
        musicVolume = Prefs.Store.GetFloat(MusicVolumeKey, DefaultVolume);
        sfxVolume = Prefs.Store.GetFloat(SfxVolumeKey, DefaultVolume);
        isMusicMute = musicVolume == 0f;
        isSfxMute = sfxVolume == 0f;
        for (var i = 0; i < sfxSoundClips.Count + musicClips.Count; i++)
            pools.Add(new AudioSourceSlot("QvSfx" + i, loop: false));
        musicPools.Add(new AudioSourceSlot("QvMusic", loop: true));
        Owner.KeepAcrossScenes();
        base.RegisterInstance();
    }

    public void PlaySfx(string clipName) => PlaySfx(clipName, sfxVolume, false);

    public void PlaySfx(string clipName, bool loop) => PlaySfx(clipName, sfxVolume, loop);

    /// <summary>Plays an effect; the player's Sound setting switched off keeps it silent.</summary>
    public void PlaySfx(string clipName, float volume, bool loop)
    {
        if (sfxSoundClips.Count == 0 || !SoundSettingOn())
            return;
        var entry = Find(sfxSoundClips, clipName);
        currSfx = GetPlayingAudioSource();
        var source = currSfx;
        WithClip(entry, clip => Start(source, clip, volume, loop));
    }

    public void StopSfx(string clipName)
    {
        foreach (
            var source in pools.Where(s =>
                s.isPlaying && s.clip?.Name.EndsWith(clipName, StringComparison.Ordinal) == true
            )
        )
            source.Stop();
    }

    /// <summary>The first idle effect source, or the first of all when every one is busy.</summary>
    public AudioSourceSlot GetPlayingAudioSource() => pools.FirstOrDefault(static s => !s.isPlaying) ?? pools[0];

    public AudioSourceSlot GetMusicPoolSource()
    {
        if (musicPools.Count == 0)
            musicPools.Add(new AudioSourceSlot("QvMusic", loop: true));
        return musicPools[0];
    }

    public void SetSfXVolume(float volume) => sfxVolume = volume;

    // The walk stops at the first clip of that name; with none it ends on the list's last clip, which is used.
    private static QvClip Find(List<QvClip> clips, string clipName) =>
        clips.FirstOrDefault(c => c.name == clipName) ?? clips[^1];

    private static bool SoundSettingOn() => SettingOptions.Instance.SoundOn;

    private void WithClip(QvClip entry, Action<IAudioClip> play)
    {
        if (entry.clip is { } loaded)
        {
            play(loaded);
            return;
        }
        StartRoutine(
            KeyedAssetUtil.LoadAssetAsync<IAudioClip>(
                entry.reference,
                clip =>
                {
                    entry.clip = clip;
                    play(clip);
                },
                null
            )
        );
    }

    private void Start(AudioSourceSlot source, IAudioClip clip, float volume, bool loop)
    {
        if (!World.Services.TryGet<IAudioDevice>(out var device))
            return;
        source.clip = clip;
        source.Volume = volume;
        source.loop = loop;
        source.Play(device);
    }
}
