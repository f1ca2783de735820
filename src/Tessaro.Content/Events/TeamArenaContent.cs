/*
 * Builds the two Team Arena popup templates. The invitation is made wholly by
 * TeamEventParts.StartPopup from a set of words, while Board stacks a ribbon, a timer header, a
 * tab bar, one board area and a claim button on the frame. Both tabs' pages lie over that same
 * area, and the tab group is given them so that it can switch between them. The lists leave here
 * with row templates but no standings. TeamArenaLeaderboardPopup is added last because it takes
 * the timer, tabs, lists and button made before it.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Content.Social;
using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The Team Arena: its invitation, and its standings of teams and of the team's members.</summary>
public static class TeamArenaContent
{
    public const string Accent = "crimson";
    public const string Title = "Team Arena";
    const string HeaderKey = "team_arena";
    internal const string BadgeIcon = "icons/team_shield";
    const float TabHeight = 110f;
    const float BoardHeight = 1030f;

    public static Template<TeamArenaStartPopup> Start() =>
        TeamEventParts.StartPopup<TeamArenaStartPopup>(
            PopupID.TeamArenaStartPopup,
            new(
                Title,
                Accent,
                HeaderKey,
                "Win levels to earn badges for your team! The top 5 teams win prizes, and so do your team's top 3.",
                "Normal 1 · Hard 3 · Super hard 5 badges",
                "Team Arena has ended!"
            )
        );

    public static Template<TeamArenaLeaderboardPopup> Board() =>
        Kit.Kit.Popup(
            PopupID.TeamArenaLeaderboardPopup,
            1800f,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                var (_, timer) = EventKit.Header(frame, HeaderKey);
                var tabs = SocialKit.Tabs(frame.Body.Owner, "Tabs", ["Teams", "Members"], TabHeight, 48f);
                frame.Add(tabs.Owner.GetComponent<Engine.Ui.UiRect>()!, TabHeight);
                var area = Kit.Kit.Node(frame.Body.Owner, "Boards", new Vector2(820, BoardHeight));
                frame.Add(area, BoardHeight);
                var (teamPage, teams) = Page<RankItemManager>(area, "TeamBoard", TeamEventParts.TeamRow);
                var (memberPage, members) = Page<RankItemManager>(
                    area,
                    "MemberBoard",
                    (parent, icon, name) => TeamEventParts.MemberRow(parent, icon, name)
                );
                // The order must match the labels given to SocialKit.Tabs: index 0 is "Teams" and
                // index 1 is "Members". Swapping the pages here would put each list under the
                // other's label.
                tabs.tabContents = [teamPage, memberPage];
                var claim = frame.Button("Claim", Tone.Go).Key("btn_claim");
                frame.FillBelow(area.Owner);
                return frame.Owner.AddComponent(
                    new TeamArenaLeaderboardPopup
                    {
                        remainTimeTxt = timer,
                        tabGroup = tabs,
                        teamItemManager = teams,
                        memberItemManager = members,
                        claimBtn = claim,
                    }
                );
            }
        );

    /// <summary>One tab's page: a ranked list filling the board area.</summary>
    static (SceneObject page, T list) Page<T>(
        Engine.Ui.UiRect area,
        string name,
        Func<SceneObject, string, string, RankItem> row
    )
        where T : RankItemManager, new()
    {
        // The page stretches over the area, so both pages take the same rectangle. The row builder
        // runs twice because the list needs two separate objects, one for its ordinary rows and
        // one for the pinned row.
        var page = Kit.Kit.Node(area.Owner, name).Stretch();
        var list = EventKit.RankList<T>(
            page,
            row(page.Owner, BadgeIcon, name + "Row"),
            row(page.Owner, BadgeIcon, "PinnedRow")
        );
        return (page.Owner, list);
    }
}
