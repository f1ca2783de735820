/*
 * Plays, stops and mutes the music, and mutes the effect source. PlayMusic sets currMusic, and the
 * pause, resume and volume methods act on that source, leaving playback alone while it is null.
 */
using Tessaro.Engine.Audio;
using Tessaro.Services;

namespace Tessaro.Home;

public sealed partial class QvSoundManager
{
    public void PlayMusic(string clipName) => PlayMusic(clipName, musicVolume, true);

    public void PlayMusic(string clipName, bool loop) => PlayMusic(clipName, musicVolume, loop);

    /// <summary>Plays a music clip; asking for the one that plays does not restart it.</summary>
    public void PlayMusic(string clipName, float volume, bool loop)
    {
        // Find falls back to the list's last clip, so it needs at least one entry.
        if (musicClips.Count == 0)
            return;
        var entry = Find(musicClips, clipName);
        if (currMusic is { isPlaying: true } playing && entry.clip is { } now && playing.clip == now)
            return;
        // The pool hands out its one source again, so the old music stops here and stays silent
        // while a clip not yet loaded is fetched.
        PauseMusic();
        var source = GetMusicPoolSource();
        currMusic = source;
        WithClip(entry, clip => Start(source, clip, volume, loop));
    }

    public void PauseMusic() => currMusic?.Stop();

    public void ResumeMusic()
    {
        if (currMusic is { } source && World.Services.TryGet<IAudioDevice>(out var device))
            source.Play(device);
    }

    public void SetMusicVolume(float volume)
    {
        musicVolume = volume;
        // Zero volume counts as mute: going from 0.5 to 0 stops the source, and returning to 0.5
        // plays it again.
        isMusicMute = volume == 0f;
        if (currMusic is not { } source)
            return;
        source.Volume = volume;
        if (isMusicMute && source.isPlaying)
            source.Stop();
        else if (!isMusicMute && !source.isPlaying)
            ResumeMusic();
    }

    /// <summary>
    /// Unmuting starts the first clip of the list, whichever one played before.
    /// </summary>
    public void ToggleMusic()
    {
        isMusicMute = !isMusicMute;
        if (isMusicMute)
            PauseMusic();
        else if (musicClips.Count > 0)
            PlayMusic(musicClips[0].name, musicVolume, true);
        Prefs.Store.SetInt(MusicMuteKey, isMusicMute ? 1 : 0);
    }

    /// <summary>
    /// Unmuting plays the last used effect source again; before any effect has played, only the
    /// flag and its stored value change.
    /// </summary>
    public void ToggleSfxSound()
    {
        isSfxMute = !isSfxMute;
        if (currSfx is { } source)
        {
            if (isSfxMute)
                source.Stop();
            else if (World.Services.TryGet<IAudioDevice>(out var device))
                source.Play(device);
        }
        Prefs.Store.SetInt(SfxMuteKey, isSfxMute ? 1 : 0);
    }
}
