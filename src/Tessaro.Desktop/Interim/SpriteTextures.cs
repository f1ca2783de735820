/*
 * Draws SVG sprites as textures, holding one texture per sprite key. Draw rounds the area up to
 * whole pixels and asks TryGet, which returns the kept texture if its size matches and otherwise
 * has Rasterise turn the SVG text into PNG bytes to upload. A key that fails once is remembered
 * and draws nothing from then on.
 */
using Raylib_cs;
using Tessaro.Engine;
using Tessaro.Engine.Assets;

namespace Tessaro.Desktop.Interim;

/// <summary>SVG sprites rasterised at the size they are drawn, kept until that size changes.</summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, (Texture2D Texture, int Width, int Height)> textures = [];
    private readonly HashSet<string> unreadable = [];

    public void Draw(World world, AssetRef sprite, Rectangle area, Color tint)
    {
        // Rounding up keeps the texture at least as large as the area: 100.2 x 50 gives 101 x 50,
        // which is then drawn scaled into the exact area.
        var (width, height) = ((int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
        if (!TryGet(world, sprite, width, height, out var texture))
            return;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, area, System.Numerics.Vector2.Zero, 0, tint);
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values)
            Raylib.UnloadTexture(entry.Texture);
        textures.Clear();
    }

    private bool TryGet(World world, AssetRef sprite, int width, int height, out Texture2D texture)
    {
        texture = default;
        if (width <= 0 || height <= 0 || unreadable.Contains(sprite.Key))
            return false;
        // Both sides must match, so a sprite whose size changes every frame is rasterised every
        // frame.
        if (textures.TryGetValue(sprite.Key, out var kept) && kept.Width == width && kept.Height == height)
        {
            texture = kept.Texture;
            return true;
        }
        var png = Rasterise(world, sprite, width, height);
        if (png is null)
        {
            unreadable.Add(sprite.Key);
            return false;
        }
        // The old texture goes only once new bytes exist; it must be unloaded here, because
        // replacing the entry would lose the last reference to it.
        if (textures.Remove(sprite.Key, out var old))
            Raylib.UnloadTexture(old.Texture);
        var image = Raylib.LoadImageFromMemory(".png", png);
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[sprite.Key] = (texture, width, height);
        return true;
    }

    private static byte[]? Rasterise(World world, AssetRef sprite, int width, int height)
    {
        var loader = AssetLoader.Of(world);
        var handle = loader.Load<string>(sprite);
        try
        {
            return handle.Succeeded ? SvgRaster.ToPng(handle.Result!, width, height) : null;
        }
        catch (Exception e)
        {
            // A damaged drawing costs its sprite, never the game.
            world.Errors.Report($"Unreadable {sprite}", e);
            return null;
        }
        finally
        {
            // The text is needed only while rasterising, so the handle goes back on success,
            // failure and exception alike.
            loader.Release(handle);
        }
    }
}
