using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Home;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Home;

/// <summary>An event's unlock step played away from the home, as the win panel plays it over a level.</summary>
public sealed class EventUnlockStepTests
{
    [Fact]
    public void Over_a_level_the_lesson_waits_for_the_home_and_the_unlock_stays_due()
    {
        using var screens = new EventScreens();
        Tessaro.Content.Ui.Layers.InterfaceLayers.Create();
        Tessaro.Content.Tutorials.TutorialLayer.Create();
        screens.Step(2);
        var pass = SeasonPassStatus.Instance;

        SequenceManager.Instance.StartSequence([new EventUnlockSeqAction(TutID.SeasonPassIntro, pass, 100)]);
        screens.Step(30);

        // The lesson points at the home's pass icon: shown here it would hold the win panel until its skip.
        Assert.False(TutorialManager.Instance!.IsShowing);
        Assert.False(SequenceManager.Instance.IsPlayingSequence);
        // Leaving the level skips what is left of the sequence; the home's own start sequence then plays the lesson.
        SequenceManager.Instance.SkipSequence();
        Assert.False(pass.UnlockShowed);
        Assert.True(pass.IsStarted);
    }

    // A claim step of the level's end that still animates when the win panel is tapped.
    private sealed class EndlessClaim : SeqAction
    {
        public override void Init()
        {
            priority = 51;
            seqType = SeqType.Parallel;
        }

        public override IEnumerator<object?> DoAction()
        {
            while (true)
                yield return null;
        }
    }

    [Fact]
    public void A_tap_that_skips_the_levels_end_before_the_unlock_step_ran_leaves_the_unlock_due()
    {
        using var screens = new EventScreens();
        Tessaro.Content.Ui.Layers.InterfaceLayers.Create();
        Tessaro.Content.Tutorials.TutorialLayer.Create();
        screens.Step(2);
        var pass = SeasonPassStatus.Instance;

        SequenceManager.Instance.StartSequence([
            new EndlessClaim(),
            new EventUnlockSeqAction(TutID.SeasonPassIntro, pass, 100),
        ]);
        screens.Step(10);
        SequenceManager.Instance.SkipSequence();
        Assert.False(pass.UnlockShowed);
    }
}
