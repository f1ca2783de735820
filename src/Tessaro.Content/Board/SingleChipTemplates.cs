using Tessaro.Board;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Chips;

namespace Tessaro.Content.Board;

/// <summary>One-slot chips with a small rule: the bird, the colour-taking chip, the jewellery box and the egg.</summary>
public static class SingleChipTemplates
{
    public static readonly Template<Bird> Bird = new(
        nameof(Bird),
        root =>
            PieceKit.Build(
                root,
                PieceKit.AsChip(new Bird { itemID = ItemID.Bird }),
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Chip, "bird"),
                "Pop"
            )
    );

    /// <summary>Colourless stone first; the match that cracks it paints it, and the painted chip is the last layer.</summary>
    public static readonly Template<ColorTransChip> ColorTransChip = new(
        nameof(ColorTransChip),
        root =>
        {
            var chip = PieceKit.Build(
                root,
                PieceKit.AsChip(new ColorTransChip { itemID = ItemID.ColorTransChip }),
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Chip, "color_trans_chip", "transform_stone"),
                "StoneBreak"
            );
            PieceKit.AddColors(
                chip,
                chip.baseContent,
                chip.baseContent!.layerObjects[0]!,
                PieceLook.Folder + "color_trans_chip"
            );
            chip.randomColor = false;
            return chip;
        }
    );

    /// <summary>Open (one hit destroys it), then closed.</summary>
    public static readonly Template<JewelryBox> JewelryBox = new(
        nameof(JewelryBox),
        root =>
        {
            var box = PieceKit.Build(
                root,
                PieceKit.AsChip(new JewelryBox { itemID = ItemID.JewelryBox }),
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Chip, "jewelry_box_open", "jewelry_box_closed"),
                "GlassBreak"
            );
            box.animController = JewelryBoxLid.Animator(PieceKit.ArtOf(root));
            return box;
        }
    );

    /// <summary>Cracked, then whole: a blast or a match beside it cracks the shell, the next frees the chick.</summary>
    public static readonly Template<PenguinEgg> PenguinEgg = new(
        nameof(PenguinEgg),
        root =>
            PieceKit.Build(
                root,
                PieceKit.AsChip(new PenguinEgg { itemID = ItemID.PenguinEgg }),
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Chip, "penguin_egg_1", "penguin_egg_2"),
                "GlassBreak"
            )
    );
}
