/*
 * Checks what leaves the game for analytics and in what form. Events and user properties go out
 * through FirebaseManager and QvAnalytic, and the world's recording analytics service keeps them
 * for inspection, while error reports are also collected in the world's own list. The boot is the
 * dividing line: properties set before it are held, events logged before it are dropped. Switches
 * that the services read while starting must therefore be set before Starts.Boot, and failures
 * meant only for later sends after it. The remaining tests call pure text and number helpers that
 * need no world.
 */
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Analytics;

namespace Tessaro.Game.Tests.Services;

public sealed class AnalyticsTests
{
    [Fact]
    public void User_properties_wait_for_start_up_keeping_the_last_value_and_early_events_are_lost()
    {
        using var game = new ServiceWorld();
        FirebaseManager.SetUserProperties("colour", "red");
        FirebaseManager.SetUserProperties("colour", "green");
        // The same key is set three times with different types; only the last value is sent, and
        // as text, so the number 3 arrives as "3". A null value is left out altogether.
        FirebaseManager.SetUserProperties("colour", 3);
        FirebaseManager.SetUserProperties("nothing", null);
        FirebaseManager.LogEvent("early", []);
        Starts.Boot(game);
        Assert.Equal("3", game.Analytics.UserProperties["colour"]);
        Assert.False(game.Analytics.UserProperties.ContainsKey("nothing"));
        Assert.DoesNotContain(game.Analytics.Events, e => e.Name == "early");
    }

    [Fact]
    public void Without_the_platform_services_nothing_starts_and_the_defaults_hold()
    {
        using var game = new ServiceWorld();
        // Must come before the boot, which looks at the dependencies once to decide whether to
        // start anything. No fetch happens then, so the boot is told not to expect one, and
        // NormalCoin answers with its built-in 30.
        game.Analytics.DependenciesAvailable = false;
        Starts.Boot(game, expectFetch: false);
        Assert.False(Tessaro.Services.Remote.FirebaseRemote.IsFetchSuccess);
        Assert.False(FirebaseManager.firebaseInitialized);
        Assert.Equal(0, game.Remote.FetchCount);
        Assert.Equal(30, Tessaro.Services.Remote.FirebaseRemote.NormalCoin());
    }

    [Fact]
    public void Analytics_never_carries_a_device_credential_only_the_installation_id()
    {
        using var game = new ServiceWorld();
        Starts.Boot(game);
        QvAnalytic.g_startDay();
        // Single also proves that the event was sent exactly once and that it carries one
        // deviceId, not several.
        var sent = game.Analytics.Events.Single(e => e.Name == "g_startDay").Parameters;
        Assert.Equal(InstallationId.Value, game.Analytics.UserId);
        Assert.Equal(InstallationId.Value, sent.Single(p => p.Name == "deviceId").Text);
        Assert.Equal(32, InstallationId.Value.Length);
    }

    [Fact]
    public void With_the_debug_switch_off_a_report_reaches_the_world_but_not_analytics()
    {
        using var game = new ServiceWorld();
        game.Expect("quiet");
        Starts.Override(game, """{ "DebugEvent": false }""");
        Starts.Boot(game);
        // The switch stops only the analytics copy of an error; the report itself must still be
        // seen by the world.
        QvAnalytic.Error("quiet");
        Assert.Equal(["quiet"], game.Reports);
        Assert.DoesNotContain(game.Analytics.Events, e => e.Name == "Error");
    }

    [Fact]
    public void A_failing_bridge_never_sends_the_channel_round_in_a_loop()
    {
        using var game = new ServiceWorld();
        game.Expect("broken");
        game.Expect("FirebaseManager LogEvent");
        Starts.Boot(game);
        // Turned on after the boot so that start-up sends still succeed. The error's send now
        // fails, and that failure is reported too; if this second report were sent on to analytics
        // it would fail again, and so on without end. Exactly two reports show that the chain
        // stops.
        game.Analytics.FailSends = true;
        QvAnalytic.Error("broken");
        Assert.Equal(["broken", "FirebaseManager LogEvent"], game.Reports);
    }

    [Fact]
    public void Reports_raised_while_a_state_loads_wait_for_the_load_to_end()
    {
        using var game = new ServiceWorld();
        game.Expect("load");
        Starts.Boot(game);
        var before = game.Analytics.Events.Count;
        // While the returned object is alive, reports are kept back; disposing it sends them. The
        // count inside the block proves the delay, the last event after it proves the delivery.
        using (QvAnalytic.HoldReports())
        {
            QvAnalytic.Error("load failed");
            Assert.Equal(before, game.Analytics.Events.Count);
        }
        Assert.Equal("load failed", game.Analytics.Events[^1].Parameters[0].Text);
    }

    [Fact]
    public void A_won_level_sends_one_summary_whose_first_text_starts_with_W()
    {
        using var game = new ServiceWorld();
        Starts.Boot(game);
        // The summary describes the level in progress, so the level has to be started before the
        // win is reported.
        gameplay_info.StartLevel(level: 12, maxMove: 25);
        QvAnalytic.g_gamePlayed_Win(12, 12, coinsWon: 30, playSeconds: 95);
        var summary = game.Analytics.Events.Single(e => e.Name == "g_gamePlayed_2").Parameters;
        Assert.StartsWith("W_12_", summary[0].Text);
        Assert.Equal("gameplay_info_1", summary[0].Name);
        Assert.StartsWith("-1_-1_-1_-1_-1_-1_-1,0_", summary[5].Text);
        Assert.EndsWith(",-1_-1_-1_-1_-1_-1_-1_-1", summary[5].Text);
        Assert.Equal("12", game.Analytics.UserProperties["maxLevel"]);
    }

