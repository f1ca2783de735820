using System.Numerics;
using System.Runtime.InteropServices;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// One vertex as a backend receives it: a position in normalised device space of its pass, texture coordinates (v from
/// the top) and a premultiplied colour packed as RGBA bytes. An alpha of 0 with colour left in adds light.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawVertex(Vector3 position, Vector2 uv, uint color)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public uint Color = color;
}

/// <summary>How a run of geometry is put together.</summary>
public enum Primitive : byte
{
    /// <summary>Four vertices a quad, in order bottom-left, bottom-right, top-right, top-left; no indices.</summary>
    Quads,

    /// <summary>Indexed triangles.</summary>
    Triangles,
}

/// <summary>What a run does with the stencil, for sprite masks.</summary>
public enum StencilMode : byte
{
    /// <summary>Ignores the stencil.</summary>
    None,

    /// <summary>Marks where its opaque pixels fall; draws no colour.</summary>
    WriteMask,

    /// <summary>Draws only where a mask was marked.</summary>
    InsideMask,

    /// <summary>Draws only where no mask was marked.</summary>
    OutsideMask,
}

/// <summary>
/// A run of geometry with one texture and one state: the unit a backend turns into a draw call. The clip is in view
/// pixels, y up; a zero-size clip means none.
/// </summary>
public readonly record struct DrawCommand(
    Texture Texture,
    Primitive Primitive,
    StencilMode Stencil,
    Rect Clip,
    int VertexStart,
    int VertexCount,
    int IndexStart,
    int IndexCount
)
{
    public bool HasClip => Clip.Width > 0 || Clip.Height > 0;
}

/// <summary>One camera's share of a frame: where it draws, what it clears, and its commands.</summary>
public readonly record struct DrawPass(
    Rect PixelRect,
    CameraClear Clear,
    Color ClearColor,
    int CommandStart,
    int CommandCount
);
