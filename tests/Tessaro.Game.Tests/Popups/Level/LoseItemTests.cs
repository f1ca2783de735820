/*
 * Checks how the items lost on leaving a level are grouped into pages, named in a title and drawn
 * as pictures. The page and title tests work on LoseItem values alone, with no popup. The picture
 * test creates a QuitPopup inside an EventScreens fixture, hands its loseItemHandler one page of
 * items and reads the sprites back from the scene.
 */
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Popups.Level;

/// <summary>What leaving a level costs, page by page, and the title that names it.</summary>
public sealed class LoseItemTests
{
    [Fact]
    public void PagesComeInTheOrderTheyFirstAppearWithEveryItemOfEach()
    {
        // The second argument decides the page: Battery and Cup share 1, so four items come out as
        // three pages.
        var pages = new LosePages([
            new LoseItem(LoseItemId.PowerupBox, 0, 0),
            new LoseItem(LoseItemId.Battery, 1, 3),
            new LoseItem(LoseItemId.Cup, 1, 1),
            new LoseItem(LoseItemId.SurvivalBattle, 2, 0, UserAssistant.SurvivalLoseTitle),
        ]);

        var seen = new List<LoseItemId[]>();
        while (pages.HasNext)
            seen.Add([.. pages.Next().Select(i => i.id)]);

        Assert.Equal(
            [
                [LoseItemId.PowerupBox],
                [LoseItemId.Battery, LoseItemId.Cup],
                [LoseItemId.SurvivalBattle],
            ],
            seen
        );
    }

    /// <summary>
    /// Only the battery count changes between the cases: 1 gives "Battery" and 2 gives "Batteries",
    /// while Cup keeps a count of 1.
    /// </summary>
    [Theory]
    [InlineData(1, "You will lose your <color=#FF3615>Battery</color>, <color=#FF3615>Cup</color>")]
    [InlineData(2, "You will lose your <color=#FF3615>Batteries</color>, <color=#FF3615>Cup</color>")]
    public void TheTitleNamesEachItemAndCountsBatteries(int batteries, string title) =>
        Assert.Equal(
            title,
            LoseItemHandler.Title([new LoseItem(LoseItemId.Battery, 1, batteries), new LoseItem(LoseItemId.Cup, 1, 1)])
        );

    [Fact]
    public void AnItemsOwnTitleReplacesTheStart() =>
        Assert.Equal(
            UserAssistant.SurvivalLoseTitle,
            LoseItemHandler.Title([new LoseItem(LoseItemId.SurvivalBattle, 2, 0, UserAssistant.SurvivalLoseTitle)])
        );

    [Fact]
    public void TheQuitPagesPicturesStandInTheOrderTheTitleNamesThemEachEventWithItsOwnItem()
    {
        using var screens = new EventScreens();
        var popup = PopupManager.CreateNewInstance<QuitPopup>(PopupID.QuitPopup)!;
        popup.Show();
        var page = popup.loseItemHandler;

        page.ShowLoseItems([
            new LoseItem(LoseItemId.Battery, 1, 3),
            new LoseItem(LoseItemId.Drone, 1, 1),
            new LoseItem(LoseItemId.Cup, 1, 1),
            new LoseItem(LoseItemId.Wheel, 1, 1),
        ]);

        // Reads the siblings in child order and drops the inactive ones, so a picture that is
        // missing, extra or out of place changes the list.
        var shown = page.loseItemObjs[0]
            .Parent!.Children.Where(static item => item.ActiveSelf)
            .Select(static item => item.GetComponent<Image>()!.Sprite)
            .ToList();
        Assert.Equal(["icons/battery", "icons/events/drone_rise", "icons/trophy", "icons/wheel"], shown);
    }
}
