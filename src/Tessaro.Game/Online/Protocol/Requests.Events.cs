namespace Tessaro.Online;

/// <summary>Joins the league at the player's level.</summary>
public sealed class JoinTopLeagueReq(int level) : RequestBase(WSCommand.JOIN_TOP_LEAGUE)
{
    public int lv = level;
}

/// <summary>Adds to the league score.</summary>
public sealed class ScoreTopLeagueReq(int value) : RequestBase(WSCommand.SCORE_TOP_LEAGUE)
{
    public int v = value;
}

/// <summary>Nothing sends it.</summary>
public sealed class ClaimTopLeagueReq() : RequestBase(WSCommand.CLAIM_TOP_LEAGUE);

/// <summary>Joins the team arena.</summary>
public sealed class JoinTeamArenaReq() : RequestBase(WSCommand.JOIN_TEAM_BATTLE)
{
    /// <summary>Seconds since the arena ended, for its final standing; 0 while it runs.</summary>
    public int ago;
}

/// <summary>Adds to the team arena score; 0 checks that it is open.</summary>
public sealed class ScoreTeamArenaReq(int value) : RequestBase(WSCommand.SCORE_TEAM_BATTLE)
{
    public int v = value;
}

/// <summary>Joins the team quest.</summary>
public sealed class JoinTeamQuestReq() : RequestBase(WSCommand.JOIN_TEAM_TREASURE)
{
    /// <summary>Seconds since the quest ended, for its final standing; 0 while it runs.</summary>
    public int ago;
}

/// <summary>Adds to the team quest score.</summary>
public sealed class ScoreTeamQuestReq(int value) : RequestBase(WSCommand.SCORE_TEAM_TREASURE)
{
    public int v = value;
}
