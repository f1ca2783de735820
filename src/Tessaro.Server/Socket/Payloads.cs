// The payloads of the socket replies, field for field as the game reads them: short lower-case keys.
#pragma warning disable IDE1006
namespace Tessaro.Server.Socket;

public sealed record PingData(int ti);

public sealed record LoginData(string n);

public sealed record SaveData(long lS);

public sealed record LoadData(string d);

public sealed record ProfileData(
    string cc,
    int sc,
    int a,
    long ti,
    int rk,
    int lv,
    int rkC,
    string id,
    int cp,
    string n,
    int cA,
    int cId,
    string cN,
    int ftw,
    int hm,
    int hr,
    int ccp,
    int pS,
    int cup
);

public sealed record LeaderRow(
    string cc,
    string id,
    int sc,
    int a,
    long ti,
    int lv,
    int cp,
    string n,
    int cA,
    int cId,
    string cN
);

public sealed record LeaderBoard(int rk, List<LeaderRow> arr, string cc);

public sealed record ClanItem(
    string cc,
    int sc,
    int a,
    string des,
    int s,
    int c,
    long cTi,
    int lv,
    bool pub,
    string n,
    int cId
);

public sealed record ClanList(List<ClanItem> arr);

public sealed record TopClans(List<ClanItem> arr, string cc);

/// <summary>
/// mT is 1 for the clan's leader and 0 for the others.
/// </summary>
public sealed record MemberRow(string cc, int a, long lo, int mT, int lv, string k, bool ol, string n, int cup);

public sealed record ClanInfo(List<MemberRow>? mb, ClanItem? cl, int rk);

public sealed record JoinAskRow(string cc, int a, long ti, int lv, string k, string rId, string n);

/// <summary>
/// tt counts all the clan's requests, not just the rows on this page.
/// </summary>
public sealed record JoinAskPage(List<JoinAskRow> arr, int tt);

/// <summary>
/// ti is in seconds since 2023 and cTi in Unix milliseconds, so the two cannot be compared
/// directly.
/// </summary>
public sealed record SentRequestRow(
    int a,
    int st,
    int c,
    int lv,
    string rId,
    string n,
    int sc,
    string des,
    int s,
    long ti,
    long cTi,
    bool pub,
    int cId
);

public sealed record SentRequestPage(List<SentRequestRow> arr, int tt);

/// <summary>
/// avl tells whether the reader may help; co is the number of helpers so far, out of sz.
/// </summary>
public sealed record AskRow(
    string cc,
    int a,
    long ti,
    bool avl,
    int sz,
    int lv,
    string k,
    string rId,
    int co,
    string n
);

/// <summary>
/// nA is a time in Unix milliseconds, or 0 when the reader has no open ask.
/// </summary>
public sealed record AskList(List<AskRow> arr, long nA);

/// <summary>
/// k is the giver's player id, while rId is the gift's own id, which ClaimGift expects back.
/// </summary>
public sealed record GiftRow(string cc, int a, long ti, int lv, string k, string rId, string n);

public sealed record GiftList(List<GiftRow> arr);

public sealed record ChatRow(string cc, int a, string t, long ti, string k, string n);

public sealed record ChatHistory(List<ChatRow> arr, int ty);

public sealed record ChatPush(string cc, int a, string t, int ty, long ti, string k, string n);

public sealed record WeeklyRow(
    string cc,
    int a,
    bool cl,
    int lv,
    int gr,
    string cN,
    int cp,
    string n,
    int sc,
    int wk,
    long ti,
    string id,
    int cA,
    int cId
);

public sealed record WeeklyBoard(List<WeeklyRow> arr, int rk);

/// <summary>
/// Filled by position in LeagueRowOf. Many neighbours share a type, so swapping two ints compiles
/// and shows wrong numbers.
/// </summary>
public sealed record LeagueRow(
    string cc,
    int a,
    bool cl,
    int lv,
    int gr,
    string cN,
    int cp,
    string n,
    int sc,
    long ti,
    string id,
    int lg,
    int cA,
    int cId
);

/// <summary>
/// rk is the reader's place in arr, counted from 1, not a place among all the players of the group.
/// </summary>
public sealed record LeagueBoard(List<LeagueRow> arr, int rk);

public sealed record RankOnly(int rk);

/// <summary>
/// ti carries the time the clan was created; cl, lg, gr and cycle are sent as false or 0.
/// </summary>
public sealed record ArenaRow(int sc, string cc, int a, long ti, bool cl, int lg, int gr, int cycle, string n, int cId);

/// <summary>
/// Used for both team events; sc is the member's score for the week that was read.
/// </summary>
public sealed record QuestRow(string cc, int sc, int a, int lv, string k, long ti, int cp, string n);

/// <summary>
/// arr holds at most 11 clans: up to ten from the top, plus the reader's own when it ranks lower.
/// arr2 lists the members of the reader's clan.
/// </summary>
public sealed record ArenaBoard(int rk, List<ArenaRow> arr, List<QuestRow> arr2);

public sealed record QuestBoard(int rk, List<QuestRow> arr);
