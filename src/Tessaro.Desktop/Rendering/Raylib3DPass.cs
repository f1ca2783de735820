using System.Numerics;
using Raylib_cs;
using Tessaro.Engine.Graphics3D;
using Camera3D = Tessaro.Engine.Graphics3D.Camera3D;
using EngineColor = Tessaro.Engine.Graphics.Color;
using EngineRect = Tessaro.Engine.Graphics.Rect;

namespace Tessaro.Desktop.Rendering;

/// <summary>
/// Draws the 3D world through the main <see cref="Camera3D"/> with the lit shader, before the 2D passes: opaque
/// passes first, then faded ones without writing depth. Meshes stay on the device between frames.
/// </summary>
internal sealed partial class Raylib3DPass : IDisposable
{
    private static readonly Vector3 defaultLight = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));

    private LitShader? plain;
    private LitShader? sticker;
    private readonly List<MeshRenderer3D> faded = [];
    private readonly List<(int Sub, Material3D Look)> passes = [];
    private readonly GpuMeshCache cache = new();
    private readonly ViewCulling culling = new();
    private readonly HashSet<Mesh3D> seen = [];

    /// <summary>Triangles sent in the last frame.</summary>
    public int Triangles { get; private set; }

    public void Draw(EngineRect view) => Draw(view, Camera3D.Main, null);

    /// <summary>Draws through a given camera, with the view's own shape when <paramref name="aspect"/> is given.</summary>
    public void Draw(EngineRect view, Camera3D? through, float? aspect)
    {
        Triangles = 0;
        if (through is not { } camera)
            return;
        cache.BeginFrame();
        DrawThrough(camera, view, aspect);
    }

    /// <summary>
    /// Takes the pictures that cameras with a target have asked for: each is drawn into a texture of its size and
    /// read back for the game. Runs outside any other target, before the frame is drawn.
    /// </summary>
    public void Capture()
    {
        if (!Camera3D.AnyCapturing)
            return;
        foreach (var camera in Camera3D.Capturing.ToList())
        {
            var target = camera.TargetTexture!;
            var texture = Raylib.LoadRenderTexture(target.Width, target.Height);
            Raylib.BeginTextureMode(texture);
            DrawThrough(camera, new EngineRect(0, 0, target.Width, target.Height));
            Raylib.EndTextureMode();
            Deliver(target, texture);
            Raylib.UnloadRenderTexture(texture);
        }
    }

    private static unsafe void Deliver(RenderTexture3D target, RenderTexture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture.Texture);
        // Render targets are stored bottom row first; the game's textures start at the top.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        target.Deliver(new ReadOnlySpan<byte>(image.Data, target.Width * target.Height * 4));
        Raylib.UnloadImage(image);
    }

    private void DrawThrough(Camera3D camera, EngineRect view, float? aspect = null)
    {
        EnsureShader();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.Viewport((int)view.X, (int)view.Y, (int)view.Width, (int)view.Height);
        Clear(view, camera.BackgroundColor);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(plain!.Shader);
        SetLights(camera);
        var (oldModelview, oldProjection) = (Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        var viewProjection = aspect is { } shape ? camera.ViewProjectionFor(shape) : camera.ViewProjection;
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(viewProjection));
        DrawRenderers(camera.CullingMask, viewProjection);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixModelView(oldModelview);
        Rlgl.SetMatrixProjection(oldProjection);
    }

    private void DrawRenderers(uint mask, Matrix4x4 viewProjection)
    {
        faded.Clear();
        seen.Clear();
        foreach (var renderer in MeshRenderer3D.All)
        {
            if (!renderer.IsVisible || (renderer.Owner.Layers & mask) == 0)
                continue;
            seen.Add(renderer.Mesh!);
            if (!culling.CanShow(renderer, viewProjection))
                continue;
            if (renderer.Materials.Any(static m => m.Blend == BlendMode3D.Fade))
            {
                // A solid coat under a fading layer still hides what lies behind it, the mesh's own far side too.
                faded.Add(renderer);
                Submit(renderer, PassKind.Solid);
            }
            else
                Submit(renderer, PassKind.All);
        }
        culling.Trim(seen);
        if (faded.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var renderer in faded)
            Submit(renderer, PassKind.Faded);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Which of a renderer's passes a submission draws.</summary>
    private enum PassKind
    {
        All,
        Solid,
        Faded,
    }

    private static bool Takes(PassKind kind, Material3D look) =>
        kind switch
        {
            PassKind.Solid => look.Blend != BlendMode3D.Fade,
            PassKind.Faded => look.Blend == BlendMode3D.Fade,
            _ => true,
        };

    // Materials beyond the sub-meshes draw the last sub-mesh again, over it, in the order of their queues: overlays
    // and dissolving layers.
    private void Submit(MeshRenderer3D renderer, PassKind kind)
    {
        var mesh = renderer.Mesh!;
        var world = Matrix4x4.Transpose(renderer.Owner.WorldMatrix);
        var paint = renderer.Owner.GetComponent<PaintableMesh3D>();
        passes.Clear();
        for (var sub = 0; sub < mesh.SubMeshes.Count; sub++)
            passes.Add((sub, renderer.MaterialFor(sub)));
        for (var extra = mesh.SubMeshes.Count; extra < renderer.Materials.Count; extra++)
            passes.Add((mesh.SubMeshes.Count - 1, renderer.Materials[extra]));
        if (passes.Count > mesh.SubMeshes.Count)
            SortByQueue(passes);
        foreach (var (sub, look) in passes)
        {
            if (!Takes(kind, look) || cache.Get(mesh, sub, look, paint) is not { } copy)
                continue;
            // A sharp paint layer needs the sticker build; everything else draws through the plain one.
            var through = paint is { SharpEdges: true } ? sticker! : plain!;
            Raylib.DrawMesh(copy, through.Material, world);
            Triangles += copy.TriangleCount;
        }
    }

    private static void SortByQueue(List<(int Sub, Material3D Look)> list)
    {
        var ordered = list.Select((pass, i) => (pass, i))
            .OrderBy(static p => p.pass.Look.RenderQueue < 0 ? 2000 : p.pass.Look.RenderQueue)
            .ThenBy(static p => p.i)
            .Select(static p => p.pass)
            .ToList();
        list.Clear();
        list.AddRange(ordered);
    }

    private void SetLights(Camera3D camera)
    {
        var key = Light3D.First(LightKind.Directional);
        var ambient = Light3D.First(LightKind.Ambient);
        var direction = key?.Direction ?? defaultLight;
        var keyColor = key is null ? new Vector3(1f, 0.95f, 0.85f) : LitShader.Rgb(key.Color) * key.Intensity;
        var fill = ambient is null
            ? new Vector3(0.35f, 0.33f, 0.38f)
            : LitShader.Rgb(ambient.Color) * ambient.Intensity;
        var eye = camera.Owner.Position;
        var pipeline = RenderPipeline3D.Active;
        var lamps = NearestLamps(eye, pipeline.Lamps);
        foreach (var build in new[] { plain!, sticker! })
            build.SetFrame(direction, keyColor, fill, eye, pipeline, lamps);
    }

    // The lit lamps nearest the eye, as many as the pipeline takes.
    private static Light3D[] NearestLamps(Vector3 eye, int most) =>
        Light3D
            .All.Where(static l => l.Kind is LightKind.Point or LightKind.Spot && l.Intensity > 0f)
            .OrderBy(l => Vector3.DistanceSquared(l.Owner.Position, eye))
            .Take(most)
            .ToArray();

    private static void Clear(EngineRect view, EngineColor color)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)view.X, (int)view.Y, (int)view.Width, (int)view.Height);
        Rlgl.ClearColor(Byte(color.R), Byte(color.G), Byte(color.B), 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    private void EnsureShader()
    {
        if (plain is not null)
            return;
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "shaders");
        plain = new LitShader(folder, sticker: false);
        sticker = new LitShader(folder, sticker: true);
    }

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);

    public void Dispose()
    {
        DisposePicture();
        cache.Dispose();
        plain?.Dispose();
        sticker?.Dispose();
    }
}
