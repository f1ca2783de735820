/*
 * Tests the input blocker, which has one global block and any number of named ones. Show without a
 * name uses the image itself, while a named Show adds a copy of it to blockList; IsBlocking holds
 * as long as either kind is up. Timed blocks run as routines on game time and lift their named
 * entry when they end.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Widgets;

public class BlockerTests
{
    /// <summary>
    /// The image starts inactive, so a new blocker does not block until Show is called.
    /// </summary>
    static ClickPreventer Make(WidgetFixture ui)
    {
        var holder = new SceneObject("Blockers", ui.Screen);
        var image = new SceneObject("Image", holder);
        image.SetActive(false);
        return holder.AddComponent(new ClickPreventer { image = image });
    }

    [Fact]
    public void NamedBlockersAreNotCountedAndStayIndependentOfTheGlobalOne()
    {
        using var ui = new WidgetFixture();
        var blocker = Make(ui);
        blocker.Show("SpawnPrizes");
        blocker.Show("SpawnPrizes");
        Assert.Single(blocker.blockList);
        // One Hide ends the block although Show was called twice, since names are not counted.
        blocker.Hide("SpawnPrizes");
        Assert.Empty(blocker.blockList);
        Assert.False(blocker.IsBlocking);

        blocker.Show();
        blocker.Show("ChestShow");
        blocker.Hide();
        Assert.True(blocker.IsBlocking);
        Assert.True(blocker.blockList["ChestShow"].ActiveSelf);
        blocker.Hide("ChestShow");
        // Hiding a name that was never shown is harmless.
        blocker.Hide("Unknown");
        Assert.False(blocker.IsBlocking);
    }

    [Fact]
    public void HideAllThenShowMakesANewCopyAtOnce()
    {
        using var ui = new WidgetFixture();
        var blocker = Make(ui);
        blocker.Show();
        blocker.Show("PrizeMove");
        var old = blocker.blockList["PrizeMove"];
        blocker.HideAll();
        // Called in the same step as HideAll, while the old copy may still be waiting to be
        // destroyed. Taking that copy up again would leave a block that vanishes at the next step.
        blocker.Show("PrizeMove");
        Assert.NotSame(old, blocker.blockList["PrizeMove"]);
        Assert.False(blocker.image.ActiveSelf);
        ui.Game.Step();
        Assert.False(old.IsAlive());
        Assert.True(blocker.blockList["PrizeMove"].IsAlive());
    }

    [Fact]
    public void ATimedBlockerWaitsForGameTime()
    {
        using var ui = new WidgetFixture();
        var blocker = Make(ui);
        ui.Game.World.Clock.TimeScale = 0f;
        blocker.ShowInDuration("HomeDelay", 0.5f);
        // With the time scale at zero, two seconds of stepping do not use up the half second.
        ui.Seconds(2);
        Assert.True(blocker.blockList.ContainsKey("HomeDelay"));
        ui.Game.World.Clock.TimeScale = 1f;
        ui.Seconds(0.6);
        Assert.Empty(blocker.blockList);
    }

    [Fact]
    public void ATimedBlockerWhoseRoutineIsStoppedStillLiftsItsBlock()
    {
        using var ui = new WidgetFixture();
        var blocker = Make(ui);
        var routine = blocker.StartRoutine(blocker.ShowInDurationRoutine("HomeDelay", 5f));
        ui.Seconds(1);
        Assert.True(blocker.IsBlocking);
        // Stopped after 1 of its 5 seconds, the routine does not reach its normal end, so the
        // block has to be lifted by its cleanup.
        routine.Stop();
        ui.Game.Step();
        Assert.False(blocker.IsBlocking);
    }
}
