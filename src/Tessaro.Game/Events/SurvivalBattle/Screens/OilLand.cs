using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Events;

/// <summary>
/// One platform of the island screen: an oil raft that bobs, bounces when a figure leaves or lands on it, and sinks
/// once the field has moved on. The start and final islands never sink.
/// </summary>
public sealed class OilLand : FieldCleaner
{
    public const float OIL_FALL_TIME = 2f;
    public const string IdleClip = "idle";
    public const string BounceClip = "collect";
    public const string FallClip = "off";

    public bool IsIsland;
    public SceneObject? surface;
    public SceneObject? playerPos;
    public SceneObject[] fallPoses = [];
    public SceneObject[] winOtherPoses = [];
    public ClipPlayer? skeletonAnim;

    /// <summary>The scale of a figure standing here: farther platforms draw their figures smaller.</summary>
    public float targetScale = 1f;

    public Tween delayIdleTween;

    public void PlayIdleAnim(float trackTime)
    {
        if (skeletonAnim is null)
            return;
        var idle = skeletonAnim.GetClip(IdleClip);
        skeletonAnim.PlayAt(IdleClip, idle is { Length: > 0 } ? trackTime / idle.Length % 1f : 0f);
    }

    /// <summary>Bounces once, then bobs again; without an animation the callback runs at once.</summary>
    public void PlayBounceAnim(Action? callback)
    {
        if (skeletonAnim?.GetClip(BounceClip) is not { } bounce)
        {
            callback?.Invoke();
            return;
        }
        delayIdleTween.Kill();
        skeletonAnim.Play(BounceClip);
        delayIdleTween = Tween.Delay(
            Owner,
            bounce.Length,
            () =>
            {
                skeletonAnim.Play(IdleClip);
                callback?.Invoke();
            }
        );
    }

    /// <summary>Sinks: a pending return to bobbing is dropped and the callback runs when the sinking ends.</summary>
    public void FallDown(Action? callback)
    {
        delayIdleTween.Kill();
        var length = skeletonAnim?.GetClip(FallClip)?.Length ?? 0f;
        skeletonAnim?.Play(FallClip);
        Tween.Delay(Owner, length, () => callback?.Invoke());
    }

    /// <summary>The first standing place that holds no figure yet.</summary>
    public SceneObject? GetUnoccupiedSurface() => winOtherPoses.FirstOrDefault(static place => place.ChildCount == 0);
}
