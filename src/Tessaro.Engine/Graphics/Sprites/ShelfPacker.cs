namespace Tessaro.Engine.Graphics;

/// <summary>
/// Places rectangles on a page in rows ("shelves"): each goes on the first shelf tall enough and not much taller,
/// else on a new shelf below. Fast and good enough for sprites of similar heights.
/// </summary>
public sealed class ShelfPacker(int width, int height, int padding = 2)
{
    private const float TallestWaste = 1.5f;
    private readonly List<Shelf> shelves = [];
    private int nextShelfY;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Finds a place for a rectangle (padding added around it); false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        var w = width + padding;
        var h = height + padding;
        x = y = 0;
        if (w > Width || h > Height)
            return false;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height < h || shelf.Height > h * TallestWaste + padding || shelf.Used + w > Width)
                continue;
            (x, y) = (shelf.Used, shelf.Y);
            shelves[i] = shelf with { Used = shelf.Used + w };
            return true;
        }
        if (nextShelfY + h > Height)
            return false;
        shelves.Add(new Shelf(nextShelfY, h, w));
        (x, y) = (0, nextShelfY);
        nextShelfY += h;
        return true;
    }

    private readonly record struct Shelf(int Y, int Height, int Used);
}
