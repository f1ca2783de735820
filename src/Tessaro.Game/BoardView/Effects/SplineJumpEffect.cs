using System.Numerics;

namespace Tessaro.BoardView;

/// <summary>A spline effect that jumps: one high control point shortly before the target.</summary>
public class SplineJumpEffect : SplineMoveEffect
{
    private const float ApexAlong = 0.7f;
    private const float ShortJump = 1;
    private const float ShortLift = 0.8f;

    public override void CreatePath()
    {
        var start = Owner.Position;
        var d = Vector3.Distance(targetPosition, start);
        var lift = d > ShortJump ? 1 : ShortLift;
        var apex = start + (targetPosition - start) * ApexAlong + Vector3.UnitY * (lift * d);
        spline.StartWithPoints(OnChangeSection, [start, apex, targetPosition]);
    }
}

/// <summary>A spline effect that flies like a bird: up, down, a wandering point, then a dive onto the target.</summary>
public class BirdMoveEffect : SplineMoveEffect
{
    private const float DiveHeight = 3;

    public override void CreatePath()
    {
        var start = Owner.Position;
        var target = targetPosition;
        var p1 = start + Turn(Vector3.UnitY, EngineRandom.Range(-45f, 45f)) * EngineRandom.Range(2f, 4f);
        var p2 = p1 - Vector3.UnitY * EngineRandom.Range(3f, 5f);
        var p3 = (p2 + target) / 2 + 0.3f * Turn(target - p2, EngineRandom.Range(0f, 360f));
        spline.StartWithPoints(OnChangeSection, [start, p1, p2, p3, target + Vector3.UnitY * DiveHeight, target]);
    }

    private static Vector3 Turn(Vector3 v, float degrees) =>
        Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180));
}
