/*
 * Builds the team search page: a bar with a name field and a button, and under it a scrolling list
 * of teams. Panel makes these parts together with the ClanSearchManager that runs the list, and
 * Build adds the ClanSearch component that ties them to the page. Row makes the list's one row
 * template, with its join, cancel and view buttons.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>The search tab: a name field with its search button over the list of teams to join.</summary>
public static class SearchContent
{
    const float BarHeight = 130f;
    const float RowHeight = 170f;
    static readonly Vector2 ActionSize = new(190, 100);

    public static ClanSearch Build(UiRect page)
    {
        var (field, search, manager) = Panel(page);
        return page.Owner.AddComponent(
            new ClanSearch
            {
                clanSearchManager = manager,
                nameInputField = field,
                searchButton = search,
            }
        );
    }

    /// <summary>The name field with its search button over the list of teams, filling <paramref name="page"/>.</summary>
    public static (TextInput field, Button search, ClanSearchManager list) Panel(UiRect page)
    {
        var bar = Kit.Kit.Node(page.Owner, "SearchBar");
        bar.Span(new Vector2(0, 1), Vector2.One, new Padding(0, 0, 0, -BarHeight));
        var field = SocialParts.Field(bar.Owner, "Name", new Vector2(0, 110), "Team name...", 16);
        // The 250 on the right clears the search button: its width of 220, its offset of 10 and a
        // gap of 20.
        field.Owner.GetComponent<UiRect>()!.Span(Vector2.Zero, Vector2.One, new Padding(10, 250, 10, 10));
        var search = Kit.Kit.Button(bar.Owner, "Search", Tone.Blue, new Vector2(220, 110));
        search.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(220, 110), new Vector2(-10, 0));
        var area = Kit.Kit.Node(page.Owner, "Results").Stretch(new Padding(0, 0, BarHeight + 10, 0));
        var list = Kit.Kit.ScrollList(area.Owner, default, Row(area.Owner).Owner, spacing: 10);
        // The list's parent is the fixed frame around it. The spinner and the bubble are attached
        // there and not to the list, so they do not count among its rows.
        var frame = list.Owner.Parent!;
        frame.GetComponent<UiRect>()!.Stretch();
        var spinner = Kit.Kit.Image(frame, "Loading", "ui/spinner", new Vector2(140, 140));
        // Lets touches reach the list beneath while the spinner shows.
        spinner.HitTarget = false;
        spinner.Owner.SetActive(false);
        var bubble = SocialParts.Bubble(frame, ("View team", Tone.Blue));
        var manager = list.Owner.AddComponent(
            new ClanSearchManager
            {
                scroller = list,
                itemTemplate = list.RowTemplates[0].GetComponent<ClanSearchItem>(),
                loadingIcon = spinner.Owner,
                viewButton = bubble,
            }
        );
        // Wired last because each side needs the other: the manager is built with the bubble, and
        // the bubble's only button calls the manager.
        bubble.viewBtns[0].Clicked += manager.OnViewTeamInfo;
        return (field, search, manager);
    }

    static ClanSearchItem Row(SceneObject parent)
    {
        var row = Kit.Kit.ListRow(parent, RowHeight);
        // The 310 on the right clears the buttons: the view button reaches 14 + 84 = 98 from the
        // edge, and join or cancel 108 + 190 = 298.
        row.Title.Rect.Span(new Vector2(0, 0.5f), Vector2.One, new Padding(164, 310, 16, 2));
        row.Detail.Rect.Place(new Vector2(0, 0.5f), new Vector2(110, 56), new Vector2(164, -34));
        row.Detail.Alignment = Alignment.Left;
        row.Detail.FontSize = 34f;
        // The second line is packed by hand: members from 164 to 274, this icon from 278 to 320,
        // the score from 324 to 454. Widening one part means moving those after it.
        RankRowParts.Icon(row.Owner, "ScoreIcon", SocialKit.TeamScoreIcon, 42, 278, -34);
        var scoreText = KitText.Body(Kit.Kit.Node(row.Owner, "Score").Owner.AddComponent(new Label()), 34f);
        scoreText.Alignment = Alignment.Left;
        scoreText.Wrap = false;
        scoreText.Rect.Place(new Vector2(0, 0.5f), new Vector2(130, 56), new Vector2(324, -34));
        var join = Action(row.Owner, "Join", Tone.Go, -108);
        // Shares its place with the join button, so only one of the two may be active; buttonState
        // below lists join first and cancel second, and that order is what its states select.
        var cancel = Action(row.Owner, "Cancel", Tone.Danger, -108);
        var view = Kit.Kit.Image(row.Owner, "View", "ui/info", new Vector2(84, 84));
        view.Rect.Place(new Vector2(1, 0.5f), view.Rect.SizeDelta, new Vector2(-14, 0));
        var viewButton = view.Owner.AddComponent(new Button());
        // The team lesson ends on the first suggestion's card: its members show before the player joins.
        view.Owner.AddComponent(new TutItem { tutUI = TutUI.BtnViewTeamInfo, needReparent = true });
        return row.Owner.AddComponent(
            new ClanSearchItem
            {
                clanIcon = row.Icon,
                clanNameTxt = row.Title,
                memberNumTxt = row.Detail,
                scoreTxt = scoreText,
                buttonState = row.Owner.AddComponent(new ObjectActiveChange { objects = [join.Owner, cancel.Owner] }),
                joinButton = join,
                cancelButton = cancel,
                viewButton = viewButton,
                viewButtonPos = RankRowParts.BubbleAnchor(row.Owner),
                hasAnimation = false,
            }
        );
    }

    /// <summary>
    /// The x offset counts from the row's right edge, so a negative value moves the button inwards.
    /// </summary>
    static Button Action(SceneObject row, string caption, Tone tone, float x)
    {
        var button = Kit.Kit.Button(row, caption, tone, ActionSize);
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), ActionSize, new Vector2(x, 0));
        return button;
    }
}
