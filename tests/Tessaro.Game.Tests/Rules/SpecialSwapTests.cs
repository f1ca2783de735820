using Tessaro.Engine;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Rules;

/// <summary>A special swapped with a chip that completes a four: the special goes off and a new one is made.</summary>
[Collection(LevelSessions.Name)]
public sealed class SpecialSwapTests() : LevelWorldTest(5)
{
    private const int FrameLimit = 900;

    [Fact]
    public void TheNewSpecialIsSparedTheBlastOfTheSpecialItWasSwappedWith()
    {
        using var scope = world.Enter();
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(1), 1);
        SceneLoader.LoadLevel(1);
        StepUntil(() => SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true });
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        PaintWithoutMatches();
        var (rocketCell, chipCell) = (Slot.allActive[int2.Get(3, 3)]!, Slot.allActive[int2.Get(4, 3)]!);
        LevelWorld.PlaceSpecial(rocketCell, ItemID.CrossGrayBomb);
        var fired = (CrossGrayBomb)rocketCell.chip!;
        // Red above and below the rocket: the red chip swapped into its cell makes a column of four.
        foreach (var cell in new[] { int2.Get(3, 1), int2.Get(3, 2), int2.Get(3, 4), int2.Get(4, 3) })
            Slot.allActive[cell]!.chip!.Repaint(ItemColor.Red);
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
