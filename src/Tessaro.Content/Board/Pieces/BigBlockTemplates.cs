using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Big;
using MoleBox = Tessaro.Pieces.Big.MoleBox;

namespace Tessaro.Content.Board.Pieces;

/// <summary>The big blocks worn down one sub-item at a time: safe, shooting gallery, potions, bowling, dynamite, bulb.</summary>
public static class BigBlockTemplates
{
    private const float Corner = 0.16f;

    /// <summary>Four brass bolts hold the door, one in each corner.</summary>
    public static readonly Template<BigSafe> BigSafe = BigBlock.Template(
        () => new BigSafe { itemID = ItemID.BigSafe },
        new(
            "big_safe",
            2,
            2,
            [
                new SubItem(0, 0, "safe_bolt", new Vector2(-Corner, -Corner)),
                new SubItem(1, 0, "safe_bolt", new Vector2(Corner, -Corner)),
                new SubItem(0, 1, "safe_bolt", new Vector2(-Corner, Corner)),
                new SubItem(1, 1, "safe_bolt", new Vector2(Corner, Corner)),
            ],
            PieceHits.Blocker,
            "StoneBreak",
            Slot.CellSize * 0.42f
        )
    );

    public static readonly Template<DuckShooting> DuckShooting = BigBlock.Template(
        () => new DuckShooting { itemID = ItemID.DuckShooting },
        new("duck_shooting", 3, 3, BigBlock.OnePerCell(3, 3, "board/goals/duck"), PieceHits.Blocker, "Pop")
    );

    /// <summary>Bottles in the colours of the level's code; a match of a bottle's colour beside the shelf breaks it.</summary>
    public static readonly Template<BigBlockPoitionBottle> BigBlockPoitionBottle = BigBlock.Template(
        () => new BigBlockPoitionBottle { itemID = ItemID.BigBlockPoitionBottle },
        new(
            "big_potion_bottle",
            2,
            2,
            BigBlock.OnePerCell(2, 2, "potion_flask", colored: true),
            PieceHits.NearMatchColor | PieceHits.Bomb,
            "GlassBreak"
        )
    );

    public static readonly Template<BowlingBox> BowlingBox = BigBlock.Template(
        () => new BowlingBox { itemID = ItemID.BowlingBox },
        new("bowling_box", 2, 2, BigBlock.OnePerCell(2, 2, "bowling_pin"), PieceHits.Blocker, "WoodBreak")
    );

    /// <summary>Nine sticks in three rows of colour over the crate; each needs a match of its colour beside it.</summary>
    public static readonly Template<DynamiteBox> DynamiteBox = BigBlock.Template(
        () => new DynamiteBox { itemID = ItemID.DynamiteBox },
        new(
            "dynamite_box",
            2,
            2,
            Sticks(),
            PieceHits.NearMatchColor | PieceHits.Bomb,
            "WoodBreak",
            Slot.CellSize * 0.62f
        )
    );

    /// <summary>Nine lamps around the bulb, all lit in its colour.</summary>
    public static readonly Template<LightBulb> LightBulb = BigBlock.Template(
        () => new LightBulb { itemID = ItemID.LightBulb },
        new(
            "light_bulb",
            3,
            3,
            BigBlock.OnePerCell(3, 3, "big_block_item", colored: true),
            PieceHits.NearMatchColor | PieceHits.Bomb,
            "GlassBreak",
            Slot.CellSize * 0.55f
        )
    );

    /// <summary>Four moles look out of the box; each knocked down flies to the goal, and a quiet move brings one back.</summary>
    public static readonly Template<MoleBox> MoleBox = new(
        nameof(MoleBox),
        root =>
        {
            var box = BigBlock.Build(
                root,
                new MoleBox { itemID = ItemID.MoleBox, generatorItem = ItemID.Mole },
                new BigLook(
                    "mole_box",
                    2,
                    2,
                    BigBlock.OnePerCell(2, 2, "mole_out"),
                    PieceHits.Blocker,
                    "Pop",
                    Slot.CellSize * 0.8f
                ),
                () => new MoleContent { generateItem = ItemID.Mole }
            );
            foreach (var mole in box.items)
                BigBlockClips.Pop(mole, MoleContent.UpClip, MoleContent.DownClip);
            BigBlockClips.Shake(root, box, Tessaro.Pieces.Big.MoleBox.ReactionClip);
            return box;
        }
    );

    // Sticks stand in three rows of three over the two cells' width; the first row is at the bottom.
    private static IEnumerable<SubItem> Sticks()
    {
        const float pitch = Slot.CellSize * 0.5f;
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var x = column * pitch;
            var y = row * pitch;
            var cellX = column < 2 ? 0 : 1;
            var cellY = row < 2 ? 0 : 1;
            var nudge = new Vector2(x - cellX * Slot.CellSize, y - cellY * Slot.CellSize);
            yield return new SubItem(cellX, cellY, "dynamite_stick", nudge, colored: true);
        }
    }
}
