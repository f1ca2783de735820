using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Online;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.TeamArena;

/// <summary>The team events' home icons: the unlock follows the team, and a team the server has not let in shows none.</summary>
public sealed class TeamIconTests
{
    static T Icon<T>()
        where T : InfoBase, new() => new SceneObject(typeof(T).Name).AddComponent(new T());

    [Theory]
    [InlineData(20, true, true, false)]
    [InlineData(45, true, true, true)]
    [InlineData(45, true, false, false)]
    [InlineData(45, false, true, false)]
    public void The_arena_icon_unlocks_past_its_level_for_a_team_the_server_let_in(
        int level,
        bool inTeam,
        bool canJoin,
        bool running
    )
    {
        using var screens = new EventScreens();
        PlayerStatus.Instance.level = level;
        ClanStatus.Instance.clanJoined = inTeam;
        var arena = TeamArenaStatus.Instance;
        arena.canJoin = canJoin;
        arena.StartEvent(LiveOpsID.Team_Battle, EventScreens.Now.AddDays(2));
        var icon = Icon<TeamArenaInfo>();
        Assert.Equal(running, icon.Owner.ActiveSelf && arena.IsStarted);
        Assert.Equal(level > TeamArenaStatus.UnlockLevel && !inTeam, arena.unlockLevel == StatusBase.NoUnlockLevel);
    }

    [Theory]
    [InlineData(18, true, false)]
    [InlineData(19, true, true)]
    [InlineData(19, false, false)]
    public void The_quest_icon_unlocks_past_level_18_for_a_team_member_and_ends_the_quest_of_anyone_else(
        int level,
        bool inTeam,
        bool unlocked
    )
    {
        using var screens = new EventScreens();
        PlayerStatus.Instance.level = level;
        ClanStatus.Instance.clanJoined = inTeam;
        var quest = TeamQuestStatus.Instance;
        quest.StartEvent(LiveOpsID.Team_Quest, EventScreens.Now.AddDays(2));
        Icon<TeamQuestInfo>();
        Assert.Equal(unlocked, quest.unlockShowed);
        Assert.Equal(level > TeamQuestStatus.UnlockLevel && !inTeam, quest.state == S.NotStart);
    }

    // An icon with its lock overlay, as the home makes it, so that it can show locked ahead of its level.
    static TeamQuestInfo LockableQuestIcon()
    {
        var node = new SceneObject(nameof(TeamQuestInfo));
        var handler = new SceneObject("Locked", node).AddComponent(new EventLockHandler());
        return node.AddComponent(new TeamQuestInfo { lockHandler = handler });
    }

    // Ahead of its level the quest shows locked to a member; a player without a team sees no quest icon at all, both
    // when the home binds it and after the open check of a sign-in has ended the quest, so a home made after a
    // sign-in looks as one made before it.
    [Theory]
    [InlineData(17, true, true)]
    [InlineData(17, false, false)]
    [InlineData(TeamQuestStatus.UnlockLevel, false, false)]
    public void Before_its_level_the_quest_icon_shows_locked_to_a_team_member_and_to_no_one_else(
        int level,
        bool inTeam,
        bool shown
    )
    {
        using var screens = new EventScreens();
        PlayerStatus.Instance.level = level;
        ClanStatus.Instance.clanJoined = inTeam;
        var quest = TeamQuestStatus.Instance;

        var icon = LockableQuestIcon();
        Assert.Equal(shown, icon.Owner.ActiveSelf);
        Assert.False(quest.IsUnlocked);

        // The open check refused at a sign-in, then the next home binds the icon again.
        quest.EndEvent();
        var again = LockableQuestIcon();
        Assert.Equal(shown, again.Owner.ActiveSelf);
    }

    [Fact]
    public void An_open_chest_shows_the_quest_icon_s_badge()
    {
        using var screens = new EventScreens();
        PlayerStatus.Instance.level = 30;
        ClanStatus.Instance.clanJoined = true;
        var quest = TeamQuestStatus.Instance;
        quest.StartEvent(LiveOpsID.Team_Quest, EventScreens.Now.AddDays(2));
        var icon = Icon<TeamQuestInfo>();
        icon.alertIcon = new SceneObject("Alert", icon.Owner);
        icon.alertIcon.SetActive(false);
        quest.SetTeamPrizeState(1, Tessaro.Ui.PrizeState.Unclaim);
        Assert.True(icon.alertIcon.ActiveSelf);
    }
}
