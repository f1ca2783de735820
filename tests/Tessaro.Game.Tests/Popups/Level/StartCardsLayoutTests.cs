using System.Numerics;
using Tessaro.Engine.Graphics;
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
    const int PopInFrames = 60;

    static readonly string[] Names = ["Marisol", "Teodor", "Kiri"];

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
        PlayerStatus.Instance.id = "me";
        var league = TopLeagueStatus.Instance;
        league.StartEvent(LiveOpsID.Top_League, EventScreens.Now + TimeSpan.FromDays(2));
        league.state = EventStatus.EventState.Joined;
        var popup = PopupManager.CreateNewInstance<StartLevelPopup>(PopupID.StartLevelPopup)!;
        popup.Show(StartLevelData.ForPlayer());
        var card = popup.eventItemManager!.eventItems.Single();
        card.rankItemManager!.SetData(TopLeagueStatus.GetItemDatas(Group()));
        screens.Step(PopInFrames);

        var ribbon = popup.startTitleTxt.Owner.Parent!.Parent!.GetComponent<UiRect>()!.ScreenRect;
        var dots = popup.eventItemManager.pagination!.GetComponent<UiRect>()!.ScreenRect;
        Assert.False(dots.Overlaps(ribbon), $"the page dots {dots} lie on the ribbon {ribbon}");
        Assert.False(card.Owner.GetComponent<UiRect>()!.ScreenRect.Overlaps(ribbon));

        var rows = card
            .rankItemManager.Owner.GetComponentsInChildren<RankItem>()
            .Where(static row => row.Owner.ActiveInHierarchy && row.playerNameTxt!.Text.Length > 0)
            .ToList();
        Assert.Equal(Names.Length, rows.Count);
        foreach (var row in rows)
        {
            var name = row.playerNameTxt!;
            var pill = row.txtScore!.Owner.Parent!;
            Assert.True(Names.Contains(name.Text), $"\"{name.Text}\" is cut short");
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
        var popup = PopupManager.CreateNewInstance<StartLevelPopup>(PopupID.StartLevelPopup)!;
        popup.ShowLosePopup(StartLevelData.ForPlayer());
        screens.Step(PopInFrames);

        var offers = popup.rightEventHandler!;
        var offer = offers
            .transContent!.Owner.Children.First(static panel => panel.ActiveSelf)
            .GetComponent<UiRect>()!
            .ScreenRect;
        var panel = popup.panel!.ScreenRect;
        var dots = offers.pagination!.Owner.Children.Where(static dot => dot.ActiveSelf).ToList();
        Assert.NotEmpty(dots);
        foreach (var dot in dots.Select(static dot => dot.GetComponent<UiRect>()!.ScreenRect))
        {
            Assert.True(dot.Y >= offer.YMax, $"the page dot {dot} is not above the offer {offer}");
            Assert.True(dot.YMax <= panel.Y, $"the page dot {dot} is not below the panel {panel}");
        }
    }
}
