using Tessaro.Board;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Water;

namespace Tessaro.Content.Board;

/// <summary>Water of both kinds, which swallows chips after every move, and the stone chip.</summary>
public static class WaterTemplates
{
    public static readonly Template<Water> ColorWater = new(
        nameof(ItemID.ColorWater),
        root => Build(root, ItemID.ColorWater, PieceLook.Colored(BoardOrders.Floor, "color_water"))
    );

    public static readonly Template<Water> WhiteWater = new(
        nameof(ItemID.WhiteWater),
        root => Build(root, ItemID.WhiteWater, PieceLook.Of(BoardOrders.Floor, "water"))
    );

    public static readonly Template<StoneChip> StoneChip = new(
        nameof(ItemID.StoneChip),
        root =>
            PieceKit.Build(
                root,
                new StoneChip
                {
                    itemID = ItemID.StoneChip,
                    isChip = true,
                    canImpuls = true,
                },
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Chip, "stone_chip"),
                "StoneBreak"
            )
    );

    /// <summary>Tipped over by a hit beside it, the bucket waters its row and column, and lawn springs up there.</summary>
    public static readonly Template<BaseBlock> WaterBucket = new(
        nameof(ItemID.WaterBucket),
        root =>
        {
            var spill = new WaterBucketContent { generateItem = ItemID.BaiCo };
            var bucket = PieceKit.Build(
                root,
                new BaseBlock { itemID = ItemID.WaterBucket, isBlock = true },
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Block, "water_bucket"),
                "Splash",
                spill
            );
            return BigSpawner.Mark(bucket, spill);
        }
    );

    // Water is never broken: it stays in its cell for the whole level.
    private static Water Build(SceneObject root, ItemID id, PieceLook look)
    {
        var water = PieceKit.Build(
            root,
            new Water
            {
                itemID = id,
                isModifier = true,
                canDestroy = false,
                slotRenderer = GroupAreaTemplates.WaterRim.Main,
            },
            PieceHits.None,
            look,
            "Splash"
        );
        water.sound!.clips.Add(new ContentSound.Sound { name = Water.DropSound, clips = [Water.DropSound] });
        return water;
    }
}
