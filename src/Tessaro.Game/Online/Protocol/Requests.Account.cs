namespace Tessaro.Online;

/// <summary>The ping.</summary>
public sealed class PingReq() : RequestBase(WSCommand.PING);

/// <summary>The socket login: account id, a new name only after a rename, packed avatar, token and country.</summary>
public sealed class LoginReq(string userId, string userName, int avatar, string token, string countryCode)
    : RequestBase(WSCommand.LOGIN)
{
    public string k = userId;
    public string n = userName ?? "";
    public int a = avatar;
    public string i = token;
    public string cc = countryCode;
}

/// <summary>Logs out; nothing sends it.</summary>
public sealed class LogoutReq() : RequestBase(WSCommand.LOGOUT);

/// <summary>Pushes the server save document as JSON text.</summary>
public sealed class SaveGameReq(string data) : RequestBase(WSCommand.SAVE_GAME)
{
    public string d = data;
}

/// <summary>Reads the server save document.</summary>
public sealed class LoadGameReq() : RequestBase(WSCommand.LOAD_GAME);

/// <summary>Reads the server's configuration; built by a testers' button, never sent.</summary>
public sealed class ReadConfigReq() : RequestBase(WSCommand.READ_CONFIG);

/// <summary>Pushes the public profile.</summary>
public sealed class PushProfileReq : RequestBase
{
    public string n = "";
    public int a;
    public int lv;
    public int cp;
    public int ftw;
    public int hm;
    public int hr;
    public int ccp;
    public int pS;
    public int cup;

    public PushProfileReq(int avatar, int level, int cp)
        : this("", avatar, level, cp) { }

    public PushProfileReq(string name, int avatar, int level, int cp)
        : base(WSCommand.PUSH_PROFILE)
    {
        n = name ?? "";
        a = avatar;
        lv = level;
        this.cp = cp;
    }

    public PushProfileReq(
        string name,
        int avatar,
        int level,
        int cp,
        int firstTryWin,
        int helpMade,
        int helpReceived,
        int carCompleted,
        int playingSince,
        int cup
    )
        : this(name, avatar, level, cp)
    {
        ftw = firstTryWin;
        hm = helpMade;
        hr = helpReceived;
        ccp = carCompleted;
        pS = playingSince;
        this.cup = cup;
    }
}

/// <summary>Reads any player's public profile.</summary>
public sealed class ReadProfileReq(string userId) : RequestBase(WSCommand.READ_PROFILE)
{
    public string k = userId;
}

/// <summary>Testers' asset messages: built, never sent.</summary>
public sealed class ChangeAssetReq(int transactionId, int crystal, string description)
    : RequestBase(WSCommand.CHANGE_ASSET)
{
    public int tId = transactionId;
    public int cr = crystal;
    public string des = description;
}

/// <summary>Testers' asset message: built, never sent.</summary>
public sealed class SetAssetReq(int transactionId, string description) : RequestBase(WSCommand.SET_ASSET2)
{
    public int tId = transactionId;
    public string des = description;
}

/// <summary>Testers' asset message: built, never sent.</summary>
public sealed class ReadAssetReq() : RequestBase(WSCommand.READ_ASSET);
