using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Audio;

namespace Tessaro.Board;

/// <summary>
/// What a clip's events may ask of the object that plays it, by the event's name: cross-fade to another clip, play a
/// sound, or destroy the object. The event's argument names the clip or the sound.
/// </summary>
public class ChipAnimationEvent : Component
{
    public const string PlayAnimationEvent = nameof(PlayAnimation);
    public const string SoundShotEvent = nameof(SoundShot);
    public const string DestroyItEvent = nameof(DestroyIt);
    public const string DestroySelfEvent = nameof(DestroySelf);

    private const float CrossFadeSeconds = 0.2f;

    private ClipPlayer? player;

    protected override void OnEnable()
    {
        player ??= Owner.GetComponent<ClipPlayer>();
        if (player is null)
            return;
        player.EventFired -= OnClipEvent;
        player.EventFired += OnClipEvent;
    }

    protected override void OnDisable()
    {
        if (player is not null)
            player.EventFired -= OnClipEvent;
    }

    private void OnClipEvent(ClipPlayer _, ClipEvent clipEvent)
    {
        switch (clipEvent.Name)
        {
            case PlayAnimationEvent when clipEvent.Argument is { } clip:
                PlayAnimation(clip);
                break;
            case SoundShotEvent when clipEvent.Argument is { } sound:
                SoundShot(sound);
                break;
            case DestroyItEvent:
                DestroyIt();
                break;
            case DestroySelfEvent:
                DestroySelf();
                break;
        }
    }

    public void PlayAnimation(string name) => player?.CrossFade(name, CrossFadeSeconds);

    /// <summary>A figure must not end itself this way: its pool or its owner decides when it goes.</summary>
    public void DestroySelf() => ErrorReport.Raise("Don't use it!!!!");

    public void DestroyIt() => Owner.Destroy();

    public void SoundShot(string name) => AudioAssistant.PlaySound(name, -1);
}
