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
            return TryLooseFit(w, h, out x, out y);
        shelves.Add(new Shelf(nextShelfY, h, w));
        (x, y) = (0, nextShelfY);
        nextShelfY += h;
        return true;
    }

    // With no height left for a new shelf, a rectangle goes on the lowest shelf that still has room for it, however
    // much taller: shelves opened for a few sprites each would otherwise leave most of a page's width unused and add
    // a page (and its copy on the device) while this one has room.
    private bool TryLooseFit(int w, int h, out int x, out int y)
    {
        x = y = 0;
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height < h || shelf.Used + w > Width)
                continue;
            if (best < 0 || shelf.Height < shelves[best].Height)
                best = i;
        }
        if (best < 0)
            return false;
        var chosen = shelves[best];
        (x, y) = (chosen.Used, chosen.Y);
        shelves[best] = chosen with { Used = chosen.Used + w };
        return true;
    }

    private readonly record struct Shelf(int Y, int Height, int Used);
}
