/*
 * Subscribes to the clip player when created, turns the two event names set in FlyerClips into
 * calls on the relay, and unsubscribes when destroyed.
 */
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Flyer;

namespace Tessaro.Content.Board.Flyer;

/// <summary>Passes the take-off clip's named events on to the relay beside it.</summary>
public sealed class FlyerClipRelay : Component
{
    public ClipPlayer? animator;
    public RocketChipEvent? relay;

    protected override void OnCreate()
    {
        // The animator must be assigned before this runs and kept until OnDestroyed, since the
        // subscription is made only here.
        base.OnCreate();
        if (animator is not null)
            animator.EventFired += OnClipEvent;
    }

    protected override void OnDestroyed()
    {
        if (animator is not null)
            animator.EventFired -= OnClipEvent;
        base.OnDestroyed();
    }

    private void OnClipEvent(ClipPlayer player, ClipEvent clipEvent)
    {
        // Other event names are ignored.
        switch (clipEvent.Name)
        {
            case FlyerClips.StartFlyExpEvent:
                relay?.OnStartFlyExpEffect();
                break;
            case FlyerClips.DisappearEvent:
                relay?.OnDisapear();
                break;
        }
    }
}
