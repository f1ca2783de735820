using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Covers;
using Tessaro.Pieces.Spawners;

namespace Tessaro.Content.Board.Pieces;

/// <summary>Blocks that, broken, release their item: the honey jar, the ice bucket, the flower pot and the bird house.</summary>
public static class SpawnerTemplates
{
    private const int HoneyOrder = 12;
    private const int IceOrder = 6;

    /// <summary>
    /// Honey over a chip holds it still until a hit beside it wipes the honey away: a protecting cover with nothing
    /// of its own beyond what every cover does.
    /// </summary>
    public static readonly Template<BaseProtectModifier> Honey = new(
        nameof(Honey),
        root =>
            PieceKit.Build(
                root,
                PieceKit.Cover(new BaseProtectModifier { itemID = ItemID.Honey }, HoneyOrder),
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Cover, "honey"),
                "Splash"
            )
    );

    /// <summary>Ice that rides on its chip wherever it falls; cracked, then whole.</summary>
    public static readonly Template<FollowContentModifier> IceFollowContent = new(
        nameof(IceFollowContent),
        root =>
        {
            var ice = PieceKit.Cover(new FollowContentModifier { itemID = ItemID.IceFollowContent }, IceOrder);
            ice.isStopFallingModifier = false;
            ice.isFollowContentModifier = true;
            PieceKit.Build(
                root,
                ice,
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Cover, "ice_1", "ice_2"),
                "GlassBreak"
            );
            // Ice thrown by an ice maker lands with a jolt.
            BigBlockClips.Shake(root, ice, IceMakerContent.LandingClip);
            return ice;
        }
    );

    public static readonly Template<BaseBlock> HoneyJar = new(
        nameof(HoneyJar),
        root => Spawner(root, ItemID.HoneyJar, new HoneyJarContent { generateItem = ItemID.Honey }, "honey_jar")
    );

    public static readonly Template<BaseBlock> IceSpawnWater = new(
        nameof(IceSpawnWater),
        root =>
            Spawner(
                root,
                ItemID.IceSpawnWater,
                new IceSpawnWaterContent { generateItem = ItemID.IceFollowContent },
                "ice_spawn_water"
            )
    );

    /// <summary>Lawn under a chip; a match through its cell mows it, thick lawn in two passes.</summary>
    public static readonly Template<BaseModifier> BaiCo = new(
        nameof(BaiCo),
        root =>
            PieceKit.Build(
                root,
                new BaseModifier { itemID = ItemID.BaiCo, isModifier = true },
                PieceHits.Floor,
                PieceLook.Of(BoardOrders.Floor, "lawn", "lawn_2"),
                "Pop"
            )
    );

    public static readonly Template<BaseBlock> FlowerPot = new(
        nameof(FlowerPot),
        root => Spawner(root, ItemID.FlowerPot, new FlowerPotContent { generateItem = ItemID.BaiCo }, "flower_pot")
    );

    /// <summary>Broken, the house lets three birds fly out, each to its own column where it can.</summary>
    public static readonly Template<BaseBlock> BirdHouse = new(
        nameof(BirdHouse),
        root =>
            Spawner(
                root,
                ItemID.BirdHouse,
                new BirdHouseContent { generateItem = ItemID.Bird, flyEffect = CollectEffectTemplates.Bird.Main },
                "bird_house"
            )
    );

    /// <summary>A bottle of one of the chip colours: any match beside it cracks it, one of its colour breaks it.</summary>
    public static readonly Template<BaseBlock> ColorGlassBottle = new(
        nameof(ColorGlassBottle),
        root =>
            Spawner(
                root,
                ItemID.ColorGlassBottle,
                new ColorGlassBottleContent { generateItem = ItemID.ColorWoodBox },
                PieceLook.Colored(BoardOrders.Block, "color_glass_bottle_1", "color_glass_bottle_2"),
                PieceHits.NearMatch | PieceHits.NearMatchColor | PieceHits.Bomb
            )
    );

    /// <summary>Seeds per throw of the seed box.</summary>
    public const int SeedsPerThrow = 3;

    public static readonly Template<BaseBlock> SeedBox = new(
        nameof(SeedBox),
        root =>
        {
            var seeds = new SeedBoxContent
            {
                generateItem = ItemID.BaiCo,
                flyEffect = CollectEffectTemplates.Jump.Main,
            };
            var box = Spawner(
                root,
                ItemID.SeedBox,
                seeds,
                PieceLook.Of(BoardOrders.Block, "seed_box_1", "seed_box_2"),
                PieceHits.Blocker
            );
            box.generatorItemCount = SeedsPerThrow;
            seeds.seedBoxAnim = box.contentAims[0];
            seeds.objReachLimit = SpentLook(root, box);
            BigBlockClips.Shake(root, box, SeedBoxContent.RestClip);
            BigBlockClips.Shake(root, box, SeedBoxContent.RefillClip);
            return box;
        }
    );

    // Once the goal needs no more seeds the box is nailed shut, so the player sees it is spent.
    private static SceneObject SpentLook(SceneObject root, ISlotContent box)
    {
        var art = PieceKit.ArtOf(root);
        var lid = new SceneObject("Spent", art);
        lid.AddComponent(
            new BoardSprite
            {
                key = PieceLook.Folder + "seed_box_closed",
                size = Slot.CellSize,
                order = BoardOrders.Block,
            }
        );
        PieceKit.AddRenderer(box, lid);
        lid.SetActive(false);
        return lid;
    }

    private static BaseBlock Spawner(SceneObject root, ItemID id, BaseContentGenerator spawner, string sprite) =>
        Spawner(root, id, spawner, PieceLook.Of(BoardOrders.Block, sprite), PieceHits.Blocker);

    private static BaseBlock Spawner(
        SceneObject root,
        ItemID id,
        BaseContentGenerator spawner,
        PieceLook look,
        PieceHits hits
    )
    {
        var block = PieceKit.Build(
            root,
            new BaseBlock { itemID = id, isBlock = true },
            hits,
            look,
            "GlassBreak",
            spawner
        );
        return BigSpawner.Mark(block, spawner);
    }
}
