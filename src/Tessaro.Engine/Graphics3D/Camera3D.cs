using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics3D;

/// <summary>
/// A perspective camera of the 3D pass, looking along its object's +Z with x right and y up. The 3D pass draws
/// through the first enabled one before the 2D passes, clearing to its background.
/// </summary>
public sealed class Camera3D : Component
{
    private static readonly WorldLocal<List<Camera3D>> live = new(() => []);

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 200f;

    public Color BackgroundColor { get; set; } = new(0.1f, 0.08f, 0.07f);

    /// <summary>Which object layers it draws.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;

    /// <summary>Among enabled cameras the deepest one covers the others; equals go by who came first.</summary>
    public float Depth { get; set; }

    /// <summary>A camera with a target draws into it when asked, not onto the screen.</summary>
    public RenderTexture3D? TargetTexture { get; set; }

    /// <summary>The camera the 3D pass draws the screen through: the enabled one of greatest depth without a target.</summary>
    public static Camera3D? Main
    {
        get
        {
            Camera3D? best = null;
            foreach (var each in live.Value)
            {
                if (each.TargetTexture is null && (best is null || each.Depth > best.Depth))
                    best = each;
            }
            return best;
        }
    }

    /// <summary>The enabled cameras whose target waits for a picture.</summary>
    public static IEnumerable<Camera3D> Capturing =>
        live.Value.Where(static c => c.TargetTexture is { Requested: true });

    /// <summary>Whether any enabled camera's target waits for a picture; asked every frame, so it allocates nothing.</summary>
    public static bool AnyCapturing => live.Value.Exists(static c => c.TargetTexture is { Requested: true });

    /// <summary>Width over height of the view it draws into.</summary>
    public float Aspect =>
        TargetTexture is { } target ? target.Width / (float)target.Height
        : Screen.Size.Y > 0 ? Screen.Size.X / Screen.Size.Y
        : 9f / 16f;

    public Matrix4x4 CameraToWorld =>
        Matrix4x4.CreateFromQuaternion(Owner.Rotation) * Matrix4x4.CreateTranslation(Owner.Position);

    public Matrix4x4 WorldToCamera => Matrix4x4.Invert(CameraToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Matrix4x4 Projection => CameraMath.Perspective(FieldOfView, Aspect, NearClip, FarClip);

    /// <summary>World to clip space (row vectors).</summary>
    public Matrix4x4 ViewProjection => WorldToCamera * Projection;

    /// <summary>World to clip space for a picture of another shape than the screen.</summary>
    public Matrix4x4 ViewProjectionFor(float aspect) =>
        WorldToCamera * CameraMath.Perspective(FieldOfView, aspect, NearClip, FarClip);

    /// <summary>The ray from the eye through a point of the view in pixels (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var size = Screen.Size;
        var ndcX = size.X > 0 ? screen.X / size.X * 2f - 1f : 0f;
        var ndcY = size.Y > 0 ? screen.Y / size.Y * 2f - 1f : 0f;
        var local = CameraMath.UnprojectPerspective(ndcX, ndcY, 1f, FieldOfView, Aspect);
        var direction = Vector3.Normalize(Owner.TransformDirection(local));
        return new Ray(Owner.Position, direction);
    }

    /// <summary>A world point in view pixels; z is its distance in front of the eye.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCamera);
        var clip = Vector4.Transform(new Vector4(local, 1f), Projection);
        var w = clip.W == 0f ? 1f : clip.W;
        var size = Screen.Size;
        return new Vector3((clip.X / w + 1f) / 2f * size.X, (clip.Y / w + 1f) / 2f * size.Y, local.Z);
    }

    protected internal override void OnEnable() => live.Value.Add(this);

    protected internal override void OnDisable() => live.Value.Remove(this);
}
