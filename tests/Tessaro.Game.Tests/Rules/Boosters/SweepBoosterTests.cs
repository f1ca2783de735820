using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Rules;

namespace Tessaro.Game.Tests.Rules.Boosters;

/// <summary>The glove and the drill: one use clears the tapped row or column, and no slot stays held afterwards.</summary>
public sealed class SweepBoosterTests
{
    // With no generator nothing refills: the glove's row is filled from the row above, the drill's column from the sides.
    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 9)]
    public void OneUseClearsTheTappedLineOnly(bool glove, int left)
    {
        using var swap = new SwapBoard(10, "RGBY", "GBYR", "BYRG");
        new SceneObject("Content").AddComponent<Tessaro.Board.Content>();
        var assistant = new SceneObject("Boosters").AddComponent<BoosterAssistant>();
        var id = glove ? ItemID.BoxingBooster : ItemID.DrillBooster;
        LineSweepBooster template = glove
            ? new SceneObject("Glove").AddComponent(new ArrowBooster { itemID = id })
            : new SceneObject("Drill").AddComponent(new CannonBooster { itemID = id });
        BoosterStock.SetCount(id, 3);
        swap.Session.SelectedBooster = template;
        var run = assistant.StartRoutine(assistant.Run(template));
        swap.Board.Step();

        BoosterClicks.Click(swap[1, 1]);
        swap.Board.Step(120);

        Assert.True(run.IsDone);
        Assert.Equal(left, swap.Picture().Sum(row => row.Count(c => c != '.')));
        if (glove)
            Assert.Equal(["....", "RGBY", "BYRG"], swap.Picture());
        Assert.Equal(2, BoosterStock.GetCount(id));
        Assert.DoesNotContain(Slot.allActive.Values, s => s.gravityLock);
    }
}
