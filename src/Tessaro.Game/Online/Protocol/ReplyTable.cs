/*
 * Maps a reply code to the class its JSON is read into. A type found here suits
 * ResponseBase.FromMsg(string, Type), which casts the result with "as" and so needs each entry to
 * derive from ResponseBase.
 */
namespace Tessaro.Online;

/// <summary>The typed reply class of each code whose successful frames carry a payload.</summary>
public static class ReplyTable
{
    /// <summary>
    /// Keys match exactly, including case. The index initializer lets a repeated key silently
    /// replace the earlier entry instead of throwing. "b" is also StandardRes.LocalCode, so that
    /// code alone does not prove a reply is a PingRes.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Type> Types = new Dictionary<string, Type>
    {
        ["b"] = typeof(PingRes),
        ["c"] = typeof(LoginRes),
        ["d"] = typeof(LogoutRes),
        ["0"] = typeof(SaveGameRes),
        ["1"] = typeof(LoadGameRes),
        ["2"] = typeof(ReadConfigRes),
        ["4"] = typeof(ReadLeaderboardRes),
        ["5"] = typeof(ReadProfileRes),
        ["6"] = typeof(FetchAddFriendSentRes),
        ["7"] = typeof(FetchAddFriendReceivedRes),
        ["`"] = typeof(FetchFriendRes),
        ["%"] = typeof(SubcribeChatRes),
        ["&"] = typeof(NewPublicMessageRes),
        ["*"] = typeof(NewFriendMessageRes),
        ["_"] = typeof(SearchClanRes),
        ["="] = typeof(FetchRandomClanRes),
        ["+"] = typeof(ReadClanInfoRes),
        ["|"] = typeof(FetchAskJoinClanRes),
        [","] = typeof(FetchSentJoinClanRes),
        [">"] = typeof(FetchAskLiveRes),
        ["aa"] = typeof(FetchHelpedLiveRes),
        ["ac"] = typeof(ReadTopClanRes),
        ["ad"] = typeof(ReadTopWeeklyScoreRes),
        ["ao"] = typeof(JoinTopLeagueRes),
        ["ap"] = typeof(ScoreTopLeagueRes),
        ["as"] = typeof(JoinTeamArenaRes),
        ["av"] = typeof(JoinTeamQuestRes),
    };
}
