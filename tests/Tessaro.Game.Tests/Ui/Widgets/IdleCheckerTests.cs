/*
 * Tests named idle checks, which count time without touches and call back each time their time-out
 * is reached. A check is started through the shared IdleChecker instance, and starting the same
 * name again updates it instead of adding another. The tests then step time with no input, a held
 * finger, a changing value or a new time-out.
 */
using System.Numerics;
using Tessaro.Engine.Input;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Widgets;

public class IdleCheckerTests
{
    [Fact]
    public void ACheckFiresEveryTimeOutWhileNothingIsTouched()
    {
        using var ui = new WidgetFixture();
        var fired = 0;
        Action count = () => fired++;
        IdleChecker.Instance.StartChecking("Car", 5, count);
        IdleChecker.Instance.StartChecking("Car", 5, count);
        // Fires at 5, 10 and 15 seconds. The small extra covers rounding in the steps, and a
        // doubled check would give 6.
        ui.Seconds(15.05);
        Assert.Equal(3, fired);
    }

    [Fact]
    public void AHeldTouchKeepsTheCountAtZero()
    {
        using var ui = new WidgetFixture();
        var input = new InputState();
        ui.Game.World.AddSystem(input);
        var fired = 0;
        IdleChecker.Instance.StartChecking("Car", 2, () => fired++);
        input.Queue(new PointerEvent(1, PointerPhase.Down, new Vector2(10, 10)));
        // The finger is held for longer than the time-out of 2 without moving; being down is
        // enough to hold the count at zero. It starts from the release.
        ui.Seconds(3);
        Assert.Equal(0, fired);
        input.Queue(new PointerEvent(1, PointerPhase.Up, new Vector2(10, 10)));
        ui.Seconds(2.1);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void AWatchedValueThatKeepsChangingIsNeverIdle()
    {
        using var ui = new WidgetFixture();
        var value = 0f;
        var (active, inactive) = (0, 0);
        // The reader gives a different number at each call, so all 120 steps count as active.
        IdleChecker.Instance.StartChecking("Scroll", (out float v) => v = value++, 1, () => inactive++, () => active++);
        ui.Game.Step(120);
        Assert.Equal((120, 0), (active, inactive));
    }

    [Fact]
    public void ANewTimeOutKeepsTheTimeCounted()
    {
        using var ui = new WidgetFixture();
        var fired = 0;
        Action count = () => fired++;
        IdleChecker.Instance.StartChecking("Events", 10, count);
        ui.Seconds(4);
        IdleChecker.Instance.StartChecking("Events", 3, count);
        // 4 seconds are already counted, which is over the new limit of 3, so a single step is
        // enough. Starting from zero would need 3 more seconds.
        ui.Game.Step();
        Assert.Equal(1, fired);
        IdleChecker.Instance.StopChecking("Events");
        ui.Seconds(5);
        Assert.Equal(1, fired);
    }
}
