using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Home;
using Tessaro.Game.Tests.Playable;
using Tessaro.Popups;
using Tessaro.Services.Localization;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Popups.Level;

/// <summary>The level start popup in a chosen language: while shown, and after a change made while it was put away.</summary>
[Collection(LevelSessions.Other)]
public sealed class LevelPopupLanguageTests
{
    static StartLevelPopup OpenStart(Engine.Testing.GameDriver driver)
    {
        driver.Tap("PlayButton");
        driver.WaitUntil(() => StartLevelPopup.Instance is { DoneShow: true }, "the level start popup");
        return StartLevelPopup.Instance!;
    }

    static string Caption(Button button) => button.Owner.GetComponentInChildren<Label>()!.Text;

    [Fact]
    public void The_level_start_popup_speaks_the_chosen_language_and_follows_a_change()
    {
        using var driver = HomeFlowTests.Boot();
        HomeFlowTests.WaitHome(driver);
        using var scope = driver.World.Enter();
        var texts = LocalizationManager.Current!;
        var level = PlayerStatus.Instance.level;
        texts.ChangeLaguage(LanguageSetting.Russian);
        var popup = OpenStart(driver);
        Assert.Equal(("Уровень " + level, "Играть"), (popup.startTitleTxt.Text, Caption(popup.playButton)));

        texts.ChangeLaguage(LanguageSetting.English);
        driver.Step(2);
        Assert.Equal(("Level " + level, "Play"), (popup.startTitleTxt.Text, Caption(popup.playButton)));

        // Put away, the popup hears no change; it must still show the new language when it comes back.
        driver.TapAt(driver.AimAt(popup.btnClose!.Owner));
        driver.WaitUntil(() => !popup.Owner.ActiveInHierarchy, "the popup put away");
        texts.ChangeLaguage(LanguageSetting.German);
        HomeFlowTests.WaitHome(driver);
        popup = OpenStart(driver);
        Assert.Equal("Spielen", Caption(popup.playButton));
        Assert.Empty(driver.World.Errors.Recent);
    }
}
