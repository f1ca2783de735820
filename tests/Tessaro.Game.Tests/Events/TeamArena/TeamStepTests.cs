using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.TeamArena;

/// <summary>The team events' steps: joining after the first won level, and the announcing step of the home.</summary>
public sealed class TeamStepTests
{
    sealed class Runner : Component;

    static void Run(EventScreens screens, SeqAction step)
    {
        new SceneObject("Steps").AddComponent(new Runner()).StartRoutine(step.DoAction());
        screens.Step(10);
    }

    [Fact]
    public void The_join_steps_join_and_show_the_standings_and_the_arena_needs_the_server_s_consent()
    {
        using var screens = new EventScreens();
        ClanStatus.Instance.clanJoined = true;
        var arena = TeamArenaStatus.Instance;
        arena.canJoin = true;
        arena.StartEvent(LiveOpsID.Team_Battle, EventScreens.Now.AddDays(3));
        var quest = TeamQuestStatus.Instance;
        quest.StartEvent(LiveOpsID.Team_Quest, EventScreens.Now.AddDays(3));

        var arenaStep = new TeamArenaJoinSeqAction(300);
        var questStep = new TeamQuestJoinSeqAction(350);
        Assert.Equal((300, SeqType.WaitToFinish, 350), (arenaStep.priority, arenaStep.seqType, questStep.priority));
        Run(screens, arenaStep);
        Run(screens, questStep);
        Assert.Equal((S.Joined, S.Joined), (arena.state, quest.state));
        Assert.Equal(SeqActionState.Completed, arenaStep.state);
        Assert.True(TeamArenaLeaderboardPopup.Instance!.isShowed);
        Assert.True(TeamQuestLeaderboardPopup.Instance!.isShowed);

        arena._state = S.Started;
        arena.canJoin = false;
        arena.JoinEvent(null);
        Assert.Equal(S.Started, arena.state);
    }

    [Theory]
    [InlineData(LiveEvent.TeamArena, PopupID.TeamArenaStartPopup)]
    [InlineData(LiveEvent.TeamQuest, PopupID.TeamQuestStartPopup)]
    public void The_home_announces_each_team_event_with_its_invitation(LiveEvent liveEvent, PopupID popup)
    {
        using var screens = new EventScreens();
        EventViews.Register();
        var step = EventPopupSteps.Popup(new HomeStep(HomeStepKind.EventUnlockPopup, 404, liveEvent, popup));
        var expected =
            liveEvent == LiveEvent.TeamArena
                ? typeof(EventUnlockPopupSeqAction<TeamArenaStartPopup>)
                : typeof(EventUnlockPopupSeqAction<TeamQuestStartPopup>);
        Assert.IsType(expected, step);
    }

    // The quest's introduction is a member's, at the quest's own level; the arena's also needs the server's consent
    // and an open window, and a member's arena opens at the remote level (43 unless the remote says otherwise). A
    // player with no team meets neither, whatever his level.
    [Theory]
    [InlineData(LiveEvent.TeamQuest, TeamQuestStatus.UnlockLevel, false, false)]
    [InlineData(LiveEvent.TeamQuest, TeamQuestStatus.UnlockLevel, true, false)]
    [InlineData(LiveEvent.TeamQuest, TeamQuestStatus.IntroLevel, false, false)]
    [InlineData(LiveEvent.TeamQuest, TeamQuestStatus.IntroLevel, true, true)]
    [InlineData(LiveEvent.TeamArena, TeamArenaStatus.UnlockLevel, false, false)]
    [InlineData(LiveEvent.TeamArena, 43, true, true)]
    public void A_team_event_is_introduced_at_its_level_and_only_to_a_team_member(
        LiveEvent liveEvent,
        int level,
        bool inTeam,
        bool introduced
    )
    {
        using var screens = new EventScreens();
        EventViews.Register();
        PlayerStatus.Instance.SetLevel(level);
        ClanStatus.Instance.clanJoined = inTeam;
        // The server lets a member's team into the arena, and no one else's.
        TeamArenaStatus.Instance.canJoin = inTeam;

        var steps = UserAssistant.CreateSequenceAction();

        Assert.Equal(
            introduced,
            steps.Any(step => step is { kind: HomeStepKind.EventUnlockPopup } && step.liveEvent == liveEvent)
        );
    }
}
