/*
 * Plays back a 2D draw list, pass by pass and command by command, on the current framebuffer.
 * Render resets the counters and device state, then RenderPass sets viewport, clears and clip, and
 * Execute submits each command's geometry. rlgl queues geometry and draws it later under whatever
 * state is then set, so the batch is flushed before viewport, scissor or blend state changes.
 * ViewRect must be set before Render and ReadPixels, since it places the passes and crops the
 * picture.
 */
using Raylib_cs;
using Tessaro.Engine.Graphics;
using EngineRect = Tessaro.Engine.Graphics.Rect;

namespace Tessaro.Desktop.Rendering;

/// <summary>
/// Executes draw lists through rlgl: each command is one run of quads or triangles with one texture, which rlgl keeps
/// in a single draw call. Vertices arrive in device space, so both matrices stay identity and each pass only sets the
/// viewport. Textures are uploaded when first drawn and again, by their changed rows, when their version moves.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly TextureCache textures = new();
    private readonly StencilState stencil = new();
    private int drawCalls;
    private int quads;
    private int triangles;

    /// <summary>
    /// In framebuffer pixels: its position offsets each pass, and its width sets the scale from
    /// list units.
    /// </summary>
    public EngineRect ViewRect { get; set; }

    public RenderStats Stats { get; private set; }

    /// <summary>Draws a list between the host's BeginDrawing and EndDrawing.</summary>
    public void Render(DrawList list)
    {
        drawCalls = quads = triangles = 0;
        textures.BeginFrame();
        PrepareState();
        var passes = list.Passes;
        var scale = ViewScale(list);
        for (var i = 0; i < passes.Length; i++)
            RenderPass(list, passes[i], scale);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        RestoreViewport();
        // Replaced only here, so until a Render finishes this still describes the one before.
        Stats = new RenderStats(drawCalls, quads, triangles, textures.Uploads);
    }

    public PixelImage ReadPixels()
    {
        // Queued geometry is not in the framebuffer yet, so it is flushed before reading.
        Rlgl.DrawRenderBatchActive();
        var width = Rlgl.GetFramebufferWidth();
        var height = Rlgl.GetFramebufferHeight();
        var screen = Rlgl.ReadScreenPixels(width, height);
        try
        {
            return FramebufferImage.Crop(new ReadOnlySpan<byte>(screen, width * height * 4), width, height, ViewRect);
        }
        finally
        {
            // The pixels are native memory the garbage collector does not own, so they are freed
            // even when Crop throws.
            Raylib.MemFree(screen);
        }
    }

    public void Release(Texture texture) => textures.Release(texture);

    public void Dispose()
    {
        textures.Dispose();
        stencil.Dispose();
    }

    private void PrepareState()
    {
        Rlgl.DrawRenderBatchActive();
        // Source colours are added without being multiplied by their alpha, so they must arrive
        // already multiplied.
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>
    /// Only width sets the scale, used on both axes: a 1280 wide list in a 1920 wide ViewRect gives
    /// 1.5. A zero width list gives 1, avoiding a division by zero.
    /// </summary>
    private float ViewScale(DrawList list) => list.ViewSize.X > 0 ? ViewRect.Width / list.ViewSize.X : 1f;

    private void RenderPass(DrawList list, in DrawPass pass, float scale)
    {
        Rlgl.DrawRenderBatchActive();
        var area = ToFramebuffer(pass.PixelRect, scale);
        Rlgl.Viewport((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        ClearPass(pass, area);
        ClearMarks(area);
        var commands = list.Commands.Slice(pass.CommandStart, pass.CommandCount);
        // ClearMarks has just left scissoring off, which the default clip stands for. SetClip then
        // runs only when the clip changes, because each call flushes the batch.
        var clip = default(EngineRect);
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (command.Clip != clip)
                clip = SetClip(command, area, scale);
            Execute(list, command);
        }
        stencil.Reset();
    }

    private void ClearMarks(EngineRect area)
    {
        // Clears ignore the viewport but obey the scissor, so this keeps the marks outside the
        // pass's area.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        stencil.ClearMarks();
        Rlgl.DisableScissorTest();
    }

    private static void ClearPass(in DrawPass pass, EngineRect area)
    {
        // The pass then draws over what earlier passes left.
        if (pass.Clear == CameraClear.Nothing)
            return;
        var color = pass.Clear == CameraClear.SolidColor ? pass.ClearColor : Engine.Graphics.Color.Clear;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        // Alpha is written as 255 whatever the clear colour's own alpha.
        Rlgl.ClearColor(Byte(color.R), Byte(color.G), Byte(color.B), 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    private EngineRect SetClip(in DrawCommand command, EngineRect area, float scale)
    {
        Rlgl.DrawRenderBatchActive();
        if (!command.HasClip)
        {
            Rlgl.DisableScissorTest();
            return command.Clip;
        }
        // Intersecting with the area stops a clip from reaching outside its pass. At scale 1.5
        // with ViewRect at 0, X 10 and width 21 become 15 and 31.5, so the scissor starts at 15
        // and is 32 wide.
        var clip = ToFramebuffer(command.Clip, scale).Intersect(area);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(
            (int)MathF.Floor(clip.X),
            (int)MathF.Floor(clip.Y),
            (int)MathF.Ceiling(clip.Width),
            (int)MathF.Ceiling(clip.Height)
        );
        // Returned in list units, not pixels, because RenderPass compares it with the next
        // command's Clip.
        return command.Clip;
    }

    private void Execute(DrawList list, in DrawCommand command)
    {
        // A command refused here is not counted, and its texture is not prepared.
        if (!stencil.Apply(command.Stencil))
            return;
        var id = textures.Prepare(command.Texture);
        drawCalls++;
        // Quads take only their own slice of vertices, in order. Triangles get the whole vertex
        // list, since their indices count from its start.
        if (command.Primitive == Primitive.Quads)
            quads += RlglSubmit.Quads(list.Vertices.Slice(command.VertexStart, command.VertexCount), id);
        else
            triangles += RlglSubmit.Triangles(
                list.Vertices,
                list.Indices.Slice(command.IndexStart, command.IndexCount),
                id
            );
    }

    private EngineRect ToFramebuffer(EngineRect view, float scale) =>
        new(ViewRect.X + view.X * scale, ViewRect.Y + view.Y * scale, view.Width * scale, view.Height * scale);

    private void RestoreViewport()
    {
        // Passes leave the viewport on their own area, so later drawing gets the full framebuffer
        // back.
        Rlgl.Viewport(0, 0, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 0.5 gives 128. Out of range values clamp, so
    /// 1.2 gives 255.
    /// </summary>
    private static byte Byte(float value) => (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
}
