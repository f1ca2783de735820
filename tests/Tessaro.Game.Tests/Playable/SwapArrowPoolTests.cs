/*
 * Checks that loading the first level parks a single swap arrow and that the first swap with a
 * target cell takes it, leaving none free.
 */
using Tessaro.BoardView;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Playable;

[Collection(LevelSessions.Other)]
public sealed class SwapArrowPoolTests
{
    [Fact]
    public void TheSwapArrowIsBuiltBeforeTheFirstSwapAndTheSwapTakesIt()
    {
        using var world = LevelWorld.Create(7);
        using var scope = world.Enter();
        LevelWorld.OpenFirstLevel(world);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        var template = Tessaro.Board.Content.Instance!.GetTemplate<ChipSwapEffect>(ItemID.ChipSwapEffect)!.Owner;

        Assert.True(ObjectPool.Exists(template));
        var pool = ObjectPool.For(template);
        Assert.Equal((1, 0), (pool.FreeCount, pool.InUseCount));

        var move = MatchThreeSwapRule.curMoves.First(m => m.to is not null);
        rule.SwapByPlayer(Slot.allActive[move.from]!, MyUtils.ToSide((int2)move.to! - move.from));

        // Both checks run with no frame stepped since SwapByPlayer, so the swap must be under way
        // and the arrow taken when that call returns.
        Assert.True(rule.swaping);
        Assert.Equal((0, 1), (pool.FreeCount, pool.InUseCount));
    }
}
