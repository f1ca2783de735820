/*
 * Runs single steps of the home's sequence on their own and checks the popup they show, the state
 * they leave the event in and whether they report completion. Run is the shared path: it starts
 * the step as a routine, lets the test act while the popup is up, and returns the completion flag.
 * The steps are built from an event's status and its start popup, or taken from the sequence that
 * UserAssistant creates.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.LiveOps;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.Screens;

/// <summary>The home steps that announce an event and invite to it.</summary>
public sealed class HomeStepTests
{
    sealed class Runner : Component;

    /// <summary>
    /// Gives the step 30 frames to open its popup, calls back, then gives it 60 more to finish. A
    /// step that never reports completion returns false instead of hanging the test.
    /// </summary>
    internal static bool Run(EventScreens screens, SeqAction step, Action? whileShown = null)
    {
        var completed = false;
        step.Init();
        step.OnEventComplete = () => completed = true;
        new SceneObject("Steps").AddComponent(new Runner()).StartRoutine(step.DoAction());
        screens.Step(30);
        whileShown?.Invoke();
        screens.Step(60);
        return completed;
    }

    [Fact]
    public void The_unlock_step_starts_a_first_run_for_its_full_row_shows_the_popup_and_then_records_the_unlock()
    {
        using var screens = new EventScreens();
        var spin = LuckySpinStatus.Instance;
        var popup = LuckySpinStartPopup.Instance!;
        var step = new EventUnlockPopupSeqAction<LuckySpinStartPopup>(spin, popup, 406);
        var shownWhileOpen = false;

        var completed = Run(
            screens,
            step,
            () =>
            {
                // Both facts are taken inside the callback, as the unlock may be recorded only
                // after the popup closes. Hiding it here is what lets the step go on.
                shownWhileOpen = popup.isShowed && !spin.unlockShowed;
                popup.Hide();
            }
        );

        Assert.True(completed);
        Assert.True(shownWhileOpen);
        Assert.True(spin.unlockShowed);
        Assert.Equal(S.Started, spin.state);
        var full = LiveOpsConfig.Instance.IsActive(LiveOpsID.Lucky_Spin, true).seconds;
        // The lower bound leaves a minute for time that passes while the step runs.
        Assert.InRange(spin.RemainSeconds, full - 60, full);
    }

    [Fact]
    public void A_join_step_whose_event_was_joined_meanwhile_shows_nothing_and_completes()
    {
        using var screens = new EventScreens();
        var spin = LuckySpinStatus.Instance;
        spin.StartEvent(LiveOpsID.Lucky_Spin, EventScreens.Now.AddDays(2));
        // Already joined before the step runs, so it must complete without opening the popup or
        // recording the join as shown.
        spin.state = S.Joined;
        var popup = LuckySpinStartPopup.Instance!;

        Assert.True(Run(screens, new EventJoinPopupSeqAction<LuckySpinStartPopup>(spin, popup, 501)));
        Assert.False(popup.isShowed);
        Assert.False(spin.joinShowed);
    }

    [Fact]
    public void Reaching_the_season_pass_level_on_the_home_starts_its_run_and_records_the_unlock()
    {
        using var screens = new EventScreens();
        EventViews.Register();
        HomeScreen.IsPresent = true;
        // The level is set before the sequence is created, so the steps are built for a player who
        // has reached it. Single throws unless exactly one step belongs to the season pass.
        PlayerStatus.Instance.SetLevel(37);
        var intro = UserAssistant.CreateSequenceAction().Single(static step => step.liveEvent == LiveEvent.SeasonPass);

        // The unlock step records the unlock instead of completing itself, so the manager passes it over.
        Run(screens, HomeSequence.ToAction(intro)!);
        var pass = SeasonPassStatus.Instance;
        Assert.True(pass.unlockShowed);
        Assert.Equal(S.Joined, pass.state);
        Assert.True(pass.RemainSeconds > 0);
    }
}
