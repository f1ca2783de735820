using Tessaro.BoardView;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board;

/// <summary>Gives a joined area's material the picture of its rim, found by key once the area is in a scene.</summary>
public sealed class AreaPicture : Component
{
    public string? key;
    public MaskedChannelMaterial? material;

    protected override void OnEnable()
    {
        if (material is null || material.PictureSprite is not null || key is null)
            return;
        if (World.Services.TryGet<SpriteLibrary>(out var library))
            material.PictureSprite = library.Find(key);
    }
}

/// <summary>
/// Where the twelve pieces of a rim lie in its picture, a grid of four by three square tiles drawn upright as they
/// appear on the board: the outer corners (top left, top right, bottom left, bottom right), the edges (top, bottom,
/// left, right) and the inner corners (the missing cell beyond the top right, top left, bottom left, bottom right).
/// </summary>
public static class AreaPictureTiles
{
    private const int Columns = 4;
    private const int Rows = 3;

    // A tile is read a unit short of its border, so the atlas never bleeds a neighbouring tile into it.
    private const float Inset = 1f / 48;

    /// <summary>Fills in the renderer's rectangles; each board side reads the rectangle its slot names.</summary>
    public static SlotRenderer Apply(SlotRenderer renderer)
    {
        (renderer.oBL, renderer.oBR, renderer.oTL, renderer.oTR) = Row(0);
        (renderer.BB, renderer.BT, renderer.BR, renderer.BL) = Row(1);
        (renderer.iTL, renderer.iTR, renderer.iBR, renderer.iBL) = Row(2);
        return renderer;
    }

    private static (Rect, Rect, Rect, Rect) Row(int row) => (Tile(0, row), Tile(1, row), Tile(2, row), Tile(3, row));

    // Texture rows run from the top, while a piece's first corner is its bottom left: the rectangle starts at the
    // tile's lower edge and its height runs up.
    private static Rect Tile(int column, int row)
    {
        var left = (column + Inset) / Columns;
        var right = (column + 1 - Inset) / Columns;
        var top = (row + Inset) / Rows;
        var bottom = (row + 1 - Inset) / Rows;
        return new Rect(left, bottom, right - left, top - bottom);
    }
}
