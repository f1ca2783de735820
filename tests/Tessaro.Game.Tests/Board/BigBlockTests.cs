/*
 * Exercises how a two-by-two box of four parts loses them, and how a big chip's layer reward
 * follows its parts. The box tests lay out a board, run the static Init calls and then place the
 * box with its root at the lower left cell. Blows arrive through OnHitSolution with a match's
 * position, or through Hit with the struck cell in the context's hitPos. One HitContext stands for
 * one blow, so sharing or renewing it decides how many parts may go.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

public class BigBlockTests
{
    private static BaseBigBlock Box(Slot root, bool blockContexts = true)
    {
        var box = new BaseBigBlock
        {
            itemID = ItemID.WoodBox,
            isBlock = true,
            isBig = true,
            isSlotContent = true,
        };
        var owner = new SceneObject("Box");
        owner.AddComponent(box);
        for (var i = 0; i < 4; i++)
        {
            var part = new BaseContent
            {
                hitByNearMatch = true,
                hitByBomb = true,
                blockHitContext = blockContexts,
            };
            new SceneObject($"Part{i}", owner).AddComponent(part);
            box.items.Add(part);
        }
        box.OnValidate();
        ILiveContent.Add(box);
        box.BigSetup(root, true, Side.Top);
        box.OnSetup(root, true);
        return box;
    }

    private static HitContext Match() =>
        HitContext.Spawn(HitReason.Matching, ItemID.None, ItemColor.Red, ItemID.None, false);

    [Fact]
    public void EachMatchTakesOnePartAndTheFourthFreesAllFourCells()
    {
        using var board = new BoardFixture("###", "###", "###");
        ILiveContent.InitAll();
        HitContext.Init();
        var box = Box(board[0, 0]);
        Assert.Equal(4, box.layer);
        for (var match = 1; match <= 3; match++)
        {
            // A match beside the box reports once for each neighbouring cell, here (2,0) and
            // (2,1), with the same context. Only one part may go for both, so layer runs 4, 3, 2,
            // 1 over the three rounds.
            var context = Match();
            box.OnHitSolution(int2.Get(2, 0), context);
            box.OnHitSolution(int2.Get(2, 1), context);
            Assert.Equal(4 - match, box.layer);
        }
        Assert.False(box.items[0].Owner.ActiveSelf);
        box.OnHitSolution(int2.Get(0, 2), Match());
        Assert.True(box.destroying);
        board.Step(120);
        // Destroying is set at once, but the cells are checked only after 120 frames, which leave
        // time for the removal to finish.
        Assert.All(new[] { board[0, 0], board[1, 0], board[0, 1], board[1, 1] }, s => Assert.Null(s.block));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void ABlastOverEveryCellTakesOnePartOrOnePerCell(bool blockContexts, int left)
    {
        using var board = new BoardFixture("##", "##");
        ILiveContent.InitAll();
        HitContext.Init();
        var box = Box(board[0, 0], blockContexts);
        var blast = HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false);
        blast.commonID = 5;
        // One context visits all four cells. Parts that block it lose 1 of 4 and leave 3; parts
        // that don't lose one per cell and leave 0. The copied list keeps the loop steady if a hit
        // changes the footprint.
        foreach (var cell in box.Footprint.slots.ToList())
        {
            blast.hitPos = cell.position;
            box.Hit(blast, false);
        }
        Assert.Equal(left, box.curItems.Count);
    }

    /// <summary>
    /// A part hit by bombs but not by near matches gives 20, and near matches lower that to 10.
    /// Being an ingredient gives 10 only where the part settles nothing: with a bomb-only part the
    /// reward stays 20.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 20)]
    [InlineData(true, true, false, 10)]
    [InlineData(false, false, true, 10)]
    [InlineData(true, false, true, 20)]
    public void ABigChipsLayerRewardFollowsItsStandingPartsAndBeingAnIngredientComesLast(
        bool bomb,
        bool near,
        bool ingredient,
        int reward
    )
    {
        using var board = new BoardFixture("#");
        var chip = new SceneObject("Chip").AddComponent(new BaseBigChip { ingredient = ingredient });
        chip.curItems.Add(
            new SceneObject("Part").AddComponent(new BaseContent { hitByBomb = bomb, hitByNearMatch = near })
        );
        Assert.Equal(reward, chip.destroyLayerReward);
    }
}
