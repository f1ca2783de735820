using Tessaro.Board;
using Tessaro.BoardView;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;

namespace Tessaro.Content.Board;

/// <summary>
/// The joined areas drawn under pieces spread over many cells: a patch of jelly, or a level's water, has a soft rim
/// round its outside edge, so that neighbouring cells read as one patch.
/// </summary>
public static class GroupAreaTemplates
{
    // The rim's width in cells, and how far under the pieces it lies.
    private const float RimWidth = 0.09f;
    private const int RimOrder = BoardOrders.Floor - 1;
    private static readonly Color jellyRim = new(0.88f, 0.29f, 0.6f, 0.55f);
    private static readonly Color waterRim = new(0.25f, 0.62f, 0.95f, 0.6f);

    public static readonly Template<SlotRenderer> JellyRim = Rim(nameof(JellyRim), jellyRim);

    /// <summary>The pool's edge round a level's water, drawn once for all its cells.</summary>
    public static readonly Template<SlotRenderer> WaterRim = Rim(nameof(WaterRim), waterRim);

    private static Template<SlotRenderer> Rim(string name, Color color) =>
        new(
            name,
            root =>
            {
                root.AddComponent(
                    new MeshRenderer
                    {
                        Color = color,
                        // Inside the area the cells' own drawings show; only the rim outside them is drawn.
                        Material = new MaskedChannelMaterial { InteriorColor = new Color(1, 1, 1, 0) },
                    }
                );
                return root.AddComponent(
                    new SlotRenderer
                    {
                        sizeLeft = RimWidth,
                        sizeRight = RimWidth,
                        sizeTop = RimWidth,
                        sizeBottom = RimWidth,
                        sorting = new SortingLayerAndOrder((int)SortingLayer.Default, RimOrder),
                    }
                );
            }
        );

    /// <summary>The scene's table of joined areas: which kinds are drawn so, and by which renderers, layer by layer.</summary>
    public static List<ItemIDRenderer> Table() =>
        [new ItemIDRenderer { id = ItemID.Jelly, renderers = [JellyRim.Main] }];
}
