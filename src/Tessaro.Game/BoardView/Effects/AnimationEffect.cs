using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.BoardView;

/// <summary>Plays the clip "Effect" and is complete when it stops.</summary>
public class AnimationEffect : IEffect, IAnimated
{
    public static readonly string clipName = "Effect";

    /// <summary>The clip player of an effect without a content animator: it plays "Effect" directly.</summary>
    public ClipPlayer? player;

    public IEnumerable<string> GetAnimationNames() => [clipName];

    protected override void OnPrepare()
    {
        base.OnPrepare();
        player = Owner.GetComponent<ClipPlayer>();
    }

    public override void Launch()
    {
        if (animator is not null)
            animator.Play(clipName, "", ItemColor.Unknown);
        else
            player?.Play(clipName);
    }

    public override bool IsComplete() =>
        animator is not null
            ? animator.anim is not { } clips || !clips.IsPlaying()
            : player?.IsPlaying(clipName) != true;
}

/// <summary>A flying rocket head: its clip carries <see cref="headTf"/> along the rocket's line.</summary>
public class RocketHeadEffect : AnimationEffect
{
    public SceneObject? headTf;
}
