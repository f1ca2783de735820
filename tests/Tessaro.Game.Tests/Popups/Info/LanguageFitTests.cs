/*
 * Boots the game to its home in each of four languages and gathers translated labels whose text
 * overflows: on the home, in the listed popups opened one after another, in the level start popup
 * and in the out-of-moves offer. Findings collect in one list, prefixed with the popup they came
 * up under, and the only assertion on them comes at the end, so a failing run names the whole set.
 */
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Home;
using Tessaro.Game.Tests.Playable;
using Tessaro.Popups;
using Tessaro.Services.Localization;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Popups.Info;

/// <summary>The longest translations still fit their labels on the home and the popups a player opens most.</summary>
[Collection(LevelSessions.Other)]
public sealed class LanguageFitTests
{
    static readonly PopupID[] Screens =
    [
        PopupID.ShopPopup,
        PopupID.SettingPopup,
        PopupID.StarInfoPopup,
        PopupID.NotEnoughStarPopup,
        PopupID.MoreLivePopup,
        PopupID.FreeLifePopup,
        PopupID.DailyLoginPopup,
        PopupID.DesignTaskPopup,
    ];

    // Translated labels only: a name or a number is no text of the tables.
    static IEnumerable<string> CutShort(Engine.Testing.GameDriver driver) =>
        UiChecks
            .Overflowing(driver.World)
            .Where(static label => label.Owner.GetComponent<LocalizedText>() is not null)
            .Select(static label => $"{label.Owner.Name}: \"{label.Text}\"");

    [Theory]
    [InlineData(LanguageSetting.German)]
    [InlineData(LanguageSetting.Russian)]
    [InlineData(LanguageSetting.French)]
    [InlineData(LanguageSetting.Portuguese)]
    public void The_home_and_its_popups_fit_their_words(LanguageSetting language)
    {
        using var driver = HomeFlowTests.Boot();
        HomeFlowTests.WaitHome(driver);
        using var scope = driver.World.Enter();
        LocalizationManager.Current!.ChangeLaguage(language);
        // Gives the labels two frames to take up the new language before they are measured.
        driver.Step(2);
        var cut = CutShort(driver).ToList();
        foreach (var id in Screens)
        {
            var popup = Tessaro.Home.HomePopups.Open(id);
            // The scan covers the whole world, so a popup must be fully open before it and fully
            // gone before the next one; leftovers would be reported under the wrong id.
            driver.Step(40);
            cut.AddRange(CutShort(driver).Select(found => id + " " + found));
            popup?.Hide();
            driver.Step(40);
        }
        driver.Tap("PlayButton");
        driver.WaitUntil(() => StartLevelPopup.Instance is { DoneShow: true }, "the level start popup");
        cut.AddRange(CutShort(driver).Select(found => "StartLevelPopup " + found));
        cut.AddRange(OutOfMovesVideoButton(driver).Select(found => "ContinuePopup " + found));
        // A home label that overflows is found again behind each popup; Distinct only merges
        // entries with the same prefix.
        Assert.Empty(cut.Distinct());
    }

    // The video's button carries its move count beside the word, the longest caption of the out-of-moves offer.
    static List<string> OutOfMovesVideoButton(Engine.Testing.GameDriver driver)
    {
        var offer = PopupManager.CreateNewInstance<ContinuePopup>(PopupID.ContinuePopup, dim: true)!;
        // The video button is switched on and given its caption by hand, before the offer is
        // activated and measured.
        offer.btnAds.Owner.SetActive(true);
        ContinuePopup.ShowAdMoves(offer.btnAds);
        offer.Owner.SetActive(true);
        driver.Step(60);
        return [.. CutShort(driver)];
    }
}
