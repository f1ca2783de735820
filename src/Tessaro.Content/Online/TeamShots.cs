/*
 * Registers picture scenes for the team and profile screens and stages each one with sample data.
 * Register receives a build callback that prepares the scene and then runs one of the Show
 * methods. These put the player and team singletons into the wanted state, open the popup through
 * its Instance, and then fill its lists directly. The singletons outlive a single Show method, so
 * a picture that depends on team membership sets it itself or through SocialShots.ShowMyTeam.
 * Missing popups or lists are skipped without an error.
 */
using System.Globalization;
using Tessaro.Engine;
using Tessaro.Online;
using Tessaro.Player;

namespace Tessaro.Content.Social;

/// <summary>
/// Pictures of the team screens that a player reaches from the team popup: the chat, the search, a team's card,
/// the received lives and the view bubble. Sample rows go through the same mapping as a server's reply.
/// </summary>
public static class TeamShots
{
    /// <summary>
    /// In milliseconds, to match MessageItem.GetCurrentTimeMilliseconds; the request times in
    /// ShowJoin count in seconds instead.
    /// </summary>
    const long Minute = 60_000;

    /// <summary>
    /// SocialShots passes its own Build here, so these scenes get the same backdrop and popup layer
    /// as its own. Show methods that need an argument are wrapped in a lambda, because build takes
    /// a plain Action.
    /// </summary>
    public static void Register(World world, Action<Action> build)
    {
        world.Scenes.Register(SocialShots.Prefix + "team-chat", _ => build(ShowChat));
        world.Scenes.Register(SocialShots.Prefix + "team-search", _ => build(ShowSearch));
        world.Scenes.Register(SocialShots.Prefix + "team-join", _ => build(() => ShowJoin(searching: false)));
        world.Scenes.Register(SocialShots.Prefix + "team-join-search", _ => build(() => ShowJoin(searching: true)));
        world.Scenes.Register(SocialShots.Prefix + "team-friends", _ => build(ShowFriends));
        world.Scenes.Register(SocialShots.Prefix + "team-card", _ => build(ShowCard));
        world.Scenes.Register(SocialShots.Prefix + "team-lives", _ => build(ShowLives));
        world.Scenes.Register(SocialShots.Prefix + "team-bubble", _ => build(ShowBubble));
        world.Scenes.Register(SocialShots.Prefix + "profile", _ => build(ShowProfile));
        // Creates its screen on the spot instead of looking up a popup's Instance.
        world.Scenes.Register(
            SocialShots.Prefix + "profile-setup",
            _ => build(() => ProfileSetupContent.Create().ActivePopup(true))
        );
        world.Scenes.Register(SocialShots.Prefix + "team-badges", _ => build(ShowBadges));
        world.Scenes.Register(SocialShots.Prefix + "profile-avatars", _ => build(ShowAvatars));
        world.Scenes.Register(SocialShots.Prefix + "profile-name", _ => build(ShowName));
    }

    static void ShowChat()
    {
        // Fills in the team and opens the popup on the player's team, after which the tab is
        // switched to the chat.
        SocialShots.ShowMyTeam();
        if (TeamPopup.Instance is not { } popup || popup.chatTab is not { } chat)
            return;
        popup.ActiveTab(TeamPopup.ChatTab);
        ClanStatus.Instance.clanJoined = true;
        chat.friendMessageManager?.SetData(ChatRows());
        // Marks the chat as loaded, now that the sample rows stand in for a fetched history.
        chat.clanChatLoaded = true;
    }

