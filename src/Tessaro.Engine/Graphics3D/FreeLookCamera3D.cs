using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics3D;

/// <summary>One ring of a free-look camera: its height above the target and its radius.</summary>
public record struct Orbit3D(float Height, float Radius);

/// <summary>A value steered by an input axis, within a range that may wrap around.</summary>
public sealed class CameraAxis
{
    public float Value { get; set; }
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool Wrap { get; set; }

    /// <summary>Change per second at an input of 1; 0 freezes the axis.</summary>
    public float MaxSpeed { get; set; } = 1f;

    public bool InvertInput { get; set; }
    public string InputName { get; set; } = "";

    /// <summary>Adds one frame of input.</summary>
    public void Step(float input, float seconds)
    {
        var next = Value + (InvertInput ? -input : input) * MaxSpeed * seconds;
        Value = Clamp(next);
    }

    public float Clamp(float value)
    {
        if (!Wrap)
            return Math.Clamp(value, MinValue, MaxValue);
        var range = MaxValue - MinValue;
        if (range <= 0f)
            return MinValue;
        while (value > MaxValue)
            value -= range;
        while (value < MinValue)
            value += range;
        return value;
    }
}

/// <summary>
/// A camera that orbits a target on three stacked rings (top, middle, bottom): the horizontal axis is the angle around
/// the target in degrees, the vertical axis (0 bottom, 0.5 middle, 1 top) slides between the rings.
/// </summary>
public sealed class FreeLookCamera3D : VirtualCamera3D
{
    public SceneObject? Target { get; set; }

    public Vector3 TargetOffset { get; set; }

    public Orbit3D[] Orbits { get; set; } = [new(4.5f, 1.75f), new(2.5f, 3f), new(0.4f, 1.3f)];

    public CameraAxis XAxis { get; } =
        new()
        {
            MinValue = -180f,
            MaxValue = 180f,
            Wrap = true,
            MaxSpeed = 300f,
            InputName = AxisInput.MouseX,
        };

    public CameraAxis YAxis { get; } =
        new()
        {
            Value = 0.5f,
            MaxSpeed = 2f,
            InputName = AxisInput.MouseY,
            InvertInput = true,
        };

    public Vector3 LookPoint => (Target?.Position ?? Vector3.Zero) + TargetOffset;

    protected internal override void OnUpdate()
    {
        var seconds = World.Clock.UnscaledDeltaTime;
        XAxis.Step(AxisInput.Get(XAxis.InputName), seconds);
        YAxis.Step(AxisInput.Get(YAxis.InputName), seconds);
    }

    /// <summary>Height and radius at the vertical axis value.</summary>
    public Orbit3D OrbitAt(float y)
    {
        var (top, middle, bottom) = (Orbits[0], Orbits[1], Orbits[2]);
        var t = Math.Clamp(y, 0f, 1f);
        return t >= 0.5f ? Mix(middle, top, (t - 0.5f) * 2f) : Mix(bottom, middle, t * 2f);
    }

    public override Pose3D Pose
    {
        get
        {
            var orbit = OrbitAt(YAxis.Value);
            var angle = XAxis.Value * MathF.PI / 180f;
            // At angle 0 the camera stands behind the target (towards -Z) and looks along +Z.
            var offset = new Vector3(-MathF.Sin(angle) * orbit.Radius, orbit.Height, -MathF.Cos(angle) * orbit.Radius);
            var look = LookPoint;
            var position = look + offset;
            return new Pose3D(position, Pose3D.LookRotation(look - position, Vector3.UnitY), FieldOfView);
        }
    }

    private static Orbit3D Mix(Orbit3D a, Orbit3D b, float t) =>
        new(a.Height + (b.Height - a.Height) * t, a.Radius + (b.Radius - a.Radius) * t);
}
