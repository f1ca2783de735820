using System.Globalization;

namespace Tessaro.Online;

/// <summary>The typed reply of "b".</summary>
public sealed class PingRes : ResponseBase
{
    public PingData? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "c".</summary>
public sealed class LoginRes : ResponseBase
{
    public LoginData? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "d".</summary>
public sealed class LogoutRes : ResponseBase { }

/// <summary>The typed reply of "0".</summary>
public sealed class SaveGameRes : ResponseBase
{
    public SaveGameDataRes? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "1".</summary>
public sealed class LoadGameRes : ResponseBase
{
    public LoadGameDataRes? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "2".</summary>
public sealed class ReadConfigRes : ResponseBase
{
    public ReadConfigDataRes? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "4".</summary>
public sealed class ReadLeaderboardRes : ResponseBase
{
    public ReadLeaderboardResData? d;

    public override object? Data => d;

    public override string Key => c + (d?.cc ?? "");
}

/// <summary>The typed reply of "5".</summary>
public sealed class ReadProfileRes : ResponseBase
{
    public ReadProfileResData? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "6".</summary>
public sealed class FetchAddFriendSentRes : ResponseBase
{
    public FetchAddFriendSentResData? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "7".</summary>
public sealed class FetchAddFriendReceivedRes : ResponseBase
{
    public FetchAddFriendReceivedData? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "`".</summary>
public sealed class FetchFriendRes : ResponseBase
{
    public FriendListDataRes? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "%".</summary>
public sealed class SubcribeChatRes : ResponseBase
{
    public SubcribeChatData? d;

    public override object? Data => d;

    public override string Key => c + (d?.ty ?? 0).ToString(CultureInfo.InvariantCulture);
}

/// <summary>The typed reply of "&".</summary>
public sealed class NewPublicMessageRes : ResponseBase
{
    public NewPublicMessageDataRes? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "*".</summary>
public sealed class NewFriendMessageRes : ResponseBase
{
    public NewFriendMessageDataRes? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "_".</summary>
public sealed class SearchClanRes : ResponseBase
{
    public SearchClanDataRes? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "=".</summary>
public sealed class FetchRandomClanRes : ResponseBase
{
    public RandomClanDataRes? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "+".</summary>
public sealed class ReadClanInfoRes : ResponseBase
{
    public ReadClanInfoDataRes? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "|".</summary>
public sealed class FetchAskJoinClanRes : ResponseBase
{
    public AskJoinClanDataRes? d;

    public override object? Data => d;
}

/// <summary>The typed reply of ",".</summary>
public sealed class FetchSentJoinClanRes : ResponseBase
{
    public FetchSentJoinClanDateRes? d;

    public override object? Data => d;
}

/// <summary>The typed reply of ">".</summary>
public sealed class FetchAskLiveRes : ResponseBase
{
    public AskLiveDataRes? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "aa".</summary>
public sealed class FetchHelpedLiveRes : ResponseBase
{
    public HelpedLiveDataRes? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "ac".</summary>
public sealed class ReadTopClanRes : ResponseBase
{
    public ReadTopClanDataRes? d;

    public override object? Data => d;

    public override string Key => c + (d?.cc ?? "");
}

/// <summary>The typed reply of "ad".</summary>
public sealed class ReadTopWeeklyScoreRes : ResponseBase
{
    public ReadTopWeeklyScoreResData? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "ao".</summary>
public sealed class JoinTopLeagueRes : ResponseBase
{
    public TopLeagueResData? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "ap".</summary>
public sealed class ScoreTopLeagueRes : ResponseBase
{
    public ScoreTopLeagueResData? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "as".</summary>
public sealed class JoinTeamArenaRes : ResponseBase
{
    public JoinTeamArenaResData? d;

    public override object? Data => d;
}

/// <summary>The typed reply of "av".</summary>
public sealed class JoinTeamQuestRes : ResponseBase
{
    public JoinTeamQuestResData? d;

    public override object? Data => d;
}

/// <summary>Declared for answered join requests; the dispatch never produces it.</summary>
public sealed class ApproveRejectJoinClanRes : ResponseBase
{
    public ApproveRejectJoinClanDataRes? d;

    public override object? Data => d;
}
