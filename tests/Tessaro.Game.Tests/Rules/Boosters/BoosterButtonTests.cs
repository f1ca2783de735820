/*
 * Tests a BoosterButton wired to a running swap board, the booster stock and a hammer template.
 * Setup builds all three and returns them, and the tests then tap the button or change the stock,
 * lesson or template. Results are read from the session's SelectedBooster, the stock count and
 * which of the button's child objects are active. The lesson id in Dialogue is static state that
 * reaches the button only through Refresh here.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Rules;

namespace Tessaro.Game.Tests.Rules.Boosters;

/// <summary>A booster button on the bar: a tap selects, a second tap cancels, a locked one shakes, an empty one sells.</summary>
public sealed class BoosterButtonTests
{
    /// <summary>
    /// Builds a board that has settled, then a hammer and its button. With given set to false the
    /// button gets no template, so a test can look at an unassigned place on the bar. The caller
    /// must dispose the returned swap board.
    /// </summary>
    private static (SwapBoard swap, BoosterButton button, HammerBooster hammer) Setup(
        int count,
        bool unlocked,
        bool given = true
    )
    {
        var swap = new SwapBoard(10, "RGBY", "GBYR", "BYRG");
        new SceneObject("Boosters").AddComponent<BoosterAssistant>();
        // The huge target keeps the goal out of reach, so the level is not won while a test runs.
        swap.Session.goals.Add(SessionPlayTests.CountGoal.Create(int.MaxValue));
        swap.Rule.Run();
        // The rule needs some frames after Run to reach Wait, the mode the first test asserts
        // before it taps.
        swap.Board.Step(30);
        var hammer = new SceneObject("Hammer").AddComponent(new HammerBooster { itemID = ItemID.HammerBooster });
        if (unlocked)
            BoosterStock.Unlock(ItemID.HammerBooster);
        // The count is set even for a locked booster, so the locked test proves that having three
        // in stock does not make it selectable.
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
                nullCounter = new SceneObject("Buy", root),
                infiniteObj = new SceneObject("Infinite", root),
                focusObj = new SceneObject("Focus", root),
            }
        );
        // Both marks start hidden, so a later test that finds one active knows the button switched
        // it on.
        button.infiniteObj!.SetActive(false);
        button.focusObj!.SetActive(false);
        // The template comes last, once the stock and every child object exist, because
        // SetTemplate already updates what the button shows.
        if (given)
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
        // Picking and cancelling leaves all three in stock; a booster is paid for when it is used,
        // not when it is selected.
        Assert.Equal(3, BoosterStock.GetCount(ItemID.HammerBooster));
    }

    [Fact]
    public void ALockedBoosterShakesAndIsNotSelected()
    {
        var (swap, button, _) = Setup(count: 3, unlocked: false);
        using var __ = swap;

        button.OnClick();

        Assert.Null(swap.Session.SelectedBooster);
        // The whole list is compared, so the tap must play the shake exactly once and no other
        // clip.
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

    [Fact]
    public void ATaughtBoosterShowsUnlimitedIsPickedWithNoneLeftAndBlinksItsHintWhileTheLevelWaits()
    {
        var (swap, button, hammer) = Setup(count: 0, unlocked: true);
        using var _ = swap;
        Assert.False(button.infiniteObj!.ActiveSelf);

        // Naming the hammer as the taught booster makes Refresh swap the counter for the unlimited
        // sign, although the stock is 0.
        Tessaro.Tutorials.Dialogue.boosterTutID = ItemID.HammerBooster;
        button.Refresh();
        Assert.True(button.infiniteObj.ActiveSelf);
        Assert.False(button.counterObject.ActiveSelf);

        var clock = swap.Board.World.Clock;
        var start = clock.Time;
        var shown = new List<(double at, bool shown)>();
        // The hint is sampled after each frame for nine seconds of game time, measured from the
        // clock and not from a frame count.
        while (clock.Time - start < 9)
        {
            swap.Board.Step();
            shown.Add((clock.Time - start, button.focusObj!.ActiveSelf));
        }
        // The hint is expected off until 5 seconds, on until 8, then off again. Samples within 0.1
        // seconds of a switch are ignored, because the exact frame of the change may fall on
        // either side.
        Assert.All(shown.Where(s => s.at < 4.9 || s.at is > 8.1 and < 9), s => Assert.False(s.shown));
        Assert.All(shown.Where(s => s.at is > 5.1 and < 7.9), s => Assert.True(s.shown));

        // The stock is still 0, so this selection is possible only because the booster is being
        // taught.
        button.OnClick();
        Assert.Same(hammer, swap.Session.SelectedBooster);
        // The mode change is passed in by hand, and leaving Wait for Booster must keep the hint
        // hidden.
        button.OnPlayingModeChanged(PlayingMode.Booster);
        Assert.False(button.focusObj!.ActiveSelf);

        // The id is static and would outlive this test, so it is cleared; the next Refresh must
        // then hide the unlimited sign.
        Tessaro.Tutorials.Dialogue.boosterTutID = ItemID.None;
        button.Refresh();
        Assert.False(button.infiniteObj.ActiveSelf);
    }

    [Fact]
    public void AUseDuringALessonCostsNothingAndOneAfterItCostsOne()
    {
        var (swap, _, hammer) = Setup(count: 3, unlocked: true);
        using var __ = swap;
        var scene = new SceneObject("Game").AddComponent<Tessaro.Home.GameScene>();

        // The same hammer is used twice and only this flag differs: the count stays 3 during the
        // lesson, then falls to 2.
        scene.isTutShowing = true;
        hammer.OnBoosterUsed();
        Assert.Equal(3, BoosterStock.GetCount(ItemID.HammerBooster));

        scene.isTutShowing = false;
        hammer.OnBoosterUsed();
        Assert.Equal(2, BoosterStock.GetCount(ItemID.HammerBooster));
    }

    [Fact]
    public void ASlotGivenNoBoosterShowsABareLockUntilItGetsOne()
    {
        var (swap, button, hammer) = Setup(count: 3, unlocked: true, given: false);
        using var _ = swap;
        button.Refresh();
        // In order: icon, lock, counter and buy sign. Only the lock shows, even though the hammer
        // is unlocked and three are in stock, because the button has no template to look up.
        Assert.Equal(
            (false, true, false, false),
            (
                button.icon.Owner.ActiveSelf,
                button.lockObject.ActiveSelf,
                button.counterObject.ActiveSelf,
                button.nullCounter!.ActiveSelf
            )
        );

        // No Refresh follows, so SetTemplate alone must replace the lock with the icon and
        // counter.
        button.SetTemplate(hammer);
        Assert.Equal(
            (true, false, true),
            (button.icon.Owner.ActiveSelf, button.lockObject.ActiveSelf, button.counterObject.ActiveSelf)
        );
    }
}
