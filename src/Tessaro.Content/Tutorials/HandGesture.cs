using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Tutorials;

namespace Tessaro.Content.Tutorials;

/// <summary>The board hand's gestures: a loop from one slot to its neighbour, or a tap in place.</summary>
public sealed class HandGesture : Component
{
    const float Press = 0.85f;
    const float Slide = 0.7f;
    const float Rest = 0.6f;

    public HandTut hand = null!;

    /// <summary>Carries the hand from one slot towards the next.</summary>
    public SceneObject slide = null!;

    /// <summary>The picture, which dips when it presses.</summary>
    public SceneObject drawn = null!;

    /// <summary>Either swap gesture runs from the first slot to the second.</summary>
    public void Swap() => Loop((hand.gestureTarget - hand.Owner.Position) with { Z = 0 });

    public void Tap()
    {
        Tween.KillOwner(this);
        slide.LocalPosition = Vector3.Zero;
        Tween
            .Sequence(this)
            .Append(drawn.TweenScale(Press, Slide / 2))
            .Append(drawn.TweenScale(1f, Slide / 2))
            .AppendInterval(Rest)
            .Tween.SetLoops(-1);
    }

    void Loop(Vector3 offset)
    {
        Tween.KillOwner(this);
        slide.LocalPosition = Vector3.Zero;
        Tween
            .Sequence(this)
            .AppendCallback(() => slide.LocalPosition = Vector3.Zero)
            .Append(drawn.TweenScale(Press, Slide / 3))
            .Append(slide.TweenLocalPosition(offset, Slide).SetEase(Ease.InOutSine))
            .Append(drawn.TweenScale(1f, Slide / 3))
            .AppendInterval(Rest)
            .Tween.SetLoops(-1);
    }
}
