using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Rules;

namespace Tessaro.Game.Tests.Rules.Boosters;

/// <summary>A booster button on the bar: a tap selects, a second tap cancels, a locked one shakes, an empty one sells.</summary>
public sealed class BoosterButtonTests
{
    private static (SwapBoard swap, BoosterButton button, HammerBooster hammer) Setup(int count, bool unlocked)
    {
        var swap = new SwapBoard(10, "RGBY", "GBYR", "BYRG");
        new SceneObject("Boosters").AddComponent<BoosterAssistant>();
        swap.Session.goals.Add(SessionPlayTests.CountGoal.Create(int.MaxValue));
        swap.Rule.Run();
        swap.Board.Step(30);
        var hammer = new SceneObject("Hammer").AddComponent(new HammerBooster { itemID = ItemID.HammerBooster });
        if (unlocked)
            BoosterStock.Unlock(ItemID.HammerBooster);
        BoosterStock.SetCount(ItemID.HammerBooster, count);
        var root = new SceneObject("HammerButton");
        var button = root.AddComponent(
            new BoosterButton
            {
                button = root.AddComponent(new Button()),
                counterObject = new SceneObject("Badge", root),
                counter = new SceneObject("Count", root).AddComponent(new Label()),
                usingObjects = [new SceneObject("Selected", root)],
                icon = new SceneObject("Icon", root).AddComponent(new Image()),
                lockObject = new SceneObject("Lock", root),
                animation = root.AddComponent(new CounterPunch()),
            }
        );
        button.SetTemplate(hammer);
        return (swap, button, hammer);
    }

    [Fact]
    public void ATapSelectsAndASecondTapCancelsForFree()
    {
        var (swap, button, hammer) = Setup(count: 3, unlocked: true);
        using var _ = swap;
        Assert.Equal(PlayingMode.Wait, swap.Rule.GetMode());

        button.OnClick();
        Assert.Same(hammer, swap.Session.SelectedBooster);
        Assert.True(button.usingObjects[0].ActiveSelf);

        button.OnClick();
        Assert.Null(swap.Session.SelectedBooster);
        Assert.Equal(3, BoosterStock.GetCount(ItemID.HammerBooster));
    }

    [Fact]
    public void ALockedBoosterShakesAndIsNotSelected()
    {
        var (swap, button, _) = Setup(count: 3, unlocked: false);
        using var __ = swap;

        button.OnClick();

        Assert.Null(swap.Session.SelectedBooster);
        Assert.Equal([BoosterButton.ShakeClip], button.animation!.played);
        Assert.True(button.lockObject.ActiveSelf);
    }

    [Fact]
    public void WithNoneLeftTheTapSelectsNothing()
    {
        var (swap, button, _) = Setup(count: 0, unlocked: true);
        using var __ = swap;

        button.OnClick();

        Assert.Null(swap.Session.SelectedBooster);
        Assert.Equal("0", button.counter.Text);
    }
}
