using System.Numerics;
using Raylib_cs;
using Tessaro.Engine.Graphics3D;
using Camera3D = Tessaro.Engine.Graphics3D.Camera3D;
using EngineColor = Tessaro.Engine.Graphics.Color;
using EngineRect = Tessaro.Engine.Graphics.Rect;

namespace Tessaro.Desktop.Rendering;

/// <summary>
/// Draws the 3D world through the main <see cref="Camera3D"/> with the lit shader, before the 2D passes: opaque
/// renderers first, then faded ones without writing depth. Meshes stay on the device between frames.
/// </summary>
internal sealed partial class Raylib3DPass : IDisposable
{
    private const string VertexFile = "lit3d.vs";
    private const string FragmentFile = "lit3d.fs";
    private static readonly Vector3 defaultLight = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));

    private Shader shader;
    private bool loaded;
    private int lightDirAt;
    private int lightColorAt;
    private int ambientAt;
    private int viewPosAt;
    private int pointCountAt;
    private int pointPosAt;
    private int pointColorAt;
    private int pointRangeAt;
    private const int MaxPoints = 8;
    private readonly List<MeshRenderer3D> faded = [];
    private readonly List<(int Sub, Material3D Look)> passes = [];
    private readonly GpuMeshCache cache = new();
    private readonly ViewCulling culling = new();
    private readonly HashSet<Mesh3D> seen = [];
    private Material material;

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
        Raylib.BeginShaderMode(shader);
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
                faded.Add(renderer);
            else
                Submit(renderer);
        }
        culling.Trim(seen);
        if (faded.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var renderer in faded)
            Submit(renderer);
        Rlgl.DrawRenderBatchActive();
    }

    // Materials beyond the sub-meshes draw the last sub-mesh again, over it, in the order of their queues: overlays
    // and dissolving layers.
    private void Submit(MeshRenderer3D renderer)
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
            if (cache.Get(mesh, sub, look, paint) is not { } copy)
                continue;
            Raylib.DrawMesh(copy, material, world);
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
        var keyColor = key is null ? new Vector3(1f, 0.95f, 0.85f) : Rgb(key.Color) * key.Intensity;
        var fill = ambient is null ? new Vector3(0.35f, 0.33f, 0.38f) : Rgb(ambient.Color) * ambient.Intensity;
        SetVector(lightDirAt, direction);
        SetVector(lightColorAt, keyColor);
        SetVector(ambientAt, fill);
        SetVector(viewPosAt, camera.Owner.Position);
        SetLamps(camera.Owner.Position);
    }

    // The lit lamps nearest the eye, as many as the shader takes.
    private unsafe void SetLamps(Vector3 eye)
    {
        var lamps = Light3D
            .All.Where(static l => l.Kind is LightKind.Point or LightKind.Spot && l.Intensity > 0f)
            .OrderBy(l => Vector3.DistanceSquared(l.Owner.Position, eye))
            .Take(MaxPoints)
            .ToArray();
        var positions = stackalloc Vector3[MaxPoints];
        var colours = stackalloc Vector3[MaxPoints];
        var ranges = stackalloc float[MaxPoints];
        for (var i = 0; i < lamps.Length; i++)
        {
            positions[i] = lamps[i].Owner.Position;
            colours[i] = Rgb(lamps[i].Color) * lamps[i].Intensity;
            ranges[i] = MathF.Max(lamps[i].Range, 0.01f);
        }
        var count = lamps.Length;
        Raylib.SetShaderValue(shader, pointCountAt, &count, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(shader, pointPosAt, positions, ShaderUniformDataType.Vec3, MaxPoints);
        Raylib.SetShaderValueV(shader, pointColorAt, colours, ShaderUniformDataType.Vec3, MaxPoints);
        Raylib.SetShaderValueV(shader, pointRangeAt, ranges, ShaderUniformDataType.Float, MaxPoints);
    }

    private unsafe void SetVector(int location, Vector3 value) =>
        Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);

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
        if (loaded)
            return;
        loaded = true;
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "shaders");
        shader = Raylib.LoadShader(Path.Combine(folder, VertexFile), Path.Combine(folder, FragmentFile));
        lightDirAt = Raylib.GetShaderLocation(shader, "lightDir");
        lightColorAt = Raylib.GetShaderLocation(shader, "lightColor");
        ambientAt = Raylib.GetShaderLocation(shader, "ambientColor");
        viewPosAt = Raylib.GetShaderLocation(shader, "viewPos");
        pointCountAt = Raylib.GetShaderLocation(shader, "pointCount");
        pointPosAt = Raylib.GetShaderLocation(shader, "pointPos");
        pointColorAt = Raylib.GetShaderLocation(shader, "pointColor");
        pointRangeAt = Raylib.GetShaderLocation(shader, "pointRange");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);

    public void Dispose()
    {
        DisposePicture();
        cache.Dispose();
        if (loaded)
            Raylib.UnloadShader(shader);
    }
}