    /// <summary>
    /// Gives the rows newest first: a request for lives 2 minutes old, then the four lines at 7,
    /// 14, 21 and 28 minutes. The last line is the player's own, with the player's id and name; the
    /// others come from Names at 0, 5 and 10, which are Mara, Nikolai and Sofia.
    /// </summary>
    static List<MessageItemData> ChatRows()
    {
        var now = MessageItem.GetCurrentTimeMilliseconds();
        var me = PlayerStatus.Instance;
        string[] lines =
        [
            "Who needs a life? I have plenty today!",
            "Level 57 is tough, the chains in the corner never break.",
            "Use the rocket on the left column, then swap the gears.",
            "Thanks for the lives, team!",
        ];
        var rows = lines
            .Select(
                (line, i) =>
                    new MessageItemData
                    {
                        msgType = MsgType.Text,
                        source = i == 3 ? MessageSource.FromUser : MessageSource.FromOther,
                        playerId = i == 3 ? me.id : "p" + i.ToString(CultureInfo.InvariantCulture),
                        playerName = i == 3 ? me.PlayerName : SocialShots.Names[i * 5 % SocialShots.Names.Length],
                        avatarId = i * 3 % 8 + 1000 * (i % 4),
                        message = line,
                        time = now - (i + 1) * 7 * Minute,
                    }
            )
            .ToList();
        // Goes in at the front because it is the most recent entry; appended, it would break the
        // order by time.
        rows.Insert(
            0,
            new MessageItemData
            {
                msgType = MsgType.Help,
                source = MessageSource.FromOther,
                playerId = "p9",
                playerName = "Greta",
                avatarId = 6,
                lives = 3,
                recordId = "r1",
                time = now - 2 * Minute,
            }
        );
        return rows;
    }

    static void ShowSearch()
    {
        // Set before the popup opens, so that it opens for a player who is free to join a team.
        ClanStatus.Instance.clanJoined = false;
        if (TeamPopup.Instance is not { } popup)
            return;
        popup.Show(TeamPopup.SearchTab);
        var clans = SocialShots.Clans();
        foreach (var clan in clans)
            clan.s = 50;
        // Recorded before the rows are mapped, so the third team (id 10 + 2 = 12, "Gear Heads")
        // already has a request pending when its row is made.
        ClanStatus.Instance.requestSentList[clans[2].cId] = "r2";
        var rows = clans.Select(c => ClanSearchItemData.From(c, selectable: true));
        popup.clanSearch?.clanSearchManager?.SetData([.. rows]);
    }

    /// <summary>The team chat of a player without a team: the invitation with two requests sent, or where it leads.</summary>
    static void ShowJoin(bool searching)
    {
        ClanStatus.Instance.clanJoined = false;
        if (TeamPopup.Instance is not { } popup || popup.chatTab?.clanJoinNotiObj is not { } notice)
            return;
        var clans = SocialShots.Clans();
        var now = (long)Tessaro.Ui.DateTimeUtils.DateUtils.CurrentTimeSeconds;
        // The first two teams, ids 10 and 11, with requests sent 3 and 6 hours ago: (i + 1) * 3 *
        // 3600 gives 10800 and 21600 seconds.
        var sent = clans
            .Take(2)
            .Select(
                (c, i) =>
                    new ClanRequestItemData
                    {
                        name = c.n,
                        icon = c.a,
                        clanId = c.cId,
                        time = now - (i + 1) * 3 * 3600,
                        recordId = "r" + i.ToString(CultureInfo.InvariantCulture),
                    }
            );
        // The requests are read as the invitation shows; a picture has no server, so the read keeps these.
        ClanStatus.Instance.requestList = [.. sent];
        popup.Show(TeamPopup.ChatTab);
        if (!searching)
            return;
        // Moves on from the invitation as the player's tap would. The sample teams are set after
        // it, so that they are what the list holds in the end.
        popup.OnJoinClick();
        popup.clanSearch?.clanSearchManager?.SetData([
            .. clans.Select(c => ClanSearchItemData.From(c, selectable: true)),
        ]);
    }

    /// <summary>
    /// Two levels of tabs are involved: the popup's chat tab first, then the friends tab inside the
    /// chat.
    /// </summary>
    static void ShowFriends()
    {
        if (TeamPopup.Instance is not { } popup)
            return;
        ClanStatus.Instance.clanJoined = true;
        popup.Show(TeamPopup.ChatTab);
        popup.chatTab?.msgTabs?.ActiveDefaultTab(ChatTab.FriendsTab);
    }

