using Tessaro.Game.Tests.Playable;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Pieces.Covers;

/// <summary>
/// Jelly on level 1's board, painted in a chequer of two colours: what passes a jelly cell in play carries the jelly on
/// to the cells it reaches, and the specials' predictions count the cells their live blast covers.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class JellySpreadTests() : LevelWorldTest(5)
{
    private const int FrameLimit = 2400;
    private static readonly int2 jellyCell = int2.Get(3, 3);

    [Fact]
    public void TheJellyTemplateIsASpreadModifierThatNeverBreaks()
    {
        using var scope = world.Enter();
        var rule = OpenWithJellyAt(jellyCell);
        var jelly = Slot.allActive[jellyCell]!.GetModifier(ItemID.Jelly)!;
        Assert.True(jelly.isSpreadModifier);
        Assert.False(jelly.isBlockSpreadModifier);
        Assert.False(jelly.CanDestroy());

        // A hammer's universal blow and a blast that clears the whole cell both leave it lying, whole.
        var slot = Slot.allActive[jellyCell]!;
        slot.Hit(Blow(HitReason.Universal), false, true, 1);
        slot.Hit(Blow(HitReason.BombExplosion), false, false, 1);
        Settle(rule);
        Assert.Same(jelly, slot.GetModifier(ItemID.Jelly));
        Assert.Equal(1, jelly.layer);
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void AMatchThroughAJellyCellCoversEveryCellOfTheMatch()
    {
        using var scope = world.Enter();
        var rule = OpenWithJellyAt(jellyCell);
        foreach (var cell in new[] { int2.Get(3, 1), int2.Get(3, 2), int2.Get(4, 3) })
            Slot.allActive[cell]!.chip!.Repaint(ItemColor.Red);

        rule.AddRoutine(rule.SwapByPlayerRoutine(Slot.allActive[int2.Get(4, 3)]!, Slot.allActive[jellyCell]!));
        Settle(rule);

        Assert.All(new[] { int2.Get(3, 1), int2.Get(3, 2), jellyCell }, c => Assert.True(HasJelly(c), $"{c}"));
        Assert.Empty(world.Errors.Recent);
    }

    [Theory]
    [InlineData(ItemID.CrossGrayBomb)]
    [InlineData(ItemID.GrayBomb)]
    public void ASpecialSetOffOnJellyCoversTheCellsItsPredictionCounts(ItemID special)
    {
        using var scope = world.Enter();
        var rule = OpenWithJellyAt(jellyCell);
        var slot = Slot.allActive[jellyCell]!;
        LevelWorld.PlaceSpecial(slot, special);
        var shot = (IBombShot)slot.chip!;
        var reached = shot.GetDestroySlotSimulate(slot, CrossDirection.Ngang).Where(s => s.block is null).ToList();
        var predicted = shot.SpreadJellySimulate(slot, CrossDirection.Ngang, false);

        rule.Match(slot);
        Settle(rule);

        Assert.True(predicted > 0);
        Assert.Equal(reached.Count(s => s != slot), predicted);
        Assert.All(reached, s => Assert.True(HasJelly(s.position), $"{s.position}"));
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void AFlyerOnJellyLaysItOnItsNeighboursAndWhereItLands()
    {
        using var scope = world.Enter();
        var rule = OpenWithJellyAt(jellyCell);
        var slot = Slot.allActive[jellyCell]!;
        LevelWorld.PlaceSpecial(slot, ItemID.Flyer);
        var predicted = ((IBombShot)slot.chip!).SpreadJellySimulate(slot, CrossDirection.Random, false);
        var neighbours = slot.nearStraightSlot.ToList();

        rule.Match(slot);
        Settle(rule);

        // Four neighbours and the one target it flies to.
        Assert.Equal(5, predicted);
        Assert.All(neighbours, s => Assert.True(HasJelly(s.position), $"{s.position}"));
        Assert.True(ILiveContent.GetAll(ItemID.Jelly).Count >= 1 + predicted);
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void EveryRayOfADiscoBallOnJellyLaysJellyOnItsTarget()
    {
        using var scope = world.Enter();
        var rule = OpenWithJellyAt(jellyCell);
        var slot = Slot.allActive[jellyCell]!;
        LevelWorld.PlaceSpecial(slot, ItemID.DiscoBall);
        var disco = (NodeBomb)slot.chip!;
        // Its rays go to every chip of the colour it is set to.
        disco.targetColor = ItemColor.Green;
        var targets = Slot.allActive.Values.Where(s => s != slot && s.chip?.color == ItemColor.Green).ToList();

        rule.Match(slot);
        Settle(rule);

        Assert.NotEmpty(targets);
        Assert.All(targets, s => Assert.True(HasJelly(s.position), $"{s.position}"));
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void TwoSpecialsSwappedTogetherCarryTheJellyOfTheirCellAcrossTheMix()
    {
        using var scope = world.Enter();
        var rule = OpenWithJellyAt(jellyCell);
        var slot = Slot.allActive[jellyCell]!;
        var partner = Slot.allActive[int2.Get(4, 3)]!;
        LevelWorld.PlaceSpecial(slot, ItemID.CrossGrayBomb);
        LevelWorld.PlaceSpecial(partner, ItemID.CrossGrayBomb);

        rule.AddRoutine(rule.SwapByPlayerRoutine(partner, slot));
        Settle(rule);

        // Two rockets make a cross through the mix cell: its whole row and column take the jelly.
        var cross = Slot.allActive.Values.Where(s => s.x == slot.x || s.y == slot.y).ToList();
        Assert.All(cross, s => Assert.True(HasJelly(s.position), $"{s.position}"));
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void AHitWithoutJellyLaysNone()
    {
        using var scope = world.Enter();
        var rule = OpenWithJellyAt();
        var slot = Slot.allActive[jellyCell]!;
        LevelWorld.PlaceSpecial(slot, ItemID.GrayBomb);

        rule.Match(slot);
        Settle(rule);

        Assert.Empty(ILiveContent.GetAll(ItemID.Jelly));
        Assert.Empty(world.Errors.Recent);
    }

    // Level 1 in a chequer of green and blue, so that nothing matches of itself, with jelly laid on the given cells.
    private MatchThreeSwapRule OpenWithJellyAt(params int2[] cells)
    {
        LevelWorld.OpenFirstLevel(world);
        foreach (var s in Slot.allActive.Values)
        {
            if (s.chip is SimpleChip chip)
                chip.Repaint((s.x + s.y) % 2 == 0 ? ItemColor.Green : ItemColor.Blue);
        }
        var jelly = Tessaro.Board.Content.Instance!.GetTemplate<ISlotContent>(ItemID.Jelly)!;
        foreach (var cell in cells)
            FieldAssistant.Add(
                jelly,
                Slot.allActive[cell]!,
                ItemColor.Unknown,
                false,
                null,
                Side.Top,
                CrossDirection.Random,
                false
            );
        return (MatchThreeSwapRule)SessionInfo.current!.rule!;
    }

    private static bool HasJelly(int2 cell) => Slot.allActive[cell]!.GetModifier(ItemID.Jelly) is not null;

    private static HitContext Blow(HitReason reason) =>
        HitContext.Spawn(reason, ItemID.None, ItemColor.Unknown, ItemID.None, false);

    // Steps past the move's first frames and on until the board waits for the next move, or the level is won.
    private void Settle(MatchThreeSwapRule rule)
    {
        for (var frame = 0; frame < 10; frame++)
            world.Step();
        for (var frame = 0; frame < FrameLimit && !AtRest(rule); frame++)
            world.Step();
        Assert.True(AtRest(rule), $"the board never came to rest: {rule.mode}");
    }

    private static bool AtRest(MatchThreeSwapRule rule) =>
        rule.IsEndGame || (rule.mode == PlayingMode.Wait && !rule.swaping && rule.hasNoFalling);
}
