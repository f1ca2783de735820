/*
 * Checks the life of a tutorial in TutorialManager: how its steps advance, when the skip button
 * appears, and when the tutorial counts as done. Layer builds a manager with one tutorial made of
 * the given steps, and Target creates a tappable object that a step can find by its TutUI id. A
 * test calls ShowTut and then runs game time, since steps, delays and fades need frames to
 * progress. Finishing or skipping marks the tutorial done, which stops a later ShowTut, while a
 * failing step leaves it open.
 */
using Tessaro.Content.Tutorials;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Services;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Tutorials;

public sealed class TutorialManagerTests
{
    const TutID Lesson = TutID.PowerUpBoxIntro;

    /// <summary>
    /// The steps may be null so that a test can provoke a failure. The null-forgiving operator only
    /// quiets the compiler, and the null still reaches the list.
    /// </summary>
    static TutorialManager Layer(params TutStepData?[] steps) =>
        TutorialLayer.Create(
            new TutData { dataList = [new TutorialData { tutID = Lesson, steps = [.. steps.Select(s => s!)] }] }
        );

    static TutItem Target(TutUI id, bool hidden = false)
    {
        var ob = new SceneObject("Target");
        Content.Kit.Kit.Screen(ob);
        ob.AddComponent(new Button());
        return ob.AddComponent(new TutItem { tutUI = id, hidden = hidden });
    }

    [Fact]
    public void A_tutorial_plays_its_steps_to_the_end_once()
    {
        using var game = new ServiceWorld();
        var manager = Layer(new TutStepData { tutItem = TutUI.PowerUpBoxInfo }, new TutStepData { skipable = true });
        var target = Target(TutUI.PowerUpBoxInfo);
        var completed = 0;
        manager.ShowTut(Lesson, () => completed++);
        game.Run(0.5);
        Assert.True(manager.IsShowing);
        // The first step waits for its own target and is not skipable, so a tap on the blocker
        // must not advance it.
        manager.OnBlockRaycastClick();
        game.Run(0.5);
        Assert.Equal(0, completed);
        target.Owner.GetComponent<Button>()!.Click();
        game.Run(0.5);
        // The second step has no target and is skipable, so here the same tap ends the tutorial.
        manager.OnBlockRaycastClick();
        game.Run(0.5);
        Assert.Equal(1, completed);
        Assert.False(manager.IsShowing);
        Assert.True(manager.IsTutorialDone(Lesson));

        // Already done, so nothing shows and the callback is not run a second time.
        manager.ShowTut(Lesson, () => completed++);
        game.Run(0.5);
        Assert.Equal(1, completed);
        Assert.False(manager.IsShowing);
    }

    [Fact]
    public void A_target_that_never_registers_still_gets_the_skip_button_and_skipping_ends_it_for_good()
    {
        using var game = new ServiceWorld();
        var manager = Layer(new TutStepData { tutItem = TutUI.DroneRiseInfoBtn });
        manager.ShowTut(Lesson, null);
        // No object carries this id, so the step cannot be ended by a tap on its target. The
        // button is still hidden at 9.5 seconds and shown at 10.5.
        game.Run(9.5);
        Assert.False(manager.skipButton!.Owner.ActiveSelf);
        game.Run(1);
        Assert.True(manager.skipButton.Owner.ActiveSelf);
        manager.skipButton.Click();
        // No time is run after the click, so skipping has to clear the screen at once.
        Assert.False(manager.IsShowing);
        Assert.False(manager.blockRaycast.Owner.ActiveSelf);
        Assert.True(manager.IsTutorialDone(Lesson));
    }

