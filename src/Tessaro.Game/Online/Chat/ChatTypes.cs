namespace Tessaro.Online;

/// <summary>The chat panel's tabs.</summary>
public enum ChatDataType
{
    Clan = 0,
    Country = 1,
    Global = 2,
}

/// <summary>What a chat row holds.</summary>
public enum MsgType
{
    Text = 0,
    Help = 1,
    JoinClan = 2,
}

/// <summary>Who wrote a chat row.</summary>
public enum MessageSource
{
    FromUser = 0,
    FromOther = 1,
}

/// <summary>The server's chat channels as the panel's tabs, and back.</summary>
public static class ChatChannels
{
    public const int GlobalChannel = 0;
    public const int CountryChannel = 1;
    public const int ClanChannel = 2;

    public static int ServerType(ChatDataType tab) =>
        tab switch
        {
            ChatDataType.Global => GlobalChannel,
            ChatDataType.Country => CountryChannel,
            _ => ClanChannel,
        };

    public static ChatDataType FromServerType(int type) =>
        type switch
        {
            GlobalChannel => ChatDataType.Global,
            CountryChannel => ChatDataType.Country,
            _ => ChatDataType.Clan,
        };
}

/// <summary>One chat row: a line, an ask for lives or a join request.</summary>
public sealed class MessageItemData : QvItemDataBase
{
    public const int MaxLives = 5;

    public MsgType msgType;
    public MessageSource source;
    public int avatarId;
    public string playerId = "";
    public string recordId = "";
    public string playerName = "";
    public long time;
    public string message = "";
    public int lives;
    public bool helped;
    public bool seen;

    private static MessageSource SourceOf(string playerId) =>
        playerId == PlayerStatus.Instance.id ? MessageSource.FromUser : MessageSource.FromOther;

    /// <summary>A history line. Its text is shown literally: players' words never become markup.</summary>
    public static MessageItemData FromHistory(SubcribeChatItemData line) =>
        TextLine(line.k, line.a, line.t, line.n, line.ti);

    /// <summary>A line pushed to the channel while it is open, shown as a history line is.</summary>
    public static MessageItemData FromPush(NewPublicMessageDataRes line) =>
        TextLine(line.k, line.a, line.t, line.n, line.ti);

    private static MessageItemData TextLine(string playerId, int avatarId, string text, string name, long time) =>
        new()
        {
            msgType = MsgType.Text,
            source = SourceOf(playerId),
            avatarId = avatarId,
            message = text,
            playerName = name,
            time = time,
            playerId = playerId,
        };

    /// <summary>An open ask for lives; the player's own counts the simulated helps too.</summary>
    public static MessageItemData FromAsk(AskLiveItemDataRes ask, int simulatedHelps) =>
        new()
        {
            msgType = MsgType.Help,
            source = SourceOf(ask.k),
            lives = Math.Clamp(ask.co + (SourceOf(ask.k) == MessageSource.FromUser ? simulatedHelps : 0), 0, MaxLives),
            helped = !ask.avl,
            recordId = ask.rId,
            playerName = ask.n,
            time = ask.ti,
            playerId = ask.k,
            avatarId = ask.a,
        };

    public static MessageItemData FromJoinRequest(AskJoinClanItemDataRes request) =>
        new()
        {
            msgType = MsgType.JoinClan,
            source = MessageSource.FromOther,
            avatarId = request.a,
            recordId = request.rId,
            playerName = request.n,
            time = request.ti,
            playerId = request.k,
        };
}
