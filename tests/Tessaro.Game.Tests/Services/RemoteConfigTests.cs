/*
 * Tests how FirebaseRemote combines built-in defaults with fetched values, which a test supplies
 * through an override file in the world's data folder. Most tests follow one path: write the
 * override, call Starts.Boot to bring up the services and let the fetch end, then read the typed
 * getters. Order matters, because a getter read before the boot gives its default even when the
 * file is already there. Error reports are part of the result: disposing the world fails the test
 * on any report that was not announced with Expect.
 */
using Tessaro.Services;
using Tessaro.Services.Remote;

namespace Tessaro.Game.Tests.Services;

public sealed class RemoteConfigTests
{
    [Fact]
    public void An_override_survives_a_restart_and_a_failed_fetch_keeps_the_built_in_default()
    {
        var game = new ServiceWorld();
        Starts.Override(game, """{ "normal_coin": 55 }""");
        // The override is written in the first world and read only in the second, so it must have
        // lasted in the shared data folder.
        game = game.Restart();
        Starts.Boot(game);
        Assert.Equal(55, FirebaseRemote.NormalCoin());
        game.Dispose();

        // This world has a new folder of its own, so the override is written again. The value 30
        // then shows that a failed fetch leaves even an existing override unread.
        using var offline = new ServiceWorld();
        Starts.Override(offline, """{ "normal_coin": 55 }""");
        offline.Remote.FailFetch = true;
        // Boot normally asserts that the fetch succeeded, so a test that wants a failure has to
        // switch that check off.
        Starts.Boot(offline, expectFetch: false);
        Assert.False(FirebaseRemote.IsFetchSuccess);
        Assert.Equal(30, FirebaseRemote.NormalCoin());
    }

    [Fact]
    public void A_failed_fetch_tries_again_once_the_game_server_is_reached_again()
    {
        using var game = new ServiceWorld();
        var connection = new Tessaro.Engine.Scenes.SceneObject("Connection").AddComponent<Tessaro.Online.Connection>();
        game.Remote.FailFetch = true;
        Starts.Boot(game, expectFetch: false);
        Assert.False(FirebaseRemote.IsFetchSuccess);
        // The service must answer again before the reconnect event is raised, since the event
        // triggers the retry.
        game.Remote.FailFetch = false;
        Tessaro.Foundation.SafeInvokeUtil.SafeInvoke(connection.OnInternetReconnect);
        // The retry needs frames to run; eight is also what Boot allows for the first fetch.
        game.Step(8);
        Assert.True(FirebaseRemote.IsFetchSuccess);
    }

    [Fact]
    public void A_malformed_override_file_is_reported_and_the_shipped_values_stay()
    {
        using var game = new ServiceWorld();
        game.Expect("LocalRemoteConfig remote-config.json");
        // The text breaks off after a readable value. That value is dropped too: normal_coin stays
        // 30, not 55, while Boot still sees a successful fetch.
        Starts.Override(game, """{ "normal_coin": 55, """);
        Starts.Boot(game);
        Assert.Contains("LocalRemoteConfig remote-config.json", game.Reports);
        Assert.True(FirebaseRemote.IsDailyRewardsOpen());
        Assert.Equal(30, FirebaseRemote.NormalCoin());
    }

    [Fact]
    public void One_malformed_value_is_reported_and_the_rest_and_the_fetched_event_go_ahead()
    {
        using var game = new ServiceWorld();
        // Expect matches by prefix, so this one call admits both tags checked at the end. It only
        // permits reports and does not demand them, hence the Contains checks.
        game.Expect("FirebaseRemote");
        Starts.Override(game, """{ "hard_coin": "lots", "LevelChainConfig": "{not json", "normal_coin": 41 }""");
        var raised = 0;
        // Attached before the boot, as the event is raised during it.
        FirebaseRemote.OnFetchSuccess.AddListener(() => raised++);
        Starts.Boot(game);
        Assert.Equal(1, raised);
        // "lots" is no integer, so the getter falls back to its default of 70, while normal_coin
        // from the same file is used.
        Assert.Equal(70, FirebaseRemote.HardCoin());
        Assert.Equal(41, FirebaseRemote.NormalCoin());
        Assert.NotNull(FirebaseRemote.Instance.allCountryAdsConfig);
        Assert.Contains("FirebaseRemote GetIntValue", game.Reports);
        Assert.Contains("FirebaseRemote UpdateAllLevelChainConfig", game.Reports);
    }

    [Theory]
    [InlineData("ABTest_full_harder_tt", true)]
    [InlineData("ABTest_full_harder_tt", false)]
    public void A_key_known_nowhere_reads_the_callers_default_after_a_fetch(string key, bool fallback)
    {
        using var game = new ServiceWorld();
        Starts.Boot(game);
        // Run with both true and false, so that a getter with a fixed answer cannot pass.
        Assert.Equal(fallback, FirebaseRemote.GetBooleanValue(key, fallback));
        Assert.Equal(35, FirebaseRemote.GetIntValue("endless_treasure_unlock_level", 35));
        Assert.Equal(7, FirebaseRemote.GetIntValue("no_such_key", 7));
    }

