using Tessaro.Engine.Scenes;

namespace Tessaro.BoardView;

/// <summary>Plays the clip "Effect" and is complete when it stops.</summary>
public class AnimationEffect : IEffect, IAnimated
{
    public static readonly string clipName = "Effect";

    public IEnumerable<string> GetAnimationNames() => [clipName];

    public override void Launch() => animator?.Play(clipName, "", ItemColor.Unknown);

    public override bool IsComplete() => animator is null || !animator.IsPlaying;
}

/// <summary>A flying rocket head: its clip carries <see cref="headTf"/> along the rocket's line.</summary>
public class RocketHeadEffect : AnimationEffect
{
    public SceneObject? headTf;
}
