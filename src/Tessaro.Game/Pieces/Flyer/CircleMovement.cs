using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Flyer;

/// <summary>
/// An orbit-then-dash motion for a flyer: it circles out from where it starts, speeding up and then settling, and
/// once it has turned far enough and faces its target it leaves the circle in a straight dash.
/// </summary>
public sealed class CircleMovement : Component
{
    private const float SlowDownRate = 10;
    private const float LaterThreshold = 60;
    private const float DoubleStartRadius = 0.5f;
    private const float SingleStartRadius = 0.2f;
    private const float SingleCounterClockwiseAngle = 35;
    private const float FacingTarget = 0.99f;

    public float maxSpeedDuration = 1;
    public float maxSpeedDurationSingleFlyer = 0.5f;
    public float maxRadius = 2;
    public float radiusAccelationSpeed = 2;
    public float startRotateSpeed = 4;
    public float rotateAccelationSpeed = 50;
    public float singleRotationAngleThreadhold = 180;
    public float doubleRotationAngleThreadhold = 270;
    public float maxDoubleRotateSpeed = 6;
    public float slowDownRotateSpeed = 4;
    public float maxLinearSpeed = 10;

    public bool enableFlying;
    public bool linearMoveToTarget;
    public bool clockwise = true;
    public bool firstCall = true;
    public bool doubleCombine;
    public float rotateSpeed;
    public float angle;
    public Vector2 radius;
    public Vector3 centre;
    public Vector3 targetPos;
    private float turned;
    private float threshold;
    private float elapsed;

    protected override void OnEnable()
    {
        enableFlying = false;
        firstCall = true;
    }

    /// <summary>Starts the orbit (the first call) or another lap before the dash (later calls).</summary>
    public void StartFly(IEffect? flight, Vector3 target, float startAngle, bool doubleFlight, bool turnClockwise)
    {
        targetPos = target;
        doubleCombine = doubleFlight;
        if (firstCall)
        {
            firstCall = false;
            angle = startAngle;
            clockwise = turnClockwise;
            rotateSpeed = startRotateSpeed;
            threshold = doubleFlight ? doubleRotationAngleThreadhold : singleRotationAngleThreadhold;
            radius = doubleFlight ? new(DoubleStartRadius) : new(SingleStartRadius);
            if (!doubleFlight && !turnClockwise)
                angle = SingleCounterClockwiseAngle;
            centre = Owner.Position with { Z = 0 };
        }
        else
            threshold = LaterThreshold;
        turned = 0;
        elapsed = 0;
        linearMoveToTarget = false;
        enableFlying = true;
    }

    protected override void OnUpdate()
    {
        if (!enableFlying)
            return;
        var dt = World.Clock.DeltaTime;
        if (linearMoveToTarget)
            Dash(dt);
        else
            Orbit(dt);
    }

    private void Orbit(float dt)
    {
        Widen(dt);
        var step = rotateSpeed * dt * (clockwise ? 1 : -1);
        angle += step;
        turned += MathF.Abs(step) * 180 / MathF.PI;
        var position = centre + new Vector3(MathF.Sin(angle) * radius.X, MathF.Cos(angle) * radius.Y, 0);
        Owner.Position = position;
        Pace(dt);
        var radial = position - centre;
        if (radial.LengthSquared() > 0)
            Face(Vector3.Normalize(radial) * (clockwise ? 1 : -1), upAxis: true);
        if (turned > threshold)
            TryLeave(position);
    }

    // The circle grows until its radius reaches its full length.
    private void Widen(float dt)
    {
        if (radius.Length() >= maxRadius)
            return;
        radius += Vector2.One * radiusAccelationSpeed * dt;
        if (radius.Length() >= maxRadius)
            radius = new Vector2(maxRadius / MathF.Sqrt(2));
    }

    // Faster up to the top speed for a while, then slowing to a cruise; a single flyer tires sooner and cruises slower.
    private void Pace(float dt)
    {
        var fast = doubleCombine ? maxSpeedDuration : maxSpeedDurationSingleFlyer;
        var cruise = doubleCombine ? slowDownRotateSpeed : slowDownRotateSpeed / 2;
        rotateSpeed =
            elapsed <= fast
                ? MathF.Min(rotateSpeed + rotateAccelationSpeed * dt, maxDoubleRotateSpeed)
                : MathF.Max(rotateSpeed - SlowDownRate * dt, cruise);
        elapsed += 2 * dt;
    }

    // On a full circle around the target, the flyer dashes off once it points straight at it.
    private void TryLeave(Vector3 position)
    {
        var full = radius.Length() >= maxRadius - 1e-4f;
        var inside = Planar(targetPos - centre).Length() < radius.Length();
        var toTarget = Planar(targetPos - position);
        if (!full || !inside || toTarget.LengthSquared() == 0)
            return;
        var right = Vector3.Transform(Vector3.UnitX, Owner.Rotation);
        var facing = Vector2.Dot(Vector2.Normalize(Planar(right)), Vector2.Normalize(toTarget));
        if (facing >= FacingTarget)
            linearMoveToTarget = true;
    }

    private void Dash(float dt)
    {
        var position = Owner.Position;
        var toTarget = targetPos - position;
        var reach = maxLinearSpeed * dt;
        Owner.Position = toTarget.Length() <= reach ? targetPos : position + Vector3.Normalize(toTarget) * reach;
        if (toTarget.LengthSquared() > 0)
            Face(Vector3.Normalize(toTarget), upAxis: false);
    }

    // Turns the flyer about the axis of view so that its up axis, or its right axis, points along the direction.
    private void Face(Vector3 direction, bool upAxis)
    {
        var heading = MathF.Atan2(direction.Y, direction.X) - (upAxis ? MathF.PI / 2 : 0);
        Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, heading);
    }

    private static Vector2 Planar(Vector3 v) => new(v.X, v.Y);
}
