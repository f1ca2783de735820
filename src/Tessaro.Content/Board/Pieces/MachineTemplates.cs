using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Machines;

namespace Tessaro.Content.Board.Pieces;

/// <summary>The slot machine, whose three reels fill with one item as blasts hit it, then pay three of it out.</summary>
public static class MachineTemplates
{
    // The drawing's three windows, 108 of its 384 units apart, and each 68 units wide.
    private const float ReelPitch = 3 * Slot.CellSize * 108 / 384;
    private const float ReelSize = 3 * Slot.CellSize * 72 / 384;
    private const float ReelHeight = Slot.CellSize / 2;

    public static readonly Template<SlotMachine> SlotMachine = new(
        nameof(SlotMachine),
        root =>
        {
            var machine = BigBlock.Build(
                root,
                new SlotMachine { itemID = ItemID.SlotMachine },
                new BigLook(
                    "slot_machine",
                    3,
                    2,
                    [new SubItem(1, 0, "big_block_item", new Vector2(0, ReelHeight))],
                    PieceHits.Blocker,
                    "Collect",
                    0
                ),
                () =>
                    new SlotMachineContent { showLayerType = BaseContent.ShowLayerType.Custom, blockHitContext = false }
            );
            var reels = (SlotMachineContent)machine.items[0];
            reels.Owner.Children.First(c => c.Name == BigBlock.LookPath).SetActive(false);
            for (var i = 0; i < SlotMachineContent.Reels; i++)
                reels.slotSprites.Add(Window(machine, reels.Owner, i));
            // Four reel states: blank, then one, two and three reels showing.
            reels.layerObjects = [.. reels.slotSprites, reels.Owner];
            return machine;
        }
    );

    private static SceneObject Window(ISlotContent machine, SceneObject reels, int index)
    {
        var window = new SceneObject($"Reel_{index}", reels)
        {
            LocalPosition = new Vector3((index - 1) * ReelPitch, 0, 0),
        };
        window.AddComponent(
            new SpriteRenderer { Size = new Vector2(ReelSize, ReelSize), SortingOrder = BoardOrders.Block + 2 }
        );
        window.SetActive(false);
        return window;
    }
}
