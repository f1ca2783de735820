using Tessaro.Engine.Audio;
using Tessaro.Services.Assets;

namespace Tessaro.Services.Audio;

public sealed partial class AudioAssistant
{
    const float FadeOutStart = 0.1f;
    const float FadeInLength = 0.3f;
    const float VolumeRampPerSecond = 3f;

    /// <summary>Changes the music track; asking for the track in play does nothing.</summary>
    public void PlayMusic(string musicName)
    {
        if (string.Equals(musicName, currentMusic, StringComparison.Ordinal))
            return;
        var track = GetMusicByName(musicName);
        if (track is null)
            return;
        // The table names each track exactly as it is requested, so a repeated request matches and does not restart it.
        currentMusic = track.name;
        StartRoutine(
            KeyedAssetUtil.LoadAssetAsync<IAudioClip>(track.trackRef, clip => FadeToIfAsked(track, clip), null)
        );
    }

    /// <summary>
    /// A scene's own music as the scene starts: a change of scene switches the music off, so the new scene switches it
    /// back on (as far as the settings allow) before it asks for its track, or its track would play unheard.
    /// </summary>
    public void PlaySceneMusic(string musicName)
    {
        MusicOn = true;
        PlayMusic(musicName);
    }

    // A track can arrive after another was asked for (the home's, when a level starts before it has loaded): it is
    // no longer wanted, and fading it in would replace the track that was.
    void FadeToIfAsked(MusicTrack track, IAudioClip clip)
    {
        if (string.Equals(track.name, currentMusic, StringComparison.Ordinal))
            StartRoutine(CrossFade(clip));
    }

    /// <summary>
    /// Loads the tracks of a name ahead without playing them, so that a later request plays at once: the home readies
    /// the levels' music, which a worker takes a second or more to make, and which otherwise arrived in the first
    /// level while its board waited. Repeatable runs load it when it is asked for, as before.
    /// </summary>
    public void ReadyMusic(string musicName)
    {
        if (World.Options.Repeatable)
            return;
        foreach (var track in musics)
        {
            var wanted = track.name.Contains(musicName, StringComparison.Ordinal);
            if (wanted && !KeyedAssetUtil.IsLoaded(KeyedAssetUtil.GetKeyedAssetId(track.trackRef)))
                StartRoutine(LoadAfterOtherLoads(track.trackRef));
        }
    }

    // After what is loading already, the home's own track first: the game's start keeps its workers for itself.
    static IEnumerator<object?> LoadAfterOtherLoads(KeyedAssetReference? reference)
    {
        while (KeyedAssetUtil.AnyLoading)
            yield return null;
        yield return KeyedAssetUtil.LoadAssetAsync<IAudioClip>(reference, null, null);
    }

    /// <summary>Fades the playing track out, puts the new one on and fades it in, on real time.</summary>
    public IEnumerator<object?> CrossFade(IAudioClip? to)
    {
        if (musicSource is null)
            CreateSoundSources();
        var source = musicSource!;
        if (source.clip is not null)
            for (var t = FadeOutStart; t > 0; t -= World.Clock.UnscaledDeltaTime)
            {
                source.Volume = t * musicVolume;
                yield return null;
            }
        source.clip = to;
        if (to is null)
        {
            musicVolume = 0f;
            yield break;
        }
        source.Play(Device);
        for (var t = 0f; t < FadeInLength; t += World.Clock.UnscaledDeltaTime)
        {
            source.Volume = t * musicVolume;
            yield return null;
        }
        source.Volume = musicVolume;
    }

    /// <summary>Ramps the music towards <paramref name="v"/> at 3 per second of game time.</summary>
    public void ChangeMusicVolumeTo(float v)
    {
        if (musicVolume <= 0)
            return;
        StartRoutine(Ramp(v));
    }

    IEnumerator<object?> Ramp(float target)
    {
        var volume = musicVolume;
        while (volume != target)
        {
            var step = VolumeRampPerSecond * World.Clock.DeltaTime;
            volume = Math.Abs(target - volume) <= step ? target : volume + Math.Sign(target - volume) * step;
            if (musicSource is not null)
                musicSource.Volume = volume;
            if (volume == target)
                break;
            yield return null;
        }
        musicVolume = target;
    }
}
