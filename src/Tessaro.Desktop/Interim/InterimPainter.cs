using System.Numerics;
using Raylib_cs;
using Tessaro.Content.Boot;
using Tessaro.Engine;
using Tessaro.Engine.Hosting;
using Color = Tessaro.Engine.Graphics.Color;

namespace Tessaro.Desktop.Interim;

/// <summary>
/// Draws the title screen straight through the window library until the real renderer exists: the backdrop, the
/// outlined title and the button, inside the letterboxed view with dark bars around it.
/// </summary>
// TODO(feature): replaced by the drawing seam's renderer (sprites, text and interface drawn from the scene).
public sealed class InterimPainter : IDisposable
{
    private const float ReferenceWidth = 1080f;
    private static readonly Color bars = Color.FromHex("#0b1020");
    private static readonly Color ink = Color.FromHex("#14213d");
    private static readonly Color pressedTint = Color.FromHex("#ffd27a");

    private readonly SpriteTextures sprites = new();
    private readonly TitleFont font = new();
    private readonly TitleTexts texts = new();
    private readonly ScreenContents contents = new();

    /// <summary>Draws one display frame into the window.</summary>
    public void Draw(World world, Letterbox view)
    {
        Raylib.BeginDrawing();
        Paint(world, view);
        Raylib.EndDrawing();
    }

    /// <summary>Draws the scene into whatever target is bound, inside <paramref name="view"/>.</summary>
    public void Paint(World world, Letterbox view)
    {
        Raylib.ClearBackground(ToRaylib(bars));
        var scale = view.Width / ReferenceWidth;
        contents.Refresh(world);
        foreach (var backdrop in contents.Backdrops)
            DrawBackdrop(world, backdrop, view);
        foreach (var label in contents.Labels)
            DrawLabel(world, label, view, scale);
        foreach (var button in contents.Buttons)
            DrawButton(world, button, view, scale);
    }

    public void Dispose()
    {
        sprites.Dispose();
        font.Dispose();
        texts.Dispose();
    }

    private void DrawBackdrop(World world, TitleBackdrop backdrop, Letterbox view)
    {
        Raylib.DrawRectangleV(new Vector2(view.X, view.Y), view.Size, ToRaylib(backdrop.Colour));
        var area = new Rectangle(view.X, view.Y, view.Width, view.Height);
        sprites.Draw(world, backdrop.Sprite, area, Raylib_cs.Color.White);
    }

    private void DrawLabel(World world, TitleLabel label, Letterbox view, float scale)
    {
        var text = texts.Get(world, label.Text);
        var center = view.ToWindow(label.Center * scale);
        font.DrawOutlined(text, center, label.Size * scale, ToRaylib(ink));
    }

    private void DrawButton(World world, PlayButton button, Letterbox view, float scale)
    {
        var rect = button.ScreenRect;
        var squash = button.Squash(world.Clock.Frame) * 0.12f + (button.IsHeld ? 0.06f : 0f);
        var width = rect.Width * (1 + squash * 0.5f);
        var height = rect.Height * (1 - squash);
        var topLeft = view.ToWindow(new Vector2(rect.Center.X - width / 2, rect.Y + height));
        var area = new Rectangle(topLeft.X, topLeft.Y, width, height);
        var tint = button.Presses % 2 == 1 ? ToRaylib(pressedTint) : Raylib_cs.Color.White;
        sprites.Draw(world, button.Sprite, area, tint);
        var label = texts.Get(world, button.Label);
        font.DrawOutlined(label, new Vector2(area.X + width / 2, area.Y + height * 0.46f), 84 * scale, ToRaylib(ink));
    }

    internal static Raylib_cs.Color ToRaylib(Color colour)
    {
        var rgba = colour.ToRgba32();
        return new Raylib_cs.Color((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));
    }
}
