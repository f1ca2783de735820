using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Tweens;

namespace Tessaro.BoardView;

/// <summary>The disco ball's line to one chip: moved by a tween, kept until the ball removes it.</summary>
public class DiscoLineEffect : StrikeEffect
{
    public IEffect? destroyEffect;
    public List<ParticleSystem> reachEffect = [];
    public float moveSpeed = 12;
    public Ease easeType = Ease.Linear;
    public Tween tween;

    public override void SetTarget(Slot? slot)
    {
        base.SetTarget(slot);
        if (!targetOK)
            return;
        tween.Kill();
        var start = Owner.Position;
        var distance = new Vector2(targetPosition.X - start.X, targetPosition.Y - start.Y).Length();
        var seconds = moveSpeed > 0 ? distance / moveSpeed : 0;
        // The ray's picture points along +x: turned to its chip it reads as a beam shot at it.
        if (distance > 0)
            Owner.LocalAngle = MathF.Atan2(targetPosition.Y - start.Y, targetPosition.X - start.X) * 180 / MathF.PI;
        tween = Owner.TweenPosition(targetPosition, seconds).SetEase(easeType);
    }

    public override Vector3 GetNewPosition(Vector3 target) => Vector3.Zero;

    public override void OnReachedTarget()
    {
        foreach (var system in reachEffect)
            system.Play();
    }

    /// <summary>Marks the line arrived; it stays until the disco ball kills it.</summary>
    public override void Done() => isComplete = isReached = true;

    public override void Kill()
    {
        if (destroyEffect is not null && Content.Instance is { } catalogue)
        {
            var shown = catalogue.Emit(destroyEffect);
            shown.Owner.Position = Owner.Position;
            shown.Play(null);
        }
        foreach (var system in reachEffect)
            system.Stop();
        base.Kill();
    }
}
