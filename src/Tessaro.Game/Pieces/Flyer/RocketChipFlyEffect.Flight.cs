/*
 * Moves the flyer one frame at a time along its spline. FlightStep, driven by IE_Fly, first
 * advances t, then places the body, and only then sizes it, sets the shadow and tilts it, since
 * those steps read the new t and position. UnlockRetarget comes last and may release a turn that
 * OnReTarget had to postpone.
 */
using System.Numerics;
using Tessaro.Engine.Tweens;

namespace Tessaro.Pieces.Flyer;

public sealed partial class RocketChipFlyEffect
{
    private const float MaxMoveStep = 10f;
    private const float GrowRate = 0.5f;
    private const float RetargetGrowRate = 0.2f;
    private const float DirectionStep = 0.1f;
    private const float UnlockDistance = 2f;
    private const float UnlockPercent = 0.2f;

    /// <summary>The tilt: 1 faces right (level), any other value leans the body over.</summary>
    public float flipX
    {
        get => _flipX;
        set
        {
            // A value refused while canFlip is false is not stored, so a later frame can ask for
            // the same tilt again.
            if (!canFlip || value == _flipX)
                return;
            _flipX = value;
            var lean =
                value == 1 ? Vector3.Zero
                : isMixBombOrRocket ? flipMixRotation
                : flipRotation;
            flipTf?.TweenRotation(ToRotation(lean), flipDuration);
            shadowTf?.TweenRotation(ToRotation(lean), flipDuration);
        }
    }

    /// <summary>One frame of flight: progress along the path, swell, shadow, tilt and the re-target lock.</summary>
    private void FlightStep()
    {
        if (!flying)
            return;
        var dt = Engine.World.Current.Clock.DeltaTime;
        Advance(dt);
        spline.GetPosition(percent, ref nextPos, false);
        // The step is capped per frame, not per second; at percent 1 the cap is dropped so that
        // the flyer lands exactly on the path's end.
        Owner.Position = percent < 1 ? MoveTowards(Owner.Position, nextPos, MaxMoveStep) : nextPos;
        Swell(dt);
        PlaceShadow();
        var position = Owner.Position;
        if (position.X > prevPos.X)
            flipX = 1;
        else if (position.X < prevPos.X)
            flipX = -1;
        // prevPos moves on only after more than 0.1 units, so jitter does not set curDirection.
        // The tilt above must compare X before this update.
        if (DistanceXY(position, prevPos) > DirectionStep)
        {
            curDirection = position - prevPos;
            prevPos = position;
        }
        UnlockRetarget();
    }

    private void Advance(float dt)
    {
        var a = isRetarget ? 1 : smoothSpeedCurve.Evaluate(t);
        t += a * speed * dt;
        if (t >= 1)
        {
            t = 1;
            percent = 1;
            // The end of the path stops the flight unless a postponed turn is waiting;
            // UnlockRetarget then releases it in this same frame, as percent is 1.
            flying = needRetarget;
            return;
        }
        t = Math.Clamp(t, 0, 1);
        percent = t;
    }

    private void Swell(float dt)
    {
        targetZoom = zoomCurve.Evaluate(t);
        var scale = Owner.LocalScale;
        if (scale.X < targetZoom)
        {
            // Growing from 1 to 1.5 takes a second on the first path and 2.5 seconds after a turn;
            // shrinking runs at 1 per second. Min and Max stop the scale at targetZoom.
            var grown = scale.X + dt * (isRetarget ? RetargetGrowRate : GrowRate);
            Owner.LocalScale = new Vector3(MathF.Min(grown, targetZoom));
        }
        else if (scale.X > targetZoom)
            Owner.LocalScale = new Vector3(MathF.Max(scale.X - dt, targetZoom));
    }

    private void PlaceShadow()
    {
        var scale = Owner.LocalScale;
        Offset.X = MathF.Max(0, (scale.X - originalScale.X) * offsetX);
        Offset.Y = -MathF.Max(0, (scale.Y - originalScale.Y) * offsetY);
        Scale.X = MathF.Max(0, (scale.X - originalScale.X) * scaleFactor);
        Scale.Y = MathF.Max(0, (scale.Y - originalScale.Y) * scaleFactor);
        if (shadowTf is null)
            return;
        shadowTf.Position = Owner.Position + Offset;
        // With scaleFactor 2 and an original scale of 1, a body at 1.5 gives Scale 1 and a shadow
        // of 1 / 1.5, about 0.67. At the original scale the shadow shrinks to nothing.
        shadowTf.LocalScale = scale.X == 0 ? Vector3.Zero : Scale / scale.X;
    }

    private void UnlockRetarget()
    {
        if (canRetarget)
            return;
        // The lock holds only while the flyer is both within 2 units of the target and under 20%
        // of the path.
        if (DistanceXY(Owner.Position, targetPosition) <= UnlockDistance && percent < UnlockPercent)
            return;
        canRetarget = true;
        if (!needRetarget)
            return;
        needRetarget = false;
        OnReTarget();
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= maxStep || length == 0 ? to : from + delta / length * maxStep;
    }
}
