using System.Numerics;
using Raylib_cs;
using Tessaro.Engine.Graphics3D;
using Camera3D = Tessaro.Engine.Graphics3D.Camera3D;
using EngineRect = Tessaro.Engine.Graphics.Rect;

namespace Tessaro.Desktop.Rendering;

internal sealed partial class Raylib3DPass
{
    private readonly SceneSignature3D signature = new();
    private RenderTexture2D picture;
    private bool hasPicture;

    /// <summary>
    /// Draws the main camera's view into the window through a kept picture: the garage and its car mostly stand still,
    /// and on a software device redrawing them costs most of a frame, so a frame whose scene equals the last one's
    /// shows the kept picture again. Only for the window's own framebuffer: it binds a target of its own.
    /// </summary>
    public void DrawReusing(EngineRect view)
    {
        Triangles = 0;
        if (Camera3D.Main is not { } camera)
        {
            signature.Forget();
            return;
        }
        var width = (int)view.Width;
        var height = (int)view.Height;
        if (width <= 0 || height <= 0)
            return;
        cache.BeginFrame();
        if (!EnsurePicture(width, height) | !signature.SameAsLast(camera, view))
            Redraw(camera, width, height);
        Show(view);
    }

    private bool EnsurePicture(int width, int height)
    {
        if (hasPicture && picture.Texture.Width == width && picture.Texture.Height == height)
            return true;
        if (hasPicture)
            Raylib.UnloadRenderTexture(picture);
        picture = Raylib.LoadRenderTexture(width, height);
        hasPicture = true;
        return false;
    }

    private void Redraw(Camera3D camera, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(picture);
        DrawThrough(camera, new EngineRect(0, 0, width, height));
        Raylib.EndTextureMode();
    }

    // The picture replaces the view's pixels as drawing would have, its own alpha included, so blending is off.
    private void Show(EngineRect view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)view.X, (int)view.Y, (int)view.Width, (int)view.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, view.Width, view.Height, 0, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.DisableColorBlend();
        var size = new Vector2(view.Width, view.Height);
        Raylib.DrawTexturePro(
            picture.Texture,
            new Rectangle(0, 0, size.X, -size.Y),
            new Rectangle(0, 0, size.X, size.Y),
            Vector2.Zero,
            0f,
            Color.White
        );
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
    }

    private void DisposePicture()
    {
        if (hasPicture)
            Raylib.UnloadRenderTexture(picture);
        hasPicture = false;
    }
}
