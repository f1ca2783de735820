using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// What a renderer draws through: the camera being drawn for, the object's transform to clip space, and helpers that
/// append quads and meshes to the frame's <see cref="DrawList"/>.
/// </summary>
public sealed class DrawContext
{
    private DrawVertex[] scratch = new DrawVertex[256];
    private Matrix4x4 localToClip = Matrix4x4.Identity;
    private bool orthographic;

    public DrawContext(DrawList list) => List = list;

    public DrawList List { get; }

    /// <summary>The camera being drawn for.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>World to clip space of the camera.</summary>
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>The camera's viewport in view pixels.</summary>
    public Rect PixelRect { get; private set; }

    /// <summary>Prepares for drawing with a camera.</summary>
    public void BeginCamera(Camera camera)
    {
        Camera = camera;
        ViewProjection = camera.ViewProjection;
        PixelRect = camera.PixelRect;
        orthographic = camera.Orthographic;
    }

    /// <summary>Sets the transform that later local positions go through (usually the owner's world matrix).</summary>
    public void SetTransform(in Matrix4x4 localToWorld) => localToClip = localToWorld * ViewProjection;

    /// <summary>A local point in normalised device space of the pass.</summary>
    public Vector3 ToDevice(Vector3 local)
    {
        var clip = Vector4.Transform(new Vector4(local, 1f), localToClip);
        var w = clip.W == 0f ? 1f : clip.W;
        return new Vector3(clip.X / w, clip.Y / w, clip.Z / w);
    }

    /// <summary>A local point (through the current transform) in view pixels of the pass.</summary>
    public Vector2 ToPixels(Vector3 local)
    {
        var device = ToDevice(local);
        return new Vector2(
            PixelRect.X + (device.X + 1f) / 2f * PixelRect.Width,
            PixelRect.Y + (device.Y + 1f) / 2f * PixelRect.Height
        );
    }

    /// <summary>A world point in view pixels of the pass.</summary>
    public Vector2 WorldToPixels(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        var w = clip.W == 0f ? 1f : clip.W;
        return new Vector2(
            PixelRect.X + (clip.X / w + 1f) / 2f * PixelRect.Width,
            PixelRect.Y + (clip.Y / w + 1f) / 2f * PixelRect.Height
        );
    }

    /// <summary>Adds a local axis-aligned rectangle with texture coordinates (v from the top of the texture).</summary>
    public void AddRect(Texture texture, Vector2 min, Vector2 max, Rect uv, uint color) =>
        AddQuad(
            texture,
            new QuadCorners(
                new Vector3(min.X, min.Y, 0),
                new Vector3(max.X, min.Y, 0),
                new Vector3(max.X, max.Y, 0),
                new Vector3(min.X, max.Y, 0)
            ),
            uv,
            color
        );

    /// <summary>Adds a quad from four local corners (bottom-left, bottom-right, top-right, top-left).</summary>
    public void AddQuad(Texture texture, in QuadCorners corners, Rect uv, uint color)
    {
        var a = ToDevice(corners.BottomLeft);
        var b = ToDevice(corners.BottomRight);
        var c = ToDevice(corners.TopRight);
        var d = ToDevice(corners.TopLeft);
        if (OffScreen(a, b, c, d))
            return;
        List.AddQuad(
            texture,
            new DrawVertex(a, new Vector2(uv.X, uv.YMax), color),
            new DrawVertex(b, new Vector2(uv.XMax, uv.YMax), color),
            new DrawVertex(c, new Vector2(uv.XMax, uv.Y), color),
            new DrawVertex(d, new Vector2(uv.X, uv.Y), color)
        );
    }

    /// <summary>
    /// True when an orthographic camera's quad lies wholly beyond one edge of the view, so it need not be sent.
    /// Perspective quads are always sent: a corner behind the camera can land on either side.
    /// </summary>
    private bool OffScreen(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        if (!orthographic)
            return false;
        return (a.X < -1 && b.X < -1 && c.X < -1 && d.X < -1)
            || (a.X > 1 && b.X > 1 && c.X > 1 && d.X > 1)
            || (a.Y < -1 && b.Y < -1 && c.Y < -1 && d.Y < -1)
            || (a.Y > 1 && b.Y > 1 && c.Y > 1 && d.Y > 1);
    }

    /// <summary>Adds a mesh in local space; colours are premultiplied and packed.</summary>
    public void AddMesh(
        Texture texture,
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<uint> colors,
        ReadOnlySpan<int> triangles,
        uint tint = uint.MaxValue
    )
    {
        if (scratch.Length < positions.Length)
            Array.Resize(ref scratch, Math.Max(positions.Length, scratch.Length * 2));
        for (var i = 0; i < positions.Length; i++)
        {
            var uv = i < uvs.Length ? uvs[i] : Vector2.Zero;
            var color = i < colors.Length ? colors[i] : uint.MaxValue;
            scratch[i] = new DrawVertex(ToDevice(positions[i]), uv, ColorMath.Multiply(color, tint));
        }
        List.AddTriangles(texture, scratch.AsSpan(0, positions.Length), triangles);
    }
}

/// <summary>Four corners of a quad in local space.</summary>
public readonly record struct QuadCorners(Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopRight, Vector3 TopLeft);
