/*
 * Checks which steps UserAssistant.CreateSequenceAction queues for the player's return from a
 * level, and with what priority. The outcome depends on the player's level, shown flags,
 * registered events, the last win result and whether HomeScreen.IsPresent is set. Tests set these
 * first, build the list, then often change one input and build again to see the step disappear.
 * Building has side effects: it can consume the win result, and HomeSequence.Build can start a
 * season pass run.
 */
using Tessaro.Popups;
using Tessaro.Services;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Player;

public class HomeSequenceTests
{
    /// <summary>
    /// With an unlock level of 10, level 9 is too early and leaves the flag alone. Level 10 unlocks
    /// only while the flag is unset, and does not set it. Level 11 reports false but sets the flag,
    /// so a player who skipped past the unlock is not shown it late.
    /// </summary>
    [Theory]
    [InlineData(9, false, false, false)]
    [InlineData(10, false, true, false)]
    [InlineData(10, true, false, true)]
    [InlineData(11, false, false, true)]
    public void AFeatureIsUnlockedOnlyAtItsLevelAndAPassedUnlockIsMarkedPresented(
        int level,
        bool showed,
        bool expected,
        bool showedAfter
    )
    {
        using var game = new PlayerFixture();
        PlayerStatus.Instance.SetLevel(level);
        var status = new FakeStatus(10) { unlockShowed = showed };

        Assert.Equal(expected, UserAssistant.IsFeatureUnlocked(status));
        Assert.Equal(showedAfter, status.unlockShowed);
    }

    [Fact]
    public void TheSeasonPassIntroIsAddedAtItsUnlockOnTheHomeScreenOnly()
    {
        using var game = new PlayerFixture();
        // The home screen must be marked present before the list is built, or the intro is left
        // out, as the last part of this test shows.
        HomeScreen.IsPresent = true;
        PlayerStatus.Instance.SetLevel(37);
        var pass = FakeEvent.Register(LiveEvent.SeasonPass, JoinState.NotStart);
        pass.status = new FakeStatus(37);

        var steps = UserAssistant.CreateSequenceAction();
        Assert.Contains(steps, step => step is { kind: HomeStepKind.EventUnlock, priority: 100, tutorial: 4 });

        pass.status.UnlockShowed = true;
        Assert.DoesNotContain(UserAssistant.CreateSequenceAction(), step => step.liveEvent == LiveEvent.SeasonPass);

        HomeScreen.IsPresent = false;
        // The shown flag is cleared again so that the absent home screen is the one remaining
        // reason for the missing step.
        pass.status.unlockShowed = false;
        Assert.DoesNotContain(UserAssistant.CreateSequenceAction(), step => step.liveEvent == LiveEvent.SeasonPass);
    }

    [Fact]
    public void ACarProgressFromTheServerWithItsTutorialDoneBuildsNoCarIntro()
    {
        using var game = new PlayerFixture();
        Assert.Contains(UserAssistant.CreateSequenceAction(), step => step.kind == HomeStepKind.CarDecorUnlock);

        // Only the tutorial flag changes here, as it would when progress arrives from the server,
        // and that alone must remove the car intro.
        Tessaro.Cars.CarDataManager.Instance.SequenceTutCompleted = true;
        Assert.DoesNotContain(UserAssistant.CreateSequenceAction(), step => step.kind == HomeStepKind.CarDecorUnlock);
    }

    [Fact]
    public void BuildingTheSeasonPassIntroOnTheHomeStartsItsRun()
    {
        using var game = new PlayerFixture();
        // The game's own event views are registered instead of a FakeEvent, because the check
        // reads the run state of the real SeasonPassStatus.
        Tessaro.Events.EventViews.Register();
        HomeScreen.IsPresent = true;
        var pass = Tessaro.Events.SeasonPassStatus.Instance;
        PlayerStatus.Instance.SetLevel(pass.unlockLevel);

        // Creating the steps is not enough; they are passed to Build, and the run must have
        // started by the time it returns.
        Tessaro.Home.HomeSequence.Build(UserAssistant.CreateSequenceAction());

        Assert.True(pass.IsStarted);
    }

