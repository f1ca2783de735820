using System.Numerics;
using Tessaro.Engine.Tweens;

namespace Tessaro.Pieces.Chips;

/// <summary>The flight of an item to its target in one jump arc, after a little crouch when it jumps up.</summary>
public sealed class ItemJumpEffect : CollectionEffect
{
    private const float PowerShare = 0.7f;
    private const float CrouchDepth = 0.25f;
    private const float CrouchSeconds = 0.25f;

    /// <summary>Arcs over the higher end of the flight; otherwise it dips below the lower end.</summary>
    public bool jumpUp;
    public float minJumpPower = 2;
    public float maxJumpPower = 4;
    private Tween jump;

    public override void SetTarget(Vector3 target)
    {
        base.SetTarget(target);
        var from = Owner.Position;
        var mid = (from + target) / 2;
        var height = jumpUp ? (Math.Max(target.Y, from.Y) - mid.Y) * 2 : (mid.Y - Math.Min(target.Y, from.Y)) * 4;
        height = Math.Clamp(height, PowerShare * minJumpPower, PowerShare * maxJumpPower);
        var control = mid + Vector3.UnitY * (jumpUp ? height : -height);
        jump.Kill();
        var sequence = Tween.Sequence(Owner);
        if (jumpUp)
            sequence.Append(Owner.TweenPosition(from - Vector3.UnitY * CrouchDepth, CrouchSeconds));
        var seconds =
            (Vector3.Distance(from, control) + Vector3.Distance(control, target)) / Math.Max(speedMove, 0.01f);
        sequence.Append(Owner.JumpTo(target, control.Y - target.Y, 1, seconds).SetEase(EaseType));
        jump = sequence;
    }

    // The jump moves the effect; the flight only waits for it to land.
    public override Vector3 GetNewPosition(Vector3 target) => Vector3.Zero;

    public override void Kill()
    {
        jump.Kill();
        base.Kill();
    }
}
