/*
 * Checks the game clock, which runs on the device's monotonic time and is shifted by a web time
 * when the two disagree. Online registers a fake web source and starts AsynDateTime, a test then
 * finishes the waiting request by hand, and GoogleNow is compared with DeviceClock. Time passes
 * only through the steps of the FoundationWorld, so each test fixes how far the clocks have run
 * before a reply arrives.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;

namespace Tessaro.Game.Tests.Foundation;

public class ClockTests
{
    const string Address = "https://time.test/";

    /// <summary>
    /// Answers nothing by itself: it keeps each request, so that the test decides when it finishes
    /// and with which date header.
    /// </summary>
    sealed class FakeWeb : IWebDateSource
    {
        public readonly List<WebDateRequest> Requests = [];

        public bool IsReachable { get; set; } = true;

        public WebDateRequest Get(string address, TimeSpan timeout)
        {
            // A request to another address or with a timeout other than four seconds fails here,
            // inside the call of the clock.
            Assert.Equal((Address, TimeSpan.FromSeconds(4)), (address, timeout));
            var request = new WebDateRequest();
            Requests.Add(request);
            return request;
        }
    }

    sealed class Host : Component;

    /// <summary>
    /// The source and the address must be in place before AsynDateTime.Instance is touched, since
    /// that starts the clock. After the one step the request is waiting in Requests.
    /// </summary>
    static FakeWeb Online(FoundationWorld game)
    {
        var web = new FakeWeb();
        game.World.Services.Register<IWebDateSource>(web);
        WebTimeSettings.Address = Address;
        _ = AsynDateTime.Instance;
        game.Step();
        return web;
    }

    static string Header(DateTime utc) =>
        utc.ToString(TimeFromToGoogle.DateFormat, System.Globalization.CultureInfo.InvariantCulture);

    static void AssertClose(DateTime expected, DateTime actual) =>
        Assert.True(Math.Abs((expected - actual).TotalSeconds) < 0.1, $"expected {expected:O}, got {actual:O}");

    [Fact]
    public void A_web_time_within_a_minute_of_the_device_keeps_the_device_time()
    {
        using var game = new FoundationWorld();
        var web = Online(game);
        game.StepSeconds(45);

        // The device reads 10:00:45 by now, so the two times are 45 s apart. That is under a
        // minute, and the difference is taken as zero.
        web.Requests.Single().Finish("Mon, 01 Jan 2024 10:00:00 GMT");
        game.Step(3);

        Assert.True(AsynDateTime.Instance.syncTimeSuccess);
        Assert.Equal(1, GamePrefs.Store.GetInt(TimeFromToGoogle.TwoTimeUsingKey));
        Assert.True(Math.Abs(AsynDateTime.Instance.diffTime.TotalSeconds) < 0.1);
        AssertClose(DeviceClock.Current.MonotonicLocal, AsynDateTime.GoogleNow);
    }

    [Fact]
    public void A_disagreeing_web_time_shifts_the_clock_by_the_difference_alone()
    {
        using var game = new FoundationWorld();
        var web = Online(game);
        game.StepSeconds(100);

        // The device reads 10:01:40 and is 90 s ahead of the web.
        web.Requests.Single().Finish(Header(FoundationWorld.Start.AddSeconds(10)));
        game.Step(3);
        // The long run after the reply shows that the shift stays at 90 s and does not grow with
        // the time passed.
        game.StepSeconds(1000);

        Assert.Equal(0, GamePrefs.Store.GetInt(TimeFromToGoogle.TwoTimeUsingKey));
        AssertClose(DeviceClock.Current.MonotonicLocal.AddSeconds(-90), AsynDateTime.GoogleNow);
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    [InlineData(null)]
    public void An_unreadable_date_header_is_no_web_time(string? header)
    {
        using var game = new FoundationWorld();
        var web = Online(game);
        web.Requests.Single().Finish(header);
        // Longer than the timeout of four seconds, so a second request after a failed one would
        // show up in the count below.
        game.StepSeconds(5);

        Assert.False(AsynDateTime.Instance.syncTimeSuccess);
        Assert.False(TimeFromToGoogle.Instance.hasTimeGoogle);
        Assert.Equal(DeviceClock.Current.MonotonicLocal, AsynDateTime.GoogleNow);
        Assert.Single(web.Requests);
    }

    [Fact]
    public void Without_network_the_clock_stays_on_device_time_for_the_run()
    {
        using var game = new FoundationWorld();
        var web = new FakeWeb { IsReachable = false };
        game.World.Services.Register<IWebDateSource>(web);
        WebTimeSettings.Address = Address;
        _ = AsynDateTime.Instance;
        game.Step();
        // The network is back only after the clock has started. The check is not made again in the
        // seconds that follow, so no request goes out.
        web.IsReachable = true;
        game.StepSeconds(5);

        Assert.Empty(web.Requests);
        Assert.Equal(DeviceClock.Current.MonotonicLocal, AsynDateTime.GoogleNow);
    }

    [Fact]
    public void Moving_the_system_clock_does_not_move_game_time_or_its_ticks()
    {
        using var game = new FoundationWorld();
        var ticks = new List<DateTime>();
        AsynDateTime.OnTick += ticks.Add;
        _ = AsynDateTime.Instance;
        game.StepSeconds(3);
        var before = AsynDateTime.GoogleNow;

        // Moves the wall clock alone. A clock that followed it would be two hours ahead below, and
        // one gap between ticks would be about 7200 s.
        game.Clock.SetWallClock(game.Clock.UtcNow.AddHours(2));
        game.StepSeconds(3);

        AssertClose(before.AddSeconds(3), AsynDateTime.GoogleNow);
        for (var i = 1; i < ticks.Count; i++)
            Assert.InRange((ticks[i] - ticks[i - 1]).TotalSeconds, 0.99, 1.05);
    }

    [Fact]
    public void The_testers_switch_follows_the_wall_clock()
    {
        using var game = new FoundationWorld();
        // Sets the wall clock two hours apart from the monotonic one first, as otherwise both
        // readings would agree and the switch would prove nothing.
        game.Clock.SetWallClock(game.Clock.UtcNow.AddHours(2));
        AsynDateTime.Cheat = true;

        Assert.Equal(DeviceClock.Current.WallLocal, AsynDateTime.GoogleNow);
        Assert.Equal(1, GamePrefs.Store.GetInt(AsynDateTime.CheatKey));
        AsynDateTime.Cheat = false;
        Assert.Equal(DeviceClock.Current.MonotonicLocal, AsynDateTime.GoogleNow);
    }

    [Fact]
    public void Ticks_go_on_at_time_scale_zero_while_scaled_waits_stand_still()
    {
        using var game = new FoundationWorld();
        var ticks = 0;
        AsynDateTime.OnTick += _ => ticks++;
        _ = AsynDateTime.Instance;
        var finished = false;
        var host = new SceneObject("host").AddComponent<Host>();
        // The scale is zero before the routine starts, so its wait of half a second gains no time
        // at all.
        game.World.Clock.TimeScale = 0;
        host.StartRoutine(WaitHalfASecond(() => finished = true));

        // The extra 0.05 s makes sure that the third tick has come, with the fourth still far off.
        game.StepSeconds(3.05);

        Assert.Equal(3, ticks);
        Assert.False(finished);
    }

    [Fact]
    public void A_throwing_tick_subscriber_is_reported_and_the_next_tick_comes_a_second_later()
    {
        using var game = new FoundationWorld();
        var calls = 0;
        AsynDateTime.OnTick += _ =>
        {
            calls++;
            throw new InvalidOperationException("broken countdown");
        };
        _ = AsynDateTime.Instance;
        // Announces one reported error for each of the two ticks.
        game.ExpectErrors(2);

        game.StepSeconds(2.05);

        // Two calls show that the exception neither stops the ticks nor repeats the failed one in
        // every frame.
        Assert.Equal(2, calls);
    }

    static IEnumerator<object?> WaitHalfASecond(Action done)
    {
        yield return WaitCache.Get(0.5f);
        done();
    }
}
