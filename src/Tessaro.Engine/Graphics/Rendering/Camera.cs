using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// Shows the renderers of its layer mask inside its viewport. It looks along its object's +Z with x right and y up;
/// screen points are in view pixels from the bottom left, with z the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    private static readonly WorldLocal<List<Camera>> enabled = new(() => []);

    /// <summary>Orthographic (2D) or perspective.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the visible height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>The render layers shown, as a bit mask.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;

    private float depth;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            if (IsActiveAndEnabled)
                SortByDepth();
        }
    }

    /// <summary>The part of the screen drawn on, 0 to 1 from the bottom left.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    public CameraClear ClearFlags { get; set; } = CameraClear.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.1f, 0.12f, 0.2f);

    /// <summary>The enabled cameras of the world, in the order they draw.</summary>
    public static IReadOnlyList<Camera> AllCameras => enabled.Value;

    /// <summary>The enabled camera with the lowest depth, or null.</summary>
    public static Camera? Main => enabled.Value.Count > 0 ? enabled.Value[0] : null;

    /// <summary>The viewport in view pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var screen = Screen.Size;
            return new Rect(
                Viewport.X * screen.X,
                Viewport.Y * screen.Y,
                Viewport.Width * screen.X,
                Viewport.Height * screen.Y
            );
        }
    }

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var pixels = PixelRect;
            return pixels.Height > 0 ? pixels.Width / pixels.Height : 1f;
        }
    }

    /// <summary>The camera's pose without scale: camera space to world.</summary>
    public Matrix4x4 CameraToWorld =>
        Matrix4x4.CreateFromQuaternion(Owner.Rotation) * Matrix4x4.CreateTranslation(Owner.Position);

    /// <summary>World to camera space.</summary>
    public Matrix4x4 WorldToCamera => Matrix4x4.Invert(CameraToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>Camera space to clip space (row vectors).</summary>
    public Matrix4x4 Projection =>
        Orthographic
            ? CameraMath.Orthographic(OrthographicSize, Aspect, NearClip, FarClip)
            : CameraMath.Perspective(FieldOfView, Aspect, NearClip, FarClip);

    /// <summary>World to clip space.</summary>
    public Matrix4x4 ViewProjection => WorldToCamera * Projection;

    /// <summary>A world point in view pixels; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        var pixels = PixelRect;
        return new Vector3(pixels.X + viewport.X * pixels.Width, pixels.Y + viewport.Y * pixels.Height, viewport.Z);
    }

    /// <summary>A world point in viewport coordinates, 0 to 1 from the bottom left; z is its distance.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCamera);
        var clip = Vector4.Transform(new Vector4(local, 1f), Projection);
        var w = clip.W == 0f ? 1f : clip.W;
        return new Vector3((clip.X / w + 1f) / 2f, (clip.Y / w + 1f) / 2f, local.Z);
    }

    /// <summary>A point in view pixels, with z its distance in front of the camera, in world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var pixels = PixelRect;
        var x = pixels.Width > 0 ? (screen.X - pixels.X) / pixels.Width : 0f;
        var y = pixels.Height > 0 ? (screen.Y - pixels.Y) / pixels.Height : 0f;
        return ViewportToWorldPoint(new Vector3(x, y, screen.Z));
    }

    /// <summary>A viewport point (0 to 1, z the distance) in world space.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ndcX = viewport.X * 2f - 1f;
        var ndcY = viewport.Y * 2f - 1f;
        var local = Orthographic
            ? new Vector3(ndcX * OrthographicSize * Aspect, ndcY * OrthographicSize, viewport.Z)
            : CameraMath.UnprojectPerspective(ndcX, ndcY, viewport.Z, FieldOfView, Aspect);
        return Vector3.Transform(local, CameraToWorld);
    }

    /// <summary>The ray from the camera through a point in view pixels.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, NearClip));
        var far = ScreenToWorldPoint(new Vector3(screen, FarClip));
        return new Ray(near, Vector3.Normalize(far - near));
    }

    protected internal override void OnEnable()
    {
        var cameras = enabled.Value;
        var at = cameras.Count;
        while (at > 0 && cameras[at - 1].Depth > Depth)
            at--;
        cameras.Insert(at, this);
    }

    protected internal override void OnDisable() => enabled.Value.Remove(this);

    /// <summary>Puts the enabled cameras back in depth order after a depth changed.</summary>
    private static void SortByDepth()
    {
        var cameras = enabled.Value;
        for (var i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].Depth > camera.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = camera;
        }
    }
}

/// <summary>What a camera does to its viewport before drawing.</summary>
public enum CameraClear
{
    /// <summary>Fill with the background colour.</summary>
    SolidColor,

    /// <summary>Clear depth only; draw over what earlier cameras drew.</summary>
    DepthOnly,

    /// <summary>Clear nothing.</summary>
    Nothing,
}

/// <summary>A half-line from an origin in a direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
