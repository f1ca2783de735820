/*
 * Builds the scene objects for a board cell and for the generator that sits over a column. Each
 * template pairs a name with a build function that fills a root object and returns its main
 * component. The slot's builder hands the new Slot to its tile and frame components, which read
 * its position later, in their late updates. The generator's builder gives both art nodes to
 * GeneratorChute.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Rules;

namespace Tessaro.Content.Board;

/// <summary>The templates of the board's cells: the slot with its tile, its selection glow and the column generator.</summary>
public static class SlotTemplates
{
    public const string HighlightSprite = "board/highlight";
    public const string GeneratorSprite = "board/blockers/generator";

    /// <summary>Generators act before any other modifier of their slot.</summary>
    public const int GeneratorModifierOrder = -1000;

    /// <summary>
    /// This field hides the type of the same name in expressions, so code in this class must write
    /// Tessaro.Board.Slot to reach constants such as CellSize.
    /// </summary>
    public static readonly Template<Slot> Slot = new(FieldAssistant.SlotItemName, BuildSlot);

    public static readonly Template<Tessaro.Pieces.Specials.SlotHighlight> SlotHighlight = new(
        "SlotHighlight",
        HighlightTemplate.Build
    );

    public static readonly Template<SlotGenerator> Generator = new("Generator", BuildGenerator);

    private static Slot BuildSlot(SceneObject root)
    {
        var slot = root.AddComponent(
            new Slot
            {
                itemID = ItemID.Slot,
                impulsTf = new SceneObject("impulsTf", root),
                staticTf = new SceneObject("staticTf", root),
            }
        );
        var tileObject = new SceneObject("Tile", root);
        // The light key is only a starting value: SlotTile overwrites it on each late update, so a
        // slot at (2, 3), with the odd sum 5, stays light and one at (2, 2) turns dark.
        var tile = tileObject.AddComponent(new BoardSprite { key = SlotTile.LightTile, order = BoardOrders.Tile });
        tileObject.AddComponent(new SlotTile { slot = slot, tile = tile });
        new SceneObject("Frame", root).AddComponent(new SlotFrame { slot = slot });
        return slot;
    }

    private static SlotGenerator BuildGenerator(SceneObject root)
    {
        var generator = root.AddComponent(
            new SlotGenerator
            {
                itemID = ItemID.Generator,
                isModifier = true,
                canDestroy = false,
                modifierOrder = GeneratorModifierOrder,
            }
        );
        PieceFlags.MarkSlotContent(generator);
        // The chute sits on the frame above its cell, so the chip in the top row stays in view.
        var hanging = new SceneObject("Art", root) { LocalPosition = new Vector3(0, GeneratorChute.HangingLift, 0) };
        hanging.AddComponent(new BoardSprite { key = GeneratorSprite, order = BoardOrders.Generator });
        // Same picture as the hanging art, but with its own width and height in fractions of a
        // cell. It starts inactive, so only the hanging art shows until it is activated.
        var inner = new SceneObject("InnerArt", root) { LocalPosition = new Vector3(0, GeneratorChute.InnerLift, 0) };
        inner.AddComponent(
            new BoardSprite
            {
                key = GeneratorSprite,
                order = BoardOrders.Generator,
                size = Tessaro.Board.Slot.CellSize * GeneratorChute.InnerWidth,
                height = Tessaro.Board.Slot.CellSize * GeneratorChute.InnerHeight,
            }
        );
        inner.SetActive(false);
        root.AddComponent(
            new GeneratorChute
            {
                generator = generator,
                hanging = hanging,
                inner = inner,
            }
        );
        // The mask's centre lies 0.5 + 2.5 / 2 = 1.75 cells above the root, so it covers the span
        // from the cell's top edge to 3 cells up.
        SpawnMask.AddTo(root);
        return generator;
    }
}