    [Fact]
    public void TheRatingPromptComesAtItsLevelUntilShown()
    {
        using var game = new PlayerFixture();
        PlayerStatus.Instance.SetLevel(GameConfiguration.DefaultFeedbackLevel);
        Assert.Contains(
            UserAssistant.CreateSequenceAction(),
            step => step is { kind: HomeStepKind.Feedback, priority: 800 }
        );

        // The shown mark lives in the preferences rather than in the player's state, and the level
        // is unchanged, so this key alone stops the prompt.
        Prefs.Store.SetInt(UserAssistant.FeedbackShowedKey, 1);
        Assert.DoesNotContain(UserAssistant.CreateSequenceAction(), step => step.kind == HomeStepKind.Feedback);
    }

    [Fact]
    public void AfterAWinTheDesignTaskShowsUpToItsLimitAndTheResultIsUsedOnTheHomeScreen()
    {
        using var game = new PlayerFixture();
        HomeScreen.IsPresent = true;
        // The win raises the level to 12, which is still within the step's limit of 17.
        PlayerStatus.Instance.SetLevel(11);
        UserAssistant.OnWinLevel(new Result());

        var steps = UserAssistant.CreateSequenceAction();

        Assert.Contains(steps, step => step is { kind: HomeStepKind.CarDecorAutoShow, priority: 1, limitLevel: 17 });
        // On the home screen the result is used up by building the list, so a second build would
        // no longer see this win.
        Assert.Null(UserAssistant.GameResult);
    }

    [Fact]
    public void FromTheLevelCompletePopupTheHuntUsesItsStartPopupAndTheResultStays()
    {
        // The home screen is not marked present here, which selects the popup variant of the steps
        // and leaves the result in place for the home screen to use later.
        using var game = new PlayerFixture();
        PlayerStatus.Instance.SetLevel(20);
        // The hunt unlocks at 21 while the player starts at 20, so it becomes due only because the
        // win below moves the level up by one.
        FakeEvent.Register(LiveEvent.BookHunt, JoinState.NotStart).status = new FakeStatus(21);
        // Started means open but not joined. The two cups are still booked into the event, and
        // they are what calls for the join step.
        var cup = FakeEvent.Register(LiveEvent.ArchitectureCup, JoinState.Started);
        UserAssistant.OnWinLevel(new Result { cupCollected = 2 });

        var steps = UserAssistant.CreateSequenceAction();

        Assert.Contains(
            steps,
            step => step is { kind: HomeStepKind.EventUnlockPopup, priority: 404, popup: PopupID.BookHuntStartPopup }
        );
        Assert.Contains(steps, step => step is { kind: HomeStepKind.ArchitectureCupJoin, priority: 251 });
        Assert.DoesNotContain(steps, step => step.kind == HomeStepKind.CarDecorAutoShow);
        Assert.NotNull(UserAssistant.GameResult);
        Assert.Equal(2, cup.added);

        // Once the cup's window has closed, its cups no longer call for the join popup.
        cup.finished = true;
        Assert.DoesNotContain(
            UserAssistant.CreateSequenceAction(),
            step => step.kind == HomeStepKind.ArchitectureCupJoin
        );
    }

    [Fact]
    public void IconEventsGiveStartJoinAndUnclaimedStepsAndNoIconsGiveNone()
    {
        using var game = new PlayerFixture();
        Assert.Empty(UserAssistant.GetStartEventSequences());
        // The unlock is already marked as shown, so this event belongs to the start steps instead
        // of the unlock intros.
        var energy = FakeEvent.Register(LiveEvent.EnergyWar, JoinState.NotStart);
        energy.status = new FakeStatus(5) { unlockShowed = true };
        FakeEvent.Register(LiveEvent.BoatRace, JoinState.Started);
        HomeScreen.EventIcons.AddRange([LiveEvent.EnergyWar, LiveEvent.BoatRace]);

        // The return value is ignored: the call is made for the lists that the three getters below
        // read. The event not yet started gives 401, the started one 503, and neither has anything
        // unclaimed.
        UserAssistant.GetEventStatusList();

        Assert.Equal([401], UserAssistant.GetStartEventSequences().Select(step => step.priority));
        Assert.Equal([503], UserAssistant.GetJoinableEventSequences().Select(step => step.priority));
        Assert.Empty(UserAssistant.GetUnclaimedEventSequences());
    }
}