    /// <summary>
    /// The numbers 1 to 35 take 9 + 26 × 2 = 61 digits and 34 separators, 95 characters in all.
    /// Adding "_36" would make 98, over the limit of 96, so 36 opens the second piece and no number
    /// is ever cut in two. Unused pieces are empty strings, not null.
    /// </summary>
    [Theory]
    [InlineData(40, 35, "36_37_38_39_40")]
    [InlineData(36, 35, "36")]
    public void Behaviour_counters_pack_into_pieces_of_at_most_96_characters(int count, int inFirst, string second)
    {
        var pieces = QvAnalytic.GetConcatenatedStrings(Enumerable.Range(1, count).Select(n => n.ToString()), "_");
        Assert.Equal(string.Join("_", Enumerable.Range(1, inFirst)), pieces[0]);
        Assert.Equal(95, pieces[0].Length);
        Assert.Equal(second, pieces[1]);
        Assert.All(pieces[2..], p => Assert.Equal("", p));
    }

    [Fact]
    public void A_long_event_text_is_cut_into_four_pieces()
    {
        // Four pieces of 96 hold 384 characters, so the last 116 of the 500 are dropped. An empty
        // text still yields four pieces, all empty.
        var pieces = QvAnalytic.SplitStringAnalytics(new string('x', 500));
        Assert.All(pieces, p => Assert.Equal(96, p.Length));
        Assert.Equal(["", "", "", ""], QvAnalytic.SplitStringAnalytics(""));
    }

    [Fact]
    public void Switched_events_are_sent_only_while_listed()
    {
        using var game = new ServiceWorld();
        // Whatever the key suggests, the list names the events that do go out: i_button is listed
        // and sent, offerAds is not listed and stays silent.
        Starts.Override(game, """{ "disable_analytic_params": "i_button" }""");
        Starts.Boot(game);
        QvAnalytic.i_buttonClick("ContinuePopup", ButtonID.BuyMove);
        QvAnalytic.offerAds(Tessaro.Services.Ads.AdLocation.AddMove);
        var button = game.Analytics.Events.Single(e => e.Name == "i_button").Parameters;
        Assert.Equal("ContinuePopup", button.Single(p => p.Name == "sourceID").Text);
        Assert.Equal("BuyMove", button.Single(p => p.Name == "buttonID").Text);
        Assert.DoesNotContain(game.Analytics.Events, e => e.Name == "offerAds");
    }

    [Fact]
    public void Sessions_count_return_days_across_three_days()
    {
        var game = new ServiceWorld();
        Starts.Boot(game);
        Assert.Equal(1, QvAnalytic.sessionCount);
        Assert.Equal(0, QvAnalytic.ReturnDay);
        Assert.Equal(0, QvAnalytic.DayNumAfterLastOpen);
        // 72 hours are three calendar days, so the days since the last open and since the start
        // both become 3. ReturnDay counts the days on which the player came back, and that is only
        // one.
        game.Clock.Advance(TimeSpan.FromHours(72));
        game = game.Restart();
        Starts.Boot(game);
        Assert.Equal(2, QvAnalytic.sessionCount);
        Assert.Equal(3, QvAnalytic.DayNumAfterLastOpen);
        Assert.Equal(1, QvAnalytic.ReturnDay);
        Assert.Equal(3, QvAnalytic.DayFromStart);
        game.Dispose();
    }

    /// <summary>
    /// Each class includes its lower bound: 3 is already Small while 2.99 is not.
    /// </summary>
    [Theory]
    [InlineData(2.99f, SpendUserType.NoneSpend)]
    [InlineData(3f, SpendUserType.Small)]
    [InlineData(49.99f, SpendUserType.Medium)]
    [InlineData(500f, SpendUserType.ExtremeBig)]
    public void Spend_classes_follow_the_purchase_total(float total, SpendUserType expected) =>
        Assert.Equal(expected, QvAnalytic.SpendTypeOf(total));

    /// <summary>
    /// The zero before the point is dropped, so 0.0123 becomes ".0123" and a revenue of zero
    /// becomes an empty text.
    /// </summary>
    [Theory]
    [InlineData(0.0123, ".0123")]
    [InlineData(0, "")]
    [InlineData(1.5, "1.5")]
    public void Revenue_is_written_with_a_point_and_no_padding(double revenue, string text) =>
        Assert.Equal(text, QvAnalytic.RevenueText(revenue));

    [Fact]
    public void Attribution_copies_three_conversion_fields_and_sends_net_revenue()
    {
        using var game = new ServiceWorld();
        Starts.Boot(game);
        // The data must be in place before the component is added, because the component reads it
        // within its first frames. A field that is missing from the data, here media_source,
        // creates no property.
        game.Attribution.ConversionData = new()
        {
            ["af_status"] = "Non-organic",
            ["campaign_id"] = "c7",
            ["other"] = "x",
        };
        new SceneObject("Attribution").AddComponent<AppsFlyerManager>();
        game.Step(2);
        Assert.Equal("Non-organic", game.Analytics.UserProperties["af_status"]);
        Assert.Equal("c7", game.Analytics.UserProperties["campaign_id"]);
        Assert.False(game.Analytics.UserProperties.ContainsKey("media_source"));
        // Net revenue is 63 percent of the price: 4.99 × 0.63 = 3.1437, written without rounding
        // to cents.
        Assert.Equal("3.1437", AppsFlyerManager.NetRevenue(4.99m));
        Assert.Equal("0.6237", AppsFlyerManager.NetRevenue(0.99m));
    }
}
