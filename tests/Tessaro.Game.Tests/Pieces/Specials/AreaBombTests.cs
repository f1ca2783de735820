/*
 * Checks the area bomb on plain filled boards, with no level loaded. One test explodes a real bomb
 * and compares the cleared cells with the simulated list, another calls the static blast twice on
 * the same block, and the last pins the shake values. The reach is two cells throughout.
 */
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Pieces.Specials;

public class AreaBombTests
{
    /// <summary>
    /// Reach 2 gives 5 x 5 = 25 cells in the middle of the board. At the corner 3 x 3 = 9 remain,
    /// and at (6, 3) columns 4 to 6 by rows 1 to 5 leave 15.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 25)]
    [InlineData(0, 0, 9)]
    [InlineData(6, 3, 15)]
    public void ABlastClearsTheSquareThatExistsAroundIt(int x, int y, int expected)
    {
        using var board = SpecialsFixture.Filled(7, 7);
        var bomb = SpecialsFixture.Special<GrayBomb>(board[x, y], ItemID.GrayBomb);
        // Slots and chips are paired before the blast, because a cleared chip may no longer be
        // found through its slot.
        var chips = Slot.all.Values.Select(s => (slot: s, chip: s.chip!)).ToList();
        var expectedSimulation = bomb.GetDestroySlotSimulate(board[x, y], CrossDirection.Random).Count;

        bomb.Explode();

        var cleared = chips.Where(p => p.chip.destroying || p.chip.killed).Select(p => p.slot).ToList();
        Assert.Equal(expected, cleared.Count);
        Assert.All(cleared, s => Assert.True(s.position.EightSideDistanceTo(int2.Get(x, y)) <= 2));
        Assert.Equal(expected, expectedSimulation);
    }

    [Fact]
    public void BlastsSharingACommonIdHitAContentOnce()
    {
        using var board = SpecialsFixture.Filled(5, 1);
        var block = Tessaro.Game.Tests.Board.TestPieces.Block(board[2, 0], layers: 3);
        var first = GrayBomb.SquareAround(board[0, 0].position, 2);
        var locks = new List<Slot>();
        var context = HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
        context.group.AddRange(first);
        GrayBomb.BombExplore(ItemID.GrayBomb, context, board[0, 0], 2, locks, null, ItemID.None, 7, true, false);
        GrayBomb.BombExplore(ItemID.GrayBomb, null, board[4, 0], 2, locks, null, ItemID.None, 7, true, false);
        // The block at (2, 0) is two cells from both centres, so both blasts reach it. They share
        // the id 7, so only one layer goes: 3 - 1 = 2.
        Assert.Equal(2, block.layer);
        Assert.All(locks, s => Assert.True(s.gravityLock));
    }

    [Fact]
    public void TheShakeIsLongestForADiscoBombThenAFlyerBomb()
    {
        Assert.Equal((0.25f, 0.15f), GrayBomb.ShakeOf(true, true));
        Assert.Equal((0.2f, 0.11f), GrayBomb.ShakeOf(false, true));
        Assert.Equal((0.15f, 0.1f), GrayBomb.ShakeOf(false, false));
    }
}
