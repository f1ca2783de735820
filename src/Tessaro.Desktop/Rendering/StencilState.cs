using System.Runtime.InteropServices;
using Raylib_cs;
using Tessaro.Engine.Graphics;

namespace Tessaro.Desktop.Rendering;

/// <summary>
/// Sprite masks through the stencil buffer, which rlgl does not reach: the few stencil calls go straight to the
/// system's OpenGL library. Mask pixels are written by a shader that drops nearly transparent texels. Without the
/// library, masked runs draw unmasked and mask runs draw nothing.
/// </summary>
internal sealed unsafe partial class StencilState : IDisposable
{
    private const string GlLibrary = "libGL.so.1";
    private const int StencilTest = 0x0B90;
    private const int StencilBufferBit = 0x00000400;
    private const int Always = 0x0207;
    private const int Equal = 0x0202;
    private const int NotEqual = 0x0205;
    private const int Keep = 0x1E00;
    private const int Replace = 0x1E01;
    private const int MaskValue = 1;

    private const string CutoutShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * fragColor;
            if (texel.a < 0.5) discard;
            finalColor = texel;
        }
        """;

    private readonly bool available = Probe();
    private Shader cutout;
    private StencilMode current;

    public bool Available => available;

    /// <summary>Forgets the marks of the previous pass.</summary>
    public void ClearMarks()
    {
        if (!available)
            return;
        glClearStencil(0);
        glClear(StencilBufferBit);
    }

    /// <summary>Switches the stencil use; false when a run in this mode should not draw at all.</summary>
    public bool Apply(StencilMode mode)
    {
        if (!available)
            return mode != StencilMode.WriteMask;
        if (mode == current)
            return true;
        Rlgl.DrawRenderBatchActive();
        Leave(current);
        Enter(mode);
        current = mode;
        return true;
    }

    /// <summary>Back to plain drawing at the end of a pass.</summary>
    public void Reset() => Apply(StencilMode.None);

    public void Dispose()
    {
        if (cutout.Id != 0)
            Raylib.UnloadShader(cutout);
    }

    private void Enter(StencilMode mode)
    {
        switch (mode)
        {
            case StencilMode.None:
                glDisable(StencilTest);
                return;
            case StencilMode.WriteMask:
                glEnable(StencilTest);
                glStencilFunc(Always, MaskValue, 0xff);
                glStencilOp(Keep, Keep, Replace);
                Rlgl.ColorMask(false, false, false, false);
                if (cutout.Id == 0)
                    cutout = Raylib.LoadShaderFromMemory((string?)null, CutoutShader);
                Raylib.BeginShaderMode(cutout);
                return;
            default:
                glEnable(StencilTest);
                glStencilFunc(mode == StencilMode.InsideMask ? Equal : NotEqual, MaskValue, 0xff);
                glStencilOp(Keep, Keep, Keep);
                return;
        }
    }

    private void Leave(StencilMode mode)
    {
        if (mode != StencilMode.WriteMask)
            return;
        Raylib.EndShaderMode();
        Rlgl.ColorMask(true, true, true, true);
    }

    private static bool Probe()
    {
        try
        {
            glGetError();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(GlLibrary)]
    private static partial void glEnable(int capability);

    [LibraryImport(GlLibrary)]
    private static partial void glDisable(int capability);

    [LibraryImport(GlLibrary)]
    private static partial void glStencilFunc(int function, int reference, uint mask);

    [LibraryImport(GlLibrary)]
    private static partial void glStencilOp(int fail, int depthFail, int pass);

    [LibraryImport(GlLibrary)]
    private static partial void glClearStencil(int value);

    [LibraryImport(GlLibrary)]
    private static partial void glClear(int mask);

    [LibraryImport(GlLibrary)]
    private static partial int glGetError();
}
