/*
 * Covers how content generators choose slots, reserve them and share a limited supply. The slot
 * tests go through the static helpers and the shared reservation stack, which is cleared first
 * because it outlives a single generator. Limited builds a generator on a block with a marker
 * object. Generators for the same item draw on one budget taken from the session's goals, so
 * OnGenerate on one changes what another may do.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

public class GeneratorTests
{
    /// <summary>
    /// A goal that is never complete and always reports the same need, which gives the limited
    /// generators a fixed budget.
    /// </summary>
    private sealed class NeedGoal(ItemID goalItem, int need) : Tessaro.Levels.CollectionGoal
    {
        public override ItemID GetTargetID() => goalItem;

        public override bool IsComplete() => false;

        public override int GetNeedGenerateTargetCount() => need;
    }

    /// <summary>
    /// Links generator and block in both directions and gives the generator a marker.
    /// OnSetupByContentInfo is left to the caller, so goals can be added first.
    /// </summary>
    private static BaseContentGeneratorLimited Limited(Slot slot, ItemID item)
    {
        var block = TestPieces.Block(slot, 1);
        var generator = new BaseContentGeneratorLimited { generateItem = item, content = block };
        generator.objReachLimit = new SceneObject("Marker");
        new SceneObject("Generator").AddComponent(generator);
        block.generator = generator;
        return generator;
    }

    [Fact]
    public void SlotTestsRefuseReservedAndBoosterSlotsAndAcceptFreeOnes()
    {
        using var board = new BoardFixture("###");
        ILiveContent.InitAll();
        BaseContentGenerator.stack.Clear();
        var chip = TestPieces.Chip(board[1, 0]);
        board[1, 0].tmpChip = chip;
        // The first flag lets an empty slot pass and the second refuses a slot where a booster is
        // spawning. For the slot with tmpChip set, the last flag turns acceptance into refusal. A
        // targeted chip is refused even without that flag.
        Assert.True(BaseContentGenerator.IsChipOrEmptySlot(board[0, 0], true, true, false));
        Assert.False(BaseContentGenerator.IsChipOrEmptySlot(board[0, 0], false, true, false));
        Assert.True(BaseContentGenerator.IsChipOrEmptySlot(board[1, 0], false, true, false));
        Assert.False(BaseContentGenerator.IsChipOrEmptySlot(board[1, 0], false, true, true));
        chip.targeted = true;
        Assert.False(BaseContentGenerator.IsChipOrEmptySlot(board[1, 0], false, true, false));
        board[2, 0].spawningBooster = true;
        Assert.False(BaseContentGenerator.IsChipOrEmptySlot(board[2, 0], true, true, false));
        Assert.True(BaseContentGenerator.IsChipOrEmptySlot(board[2, 0], true, false, false));
        BaseContentGenerator.stack.Add(board[0, 0]);
        Assert.DoesNotContain(board[0, 0], BaseContentGenerator.FindTargetsAllChip(true, true));
        TestPieces.Block(board[0, 0], 1);
        Assert.False(BaseContentGenerator.IsSmallSlot(board[0, 0], true, false));
    }

    [Fact]
    public void TheCleanerReleasesOneLockPerReservationAndEmptiesTheStack()
    {
        using var board = new BoardFixture("##");
        var slot = board[0, 0];
        // Locks are counted: two assignments of true need two releases. The slot is on the stack
        // once, so the cleaner releases one lock and the slot stays locked.
        slot.gravityLock = true;
        slot.gravityLock = true;
        BaseContentGenerator.stack.Clear();
        BaseContentGenerator.stack.Add(slot);
        var steps = new BaseContentGeneratorStackCleaner().React();
        // The steps are run to the end by hand, without stepping the board.
        while (steps.MoveNext()) { }
        Assert.True(slot.gravityLock);
        Assert.Empty(BaseContentGenerator.stack);
    }

    [Fact]
    public void LimitedGeneratorsShareOneBudgetAndShowTheirMarkersWhenItIsSpent()
    {
        using var board = new BoardFixture("###");
        ILiveContent.InitAll();
        board.Session.goals.Add(new NeedGoal(ItemID.CookiesJarItem, 2));
        var first = Limited(board[0, 0], ItemID.CookiesJarItem);
        var second = Limited(board[2, 0], ItemID.CookiesJarItem);
        first.OnSetupByContentInfo(board[0, 0], new SlotContent());
        second.OnSetupByContentInfo(board[2, 0], new SlotContent());
        Assert.False(first.objReachLimit!.ActiveSelf);
        Assert.True(second.CanGenerate());
        // The goal needs 2, and this books both without creating them, so the other generator has
        // nothing left and scores 0 as a target.
        first.OnGenerate(ItemID.CookiesJarItem, 2, false);
        Assert.False(second.CanGenerate());
        Assert.Equal(0, second.GetPoint(board[2, 0], false, CrossDirection.Random));
        // A refused creation gives its booking back.
        first.OnGenerate(ItemID.CookiesJarItem, -1, false);
        Assert.True(second.CanGenerate());
        // True reports an item as created. One of two leaves the markers hidden; the second shows
        // both markers, including that of the generator that made nothing.
        first.OnGenerate(ItemID.CookiesJarItem, 1, true);
        Assert.False(second.objReachLimit!.ActiveSelf);
        first.OnGenerate(ItemID.CookiesJarItem, 1, true);
        Assert.True(first.objReachLimit.ActiveSelf);
        Assert.True(second.objReachLimit.ActiveSelf);
    }

    [Fact]
    public void FlyerTargetsFollowTheBookedBudgetPerOwnerItemAndLayer()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var generator = Limited(board[0, 0], ItemID.CookiesJarItem);
        generator.content!.generatorItemCount = 2;
        generator.layer = 3;
        // SetItem is keyed by item, not by generator; the 5 reaches this one because its
        // generateItem is the same.
        BaseContentGeneratorLimited.SetItem(ItemID.CookiesJarItem, false, 5);
        Assert.Equal(9, generator.FlyerTargetMax(board[0, 0]));
    }

    [Fact]
    public void RingDistanceIsTheEightSideDistance()
    {
        // The larger of the two axis differences counts: 2 across and 1 up give 2, since a
        // diagonal step covers both axes at once.
        Assert.Equal(2, BaseContentGenerator.RingDistance(int2.Get(0, 0), int2.Get(2, 1)));
        Assert.Equal(0, BaseContentGenerator.RingDistance(int2.Get(3, 3), int2.Get(3, 3)));
    }
}
