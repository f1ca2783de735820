/*
 * Builds the ordinary coloured chip from a root and one child that carries its drawing. On that
 * child SetSpriteColor maps each colour to a sprite key, BoardSprite shows the key chosen, and
 * ChipSorting moves the drawing between orders.
 */
using Tessaro.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Rules;

namespace Tessaro.Content.Board;

/// <summary>The ordinary chip: one drawing per colour, swapped as the chip is repainted.</summary>
public static class ChipTemplates
{
    /// <summary>Chip drawings fill most of the cell on their own, so they draw at the full cell size.</summary>
    private const float ChipSize = Tessaro.Board.Slot.CellSize;

    /// <summary>
    /// The first entry is also the chip's own default sprite, so changing the order changes that
    /// picture.
    /// </summary>
    private static readonly (ItemColor color, string sprite)[] colorSprites =
    [
        (ItemColor.Red, "board/chips/red"),
        (ItemColor.Green, "board/chips/green"),
        (ItemColor.Blue, "board/chips/blue"),
        (ItemColor.Yellow, "board/chips/yellow"),
        (ItemColor.Purple, "board/chips/purple"),
    ];

    public static readonly Template<SimpleChip> SimpleChip = new(SessionInfo.SimpleChipName, BuildSimpleChip);

    private static SimpleChip BuildSimpleChip(SceneObject root)
    {
        var art = new SceneObject("Sprite", root);
        var colors = art.AddComponent(
            new SetSpriteColor
            {
                target = SetSpriteColor.Target.Sprite,
                action = SetSpriteColor.Action.ChangeSprite,
                sprites =
                [
                    .. colorSprites.Select(c => new SetSpriteColor.SpriteInfo { color = c.color, sprite = c.sprite }),
                ],
            }
        );
        // Given no key of its own: it follows the SetSpriteColor beside it, so both must sit on
        // the same object. Until a colour has set a sprite, it shows nothing.
        art.AddComponent(new BoardSprite { size = ChipSize, order = BoardOrders.Chip });
        ChipSorting.Add(art, BoardOrders.Chip);
        var chip = new SimpleChip
        {
            itemID = ItemID.SimpleChip,
            isChip = true,
            isSimpleChip = true,
            canImpuls = true,
            randomColor = true,
            setSpriteColors = [colors],
            sprite = colorSprites[0].sprite,
        };
        // Takes the child's name from the object itself, so renaming the child cannot leave the
        // hint clips behind.
        HintClips.AddTo(root, chip, art.Name);
        return PieceFlags.MarkSlotContent(chip);
    }
}