    static void ShowCard()
    {
        // The fourth sample team, "Torque Club": id 13, 50 - 3 * 3 = 41 members and a score of
        // 98000 - 3 * 6500 = 78500. Its rank of 4 fits that place in the list.
        var clan = SocialShots.Clans()[3];
        var row = new ClanRankItemData
        {
            id = clan.cId,
            clanName = clan.n,
            slogan = "Fast friends, faster cars. Daily helpers welcome!",
            clanImgId = clan.a,
            member = clan.c,
            score = clan.sc,
            rank = 4,
            level = 12,
            isPublic = true,
        };
        if (TeamMemberPopup.Instance is not { } card)
            return;
        // Show comes first, and the type label, the members and the action are then set by hand
        // over whatever it left.
        card.Show(row);
        card.teamTypeTxtChange?.SetText("Open");
        card.teamTypeTxtChange?.ChangeState(TeamMemberPopup.OpenState);
        card.memberManager?.SetData([.. Members()]);
        // The action buttons all start hidden; this picks the one for a player without a team.
        card.options?.ChangeState((int)ClanStatusType.NoClan);
    }

    /// <summary>
    /// Steps through the 20 names by 7, which shares no factor with 20, so the twelve names are all
    /// different. Level and cups fall with i, from 116 and 2100 down to 50 and 560, so the ranks
    /// agree with the order.
    /// </summary>
    static IEnumerable<TeamMemberItemData> Members() =>
        Enumerable
            .Range(0, 12)
            .Select(i => new TeamMemberItemData
            {
                rank = i + 1,
                id = "m" + i.ToString(CultureInfo.InvariantCulture),
                memName = SocialShots.Names[(i * 7) % SocialShots.Names.Length],
                avatarId = i % 8 + 1000 * (i % 4),
                level = 116 - i * 6,
                cupNum = 2100 - i * 140,
                isLeader = i == 0,
            });

    /// <summary>
    /// The lives are added before the panel opens, so that it has four senders to list: Mara, Pia,
    /// Lena and Hanne, from Names at 0, 4, 8 and 12. The chat is staged in between because the
    /// panel sits beneath the chat tab.
    /// </summary>
    static void ShowLives()
    {
        var lives = PlayerStatus.Instance.Lives;
        foreach (var i in Enumerable.Range(0, 4))
            lives.AddReceivedLive(
                new LifeSender
                {
                    id = "s" + i.ToString(CultureInfo.InvariantCulture),
                    name = SocialShots.Names[i * 4 % SocialShots.Names.Length],
                    avatarId = i * 2 + 1000 * i,
                }
            );
        ShowChat();
        var panel = TeamPopup.Instance?.chatTab?.Owner.GetComponentInChildren<FreeLives>(true);
        panel?.Open();
    }

    /// <summary>
    /// Reaches the badge picker by way of the create form, calling the handler for its badge, which
    /// is why the player must be without a team.
    /// </summary>
    static void ShowBadges()
    {
        ClanStatus.Instance.clanJoined = false;
        TeamPopup.Instance?.Show(TeamPopup.CreateTab);
        TeamPopup.Instance?.clanCreate?.OnSelectClanIcon();
    }

    /// <summary>
    /// Sets the player's details before the popup opens, so that it shows them. ShowAvatars and
    /// ShowName start from here and go one click further.
    /// </summary>
    static void ShowProfile()
    {
        var player = PlayerStatus.Instance;
        player.PlayerName = "Mara";
        player.HasRename = true;
        player.Avatar = 3;
        player.Frame = 2;
        EditProfilePopup.Instance?.ShowPopup();
    }

    static void ShowAvatars()
    {
        ShowProfile();
        EditProfilePopup.Instance?.OnEditProfileClick();
    }

    static void ShowName()
    {
        ShowProfile();
        EditProfilePopup.Instance?.OnEditNameClick();
    }

    static void ShowBubble()
    {
        SocialShots.ShowMyTeam();
        // Index 2 avoids the first row, which ShowMyTeam gives to the player. The tap runs as a
        // routine on the popup because it has to wait for a frame.
        TeamPopup.Instance?.StartRoutine(TapMember(2));
    }

    // The rows exist once the list has been laid out, a frame after it was filled.
    static IEnumerator<object?> TapMember(int index)
    {
        yield return null;
        var list = TeamPopup.Instance?.myTeam?.memberManager;
        // Calls the list's own handler with the row, as a tap would. If the popup, the list or the
        // row is missing, the routine ends and no bubble appears.
        if (list?.scroller?.RowOf(index)?.GetComponent<TeamMemberItem>() is { } row)
            list.OnItemSellected(row);
    }
}
