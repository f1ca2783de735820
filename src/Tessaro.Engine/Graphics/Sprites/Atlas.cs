namespace Tessaro.Engine.Graphics;

/// <summary>
/// Texture pages that images are packed into, so sprites of one page draw in one call. Safe to add to from several
/// threads; an image too large for a page gets a texture of its own.
/// </summary>
public sealed class Atlas(string name, int pageSize = 2048)
{
    private readonly List<(Texture Texture, ShelfPacker Packer)> pages = [];
    private readonly List<Texture> large = [];
    private readonly Lock gate = new();

    public int PageSize { get; } = pageSize;

    /// <summary>The pages so far.</summary>
    public int PageCount
    {
        get
        {
            lock (gate)
                return pages.Count;
        }
    }

    /// <summary>Copies an image onto a page; returns the page and the image's texture coordinates there.</summary>
    public (Texture Texture, Rect Uv) Add(RasterImage image)
    {
        if (image.Width > PageSize || image.Height > PageSize)
            return Alone(image);
        lock (gate)
        {
            var (texture, x, y) = Place(image.Width, image.Height);
            lock (texture.Gate)
                texture.Write(x, y, image.Width, image.Height, image.Pixels, image.Width * 4);
            var uv = new Rect(
                (float)x / texture.Width,
                (float)y / texture.Height,
                (float)image.Width / texture.Width,
                (float)image.Height / texture.Height
            );
            return (texture, uv);
        }
    }

    /// <summary>Releases every page; the atlas is not used again.</summary>
    public void Release()
    {
        lock (gate)
        {
            foreach (var (texture, _) in pages)
                texture.Release();
            foreach (var texture in large)
                texture.Release();
        }
    }

    private (Texture Texture, int X, int Y) Place(int width, int height)
    {
        foreach (var (texture, packer) in pages)
        {
            if (packer.TryPlace(width, height, out var x, out var y))
                return (texture, x, y);
        }
        var page = new Texture(PageSize, PageSize, $"{name} page {pages.Count + 1}");
        var fresh = new ShelfPacker(PageSize, PageSize);
        pages.Add((page, fresh));
        fresh.TryPlace(width, height, out var px, out var py);
        return (page, px, py);
    }

    private (Texture Texture, Rect Uv) Alone(RasterImage image)
    {
        var texture = new Texture(image.Width, image.Height, $"{name} large");
        lock (gate)
            large.Add(texture);
        lock (texture.Gate)
            texture.Write(0, 0, image.Width, image.Height, image.Pixels, image.Width * 4);
        return (texture, Rect.Unit);
    }
}
