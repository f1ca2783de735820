/*
 * Measures where event cards, page dots and offers lie on the start popup, and which dot is lit.
 * ScreensAt builds the fixture at a given window size, then a test sets the event or season pass
 * state, shows the popup and steps PopInFrames before it reads anything. That order matters, since
 * the state has to be in place when the popup is shown. The layout tests compare screen rectangles
 * at two sizes, and the dot tests read the toggles through Lit.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Player;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Popups.Level;

/// <summary>The event cards over the level-start popup, laid out at the window sizes players use.</summary>
public sealed class StartCardsLayoutTests
{
    /// <summary>
    /// Frames stepped after a popup is shown, so that rectangles and dots are read once it has come
    /// in and not on its way.
    /// </summary>
    const int PopInFrames = 60;

    static readonly string[] Names = ["Marisol", "Teodor", "Kiri"];

    /// <summary>
    /// Builds one league row per entry in Names, with falling scores: 96 - i * 4 gives 96, 92 and
    /// 88, under the ids p0, p1 and p2.
    /// </summary>
    static TopLeagueResData Group() =>
        new()
        {
            arr =
            [
                .. Names.Select(
                    (name, i) =>
                        new TopLeagueResItemData
                        {
                            id = "p" + i,
                            n = name,
                            a = i,
                            sc = 96 - i * 4,
                        }
                ),
            ],
        };

    /// <summary>
    /// Applies the size before a popup exists, so the popup is laid out for it from the start. The
    /// caller owns the returned screens and disposes them.
    /// </summary>
    static EventScreens ScreensAt(int width, int height)
    {
        var screens = new EventScreens();
        Engine.Hosting.ViewSize.Apply(screens.Game.World, new Vector2(width, height));
        return screens;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_page_dots_and_cards_clear_the_ribbon_and_a_row_shows_its_name_beside_its_score(
        int width,
        int height
    )
    {
        using var screens = ScreensAt(width, height);
        // This id matches none of the ids p0 to p2 in Group, so no row carries the player's own
        // id.
        PlayerStatus.Instance.id = "me";
        var league = TopLeagueStatus.Instance;
        league.StartEvent(LiveOpsID.Top_League, EventScreens.Now + TimeSpan.FromDays(2));
        league.state = EventStatus.EventState.Joined;
        var popup = PopupManager.CreateNewInstance<StartLevelPopup>(PopupID.StartLevelPopup)!;
        popup.Show(StartLevelData.ForPlayer());
        // Single also checks the setup: it throws unless the joined league gives exactly one card.
        var card = popup.eventItemManager!.eventItems.Single();
        card.rankItemManager!.SetData(TopLeagueStatus.GetItemDatas(Group()));
        screens.Step(PopInFrames);

        // The ribbon's rectangle belongs to the object two levels above the title text, so a
        // change in that nesting breaks this lookup.
        var ribbon = popup.startTitleTxt.Owner.Parent!.Parent!.GetComponent<UiRect>()!.ScreenRect;
        var dots = popup.eventItemManager.pagination!.GetComponent<UiRect>()!.ScreenRect;
        Assert.False(dots.Overlaps(ribbon), $"the page dots {dots} lie on the ribbon {ribbon}");
        Assert.False(card.Owner.GetComponent<UiRect>()!.ScreenRect.Overlaps(ribbon));

        // Rows that are hidden or have no name are left out, and the count below then fails if one
        // of the three players is missing.
        var rows = card
            .rankItemManager.Owner.GetComponentsInChildren<RankItem>()
            .Where(static row => row.Owner.ActiveInHierarchy && row.playerNameTxt!.Text.Length > 0)
            .ToList();
        Assert.Equal(Names.Length, rows.Count);
        foreach (var row in rows)
        {
            var name = row.playerNameTxt!;
            var pill = row.txtScore!.Owner.Parent!;
            // A shortened name would no longer equal an entry in Names, so the exact match catches
            // cut text.
            Assert.True(Names.Contains(name.Text), $"\"{name.Text}\" is cut short");
            // The score wears the score's trophy, not the crown that stands for a rank.
            var icons = pill.GetComponentsInChildren<Image>().Select(static part => part.Sprite).ToList();
            Assert.Contains("icons/trophy", icons);
            Assert.DoesNotContain("icons/crown", icons);
            // Compares the name with each picture under the score's parent, not just with the
            // score text, as a picture can cover the name too.
            foreach (var part in pill.GetComponentsInChildren<Image>())
                Assert.False(
                    name.Rect.ScreenRect.Overlaps(part.Rect.ScreenRect),
                    $"{part.Owner.Name} covers the name \"{name.Text}\""
                );
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_retry_offers_page_dots_sit_between_the_panel_and_the_offer_not_over_the_level_below(
        int width,
        int height
    )
    {
        using var screens = ScreensAt(width, height);
        // Two offers, the season pass's and the free booster's, so that the strip has its dots.
        SeasonPassStatus.Instance.unlockShowed = true;
        var popup = PopupManager.CreateNewInstance<StartLevelPopup>(PopupID.StartLevelPopup)!;
        popup.ShowLosePopup(StartLevelData.ForPlayer());
        screens.Step(PopInFrames);

        var offers = popup.rightEventHandler!;
        // The first active child of the content is the offer the dots are measured against.
        var offer = offers
            .transContent!.Owner.Children.First(static panel => panel.ActiveSelf)
            .GetComponent<UiRect>()!
            .ScreenRect;
        var panel = popup.panel!.ScreenRect;
        var dots = offers.pagination!.Owner.Children.Where(static dot => dot.ActiveSelf).ToList();
        // Without this check the loop would pass with no dots at all.
        Assert.NotEmpty(dots);
        foreach (var dot in dots.Select(static dot => dot.GetComponent<UiRect>()!.ScreenRect))
        {
            // Y grows upwards here: a dot's lower edge must reach at least the offer's top, and
            // its top must not pass the panel's lower edge. Touching edges are allowed.
            Assert.True(dot.Y >= offer.YMax, $"the page dot {dot} is not above the offer {offer}");
            Assert.True(dot.YMax <= panel.Y, $"the page dot {dot} is not below the panel {panel}");
        }
    }

    /// <summary>
    /// Gives the on state of the active dots in child order, so [true, false] means two dots with
    /// the first one lit.
    /// </summary>
    static List<bool> Lit(SceneObject dots) =>
        [.. dots.Children.Where(static dot => dot.ActiveSelf).Select(static dot => dot.GetComponent<Toggle>()!.IsOn)];

    [Fact]
    public void The_start_strips_dot_of_the_card_in_view_is_lit_and_moves_on_with_the_cards()
    {
        using var screens = ScreensAt(540, 960);
        PlayerStatus.Instance.id = "me";
        var league = TopLeagueStatus.Instance;
        league.StartEvent(LiveOpsID.Top_League, EventScreens.Now + TimeSpan.FromDays(2));
        league.state = EventStatus.EventState.Joined;
        // The boat race adds a second card beside the league's, which gives the strip two dots.
        BoatRaceStatus.Instance.StartEvent(LiveOpsID.Boat_Race, EventScreens.Now + TimeSpan.FromDays(1));
        var popup = PopupManager.CreateNewInstance<StartLevelPopup>(PopupID.StartLevelPopup)!;
        popup.Show(StartLevelData.ForPlayer());
        screens.Step(PopInFrames);
        var strip = popup.eventItemManager!;
        var dots = strip.pagination!;

        Assert.Equal([true, false], Lit(dots));
        // The dots are read straight after the call with no frame stepped, so the lit dot has to
        // change within GoToNextPanel itself.
        strip.scrollSnap!.GoToNextPanel();
        Assert.Equal([false, true], Lit(dots));
        // With two cards, moving on from the last one comes back to the first.
        strip.scrollSnap.GoToNextPanel();
        Assert.Equal([true, false], Lit(dots));
    }

    /// <summary>
    /// An empty array stands for a hidden strip of dots: with the pass not offered one offer is
    /// left, and with it there are two.
    /// </summary>
    [Theory]
    [InlineData(false, new bool[0])]
    [InlineData(true, new[] { true, false })]
    public void The_retry_offers_show_a_lit_dot_for_the_offer_in_view_and_none_for_a_single_offer(
        bool passOffered,
        bool[] lit
    )
    {
        using var screens = ScreensAt(540, 960);
        SeasonPassStatus.Instance.unlockShowed = passOffered;
        var popup = PopupManager.CreateNewInstance<StartLevelPopup>(PopupID.StartLevelPopup)!;
        popup.ShowLosePopup(StartLevelData.ForPlayer());
        screens.Step(PopInFrames);
        var dots = popup.rightEventHandler!.pagination!.Owner;

        Assert.Equal(lit.Length > 0, dots.ActiveInHierarchy);
        // A dot can be active itself under a hidden parent, so Lit is asked only when the strip is
        // visible; otherwise an empty list is compared.
        Assert.Equal(lit, dots.ActiveInHierarchy ? Lit(dots) : []);
    }
}
