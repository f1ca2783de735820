/*
 * Checks how a countdown's remaining time is written and when TimeTicker reports ticks and ends.
 * The tests register keys with end times relative to the world's clock, and world.Tick then moves
 * that clock and runs one pass over the entries.
 */
using Tessaro.LiveOps;

namespace Tessaro.Game.Tests.LiveOps;

public sealed class TimeTickerTests
{
    /// <summary>
    /// The largest unit picks the form: from one day on minutes are dropped, and below one hour the
    /// hour field is left out. Parts of a second are cut, so 0.4 reads 00:00.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 5 * 3600 + 3 * 60, "2d 5h")]
    [InlineData(86400, "1d 0h")]
    [InlineData(23 * 3600 + 59 * 60 + 59, "23:59:59")]
    [InlineData(3 * 3600 + 5 * 60 + 9, "03:05:09")]
    [InlineData(59 * 60 + 59, "59:59")]
    [InlineData(5 * 60 + 9, "05:09")]
    [InlineData(0.4, "00:00")]
    public void Remaining_time_reads_in_days_hours_or_minutes(double seconds, string expected) =>
        Assert.Equal(expected, TimeTickData.FormatTime(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void An_end_is_reported_once_until_the_countdown_gets_time_again()
    {
        using var world = new LiveOpsWorld();
        var ticks = new List<string>();
        var ends = 0;
        var onTick = new Event<string>();
        var onEnd = new Event();
        onTick.AddListener(ticks.Add);
        onEnd.AddListener(() => ends++);
        var ticker = TimeTicker.Instance;

        ticker.Register("A", LiveOpsWorld.Now.AddSeconds(-5), onTick, onEnd);
        Assert.Equal(1, ends);
        // The key has already reported its end and this new end is past too, so neither the call
        // nor the next tick reports again.
        ticker.Register("A", LiveOpsWorld.Now.AddSeconds(-1), onTick, onEnd);
        world.Tick(TimeSpan.FromSeconds(1));
        Assert.Equal(1, ends);

        // Time left re-arms the end. Registering writes 00:01 for 1.4 s, the first tick writes
        // 00:00 for 0.4 s without ending, and the second ends it. The third adds nothing, and the
        // entry stays registered.
        ticker.Register("A", LiveOpsWorld.Now.AddSeconds(1.4), onTick, onEnd);
        world.Tick(TimeSpan.FromSeconds(1));
        Assert.Equal(["00:01", "00:00"], ticks);
        Assert.Equal(1, ends);
        world.Tick(TimeSpan.FromSeconds(1));
        world.Tick(TimeSpan.FromSeconds(1));
        Assert.Equal((2, 1), (ends, ticker.Count));
    }

    [Fact]
    public void A_timeout_that_unregisters_its_own_key_skips_no_other_entry()
    {
        using var world = new LiveOpsWorld();
        var ticker = TimeTicker.Instance;
        var endFirst = new Event();
        var endSecond = new Event();
        var ended = new List<string>();
        endFirst.AddListener(() => ended.Add("first"));
        endSecond.AddListener(() =>
        {
            ended.Add("second");
            ticker.Unregister("second");
        });
        ticker.Register("first", LiveOpsWorld.Now.AddSeconds(1), null, endFirst);
        ticker.Register("second", LiveOpsWorld.Now.AddSeconds(1), null, endSecond);
        ticker.Register("third", LiveOpsWorld.Now.AddSeconds(100), null, null);

        // Entries are visited from the last registered to the first, so removing "second" during
        // its own callback does not shift "first" out of the pass.
        world.Tick(TimeSpan.FromSeconds(2));

        Assert.Equal(["second", "first"], ended);
        Assert.Null(ticker.Find("second"));
        Assert.Equal(2, ticker.Count);
    }
}
