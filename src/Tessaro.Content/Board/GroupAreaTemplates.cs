using Tessaro.Board;
using Tessaro.BoardView;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;

namespace Tessaro.Content.Board;

/// <summary>
/// The joined areas drawn under pieces spread over many cells. A patch of jelly is one soft body with a glossy, darker
/// rim and rounded outer corners; a level's water has a light shoreline along its edge. Both rims lie just inside the
/// cells, so the area follows the cells exactly as they break.
/// </summary>
public static class GroupAreaTemplates
{
    public const string JellyPicture = "board/jelly_rim";
    public const string WaterPicture = "board/water_rim";

    // The rim's width in cells; its corners are as wide, which rounds the jelly's outer corners.
    private const float JellyRimWidth = 0.2f;
    private const float ShoreWidth = 0.16f;

    // The jelly's body is the area's own interior, under the cells' bubbles; the shoreline lies over the water.
    private const int JellyOrder = BoardOrders.Floor - 1;
    private const int ShoreOrder = BoardOrders.Floor + 1;

    /// <summary>The jelly's body, the colour its rim pictures fade into at their inner edge.</summary>
    private static readonly Color jellyBody = new(1f, 0.604f, 0.816f, 0.42f);

    public static readonly Template<SlotRenderer> JellyRim = Area(
        nameof(JellyRim),
        JellyPicture,
        jellyBody,
        JellyRimWidth,
        JellyOrder
    );

    /// <summary>The pool's shoreline round a level's water, drawn once for all its cells.</summary>
    public static readonly Template<SlotRenderer> WaterRim = Area(
        nameof(WaterRim),
        WaterPicture,
        new Color(1, 1, 1, 0),
        ShoreWidth,
        ShoreOrder
    );

    private static Template<SlotRenderer> Area(string name, string picture, Color interior, float width, int order) =>
        new(
            name,
            root =>
            {
                var material = new MaskedChannelMaterial { InteriorColor = interior };
                root.AddComponent(new MeshRenderer { Material = material });
                root.AddComponent(new AreaPicture { key = picture, material = material });
                return root.AddComponent(AreaPictureTiles.Apply(Rimmed(width, order)));
            }
        );

    // The edges are pulled in by the rim's width, so strips and corners lie inside the cells they outline.
    private static SlotRenderer Rimmed(float width, int order) =>
        new()
        {
            offsetLeft = width,
            offsetRight = width,
            offsetTop = width,
            offsetBottom = width,
            sizeLeft = width,
            sizeRight = width,
            sizeTop = width,
            sizeBottom = width,
            sorting = new SortingLayerAndOrder((int)SortingLayer.Default, order),
        };

    /// <summary>The scene's table of joined areas: which kinds are drawn so, and by which renderers, layer by layer.</summary>
    public static List<ItemIDRenderer> Table() =>
        [new ItemIDRenderer { id = ItemID.Jelly, renderers = [JellyRim.Main] }];
}
