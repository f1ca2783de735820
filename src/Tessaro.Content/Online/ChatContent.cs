using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>
/// The chat page: team, country and world tabs over their lists, the friends page beside them, and along the bottom
/// the chat button, the ask-for-lives button and the lives teammates sent. The text field opens over the bottom bar.
/// </summary>
public static class ChatContent
{
    const float TabsHeight = 104f;
    const float BarHeight = 170f;
    static readonly Vector2 BarButton = new(250, 140);
    static readonly Vector2 EarlierSize = new(250, 96);

    // The list's inset keeps a band along its top for the button that brings older lines, so no line sits under it.
    const float EarlierBand = 120f;
    const float ListInset = 18f;

    /// <summary>The chat page; <paramref name="findTeam"/> is the invitation's way to the search page.</summary>
    public static ChatTab Build(UiRect page, out Button findTeam)
    {
        var tabs = SocialKit.Tabs(page.Owner, "ChatTabs", ["Team", "Country", "World", "Friends"], TabsHeight, 40f);
        tabs.Owner.GetComponent<UiRect>()!.Span(new Vector2(0, 1), Vector2.One, new Padding(0, 0, 0, -TabsHeight));
        var area = Kit.Kit.Node(page.Owner, "Lists").Stretch(new Padding(0, 0, TabsHeight + 8, BarHeight + 8));
        var clan = List(area, ChatDataType.Clan);
        var country = List(area, ChatDataType.Country);
        var world = List(area, ChatDataType.Global);
        tabs.tabContents = [Holder(clan), Holder(country), Holder(world), FriendsContent.Build(area)];
        var notice = JoinTeamContent.Build(area, out findTeam);
        var bar = Kit.Kit.Node(page.Owner, "Bar");
        bar.Span(Vector2.Zero, new Vector2(1, 0), new Padding(0, 0, -BarHeight, 0));
        var chat = Kit.Kit.Button(bar.Owner, "Chat", Tone.Blue, BarButton, "icons/chat");
        Place(chat, new Vector2(0, 0.5f), 0);
        var help = Help(bar);
        FreeLivesContent.Build(page, bar.Owner);
        var input = SocialParts.Field(bar.Owner, "ChatInput", new Vector2(0, 120), "Say something nice...", 120);
        input.Owner.GetComponent<UiRect>()!.Stretch(new Padding(0, 0, 24, 24));
        input.Owner.SetActive(false);
        return page.Owner.AddComponent(
            new ChatTab
            {
                friendMessageManager = clan,
                countryMessageManager = country,
                globalMessageManager = world,
                msgTabs = tabs,
                friendTabName = Caption(tabs.tabs[ChatTab.FriendsTab]),
                inputField = input,
                chatBtn = chat,
                helpBtn = help,
                clanJoinNotiObj = notice,
            }
        );
    }

    /// <summary>Lets the friends tab's caption be written as one, in its normal and its selected look.</summary>
    static TabNameChange Caption(TabButtonObject tab) =>
        tab.Owner.AddComponent(new TabNameChange { tabNames = [.. tab.Owner.GetComponentsInChildren<Label>(true)] });

    static MessageItemManager List(UiRect area, ChatDataType tab)
    {
        var holder = Kit.Kit.Node(area.Owner, tab + "Chat").Stretch();
        var list = Kit.Kit.ScrollList(holder.Owner, default, ChatRowContent.Row(holder.Owner).Owner, spacing: 8);
        list.Owner.Parent!.GetComponent<UiRect>()!.Stretch();
        var spinner = Kit.Kit.Image(list.Owner.Parent!, "Loading", "ui/spinner", new Vector2(140, 140));
        spinner.HitTarget = false;
        spinner.Owner.SetActive(false);
        holder.Owner.SetActive(false);
        var manager = list.Owner.AddComponent(
            new MessageItemManager
            {
                type = tab,
                scroller = list,
                itemTemplate = list.RowTemplates[0].GetComponent<UserOtherMessageItem>(),
                loadingIcon = spinner.Owner,
            }
        );
        // Older lines come a page at a time from the button in the band over the list's top.
        list.Owner.GetComponent<UiRect>()!.Stretch(new Padding(ListInset, ListInset, EarlierBand, ListInset));
        var earlier = Kit.Kit.Button(list.Owner.Parent!, "Earlier", Tone.Blue, EarlierSize);
        earlier.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), EarlierSize, new Vector2(0, -14));
        earlier.Clicked += manager.RefreshNewMessage;
        return manager;
    }

    /// <summary>The object a tab shows: the list's frame sits in it.</summary>
    static SceneObject Holder(MessageItemManager list) => list.Owner.Parent!.Parent!;

    static HelpButton Help(UiRect bar)
    {
        var button = Kit.Kit.Button(bar.Owner, "Ask", Tone.Go, BarButton, KitSprites.Life);
        Place(button, new Vector2(0.5f, 0.5f), 0);
        var wait = Kit.Kit.Title(button.Owner, "", new Vector2(230, 50), 34f);
        wait.Rect.Place(new Vector2(0.5f, 0), wait.Rect.SizeDelta, new Vector2(0, -14));
        wait.Owner.SetActive(false);
        return button.Owner.AddComponent(
            new HelpButton
            {
                button = button,
                restoreTimeTxt = wait,
                state = button.Owner.AddComponent(new ObjectActiveChange { objects = [wait.Owner, null] }),
            }
        );
    }

    static void Place(Button button, Vector2 anchor, float x) =>
        button.Owner.GetComponent<UiRect>()!.Place(anchor, BarButton, new Vector2(x, 0));
}
