using Tessaro.Engine;
using Tessaro.Game.Tests.Playable;
using Tessaro.Generator;
using Tessaro.Home;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Rules;

/// <summary>A special swapped with a chip that completes a four: the special goes off and a new one is made.</summary>
[Collection(LevelSessions.Other)]
public sealed class SpecialSwapTests() : LevelWorldTest(5)
{
    private const int FrameLimit = 900;

    [Fact]
    public void TheNewSpecialIsSparedTheBlastOfTheSpecialItWasSwappedWith()
    {
        using var scope = world.Enter();
        var (rule, rocketCell, chipCell) = RocketBesideARedColumn();
        var fired = (CrossGrayBomb)rocketCell.chip!;
        ISlotContent? made = null;
        List<HitContext>? blast = null;
        Project.onCreateNewBooster.AddListener(special =>
        {
            made ??= special;
            blast ??= fired.preparedHitContexts?.ToList();
        });

        rule.AddRoutine(rule.SwapByPlayerRoutine(chipCell, rocketCell));
        StepUntil(() => made is not null);
        world.Step();

        Assert.IsType<CrossGrayBomb>(made);
        Assert.NotNull(blast);
        Assert.All(
            blast,
            context => Assert.True(HitContext.Contain(made!.hittedContext, made.hittedContextCount, context))
        );
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void ASwapThatFiresASpecialLeavesTheGeneratorsRunningWhileAPlanWaits()
    {
        using var scope = world.Enter();
        var (rule, rocketCell, chipCell) = RocketBesideARedColumn();
        MatchThreeSwapSmartGenerator.AddTask(new SmartGeneratorTask { type = SmartGeneratorTaskType.SomeFreeMatches });

        var moves = SessionInfo.current!.GetMovesCount();

        rule.AddRoutine(rule.SwapByPlayerRoutine(chipCell, rocketCell));
        StepUntil(() => !rule.swaping);

        Assert.Equal(moves - 1, SessionInfo.current.GetMovesCount());
        Assert.False(SlotGenerator.stopGenerate);
        Assert.Empty(world.Errors.Recent);
    }

    // Level 1 in a chequer of two colours, a flat rocket at (3, 3) and red above, below and to its right: the red
    // chip swapped into the rocket's cell makes a column of four, and the rocket goes off beside it.
    private (MatchThreeSwapRule rule, Slot rocketCell, Slot chipCell) RocketBesideARedColumn()
    {
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(1), 1);
        SceneLoader.LoadLevel(1);
        StepUntil(() => SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true });
        PaintWithoutMatches();
        var (rocketCell, chipCell) = (Slot.allActive[int2.Get(3, 3)]!, Slot.allActive[int2.Get(4, 3)]!);
        LevelWorld.PlaceSpecial(rocketCell, ItemID.CrossGrayBomb);
        foreach (var cell in new[] { int2.Get(3, 1), int2.Get(3, 2), int2.Get(3, 4), int2.Get(4, 3) })
            Slot.allActive[cell]!.chip!.Repaint(ItemColor.Red);
        return ((MatchThreeSwapRule)SessionInfo.current!.rule!, rocketCell, chipCell);
    }

    // Green and blue in a chequer: no line of three and no square anywhere.
    private static void PaintWithoutMatches()
    {
        foreach (var slot in Slot.allActive.Values)
        {
            if (slot.chip is SimpleChip chip)
                chip.Repaint((slot.x + slot.y) % 2 == 0 ? ItemColor.Green : ItemColor.Blue);
        }
    }

    private void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the board never got there");
    }
}
