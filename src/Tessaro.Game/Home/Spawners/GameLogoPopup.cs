/*
 * Plays the logo clip with the firework sound, then hides the popup and calls back. Both Show
 * overloads open the popup and leave the rest to one routine; the one without a callback also
 * turns the music off and plays the logo sound.
 */
using Tessaro.Engine.Animation;
using Tessaro.Engine.Audio;
using Tessaro.Engine.Routines;
using Tessaro.Services.Audio;

namespace Tessaro.Home;

/// <summary>The logo and fireworks shown when a level's goals are met, before its bonus phase; it closes itself.</summary>
public sealed class GameLogoPopup : BasePopup
{
    public const string LogoClip = "on";

    public IAudioClip? logoShowAudio;
    public IAudioClip? fireworkAudios;
    public ClipPlayer? logoSkeleton;
    public float delayAfterExplosion = 1f;

    public void Show()
    {
        Show(true, null, null);
        PlayAnimation(null);
        if (AudioAssistant.Current is { } audio)
            audio.MusicOn = false;
        AudioAssistant.PlaySound(logoShowAudio);
    }

    public void Show(Action? onFinished)
    {
        Show(true, null, null);
        PlayAnimation(onFinished);
    }

    public void PlayAnimation(Action? onFinished) => StartRoutine(Play(onFinished));

    IEnumerator<object?> Play(Action? onFinished)
    {
        var played = logoSkeleton is not null && logoSkeleton.Play(LogoClip);
        AudioAssistant.PlaySound(fireworkAudios);
        // The wait lasts as long as the clip; if none could be played, the popup hides without
        // waiting.
        if (played && logoSkeleton!.CurrentClip is { } clip)
            yield return Wait.ForSeconds(clip.Length);
        // Hidden before the callback, so what the callback opens comes after this popup's Hide.
        Hide();
        SafeInvokeUtil.SafeInvoke(onFinished);
    }
}
