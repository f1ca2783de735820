namespace Tessaro.Online;

/// <summary>The private messages kept for the friends page, read by its typed fields only.</summary>
public sealed class ChatStatus : DataSave<ChatStatus>, I_DataSave
{
    public Dictionary<string, List<MessageItemData>> messageList = [];

    [NonSerialized]
    public NewPrivateMessageEvent onNewPrivateMessage = new();

    [NonSerialized]
    public NewPublicMessageEvent OnNewPublicMessage = new();

    public void AddPrivateMessage(string playerId, MessageItemData message)
    {
        if (!messageList.TryGetValue(playerId, out var list))
            messageList[playerId] = list = [];
        list.Add(message);
    }

    public List<MessageItemData> GetPrivateMessage(string playerId) => messageList[playerId];

    public bool CheckPrivateMessage(string playerId) => messageList.ContainsKey(playerId);

    public MessageItemData? GetLastMessage(string playerId) =>
        messageList.TryGetValue(playerId, out var list) && list.Count > 0 ? list[^1] : null;

    public void CheckSeenMessage(string playerId)
    {
        if (GetLastMessage(playerId) is { } last)
            last.seen = true;
    }

    public void OnLoaded() { }
}

/// <summary>A private message came from or went to the player of this id.</summary>
public sealed class NewPrivateMessageEvent : Event<string>;

/// <summary>A public chat line arrived; nothing raises it.</summary>
public sealed class NewPublicMessageEvent : Event;
