namespace Tessaro.Online;

/// <summary>Which action a search row offers.</summary>
public enum SearchButtonState
{
    NotJoin = 0,
    Pedding = 1,
}

/// <summary>One clan of the search list.</summary>
public sealed class ClanSearchItemData : QvItemDataBase
{
    public int iconId;
    public string clanName = "";
    public int clanId;
    public int memberNum;

    /// <summary>The most members the clan takes.</summary>
    public int clanSize;
    public int score;
    public bool isPublic;

    /// <summary>A row of a reply; only rows of the random list can be selected.</summary>
    public static ClanSearchItemData From(ClanItemDataRes clan, bool selectable) =>
        new()
        {
            clanId = clan.cId,
            iconId = clan.a,
            clanName = clan.n,
            memberNum = clan.c,
            clanSize = clan.s,
            score = clan.sc,
            isPublic = clan.pub,
            unlocked = selectable,
        };
}
