/*
 * Compiles a vertex and fragment shader pair once, remembers where its uniforms live, and wraps it
 * in a material for drawing meshes. Raylib3DPass holds two of these and calls SetFrame on both
 * before drawing a view, because uniform values belong to one compiled program and are not shared.
 * SetFrame must come before the meshes are submitted with Material, or they are lit with the
 * previous view's values.
 */
using System.Numerics;
using Raylib_cs;
using Tessaro.Engine.Graphics3D;
using EngineColor = Tessaro.Engine.Graphics.Color;

namespace Tessaro.Desktop.Rendering;

/// <summary>
/// One build of the lit shader with the locations of its lights: the plain build, or the sticker build whose meshes
/// carry a sharp paint layer beside their colours (compiled with STICKER, so plain meshes pay nothing for it).
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexFile = "lit3d.vs";
    private const string FragmentFile = "lit3d.fs";
    private const string StickerDefine = "#define STICKER\n";
    /// <summary>
    /// Sizes the lamp buffers and the number of array elements uploaded, however many lamps there
    /// are.
    /// </summary>
    private const int MaxPoints = RenderPipeline3D.LampLimit;

    private readonly Shader shader;
    private readonly int lightDirAt;
    private readonly int lightColorAt;
    private readonly int ambientAt;
    private readonly int viewPosAt;
    private readonly int pointCountAt;
    private readonly int pointPosAt;
    private readonly int pointColorAt;
    private readonly int pointRangeAt;
    private readonly int studioAt;

    /// <summary>The material that draws meshes through this build.</summary>
    public Material Material { get; }

    public LitShader(string folder, bool sticker)
    {
        // Compiling needs a live graphics context, so an instance can only be built once the
        // window is open.
        shader = Raylib.LoadShaderFromMemory(
            Source(Path.Combine(folder, VertexFile), sticker),
            Source(Path.Combine(folder, FragmentFile), sticker)
        );
        lightDirAt = Raylib.GetShaderLocation(shader, "lightDir");
        lightColorAt = Raylib.GetShaderLocation(shader, "lightColor");
        ambientAt = Raylib.GetShaderLocation(shader, "ambientColor");
        viewPosAt = Raylib.GetShaderLocation(shader, "viewPos");
        pointCountAt = Raylib.GetShaderLocation(shader, "pointCount");
        pointPosAt = Raylib.GetShaderLocation(shader, "pointPos");
        pointColorAt = Raylib.GetShaderLocation(shader, "pointColor");
        pointRangeAt = Raylib.GetShaderLocation(shader, "pointRange");
        studioAt = Raylib.GetShaderLocation(shader, "studio");
        var material = Raylib.LoadMaterialDefault();
        // Material is a struct, so the shader is set on the local copy before that copy is stored
        // in the property.
        material.Shader = shader;
        Material = material;
    }

    public Shader Shader => shader;

    // The define goes right after the version line, which must stay first.
    private static string Source(string path, bool sticker)
    {
        var text = File.ReadAllText(path);
        if (!sticker)
            return text;
        // With "#version 330" the line break is at index 12, so lineEnd is 13 and the define
        // starts the second line.
        var lineEnd = text.IndexOf('\n') + 1;
        return text[..lineEnd] + StickerDefine + text[lineEnd..];
    }

    /// <summary>The frame's lights and the pipeline's look, for this build.</summary>
    public unsafe void SetFrame(
        Vector3 direction,
        Vector3 keyColor,
        Vector3 fill,
        Vector3 eye,
        RenderPipeline3D pipeline,
        IReadOnlyList<Light3D> lamps
    )
    {
        SetVector(lightDirAt, direction);
        SetVector(lightColorAt, keyColor);
        SetVector(ambientAt, fill);
        SetVector(viewPosAt, eye);
        var studio = pipeline.Reflections ? 1f : 0f;
        Raylib.SetShaderValue(shader, studioAt, &studio, ShaderUniformDataType.Float);
        SetLamps(lamps);
    }

    private unsafe void SetLamps(IReadOnlyList<Light3D> lamps)
    {
        var positions = stackalloc Vector3[MaxPoints];
        var colours = stackalloc Vector3[MaxPoints];
        var ranges = stackalloc float[MaxPoints];
        // Lamps past the limit are dropped from the end; the caller sorts by distance, so the
        // farthest go first.
        var count = Math.Min(lamps.Count, MaxPoints);
        for (var i = 0; i < count; i++)
        {
            positions[i] = lamps[i].Owner.Position;
            // Intensity is folded into the colour, so a channel may exceed 1: 0.5 at intensity 3
            // uploads 1.5.
            colours[i] = Rgb(lamps[i].Color) * lamps[i].Intensity;
            // A zero or negative range is raised to 0.01, so the shader does not receive it.
            ranges[i] = MathF.Max(lamps[i].Range, 0.01f);
        }
        Raylib.SetShaderValue(shader, pointCountAt, &count, ShaderUniformDataType.Int);
        // The arrays go up at full length; pointCount says how many leading entries were filled.
        Raylib.SetShaderValueV(shader, pointPosAt, positions, ShaderUniformDataType.Vec3, MaxPoints);
        Raylib.SetShaderValueV(shader, pointColorAt, colours, ShaderUniformDataType.Vec3, MaxPoints);
        Raylib.SetShaderValueV(shader, pointRangeAt, ranges, ShaderUniformDataType.Float, MaxPoints);
    }

    private unsafe void SetVector(int location, Vector3 value) =>
        Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Material refers to this same shader, so nothing may be drawn with it afterwards.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(shader);
}
