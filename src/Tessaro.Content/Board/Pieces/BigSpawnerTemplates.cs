/*
 * Builds two 2 by 2 blocks that release items, in the same order each time. BigBlock.Build makes
 * the body and the breakable sub-items, then BigSpawner.Attach puts a generator on the same root
 * and makes it the piece's base content. The ice maker also gets its rattle clips between the two
 * steps.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Big;
using Tessaro.Pieces.Spawners;

namespace Tessaro.Content.Board.Pieces;

/// <summary>Big blocks that release items: the ice maker, freezing chips each time it is emptied, and the bush.</summary>
public static class BigSpawnerTemplates
{
    /// <summary>Chips each emptied ice maker freezes.</summary>
    public const int IcePerRound = 3;

    // The cubes fill three of the freezer's four windows; the fourth carries its snowflake.
    private const float WindowNear = 0.11f;
    /// <summary>
    /// Passed as the look's item size, in place of the default 0.62 of a cell.
    /// </summary>
    private const float CubeSize = Slot.CellSize * 0.5f;

    // Berries hang on the four lobes of the bush.
    private const float BerryNudge = 0.12f;
    private const float BerrySize = Slot.CellSize * 0.55f;

    public static readonly Template<IceMaker> IceMaker = new(
        nameof(IceMaker),
        root =>
        {
            // The nudges pull each cube towards the block's middle: the one in cell (1, 1) sits
            // 0.11 short of that cell's centre on both axes. Cell (1, 0) gets none, so Build
            // counts three layers. That count comes from this list, not from IcePerRound, which
            // sets generatorItemCount separately.
            var maker = BigBlock.Build(
                root,
                new IceMaker { itemID = ItemID.IceMaker, generatorItemCount = IcePerRound },
                new BigLook(
                    "ice_maker",
                    2,
                    2,
                    [
                        new SubItem(0, 1, "ice_cube", new Vector2(WindowNear, -WindowNear)),
                        new SubItem(1, 1, "ice_cube", new Vector2(-WindowNear, -WindowNear)),
                        new SubItem(0, 0, "ice_cube", new Vector2(WindowNear, WindowNear)),
                    ],
                    PieceHits.Blocker,
                    "GlassBreak",
                    CubeSize
                )
            );
            // Each name gets its own copy of the same rattle. Shake looks up the root's ClipPlayer
            // and the block's first animator, so both must exist by now. The class name is written
            // in full because plain IceMaker here means the template field.
            foreach (
                var clip in (string[])
                    [
                        Tessaro.Pieces.Big.IceMaker.PrepareFirstClip,
                        Tessaro.Pieces.Big.IceMaker.PrepareLastClip,
                        Tessaro.Pieces.Big.IceMaker.SpawnClip,
                    ]
            )
                BigBlockClips.Shake(root, maker, clip);
            // Attach copies generateItem to the piece's generatorItem, so it has to be set before
            // the call.
            return BigSpawner.Attach(
                root,
                maker,
                new IceMakerContent
                {
                    generateItem = ItemID.IceFollowContent,
                    flyEffect = CollectEffectTemplates.Jump.Main,
                }
            );
        }
    );

    public static readonly Template<BaseBigBlock> Bush = new(
        nameof(Bush),
        root =>
        {
            // All four cells carry berries, nudged inwards like the cubes, which makes four
            // layers.
            var bush = BigBlock.Build(
                root,
                new BaseBigBlock { itemID = ItemID.Bush },
                new BigLook(
                    "bush",
                    2,
                    2,
                    [
                        new SubItem(0, 1, "bush_berries", new Vector2(BerryNudge, -BerryNudge)),
                        new SubItem(1, 1, "bush_berries", new Vector2(-BerryNudge, -BerryNudge)),
                        new SubItem(0, 0, "bush_berries", new Vector2(BerryNudge, BerryNudge)),
                        new SubItem(1, 0, "bush_berries", new Vector2(-BerryNudge, BerryNudge)),
                    ],
                    PieceHits.Blocker,
                    "WoodBreak",
                    BerrySize
                )
            );
            return BigSpawner.Attach(root, bush, new BushContent { generateItem = ItemID.BaiCo });
        }
    );
}
