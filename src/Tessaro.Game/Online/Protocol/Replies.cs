using System.Globalization;

namespace Tessaro.Online;

/// <summary>The typed reply of "b".</summary>
public sealed class PingRes : ResponseBase<PingData>;

/// <summary>The typed reply of "c".</summary>
public sealed class LoginRes : ResponseBase<LoginData>;

/// <summary>The typed reply of "d".</summary>
public sealed class LogoutRes : ResponseBase { }

/// <summary>The typed reply of "0".</summary>
public sealed class SaveGameRes : ResponseBase<SaveGameDataRes>;

/// <summary>The typed reply of "1".</summary>
public sealed class LoadGameRes : ResponseBase<LoadGameDataRes>;

/// <summary>The typed reply of "2".</summary>
public sealed class ReadConfigRes : ResponseBase<ReadConfigDataRes>;

/// <summary>The typed reply of "4".</summary>
public sealed class ReadLeaderboardRes : ResponseBase<ReadLeaderboardResData>
{
    public override string Key => c + (d?.cc ?? "");
}

/// <summary>The typed reply of "5".</summary>
public sealed class ReadProfileRes : ResponseBase<ReadProfileResData>;

/// <summary>The typed reply of "6".</summary>
public sealed class FetchAddFriendSentRes : ResponseBase<FetchAddFriendSentResData>;

/// <summary>The typed reply of "7".</summary>
public sealed class FetchAddFriendReceivedRes : ResponseBase<FetchAddFriendReceivedData>;

/// <summary>The typed reply of "`".</summary>
public sealed class FetchFriendRes : ResponseBase<FriendListDataRes>;

/// <summary>The typed reply of "%".</summary>
public sealed class SubcribeChatRes : ResponseBase<SubcribeChatData>
{
    public override string Key => c + (d?.ty ?? 0).ToString(CultureInfo.InvariantCulture);
}

/// <summary>The typed reply of "&".</summary>
public sealed class NewPublicMessageRes : ResponseBase<NewPublicMessageDataRes>;

/// <summary>The typed reply of "*".</summary>
public sealed class NewFriendMessageRes : ResponseBase<NewFriendMessageDataRes>;

/// <summary>The typed reply of "_".</summary>
public sealed class SearchClanRes : ResponseBase<SearchClanDataRes>;

/// <summary>The typed reply of "=".</summary>
public sealed class FetchRandomClanRes : ResponseBase<RandomClanDataRes>;

/// <summary>The typed reply of "+".</summary>
public sealed class ReadClanInfoRes : ResponseBase<ReadClanInfoDataRes>;

/// <summary>The typed reply of "|".</summary>
public sealed class FetchAskJoinClanRes : ResponseBase<AskJoinClanDataRes>;

/// <summary>The typed reply of ",".</summary>
public sealed class FetchSentJoinClanRes : ResponseBase<FetchSentJoinClanDateRes>;

/// <summary>The typed reply of ">".</summary>
public sealed class FetchAskLiveRes : ResponseBase<AskLiveDataRes>;

/// <summary>The typed reply of "aa".</summary>
public sealed class FetchHelpedLiveRes : ResponseBase<HelpedLiveDataRes>;

/// <summary>The typed reply of "ac".</summary>
public sealed class ReadTopClanRes : ResponseBase<ReadTopClanDataRes>
{
    public override string Key => c + (d?.cc ?? "");
}

/// <summary>The typed reply of "ad".</summary>
public sealed class ReadTopWeeklyScoreRes : ResponseBase<ReadTopWeeklyScoreResData>;

/// <summary>The typed reply of "ao".</summary>
public sealed class JoinTopLeagueRes : ResponseBase<TopLeagueResData>;

/// <summary>The typed reply of "ap".</summary>
public sealed class ScoreTopLeagueRes : ResponseBase<ScoreTopLeagueResData>;

/// <summary>The typed reply of "as".</summary>
public sealed class JoinTeamArenaRes : ResponseBase<JoinTeamArenaResData>;

/// <summary>The typed reply of "av".</summary>
public sealed class JoinTeamQuestRes : ResponseBase<JoinTeamQuestResData>;

/// <summary>Declared for answered join requests; the dispatch never produces it.</summary>
public sealed class ApproveRejectJoinClanRes : ResponseBase<ApproveRejectJoinClanDataRes>;
