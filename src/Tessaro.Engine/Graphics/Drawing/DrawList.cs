namespace Tessaro.Engine.Graphics;

/// <summary>
/// A frame's geometry in the order it is drawn: passes (one a camera) of commands over shared vertex and index
/// arrays. Consecutive geometry with the same texture and state joins the previous command, so a backend issues one
/// draw call for each command. The arrays grow and are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private const int InitialVertices = 4096;
    private const int InitialCommands = 64;

    private DrawVertex[] vertices = new DrawVertex[InitialVertices];
    private int[] indices = new int[InitialVertices];
    private DrawCommand[] commands = new DrawCommand[InitialCommands];
    private DrawPass[] passes = new DrawPass[4];
    private int vertexCount;
    private int indexCount;
    private int commandCount;
    private int passCount;
    private int passStart = -1;
    private DrawPass openPass;

    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, commandCount);

    public ReadOnlySpan<DrawPass> Passes => passes.AsSpan(0, passCount);

    /// <summary>The size of the view in pixels the passes were laid out for.</summary>
    public System.Numerics.Vector2 ViewSize { get; set; }

    /// <summary>The clip applied to geometry added from now on, in view pixels; default for none.</summary>
    public Rect Clip { get; set; }

    /// <summary>The stencil use of geometry added from now on.</summary>
    public StencilMode Stencil { get; set; }

    /// <summary>How many quads were added this frame.</summary>
    public int QuadCount { get; private set; }

    /// <summary>Empties the list for a new frame, keeping its arrays.</summary>
    public void Clear()
    {
        vertexCount = indexCount = commandCount = passCount = 0;
        passStart = -1;
        QuadCount = 0;
        Clip = default;
        Stencil = StencilMode.None;
    }

    /// <summary>Starts a camera's pass.</summary>
    public void BeginPass(Rect pixelRect, CameraClear clear, Color clearColor)
    {
        if (passStart >= 0)
            EndPass();
        passStart = commandCount;
        openPass = new DrawPass(pixelRect, clear, clearColor, commandCount, 0);
        Clip = default;
        Stencil = StencilMode.None;
    }

    /// <summary>Closes the open pass.</summary>
    public void EndPass()
    {
        if (passStart < 0)
            return;
        Grow(ref passes, passCount + 1);
        passes[passCount++] = openPass with { CommandCount = commandCount - passStart };
        passStart = -1;
    }

    /// <summary>Adds a quad: corners bottom-left, bottom-right, top-right, top-left.</summary>
    public void AddQuad(Texture texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d)
    {
        Extend(texture, Primitive.Quads, 4, 0);
        Grow(ref vertices, vertexCount + 4);
        vertices[vertexCount] = a;
        vertices[vertexCount + 1] = b;
        vertices[vertexCount + 2] = c;
        vertices[vertexCount + 3] = d;
        vertexCount += 4;
        QuadCount++;
    }

    /// <summary>Adds indexed triangles; the indices count from the first of <paramref name="mesh"/>.</summary>
    public void AddTriangles(Texture texture, ReadOnlySpan<DrawVertex> mesh, ReadOnlySpan<int> triangles)
    {
        if (mesh.IsEmpty || triangles.Length < 3)
            return;
        Extend(texture, Primitive.Triangles, mesh.Length, triangles.Length);
        Grow(ref vertices, vertexCount + mesh.Length);
        Grow(ref indices, indexCount + triangles.Length);
        mesh.CopyTo(vertices.AsSpan(vertexCount));
        for (var i = 0; i < triangles.Length; i++)
            indices[indexCount + i] = vertexCount + triangles[i];
        vertexCount += mesh.Length;
        indexCount += triangles.Length;
    }

    private void Extend(Texture texture, Primitive primitive, int addedVertices, int addedIndices)
    {
        if (passStart < 0)
            BeginPass(new Rect(0, 0, Screen.Width, Screen.Height), CameraClear.Nothing, Color.Clear);
        if (commandCount > passStart && Joins(commands[commandCount - 1], texture, primitive))
        {
            ref var last = ref commands[commandCount - 1];
            last = last with
            {
                VertexCount = last.VertexCount + addedVertices,
                IndexCount = last.IndexCount + addedIndices,
            };
            return;
        }
        Grow(ref commands, commandCount + 1);
        commands[commandCount++] = new DrawCommand(
            texture,
            primitive,
            Stencil,
            Clip,
            vertexCount,
            addedVertices,
            indexCount,
            addedIndices
        );
    }

    private bool Joins(in DrawCommand last, Texture texture, Primitive primitive) =>
        ReferenceEquals(last.Texture, texture)
        && last.Primitive == primitive
        && last.Stencil == Stencil
        && last.Clip == Clip;

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length)
            return;
        Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
