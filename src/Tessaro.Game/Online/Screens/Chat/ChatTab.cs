using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// The chat page of the team screen, with the clan, country and global tabs. Opening a tab subscribes to its
/// channel and shows its history; lines the player types are sent to the open tab, and lines others send arrive as
/// pushes. The clan tab also lists the open asks for lives and, for the leader, the requests to join.
/// </summary>
public sealed partial class ChatTab : Component
{
    public const int ToastSize = 60;
    public const string CheckInternet = "Please check internet connection!";
    public const string InternetProblem = "There's a problem with the internet!";
    public const string ErrorOccurred = "Error occurred!";

    /// <summary>The tab after the three channels: the friends page.</summary>
    public const int FriendsTab = 3;

    public MessageItemManager? globalMessageManager;
    public MessageItemManager? countryMessageManager;

    /// <summary>The clan tab's list.</summary>
    public MessageItemManager? friendMessageManager;
    public TextInput? inputField;
    public Button? chatBtn;
    public HelpButton? helpBtn;
    public TabGroupObject? msgTabs;
    public TabNameChange? friendTabName;
    public SceneObject? clanJoinNotiObj;
    public int selectingTabIndex;
    public bool globalChatLoaded;
    public bool countryChatLoaded;
    public bool clanChatLoaded;
    public FriendStatus? friendStatus;
    public ClanStatus? clanStatus;
    public bool isPressHelp;
    bool inputFocused;

    protected override void OnCreate()
    {
        friendStatus = FriendStatus.Instance;
        clanStatus = ClanStatus.Instance;
        if (msgTabs is not null)
            msgTabs.onTabSelect = OnTabSelect;
        if (inputField is not null)
        {
            inputField.Submitted -= OnSubmitted;
            inputField.Submitted += OnSubmitted;
        }
        Bind(chatBtn, OnChatButtonClick);
        if (helpBtn?.button is { } help)
            Bind(help, OnHelpMeClick);
        if (Connection.Instance is { } connection)
        {
            connection.OnCallbackResponseEvent.AddListenerOnce(OnCallbackResponse);
            connection.OnPingSuccess.AddListenerOnce(OnPingSuccessCallback);
        }
        clanJoinNotiObj?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (msgTabs is not null && msgTabs.onTabSelect == OnTabSelect)
            msgTabs.onTabSelect = null;
        if (Connection.Instance is not { } connection)
            return;
        connection.OnCallbackResponseEvent.RemoveListener(OnCallbackResponse);
        connection.OnPingSuccess.RemoveListener(OnPingSuccessCallback);
    }

    // The text field has no lost-focus event of its own: a field that had the focus and lost it is deselected.
    protected override void OnUpdate()
    {
        if (inputField is null || !inputField.Owner.ActiveInHierarchy)
        {
            inputFocused = false;
            return;
        }
        var focused = inputField.IsFocused;
        if (inputFocused && !focused)
            OnInputDeselect(inputField.Text);
        inputFocused = focused;
    }

    /// <summary>Called each time the team screen shows its chat page: every tab loads afresh, the clan tab first.</summary>
    public void Show()
    {
        globalChatLoaded = countryChatLoaded = clanChatLoaded = false;
        msgTabs?.ActiveDefaultTab((int)ChatDataType.Clan);
        helpBtn?.SetActive(!ClanStatus.Instance.HelpClicked);
    }

    /// <summary>The player joined or left a clan while the screen was open.</summary>
    public void EnableClanChat(bool joined)
    {
        clanJoinNotiObj?.SetActive(!joined);
        helpBtn?.Owner.SetActive(joined);
        chatBtn?.Owner.SetActive(joined);
        if (joined)
            LoadChatData(selectingTabIndex);
    }

    public void OnTabSelect(int index)
    {
        selectingTabIndex = index;
        if (index == FriendsTab)
        {
            // The friends page has no line to send and no lives to ask for.
            helpBtn?.Owner.SetActive(false);
            chatBtn?.Owner.SetActive(false);
            clanJoinNotiObj?.SetActive(false);
            return;
        }
        var clanTab = index == (int)ChatDataType.Clan;
        var joined = ClanStatus.Instance.clanJoined;
        helpBtn?.Owner.SetActive(clanTab && joined);
        chatBtn?.Owner.SetActive(!clanTab || joined);
        clanJoinNotiObj?.SetActive(clanTab);
        switch ((ChatDataType)index)
        {
            case ChatDataType.Country when !countryChatLoaded:
            case ChatDataType.Global when !globalChatLoaded:
                LoadChatData(index);
                break;
            case ChatDataType.Clan when joined:
                clanJoinNotiObj?.SetActive(false);
                if (!clanChatLoaded)
                    LoadChatData(index);
                break;
        }
    }

    /// <summary>The list of a tab; none for any other value.</summary>
    public MessageItemManager? GetMessageManager(int type) =>
        (ChatDataType)type switch
        {
            ChatDataType.Clan => friendMessageManager,
            ChatDataType.Country => countryMessageManager,
            ChatDataType.Global => globalMessageManager,
            _ => null,
        };

    public static ChatDataType FromServerType(int type) => ChatChannels.FromServerType(type);

    public void OnPingSuccessCallback() => friendMessageManager?.RefreshElapsedTime();

    void Toast(string text) => Tessaro.Services.Toasts.Show(text, ToastSize);

    static void Bind(Button? button, Action action)
    {
        if (button is null)
            return;
        button.Clicked -= action;
        button.Clicked += action;
    }

    static void Guard(string tag, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            ErrorReport.Raise(tag, e);
        }
    }
}
