/*
 * Writes long, short and finished countdown texts into the timers of the home's two event columns
 * and checks that none overflows its label. The texts are set first and two frames run before the
 * overflow is measured.
 */
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Home;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Events.Screens;

/// <summary>The countdown on an event icon's timer pill, in every form the clock writes it.</summary>
[Collection(LevelSessions.Other)]
public sealed class EventTimerPillTests
{
    [Theory]
    [InlineData("26d 23h")]
    [InlineData("23:59:59")]
    [InlineData("Finished")]
    public void EveryHomeIconShowsItsCountdownWhole(string countdown)
    {
        using var driver = HomeWidgetTests.Home();
        var columns = new[] { driver.Find("LeftEvents"), driver.Find("RightEvents") };
        var timers = new List<Label>();
        foreach (var icon in columns.SelectMany(static column => column.Children))
        {
            // Icons that are hidden on this home are switched on, so their timers are measured
            // too. An icon without a timer label is skipped.
            icon.SetActive(true);
            if (icon.GetComponentInChildren<InfoBase>() is { remainTimeTxt: { } timer })
                timers.Add(timer);
        }
        // Without this, a home where no timer was found would pass unchecked.
        Assert.NotEmpty(timers);
        foreach (var timer in timers)
            timer.Text = countdown;
        driver.Step(2);
        // The search covers the whole world, so labels outside the two columns are filtered out.
        var cut = UiChecks
            .Overflowing(driver.World)
            .Where(label => columns.Any(label.Owner.IsDescendantOf))
            .Select(static label => label.Owner.Parent!.Parent!.Name + ": " + label.Text)
            .ToList();
        Assert.Empty(cut);
    }
}
