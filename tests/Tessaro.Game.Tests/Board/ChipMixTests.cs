/*
 * Covers what happens when two special chips are combined: which mix a pair yields, how a blast
 * spreads and locks slots, what it earns during a live event, and which chip leads. The blast
 * tests fill the board with chips, attach a mix through Spawn, then call Prepare with both chips
 * and the centre slot, then Activate, and step the board while the mix runs. The pair lookup, the
 * cross simulation and the choice of lead are called directly, with no mix running.
 */
using System.Collections;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

public class ChipMixTests
{
    private sealed class MixableChip(int priority) : IChip, IMixable
    {
        public int GetMixingLogicPriority() => priority;

        public IEnumerator Mixing(Slot chipMixSlot, IChip secondChip)
        {
            yield break;
        }

        public List<Slot> MixDestroySlotsSimulate(IChip firstChip, IChip secondChip, Slot chipMixSlot) => [chipMixSlot];
    }

    /// <summary>
    /// Attaches the mix before touching its Owner, registers it as live content and moves it onto
    /// the slot. Prepare and Activate are left to the caller.
    /// </summary>
    private static T Spawn<T>(T mix, Slot at)
        where T : IChipMix
    {
        new SceneObject(typeof(T).Name).AddComponent(mix);
        ILiveContent.Add(mix);
        mix.Owner.Position = at.Owner.Position;
        return mix;
    }

    /// <summary>
    /// The first two rows are one pair in both orders. A Flyer with a DiscoBall falls to the
    /// general IMixableChipMix, and a bomb with a SimpleChip has no mix, so the result is None.
    /// </summary>
    [Theory]
    [InlineData(ItemID.CrossGrayBomb, ItemID.GrayBomb, ItemID.CrossBigExplosionMix)]
    [InlineData(ItemID.GrayBomb, ItemID.CrossGrayBomb, ItemID.CrossBigExplosionMix)]
    [InlineData(ItemID.GrayBomb, ItemID.GrayBomb, ItemID.BigExplosionMix)]
    [InlineData(ItemID.Flyer, ItemID.DiscoBall, ItemID.IMixableChipMix)]
    [InlineData(ItemID.GrayBomb, ItemID.SimpleChip, ItemID.None)]
    public void PairsMixInEitherOrderAndAMissingPairDoesNotMix(ItemID a, ItemID b, ItemID mix) =>
        Assert.Equal(mix, BombMix.Find(a, b));

    [Fact]
    public void BombWithBombHitsRingByRingAndHoldsTheBlastAreaUntilItEnds()
    {
        using var board = new BoardFixture("#####", "#####", "#####", "#####", "#####");
        ILiveContent.InitAll();
        HitContext.Init();
        var chips = Slot.all.Values.ToDictionary(s => s, s => (IChip)TestPieces.Chip(s));
        var center = board[2, 2];
        // With maxDistance 1 around (2, 2), the diagonal neighbour (1, 1) is inside the blast and
        // (0, 0), two rings out, is not.
        var mix = Spawn(new BigExplosionMix { itemID = ItemID.BigExplosionMix, maxDistance = 1 }, center);
        mix.Prepare(chips[center], chips[board[2, 3]], center);
        mix.Activate();
        // Activate locks the centre at once, while (1, 1) is still unlocked three frames later.
        Assert.True(center.gravityLock);
        Assert.False(board[1, 1].gravityLock);
        board.Step(3);
        Assert.False(board[1, 1].gravityLock);
        // These frames outlast the mix, so a lock it failed to release would show in the check
        // over all slots.
        board.Step(120);
        Assert.True(chips[board[1, 1]].destroying);
        Assert.False(chips[board[0, 0]].destroying);
        Assert.All(Slot.all.Values, s => Assert.False(s.gravityLock));
    }

    /// <summary>
    /// The blast covers the whole 3 by 3 board, so nine contents at two points each give 18. A
    /// state other than Joined, or another mix kind, earns nothing.
    /// </summary>
    [Theory]
    [InlineData(ItemID.AllExplosionMix, JoinState.Joined, 18)]
    [InlineData(ItemID.AllExplosionMix, JoinState.Claimable, 0)]
    [InlineData(ItemID.BigExplosionMix, JoinState.Joined, 0)]
    public void TwoDiscoBallsDuringTheLightningEventEarnTwoPointsPerContent(ItemID kind, int state, int points)
    {
        using var board = new BoardFixture("###", "###", "###");
        ILiveContent.InitAll();
        HitContext.Init();
        Tessaro.Game.Tests.Player.FakeEvent.Register(LiveEvent.EnergyWar, state);
        var rule = new SceneObject("Rule").AddComponent(new Tessaro.Game.Tests.Rules.InertRule());
        LevelRule.current = rule;
        var chips = Slot.all.Values.ToDictionary(s => s, s => (IChip)TestPieces.Chip(s));
        var center = board[1, 1];
        // The same class serves every row, so it is itemID and not the type that decides whether
        // points are earned.
        var mix = Spawn(new BigExplosionMix { itemID = kind, maxDistance = 1 }, center);
        mix.Prepare(chips[center], chips[board[1, 2]], center);

        mix.Activate();
        board.Step(2);

        Assert.Equal(points, rule.energyRushCount);
    }

    [Fact]
    public void TheCrossSimulationCoversTheRowAndColumnAndStopsAtTheEdge()
    {
        using var board = new BoardFixture("#####", "#####", "#####", "#####", "#####");
        var mix = new CrossExplosionMix
        {
            top = true,
            right = true,
            bottom = true,
            left = true,
        };
        var chip = new TestPieces.TestChip();
        // From the corner (0, 0) the row and the column hold five cells each and share one, which
        // gives 9. The left and bottom arms have no cells and add nothing.
        var reached = mix.MixDestroySlotsSimulate(chip, chip, board[0, 0]);
        Assert.Equal(9, reached.Count);
        Assert.All(reached, s => Assert.True(s.x == 0 || s.y == 0));
    }

    [Fact]
    public void TheHigherPriorityMixableChipLeadsAndTheSwappedOntoChipWinsATie()
    {
        IChip disco = new MixableChip(10);
        IChip flyer = new MixableChip(5);
        IChip other = new MixableChip(5);
        // The disco ball leads with 10 against 5 although it is the second argument. At 5 against
        // 5 the first argument leads, and two chips that are not mixable throw.
        Assert.Same(disco, IMixableChipMix.ChooseLead(flyer, disco).lead);
        Assert.Same(flyer, IMixableChipMix.ChooseLead(flyer, other).lead);
        Assert.Throws<InvalidOperationException>(() =>
            IMixableChipMix.ChooseLead(new TestPieces.TestChip(), new TestPieces.TestChip())
        );
    }
}
