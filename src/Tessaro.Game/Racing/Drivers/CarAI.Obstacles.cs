using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Racing;

public sealed partial class CarAI
{
    private const float WheelRayShare = 0.5f;
    private const float DiagonalRayShare = 0.7f;
    private const float DiagonalSpread = 0.4f;
    private const float SideRayLength = 0.45f;
    private const float SideSpread = 0.2f;

    /// <summary>Looks ahead with five rays; the later ray that hits decides which side the obstacle is on.</summary>
    public void CheckObstacles()
    {
        var car = carController!;
        var front = car.frontCapsule;
        var p = front.Position;
        var f = front.TransformDirection(Vector3.UnitZ);
        var r = front.TransformDirection(Vector3.UnitX);
        var w0 = car.wheelRayPoints.Length > 0 ? car.wheelRayPoints[0].Position : p;
        var w1 = car.wheelRayPoints.Length > 1 ? car.wheelRayPoints[1].Position : p;
        var l = raycastLength;
        Obstacles = NoObstacle;
        if (Cast(p, f, l, myLayerMask) is { } centre)
        {
            angleObstacle = FlatSignedAngle(centre.Normal, f);
            Found(angleObstacle < 0f ? ObstacleLeft : ObstacleRight, centre.Distance);
        }
        else if (Cast(w1, f, WheelRayShare * l, myLayerMask) is { } left)
            Found(ObstacleLeft, left.Distance);
        else if (Cast(w0, f, WheelRayShare * l, myLayerMask) is { } right)
            Found(ObstacleRight, right.Distance);
        if (Cast(w0, f + DiagonalSpread * r, DiagonalRayShare * l, myLayerMask) is { } diagonalRight)
            Found(ObstacleRight, diagonalRight.Distance);
        if (Cast(w1, f - DiagonalSpread * r, DiagonalRayShare * l, myLayerMask) is { } diagonalLeft)
            Found(ObstacleLeft, diagonalLeft.Distance);
        CheckRightSide();
    }

    private void Found(string side, float distance)
    {
        Obstacles = side;
        ObstacleDistance = distance;
    }

    /// <summary>Two short rays along the right flank: both on a car means a car rubs along it.</summary>
    private void CheckRightSide()
    {
        if (
            obj_pivotCheckCarCollisionFrontRight is not { } frontRight
            || obj_pivotCheckCarCollisionRearRight is not { } rearRight
        )
            return;
        var frontRay =
            -frontRight.TransformDirection(Vector3.UnitZ) + SideSpread * frontRight.TransformDirection(Vector3.UnitX);
        var rearRay =
            rearRight.TransformDirection(Vector3.UnitZ) + SideSpread * rearRight.TransformDirection(Vector3.UnitX);
        var frontHit = Cast(frontRight.Position, frontRay, SideRayLength, uint.MaxValue);
        var rearHit = Cast(rearRight.Position, rearRay, SideRayLength, uint.MaxValue);
        if (frontHit?.Object.Tag != RaceCar.CarTag || rearHit?.Object.Tag != RaceCar.CarTag)
        {
            IsTouchingCar_OnHisRight = false;
            return;
        }
        IsTouchingCar_OnHisRight = true;
        if (WaitBeforeTakingDecision != 0f || sideReaction is { IsDone: false })
            return;
        SecondCarOnRight = rearHit.Value.Object;
        sideReaction = StartRoutine(Take_Decision_Because_Car_Touch_Other_Car_On_His_Right());
    }

    /// <summary>
    /// The nearest hit along a ray that is not this car itself. A hit on a part of a car counts as a hit on that
    /// car's root, which carries its tag.
    /// </summary>
    private RaycastHit3D? Cast(Vector3 origin, Vector3 direction, float length, uint mask)
    {
        if (direction.LengthSquared() < 1e-8f)
            return null;
        foreach (var hit in Physics3D.RaycastAll(new Ray(origin, Vector3.Normalize(direction)), length, mask))
        {
            if (!hit.Object.IsDescendantOf(Owner) && hit.Object != Owner)
                return hit;
        }
        return null;
    }

    /// <summary>The angle between a surface normal and the heading seen from above, signed by their turn.</summary>
    private static float FlatSignedAngle(Vector3 normal, Vector3 forward)
    {
        var n = new Vector2(normal.X, normal.Z);
        var fw = new Vector2(forward.X, forward.Z);
        if (n.LengthSquared() == 0f || fw.LengthSquared() == 0f)
            return 0f;
        var cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(n), Vector2.Normalize(fw)), -1f, 1f);
        var degrees = MathF.Acos(cos) * 180f / MathF.PI;
        return forward.Z * normal.X - forward.X * normal.Z >= 0f ? degrees : -degrees;
    }
}
