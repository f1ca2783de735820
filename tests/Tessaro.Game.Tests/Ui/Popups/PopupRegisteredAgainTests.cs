using Tessaro.Cars;
using Tessaro.Game.Tests.Playable;
using Tessaro.Game.Tests.Popups.Level;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Popups;

/// <summary>
/// A screen that registers its popups again on each load (the car screen does) must not make a second instance of a
/// popup that exists once.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class PopupRegisteredAgainTests
{
    [Fact]
    public void ThePopupOpenedAfterItsTemplateIsRegisteredAgainIsTheSameOne()
    {
        using var driver = HomeBoot.Start();
        var manager = PopupManager.Instance!;
        var first = PopupManager.CreateNewInstance<DesignTaskPopup>(PopupID.DesignTaskPopup)!;
        first.Show();
        driver.Step(60);
        first.Hide();
        driver.Step(60);

        Content.Cars.DesignTaskPopupContent.Register(manager);
        var again = PopupManager.CreateNewInstance<DesignTaskPopup>(PopupID.DesignTaskPopup)!;
        again.Show();
        driver.Step(60);

        Assert.Same(first, again);
        Assert.Empty(driver.World.Errors.Recent);
    }
}
