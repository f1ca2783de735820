using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Physics;

/// <summary>
/// Follows its owner along a circuit: how far it has come in all (so laps and the distance within the lap), and a
/// point that runs ahead of it on the route for a driver to steer at. Progress is only ever taken from the stretch
/// of route just around the last known place, and only while the owner is on the route, so a short cut or a jump
/// across the infield gains nothing; driving back over the start takes a lap away again.
/// </summary>
public sealed class CircuitTracker : Component
{
    /// <summary>How far back and ahead of the last place a new place is searched.</summary>
    public float SearchBehind { get; set; } = 12f;

    public float SearchAhead { get; set; } = 24f;

    /// <summary>Farther than this from the route, the owner is off it and its progress stands still.</summary>
    public float MaxOffRoute { get; set; } = 14f;

    /// <summary>The look-ahead of <see cref="Target"/>: a fixed part and a part per unit of speed.</summary>
    public float LookAheadOffset { get; set; } = 9f;

    public float LookAheadFactor { get; set; } = 0.4f;

    public WaypointCircuit? Circuit { get; set; }

    /// <summary>Moved along the route ahead of the owner and turned the way the route runs.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>The distance come since the start of the first lap; below 0 behind it.</summary>
    public float TotalDistance { get; private set; }

    /// <summary>The lap being driven, 1 on the first.</summary>
    public int Lap => Circuit is { Length: > 0f } c ? 1 + (int)MathF.Floor(TotalDistance / c.Length) : 1;

    /// <summary>The distance within the lap being driven.</summary>
    public float ProgressDistance => Circuit is { } c ? c.Wrap(TotalDistance) : TotalDistance;

    /// <summary>True while the owner is close enough to the route for its progress to count.</summary>
    public bool OnRoute { get; private set; } = true;

    private Vector3 lastPosition;
    private float speed;
    private bool placed;

    protected internal override void OnStart() => Reset();

    /// <summary>Takes the owner's place on the route afresh, as on the first lap.</summary>
    public void Reset()
    {
        placed = false;
        if (Circuit is null)
            return;
        TotalDistance = Circuit.ProjectAnywhere(Owner.Position);
        if (TotalDistance > Circuit.Length / 2f)
            TotalDistance -= Circuit.Length;
        lastPosition = Owner.Position;
        placed = true;
        MoveTarget();
    }

    /// <summary>Sets the progress outright, for an owner put back on the route at that distance.</summary>
    public void MoveTo(float totalDistance)
    {
        TotalDistance = totalDistance;
        lastPosition = Owner.Position;
        placed = true;
        OnRoute = true;
        MoveTarget();
    }

    protected internal override void OnLateUpdate() => Track();

    /// <summary>Updates the progress from where the owner is now.</summary>
    public void Track()
    {
        if (Circuit is null)
            return;
        if (!placed)
            Reset();
        var seconds = World.Clock.DeltaTime;
        if (seconds > 0f)
            speed = Vector3.Distance(lastPosition, Owner.Position) / seconds;
        lastPosition = Owner.Position;
        var (distance, offset) = Circuit.Project(
            Owner.Position,
            TotalDistance - SearchBehind,
            TotalDistance + SearchAhead
        );
        OnRoute = offset <= MaxOffRoute;
        if (OnRoute)
            TotalDistance = distance;
        MoveTarget();
    }

    private void MoveTarget()
    {
        if (Target is null || Circuit is null)
            return;
        var ahead = Circuit.GetRoutePoint(TotalDistance + LookAheadOffset + LookAheadFactor * speed);
        Target.Position = ahead.Position;
        Target.Rotation = Graphics3D.Pose3D.LookRotation(ahead.Direction, Vector3.UnitY);
    }
}
