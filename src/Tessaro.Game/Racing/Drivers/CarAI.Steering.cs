/*
 * Turns the position of the target and the obstacle findings into the car's left and right flags
 * and a steering rate. TurnLeftAndRight measures the angle and side of the target, ChooseSide
 * picks the direction and SteeringRate the strength. The smoothAvoid field carries over between
 * calls, so steering at the target returns gradually after an obstacle.
 */
using System.Numerics;

namespace Tessaro.Racing;

public sealed partial class CarAI
{
    private const float DeadAngle = 2f;
    private const float DegreesPerFactor = 15f;
    private const float ReverseFactor = 2f;
    private const float SlidingAvoidScale = 0.1f;
    private const float GripAvoidScale = 9f;

    /// <summary>1 when the direction lies to the right of forward about up, -1 to the left, 0 straight ahead.</summary>
    public static float AngleDir(Vector3 forward, Vector3 targetDir, Vector3 up)
    {
        // Forward +Z, target +X and up +Y give a cross product along +Y, hence 1 for right.
        var side = Vector3.Dot(Vector3.Cross(forward, targetDir), up);
        return side > 0f ? 1f
            : side < 0f ? -1f
            : 0f;
    }

    /// <summary>Steers at the target point, away from an obstacle, or the reversing way; sets the steering rate.</summary>
    public void TurnLeftAndRight()
    {
        var car = carController!;
        var heading = car.Owner.TransformDirection(Vector3.UnitZ);
        // With no target the vector is zero, so angle and side are both 0.
        var toTarget = (Target?.Position ?? car.frontCapsule.Position) - car.frontCapsule.Position;
        angle = FlatAngle(toTarget, heading);
        var side = AngleDir(heading, toTarget, car.Owner.TransformDirection(Vector3.UnitY));
        // During contact the angle is still refreshed, but the flags and rate keep their last
        // values.
        if (b_contactWithOtherCar)
            return;
        // An angle of 30 degrees gives 2, the same as the fixed reversing factor.
        var factor = b_DisableRotation ? ReverseFactor : angle / DegreesPerFactor;
        var steer = ChooseSide(side);
        car.Right = steer > 0;
        car.Left = steer < 0;
        car.SteeringRate = SteeringRate(factor);
    }

    /// <summary>+1 right, -1 left, 0 straight.</summary>
    private int ChooseSide(float side)
    {
        // Reversing steers opposite to the forward case and never straight: no obstacle also gives
        // -1.
        if (b_DisableRotation)
            return Obstacles == ObstacleRight ? 1 : -1;
        return Obstacles switch
        {
            ObstacleLeft => 1,
            ObstacleRight => -1,
            _ when side > 0f && angle > DeadAngle => 1,
            _ when side < 0f && angle > DeadAngle => -1,
            _ => 0,
        };
    }

    private float SteeringRate(float factor)
    {
        var baseRate = offsetRandomEulerAngle + CarAIEulerRotation;
        if (Obstacles == NoObstacle)
        {
            // Grows by half the elapsed time, reaching full strength after two seconds without an
            // obstacle.
            smoothAvoid = MathF.Min(1f, smoothAvoid + World.Clock.DeltaTime / 2f);
            return smoothAvoid * factor * baseRate;
        }
        smoothAvoid = 0f;
        // The curve's input is 0 at full ray length and 0.5 at half; the angle factor plays no
        // part here.
        var nearness = curveOvaidObstacle.Evaluate(1f - ObstacleDistance / raycastLength);
        var scale = carController!.useSlidingSystem ? SlidingAvoidScale : GripAvoidScale;
        return nearness * baseRate * scale;
    }

    /// <summary>The unsigned angle between two directions seen from above, in degrees.</summary>
    private static float FlatAngle(Vector3 a, Vector3 b)
    {
        var fa = new Vector2(a.X, a.Z);
        var fb = new Vector2(b.X, b.Z);
        if (fa.LengthSquared() == 0f || fb.LengthSquared() == 0f)
            return 0f;
        // Rounding can push the dot product just past 1, where Acos would return NaN.
        var cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(fa), Vector2.Normalize(fb)), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
