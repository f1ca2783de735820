namespace Tessaro.Online;

/// <summary>
/// The chat's exchanges with the server, as rows the chat panel shows: a channel's history, the clan tab's asks for
/// lives and join requests, a line sent, and a line pushed by someone else.
/// </summary>
public static class ChatFeed
{
    public const int JoinRequestPage = 20;

    /// <summary>A channel's history, newest first; null when the server could not be read.</summary>
    public static void LoadHistory(object sender, ChatDataType tab, Action<List<MessageItemData>?> done)
    {
        var request = new SubcribeChatReq(ChatChannels.ServerType(tab));
        Connection.SendOrError(
            sender,
            request,
            reply =>
            {
                if (reply is SubcribeChatRes { s: 0 } history)
                    done((history.d?.arr ?? []).Select(MessageItemData.FromHistory).ToList());
                else
                    done(null);
            },
            "ChatTabLoadData"
        );
    }

    /// <summary>
    /// The clan tab: the history with the open asks and, for a leader, the join requests in front of it. A step
    /// that fails counts as delivered and empty, so the tab always shows what it has; the flags say which failed.
    /// </summary>
    public static void LoadClan(object sender, Action<List<MessageItemData>?, ClanChatProblems> done)
    {
        LoadHistory(
            sender,
            ChatDataType.Clan,
            history =>
            {
                if (history is null)
                {
                    done(null, ClanChatProblems.History);
                    return;
                }
                var clan = ClanStatus.Instance;
                var pending = clan.isLeader ? 2 : 1;
                var problems = ClanChatProblems.None;
                void Deliver(List<MessageItemData> block, ClanChatProblems problem)
                {
                    history.InsertRange(0, block);
                    problems |= problem;
                    if (--pending == 0)
                        done(history, problems);
                }
                GetAskLiveData(rows =>
                    Deliver(rows ?? [], rows is null ? ClanChatProblems.Asks : ClanChatProblems.None)
                );
                if (clan.isLeader)
                    GetJoinRequestData(
                        sender,
                        rows =>
                            Deliver(rows ?? [], rows is null ? ClanChatProblems.JoinRequests : ClanChatProblems.None)
                    );
            }
        );
    }

    /// <summary>The clan's open asks for lives as rows; null when they could not be read.</summary>
    public static void GetAskLiveData(Action<List<MessageItemData>?> done)
    {
        var clan = ClanStatus.Instance;
        clan.FetchAskLive(asks => done(asks is null ? null : AskRows(asks, clan)));
    }

    private static List<MessageItemData> AskRows(List<AskLiveItemDataRes> asks, ClanStatus clan) =>
        asks.Where(a => a.k != PlayerStatus.Instance.id || clan.HelpClicked)
            .Select(a => MessageItemData.FromAsk(a, clan.HelpedBots.Count))
            .ToList();

    /// <summary>The first page of the players asking to join, as rows; null when they could not be read.</summary>
    public static void GetJoinRequestData(object sender, Action<List<MessageItemData>?> done) =>
        Connection.SendOrError(
            sender,
            new FetchAskJoinClanReq(0, JoinRequestPage),
            reply =>
            {
                if (reply is FetchAskJoinClanRes { s: 0 } page)
                    done((page.d?.arr ?? []).Select(MessageItemData.FromJoinRequest).ToList());
                else
                    done(null);
            },
            "ChatTabGetJoinReq"
        );

    /// <summary>Sends a line; a confirmed one comes back as a row for the tab it was sent from, whatever tab is open by then.</summary>
    public static void SendLine(
        object sender,
        ChatDataType tab,
        string text,
        Action<ChatDataType, MessageItemData?, ResponseBase> done
    )
    {
        var sentAt = Engine.World.Current.Clock.UtcNow;
        Connection.SendOrError(
            sender,
            new ChatReq(ChatChannels.ServerType(tab), text),
            reply =>
            {
                if (reply.State != (int)ResponeState.SUCCESS)
                {
                    done(tab, null, reply);
                    return;
                }
                var player = PlayerStatus.Instance;
                var row = new MessageItemData
                {
                    msgType = MsgType.Text,
                    source = MessageSource.FromUser,
                    avatarId = player.frameAvatar,
                    playerId = player.id,
                    playerName = player.playerName,
                    message = text,
                    time = new DateTimeOffset(sentAt).ToUnixTimeMilliseconds(),
                };
                done(tab, row, reply);
            },
            "ChatTapSend"
        );
    }

    /// <summary>The tab and row of a line someone else pushed; none for any other reply.</summary>
    public static (ChatDataType tab, MessageItemData row)? Pushed(ResponseBase reply) =>
        reply is NewPublicMessageRes { s: 0, d: { } line } && line.k != PlayerStatus.Instance.id
            ? (ChatChannels.FromServerType(line.ty), MessageItemData.FromPush(line))
            : null;
}

/// <summary>Which steps of the clan tab's loading failed.</summary>
[Flags]
public enum ClanChatProblems
{
    None = 0,
    History = 1,
    Asks = 2,
    JoinRequests = 4,
}
