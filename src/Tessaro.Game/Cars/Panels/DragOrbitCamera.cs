using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// The panel camera: it looks at its target from a pitch and a yaw that the player turns by dragging anywhere but on
/// the tool, and eases towards them by its dampening (a large dampening takes the pose at once). Like the orbit
/// camera's lowest orbit, its eye never comes down to the floor, however low the target stands.
/// </summary>
public sealed class DragOrbitCamera : VirtualCamera3D
{
    private const float DegreesPerPixel = 0.25f;
    private const float MinPitch = -10f;
    private const float MaxPitch = 75f;

    public SceneObject? target;
    public float distance = 2.6f;
    public float pitch = 25f;
    public float yaw;
    public float dampening = 10f;

    /// <summary>The lowest height over the garage floor that the eye may come down to.</summary>
    public float lowestEye = 0.5f;

    /// <summary>A finger that moves the tool, not the camera; -1 for none.</summary>
    public int IgnoredPointer { get; set; } = DragObject.InvalidTouchID;

    /// <summary>While set, no drag turns the camera.</summary>
    public bool InputOverride { get; set; }

    private Vector3 shownAngles;

    public Vector2 PitchYaw
    {
        get => new(pitch, yaw);
        set => (pitch, yaw) = (value.X, value.Y);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        shownAngles = new Vector3(pitch, yaw, 0);
    }

    protected override void OnLateUpdate()
    {
        TurnByDrag();
        var dt = World.Clock.UnscaledDeltaTime;
        var k = 1f - MathF.Exp(-dampening * dt);
        shownAngles = Vector3.Lerp(shownAngles, new Vector3(pitch, yaw, 0), Math.Clamp(k, 0f, 1f));
        Place();
    }

    private void TurnByDrag()
    {
        if (InputOverride || World.GetSystem<InputState>() is not { } input)
            return;
        foreach (var e in input.Events)
        {
            if (e.Phase != PointerPhase.Move || e.Id == IgnoredPointer || !input.PointerHeld)
                continue;
            if (lastPointer is { } last)
            {
                var delta = e.Position - last;
                yaw += delta.X * DegreesPerPixel;
                pitch = Math.Clamp(pitch - delta.Y * DegreesPerPixel, LowestPitch, MaxPitch);
            }
            lastPointer = e.Position;
        }
        if (!input.PointerHeld)
            lastPointer = null;
    }

    private Vector2? lastPointer;

    private Vector3 Centre => target?.Position ?? Owner.Parent?.Position ?? Vector3.Zero;

    /// <summary>
    /// The lower pitch limit, raised for a target so low that the limit itself would take the eye down to the floor
    /// or under it: at the panel's distance the eye then stood 0.8 below the target, under the coupe's floor.
    /// </summary>
    private float LowestPitch
    {
        get
        {
            if (distance <= 0f)
                return MinPitch;
            var sine = Math.Clamp((lowestEye - Centre.Y) / distance, -1f, 1f);
            return Math.Clamp(MathF.Asin(sine) * 180f / MathF.PI, MinPitch, MaxPitch);
        }
    }

    private void Place()
    {
        var centre = Centre;
        shownAngles.X = Math.Max(shownAngles.X, LowestPitch);
        var (p, y) = (shownAngles.X * MathF.PI / 180f, shownAngles.Y * MathF.PI / 180f);
        var offset = new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p)) * distance;
        Owner.Position = centre + offset;
        Owner.Rotation = Pose3D.LookRotation(centre - Owner.Position, Vector3.UnitY);
    }
}
