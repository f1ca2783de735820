/*
 * Builds the three pieces of the gummy chain, which are linked only by item ID: the maker's
 * generator names the wrapped candy, and the candy's generator names the bear. The bear is a plain
 * coloured block and the maker a two by two big block with a generator attached. The wrapped candy
 * is put together by hand: WrappedCandy calls Half for each of its two cells, and Half calls
 * HalfLook for the lying and the standing picture. The halves must be in the candy's lists before
 * it is validated and its layers are counted.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Big;
using Tessaro.Pieces.Spawners;

namespace Tessaro.Content.Board.Pieces;

/// <summary>
/// The gummy chain: the gummy maker, broken, wraps two candies; each candy, unwrapped, scatters gummy bears, and the
/// bears are what the goal counts.
/// </summary>
public static class GummyTemplates
{
    /// <summary>Bears a candy scatters when it is unwrapped.</summary>
    public const int BearsPerCandy = 3;

    // The gumballs sit in the globe, a square of four around its middle.
    private const float BallX = 0.25f;
    /// <summary>
    /// The two heights are 0.5 apart, as are the two sides at -0.25 and 0.25, which keeps the four
    /// balls in a square. Changing one value alone would skew it.
    /// </summary>
    private const float BallLow = 0.34f;
    private const float BallHigh = -0.16f;
    private const float BallSize = Slot.CellSize * 0.4f;
    private const string Look = "Look";

    public static readonly Template<BaseBlock> GummyCandy = new(
        nameof(GummyCandy),
        root =>
            PieceKit.Build(
                root,
                new BaseBlock { itemID = ItemID.GummyCandy, isBlock = true },
                PieceHits.Blocker,
                PieceLook.Colored(BoardOrders.Block, "gummy_bear"),
                "Pop"
            )
    );

    /// <summary>Four gumballs in the machine's globe, one taken per hit.</summary>
    public static readonly Template<GummyMaker> GummyMaker = new(
        nameof(GummyMaker),
        root =>
        {
            // The sub items cover each cell of the two by two block once, so a gumball added or
            // removed must keep to those columns and rows.
            var maker = BigBlock.Build(
                root,
                new GummyMaker { itemID = ItemID.GummyMaker },
                new BigLook(
                    "gummy_maker",
                    2,
                    2,
                    [
                        new SubItem(0, 1, "gumball:red", new Vector2(BallX, BallHigh)),
                        new SubItem(1, 1, "gumball:yellow", new Vector2(-BallX, BallHigh)),
                        new SubItem(0, 0, "gumball:green", new Vector2(BallX, BallLow)),
                        new SubItem(1, 0, "gumball:blue", new Vector2(-BallX, BallLow)),
                    ],
                    PieceHits.Blocker,
                    "Pop",
                    BallSize
                )
            );
            // The generator is attached once the block is built, since it needs the finished
            // maker.
            return BigSpawner.Attach(
                root,
                maker,
                new GummyMakerContent
                {
                    generateItem = ItemID.GummyWrappedCandy,
                    flyEffect = CollectEffectTemplates.Jump.Main,
                }
            );
        }
    );

    public static readonly Template<GummyWrappedCandy> GummyWrappedCandy = new(nameof(GummyWrappedCandy), WrappedCandy);

    // Two halves, each drawn lying and standing; the candy shows the pair its direction asks for.
    private static GummyWrappedCandy WrappedCandy(SceneObject root)
    {
        var candy = new GummyWrappedCandy
        {
            itemID = ItemID.GummyWrappedCandy,
            isChip = true,
            isBig = true,
            hasDirection = true,
            generatorItemCount = BearsPerCandy,
        };
        var art = new SceneObject("Art", root);
        // Half fills the candy's sprite lists but not items, so it is added here. Index 0 goes
        // first, which keeps a half's place in items equal to its posYInBig.
        for (var i = 0; i < 2; i++)
            candy.items.Add(Half(candy, art, i));
        candy.OnValidate();
        // There is one layer per half, so 2, and the break feedback below is given the same count.
        candy.layerCount = candy.items.Count;
        candy.sprite = PieceLook.Folder + "gummy_wrapped_candy";
        candy.isListenContentDestroy = true;
        candy.destroyingEffect = BlastEffectTemplates.MatchBurst.Main;
        candy.hasDestroyingEffect = true;
        candy.destroyFxPos = new SceneObject("DestroyFx", root);
        PieceKit.AddBreakFeedback(root, candy, "Pop", candy.items.Count);
        BigSpawner.Attach(
            root,
            candy,
            new GummyWrappedCandyContent
            {
                generateItem = ItemID.GummyCandy,
                flyEffect = CollectEffectTemplates.Jump.Main,
            }
        );
        // The side is set before ValidatePoint so that the call works with it. Top fits the
        // halves' posYInBig of 0 and 1, which stacks them upwards.
        candy.rotate = Tessaro.GameCore.Side.Top;
        candy.ValidatePoint();
        return PieceFlags.MarkSlotContent(candy);
    }

    /// <summary>
    /// Makes one cell of the candy as a content of its own that points back to the whole candy. The
    /// hit flags sit on each half, so a near match or a bomb can reach either one.
    /// </summary>
    private static BaseContent Half(GummyWrappedCandy candy, SceneObject art, int index)
    {
        var holder = new SceneObject($"Item_{index}", art);
        var part = holder.AddComponent(
            new BaseContent
            {
                content = candy,
                posYInBig = index,
                hitByNearMatch = true,
                hitByBomb = true,
            }
        );
        var end = index == 0 ? "gummy_wrapped_candy_left" : "gummy_wrapped_candy_right";
        // Half 0 stays at the origin in both looks. Half 1 lies one cell to the right, or stands
        // one cell up. The standing look is turned a quarter counter-clockwise, so the left end
        // becomes the bottom and the right end the top.
        var lying = HalfLook(candy, holder, "Ngang", end, new Vector3(index * Slot.CellSize, 0, 0), 0);
        var standing = HalfLook(candy, holder, "Doc", end, new Vector3(0, index * Slot.CellSize, 0), MathF.PI / 2);
        // Both lists grow by one per half, so the same index in spriteNgang, spriteDoc and items
        // means the same half.
        candy.spriteNgang.Add(lying);
        candy.spriteDoc.Add(standing);
        part.UpdateDestroyLayerReward();
        part.ValidatePoint();
        return part;
    }

    /// <summary>
    /// Returns the outer node, which carries the position and turn, so that a whole look can be
    /// handled as one object.
    /// </summary>
    private static SceneObject HalfLook(
        GummyWrappedCandy candy,
        SceneObject holder,
        string name,
        string sprite,
        Vector3 at,
        float turn
    )
    {
        var look = new SceneObject(name, holder)
        {
            LocalPosition = at,
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn),
        };
        // The picture sits on a child with no offset of its own, and it is this child that is
        // registered as a renderer.
        var half = new SceneObject(Look, look);
        half.AddComponent(
            new BoardSprite
            {
                key = PieceLook.Folder + sprite,
                size = Slot.CellSize,
                order = BoardOrders.Chip,
            }
        );
        PieceKit.AddRenderer(candy, half);
        return look;
    }
}
