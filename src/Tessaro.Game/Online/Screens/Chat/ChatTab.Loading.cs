using System.Diagnostics.CodeAnalysis;
using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>Loading a tab's history, and the lines other players push.</summary>
public sealed partial class ChatTab
{
    public void LoadChatData(int type)
    {
        if (GetMessageManager(type) is not { } list)
            return;
        list.ShowLoading(true);
        var tab = (ChatDataType)type;
        if (tab == ChatDataType.Clan)
            ChatFeed.LoadClan(this, (rows, problems) => OnClanLoaded(list, rows, problems));
        else
            ChatFeed.LoadHistory(this, tab, rows => LoadChatDataCallback(type, rows));
    }

    /// <summary>Shows a country or global history, if its list is still on screen.</summary>
    public void LoadChatDataCallback(int type, List<MessageItemData>? rows)
    {
        if (GetMessageManager(type) is not { } list || !list.IsAlive())
            return;
        Guard(
            "ChatTab ChatTabLoadData",
            () =>
            {
                if (Failed(list, rows) || !list.Owner.ActiveInHierarchy)
                    return;
                list.SetData(rows);
                MarkLoaded((ChatDataType)type);
            }
        );
    }

    // A failed ask or join-request read counts as an empty block: the history still shows, with a toast.
    void OnClanLoaded(MessageItemManager list, List<MessageItemData>? rows, ClanChatProblems problems)
    {
        if (!list.IsAlive())
            return;
        Guard(
            "ChatTab ChatTabLoadData",
            () =>
            {
                if (Failed(list, rows))
                    return;
                if (problems.HasFlag(ClanChatProblems.Asks))
                    Toast(ErrorOccurred);
                if (problems.HasFlag(ClanChatProblems.JoinRequests))
                    Toast(InternetProblem);
                if (!list.Owner.ActiveInHierarchy)
                    return;
                list.SetData(rows);
                clanChatLoaded = true;
            }
        );
    }

    /// <summary>A history that could not be read: the toast, and the list stops loading.</summary>
    bool Failed(MessageItemManager list, [NotNullWhen(false)] List<MessageItemData>? rows)
    {
        if (rows is not null)
            return false;
        Toast(CheckInternet);
        list.ShowLoading(false);
        return true;
    }

    void MarkLoaded(ChatDataType tab)
    {
        if (tab == ChatDataType.Country)
            countryChatLoaded = true;
        else if (tab == ChatDataType.Global)
            globalChatLoaded = true;
    }

    /// <summary>A line someone else wrote: shown when its channel's tab is open, else dropped.</summary>
    public void OnCallbackResponse(string key, ResponseBase response)
    {
        if (key != WSCommand.NEW_CHAT_PUBLIC)
            return;
        if (ChatFeed.Pushed(response) is not var (tab, row))
            return;
        if ((int)tab != selectingTabIndex)
            return;
        GetMessageManager(selectingTabIndex)?.AddMessage(row);
    }
}
