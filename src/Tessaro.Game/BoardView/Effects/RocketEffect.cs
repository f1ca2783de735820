/*
 * Steers a rocket towards its target plus a random offset that shrinks during the flight, which
 * bends the path. Initialize draws the speed and the offset, and the inherited Logic calls
 * GetNewPosition each frame.
 */
using System.Numerics;

namespace Tessaro.BoardView;

/// <summary>The airstrike's rocket: it starts off to the side and homes in on its slot.</summary>
public class RocketEffect : StrikeEffect
{
    private const float ZeroOffset = 1e-10f;

    public FloatRange speed = new(10, 12);
    public FloatRange offsetDistace = new(1, 2);
    public FloatRange offsetAngle = new(-60, 60);
    public float _speed;
    public Vector3 offset;
    public float? distance;

    public override void Initialize()
    {
        _speed = Pick(speed);
        var angle = Pick(offsetAngle) * MathF.PI / 180;
        offset = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * Pick(offsetDistace);
        distance = null;
        base.Initialize();
    }

    public override Vector3 GetNewPosition(Vector3 target)
    {
        var position = Owner.Position;
        // The first call only measures how many offset lengths the flight is long. With 6 units to
        // fly and an offset of 1.5 this is 4, so at speed 12 the offset shrinks by 3 per second
        // and is gone after 0.5 seconds, the time of a straight flight.
        if (distance is not { } measured)
            distance = offset.LengthSquared() < ZeroOffset ? 0 : (position - target).Length() / offset.Length();
        else if (measured != 0)
            offset = MoveTowards(offset, Vector3.Zero, _speed * DeltaTime / measured);
        return MoveTowards(position, target + offset, _speed * DeltaTime);
    }

    private static float Pick(FloatRange range) => EngineRandom.Range(range.min, range.max);

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= maxStep || length == 0 ? to : from + delta / length * maxStep;
    }
}