    [Fact]
    public void Getters_give_defaults_before_a_fetch_and_cut_large_integers_to_32_bits_after()
    {
        using var game = new ServiceWorld();
        // 4294967301 is 2 to the power of 32 plus 5, so keeping the low 32 bits leaves 5.
        Starts.Override(game, """{ "normal_coin": 4294967301 }""");
        Assert.Equal(30, FirebaseRemote.NormalCoin());
        Starts.Boot(game);
        Assert.Equal(5, FirebaseRemote.NormalCoin());
    }

    [Fact]
    public void The_live_ops_calendar_read_before_the_fetch_is_still_read_after_it()
    {
        using var game = new ServiceWorld();
        Starts.Override(game, """{ "LiveOpsConfig": { "rows": [1, 2] } }""");
        // This early read is the point of the test: its null result must not be remembered and
        // hide the calendar that arrives with the fetch.
        Assert.Null(FirebaseRemote.Instance.liveOps);
        Starts.Boot(game);
        Assert.NotNull(FirebaseRemote.Instance.liveOps);
    }

    [Fact]
    public void The_first_star_bonus_gives_a_fresh_player_eight_stars_once()
    {
        using var game = new ServiceWorld();
        Starts.Override(game, """{ "add_first_star": 5 }""");
        Starts.Boot(game);
        Assert.Equal(8, PlayerStatus.Instance.Star);
        // A second fetch sees the same bonus value. If it were granted again, the five extra stars
        // would make thirteen.
        FirebaseRemote.Instance.FetchAfterInternetAvailable();
        game.Step(5);
        Assert.Equal(8, PlayerStatus.Instance.Star);
    }

    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("30:38,40:44,50:58,60:68,70:74,96:107,120:127", 7, 0)]
    [InlineData("1:2,3", 1, 1)]
    [InlineData("1:2,1:5", 1, 1)]
    public void ParseDict_keeps_the_pairs_before_a_malformed_piece(string text, int pairs, int reports)
    {
        using var game = new ServiceWorld();
        // Allows the report without requiring it, so the cases with no malformed piece pass as
        // well; the count below settles how many came.
        game.Expect("FirebaseRemote ParseDict");
        var table = FirebaseRemote.ParseDict(text);
        // In "1:2,3" the piece "3" has no value, and in "1:2,1:5" the key 1 repeats. Both keep one
        // pair and give one report.
        Assert.Equal(pairs, table.Count);
        Assert.Equal(reports, game.Reports.Count());
        if (pairs == 7)
            Assert.Equal(38, table[30]);
    }

    [Theory]
    [InlineData("45,95", new[] { 45, 95 })]
    [InlineData("", new int[0])]
    [InlineData("45,,95", new int[0])]
    public void Interrupting_levels_read_as_a_list_or_nothing(string text, int[] levels)
    {
        using var game = new ServiceWorld();
        // With two dollar signs only doubled braces interpolate, so the single braces remain part
        // of the JSON.
        Starts.Override(game, $$"""{ "internuptPowBlevel": "{{text}}" }""");
        Starts.Boot(game);
        // One empty piece discards the whole list: "45,,95" gives no levels instead of two. No
        // report is expected either, or disposal would fail the test.
        Assert.Equal(levels, FirebaseRemote.InteruptPowerupBoxLevels());
    }

    [Fact]
    public void Listing_an_event_name_switches_it_on_and_any_part_of_the_list_counts()
    {
        using var game = new ServiceWorld();
        // The result runs against the method's name: true means that the name is not in the list.
        Assert.True(FirebaseRemote.ContainsDisableParams("i_button"));
        Starts.Override(game, """{ "disable_analytic_params": "i_button" }""");
        Starts.Boot(game);
        Assert.False(FirebaseRemote.ContainsDisableParams("i_button"));
        // The list is searched as plain text, so "i_but" is found inside "i_button" and counts as
        // listed.
        Assert.False(FirebaseRemote.ContainsDisableParams("i_but"));
        Assert.True(FirebaseRemote.ContainsDisableParams("offerAds"));
    }

    [Fact]
    public void The_group_code_is_made_once_and_a_stored_one_is_kept()
    {
        using var game = new ServiceWorld();
        var code = FirebaseRemote.MyGroupIDs();
        // Fifteen pairs of a letter from A to O and a digit, thirty characters in all.
        Assert.Matches("^([A-O][0-9]){15}$", code);
        Assert.StartsWith("A", code);
        Assert.Equal(code, FirebaseRemote.MyGroupIDs());
        // A stored code is returned as it stands, even one that does not fit the pattern above.
        game.Preferences.SetString("MyGroupID", "Z9");
        Assert.Equal("Z9", FirebaseRemote.MyGroupIDs());
        // Two hundred ids ending in T9 fit twenty letters from A to T with ten digits each.
        Assert.Equal(200, FirebaseRemote.Instance.AllGroupIDs.Count);
        Assert.Equal("T9", FirebaseRemote.Instance.AllGroupIDs[^1]);
    }

    [Fact]
    public void The_defaults_set_holds_the_72_keys_it_installs()
    {
        var defaults = RemoteDefaults.Build();
        // Adding or removing a default means changing this count as well.
        Assert.Equal(72, defaults.Count);
        Assert.DoesNotContain("harder_tt", defaults.Keys);
        Assert.Equal(30, defaults["normal_coin"]);
    }
}
