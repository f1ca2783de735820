using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics3D;

/// <summary>How the brain goes from one live camera to the next.</summary>
public enum BlendStyle
{
    Cut = 0,
    EaseInOut = 1,
    Linear = 2,
}

/// <summary>A blend: its curve and its length in seconds.</summary>
public readonly record struct CameraBlend(BlendStyle Style, float Time)
{
    public static readonly CameraBlend Cut = new(BlendStyle.Cut, 0f);

    public bool IsCut => Style == BlendStyle.Cut || Time <= 0f;

    public float Evaluate(float t) =>
        Style switch
        {
            BlendStyle.Linear => t,
            BlendStyle.EaseInOut => t * t * (3f - 2f * t),
            _ => 1f,
        };
}

/// <summary>
/// Sits on the real camera and moves it to the live <see cref="VirtualCamera3D"/> each frame, blending over
/// <see cref="DefaultBlend"/> when the live camera changes. A change seen in one frame reads as blending from the
/// next frame on.
/// </summary>
public sealed class CameraBrain3D : Component
{
    private VirtualCamera3D? current;
    private Pose3D blendFrom;
    private float blendElapsed;
    private float blendLength;
    private CameraBlend blend;

    public required Camera3D Camera { get; init; }

    public CameraBlend DefaultBlend { get; set; } = new(BlendStyle.EaseInOut, 1f);

    /// <summary>While set, a blend keeps this object in view, swinging round it (<see cref="Pose3D.LerpAround"/>).</summary>
    public SceneObject? BlendSubject { get; set; }

    /// <summary>True while the camera travels between two live cameras.</summary>
    public bool IsBlending { get; private set; }

    /// <summary>The channels of the virtual cameras this brain follows.</summary>
    public uint Channels { get; set; } = 1;

    public VirtualCamera3D? ActiveCamera => current;

    protected internal override void OnLateUpdate()
    {
        var next = VirtualCamera3D.LiveCameraFor(Channels);
        if (next is null)
            return;
        if (!ReferenceEquals(next, current))
            BeginBlend(next);
        Advance(World.Clock.UnscaledDeltaTime);
        Apply(next.Pose);
    }

    private void BeginBlend(VirtualCamera3D next)
    {
        var first = current is null;
        current = next;
        blend = DefaultBlend;
        if (first || blend.IsCut)
        {
            IsBlending = false;
            return;
        }
        blendFrom = new Pose3D(Camera.Owner.Position, Camera.Owner.Rotation, Camera.FieldOfView);
        blendElapsed = 0f;
        blendLength = blend.Time;
        IsBlending = true;
    }

    private void Advance(float seconds)
    {
        if (!IsBlending)
            return;
        // The frame that starts a blend shows its first pose; time runs from the next one.
        if (blendElapsed == 0f && seconds > 0f)
        {
            blendElapsed = float.Epsilon;
            return;
        }
        blendElapsed += seconds;
        if (blendElapsed >= blendLength)
            IsBlending = false;
    }

    private void Apply(Pose3D target)
    {
        var pose = IsBlending
            ? Blended(target, blend.Evaluate(Math.Clamp(blendElapsed / blendLength, 0f, 1f)))
            : target;
        Camera.Owner.Position = pose.Position;
        Camera.Owner.Rotation = pose.Rotation;
        Camera.FieldOfView = pose.FieldOfView;
    }

    private Pose3D Blended(Pose3D target, float t) =>
        BlendSubject is { } subject && subject.IsAlive()
            ? Pose3D.LerpAround(blendFrom, target, subject.Position, t)
            : Pose3D.Lerp(blendFrom, target, t);
}
