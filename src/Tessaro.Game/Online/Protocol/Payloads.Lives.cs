/*
 * Holds the payloads of two typed replies, FetchAskLiveRes and FetchHelpedLiveRes, which carry
 * them in their "d" field. The short public fields hold the data, and the long-named properties
 * only read them, so a change to a field shows through its property at once.
 */
namespace Tessaro.Online;

/// <summary>The clan's open asks for lives.</summary>
public sealed class AskLiveDataRes
{
    /// <summary>
    /// Null until something assigns it, so readers must handle a missing list as well as an empty
    /// one.
    /// </summary>
    public List<AskLiveItemDataRes>? arr;
    public long nA;

    public List<AskLiveItemDataRes>? ItemData => arr;

    public long NextAction => nA;
}

/// <summary>One open ask for lives.</summary>
public sealed class AskLiveItemDataRes
{
    public string cc = "";
    public int a;
    public long ti;
    public bool avl;
    public int sz;
    public int lv;
    public string k = "";
    /// <summary>
    /// HelpLiveReq sends a record id under this same field name to pick the ask being answered.
    /// </summary>
    public string rId = "";
    public int co;
    public string n = "";

    public string CountryCode => cc;

    public int AvatarId => a;

    public long Time => ti;

    public bool Available => avl;

    public int Size => sz;

    public int Level => lv;

    public string UserId => k;

    public string RecordId => rId;

    public int Count => co;

    public string Name => n;
}

/// <summary>Lives given to the player.</summary>
public sealed class HelpedLiveDataRes
{
    public List<HelpedLiveItemDataRes>? arr;

    public List<HelpedLiveItemDataRes>? ItemData => arr;
}

/// <summary>One given life.</summary>
public sealed class HelpedLiveItemDataRes
{
    public string cc = "";
    public int a;
    public long ti;
    public int lv;
    public string k = "";
    /// <summary>
    /// ClaimLiveReq names the life to claim by a record id, not by the giver's user id.
    /// </summary>
    public string rId = "";
    public string n = "";

    public string CountryCode => cc;

    public int AvatarId => a;

    public long Time => ti;

    public int Level => lv;

    public string UserId => k;

    public string RecordId => rId;

    public string Name => n;
}
