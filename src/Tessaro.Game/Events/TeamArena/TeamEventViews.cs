namespace Tessaro.Events;

/// <summary>The coordinator's handles on the two team events.</summary>
public static class TeamEventViews
{
    public static void Register()
    {
        LiveEvents.Register(LiveEvent.TeamArena, new TeamArenaView());
        LiveEvents.Register(LiveEvent.TeamQuest, new TeamQuestView());
    }

    /// <summary>Won badges count from the start of a run; the server must have let the player's team in to join.</summary>
    sealed class TeamArenaView() : EventStatusView(() => TeamArenaStatus.Instance)
    {
        static TeamArenaStatus Arena => TeamArenaStatus.Instance;

        public override int Count => Arena.badgeNum;

        public override void Add(int amount) => Arena.IncreaseScore(amount);

        public override bool CanJoin => Arena.canJoin;

        public override int[] InfoValues => [Arena.badgeNum, Arena.playerRank, Arena.teamRank];
    }

    sealed class TeamQuestView() : EventStatusView(() => TeamQuestStatus.Instance)
    {
        static TeamQuestStatus Quest => TeamQuestStatus.Instance;

        public override int Count => Quest.wheelNum;

        public override void Add(int amount) => Quest.IncreaseScore(amount);

        public override bool CanJoin => Quest.canJoin;
    }
}
