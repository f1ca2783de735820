using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.BoardView;

/// <summary>Plays the clip "Effect" and is complete when it stops.</summary>
public class AnimationEffect : IEffect, IAnimated
{
    public static readonly string clipName = "Effect";

    /// <summary>The engine clip player of the effect, used while the content animator cannot play clips itself.</summary>
    public ClipPlayer? player;

    public IEnumerable<string> GetAnimationNames() => [clipName];

    protected override void OnPrepare()
    {
        base.OnPrepare();
        player = Owner.GetComponent<ClipPlayer>();
    }

    public override void Launch()
    {
        if (player is not null)
            player.Play(clipName);
        else
            animator?.Play(clipName, "", ItemColor.Unknown);
    }

    public override bool IsComplete() =>
        player is not null ? !player.IsPlaying(clipName) : animator is null || !animator.IsPlaying;
}

/// <summary>A flying rocket head: its clip carries <see cref="headTf"/> along the rocket's line.</summary>
public class RocketHeadEffect : AnimationEffect
{
    public SceneObject? headTf;
}