    [Fact]
    public void The_skip_button_stands_in_the_speech_box_and_without_one_high_in_the_middle_under_the_counters()
    {
        using var game = new ServiceWorld();
        var manager = Layer(
            new TutStepData
            {
                tutItem = TutUI.PowerUpBoxInfo,
                showDialog = true,
                dialogText = "Fill the toolbox!",
                dialogPosition = new System.Numerics.Vector3(0, 520, 0),
            },
            new TutStepData { tutItem = TutUI.DroneRiseInfoBtn }
        );
        // Only the first step gets a target. The second has neither target nor dialog, which is
        // the case where the button stands alone.
        var target = Target(TutUI.PowerUpBoxInfo);
        manager.ShowTut(Lesson, null);
        game.Run(10.5);
        var skip = manager.skipButton!.Owner.GetComponent<UiRect>()!.ScreenRect;
        var box = manager.dialogRect!.ScreenRect;
        Assert.True(box.Contains(skip.Min) && box.Contains(skip.Max), $"skip {skip} outside the speech box {box}");

        target.Owner.GetComponent<Button>()!.Click();
        // The second step has its own wait for the button, so more than ten seconds are run again.
        game.Run(11);
        Assert.True(manager.skipButton.Owner.ActiveSelf);
        Assert.False(manager.dialogRect.Owner.ActiveSelf);
        skip = manager.skipButton.Owner.GetComponent<UiRect>()!.ScreenRect;
        var view = manager.canvas!.Owner.GetComponent<UiRect>()!.ScreenRect;
        // Clear of the home's tabs at the bottom and of its counter bar, the top ninth of the reference screen.
        Assert.True(skip.Y > view.Height * 3 / 4, $"skip {skip} low on {view}");
        Assert.True(skip.YMax < view.Height * 8 / 9, $"skip {skip} over the counters of {view}");
        // Y grows upwards here. On a view 1800 high and 1000 wide, the button has to lie between
        // 1350 and 1600 in height and between 250 and 750 across.
        Assert.True(skip.X > view.Width / 4 && skip.XMax < view.Width * 3 / 4, $"skip {skip} in a corner of {view}");
    }

    [Fact]
    public void A_timed_step_gives_its_hidden_target_back()
    {
        using var game = new ServiceWorld();
        var manager = Layer(
            new TutStepData
            {
                tutItem = TutUI.PowerUpBoxInfo,
                hasDuration = true,
                duration = 1,
            }
        );
        var target = Target(TutUI.PowerUpBoxInfo, hidden: true);
        manager.ShowTut(Lesson, null);
        // Half of the one-second duration, so the step is still on. The later 1.5 seconds take it
        // past its end without a tap.
        game.Run(0.5);
        Assert.False(target.Owner.ActiveSelf);
        game.Run(1.5);
        Assert.True(target.Owner.ActiveSelf);
        Assert.False(manager.IsShowing);
    }

    [Fact]
    public void A_target_touched_before_its_step_comes_on_screen_ends_it_and_leaves_no_speech_box()
    {
        using var game = new ServiceWorld();
        var manager = Layer(
            new TutStepData
            {
                tutItem = TutUI.PowerUpBoxInfo,
                delayTime = 0.5f,
                showDialog = true,
                dialogText = "Fill the toolbox!",
            }
        );
        Target(TutUI.PowerUpBoxInfo);
        manager.ShowTut(Lesson, null);
        // Touched just before the delay runs out, so the step's exit fade is still running when it does.
        game.Run(0.4);
        manager.OnClickTutUI(TutUI.PowerUpBoxInfo);
        // Runs well past the 0.5 second delay, so a speech box opened late by the ended step would
        // still be there to see.
        game.Run(1.5);
        Assert.False(manager.IsShowing);
        Assert.True(manager.IsTutorialDone(Lesson));
        Assert.False(manager.dialogRect!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_failing_step_is_reported_and_lets_the_screen_go_without_marking_the_tutorial_done()
    {
        using var game = new ServiceWorld();
        game.Expect(TutorialManager.ErrorTagPrefix);
        // The brackets pass an array holding one null step; a bare null would be taken as the
        // array itself.
        var manager = Layer([null]);
        manager.ShowTut(Lesson, null);
        game.Step(2);
        Assert.Contains(TutorialManager.ErrorTagPrefix + Lesson, game.Reports);
        Assert.False(manager.IsShowing);
        Assert.False(manager.blockRaycast.Owner.ActiveSelf);
        // Left undone, so the failure does not use up the player's only showing.
        Assert.False(manager.IsTutorialDone(Lesson));
    }
}
