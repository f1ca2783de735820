/*
 * Checks the treasure's rules without its window: which ladder a player gets, which chest a bundle
 * shows, and how progress starts, ends and survives a server round trip. The ladder tests build a
 * table with Table, Country, Segment and Offer and read it through the indexer by level and player
 * type, which also looks at PlayerStatus.country. The status tests work on the
 * EndlessTreasureStatus singleton inside a LiveOpsWorld. The remote test goes through
 * EndlessTreasureConfig.Instance to see which table is served.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.LiveOps;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.EndlessTreasure;

/// <summary>The treasure's ladder choice, its chests, its window start and its server copy.</summary>
public sealed class EndlessTreasureStateTests
{
    /// <summary>
    /// The start level or the number of offers serves as a fingerprint, so a test can tell which
    /// segment was picked without comparing prizes.
    /// </summary>
    static EndlessTreasurePrizeSegment Segment(PlayerInAppType type, int level, int offers = 5) =>
        new()
        {
            i = type,
            l = level,
            p = [.. Enumerable.Range(0, offers).Select(i => Offer((PrizeID.Coin, 100 * (i + 1))))],
        };

    /// <summary>
    /// The ids and amounts are parallel lists matched by position, so both are built from the same
    /// items in the same order.
    /// </summary>
    static EndlessTreasurePrize Offer(params (PrizeID id, int amount)[] items) =>
        new() { c = [.. items.Select(static i => i.id)], a = [.. items.Select(static i => i.amount)] };

    static EndlessTreasureConfig Table(params CountryEndlessTreasureConfig[] countries) =>
        new() { allCountryEndlessTreasureConfig = new AllCountryEndlessTreasureConfig { c = [.. countries] } };

    static CountryEndlessTreasureConfig Country(string[] codes, params EndlessTreasurePrizeSegment[] segments) =>
        new() { c = [.. codes], a = [.. segments] };

    /// <summary>
    /// The segments are listed out of order on purpose. At level 75 the None_IAP starts 20 and 50
    /// qualify and 50 wins; at level 10 none does, so the lowest, 20, is used. IAP has no segment,
    /// so 20, 50 and 60 of any type compete and 60 wins, while 100 is still too high.
    /// </summary>
    [Theory]
    // The player's segment: the highest one starting at or below the level, else its lowest.
    [InlineData(PlayerInAppType.None_IAP, 75, 50)]
    [InlineData(PlayerInAppType.None_IAP, 10, 20)]
    // No ladder for the segment: the highest of any segment at or below the level.
    [InlineData(PlayerInAppType.IAP, 75, 60)]
    public void The_ladder_follows_segment_and_start_level(PlayerInAppType type, int level, int chosen)
    {
        using var world = new LiveOpsWorld();
        var config = Table(
            Country(
                [],
                Segment(PlayerInAppType.None_IAP, 100),
                Segment(PlayerInAppType.None_IAP, 20),
                Segment(PlayerInAppType.None_IAP, 50),
                Segment(PlayerInAppType.Predict_IAP, 60)
            )
        );
        Assert.Equal(chosen, config[level, type].l);
    }

    [Theory]
    // Country codes match exactly; an unknown or unset country takes the first entry.
    [InlineData("VN", 2)]
    [InlineData("vn", 1)]
    [InlineData("", 1)]
    public void The_country_entry_matches_its_code_exactly(string country, int entry)
    {
        using var world = new LiveOpsWorld();
        PlayerStatus.Instance.country = country;
        var config = Table(
            Country(["US"], Segment(PlayerInAppType.None_IAP, 1, offers: 1)),
            Country(["VN"], Segment(PlayerInAppType.None_IAP, 1, offers: 2))
        );
        Assert.Equal(entry, config[1, PlayerInAppType.None_IAP].p.Count);
    }

    /// <summary>
    /// Amounts are added over the entries, so 10 and 10 count as 20. The 1000 coins must stay out
    /// of the sum, or every row would pass 30 and give the legend chest.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, PrizeID.WoodenChest)]
    [InlineData(new[] { 10, 10 }, PrizeID.SilverChest)]
    [InlineData(new[] { 30 }, PrizeID.GoldenChest)]
    [InlineData(new[] { 31 }, PrizeID.LegendChest)]
    public void A_bundle_s_chest_grows_with_its_items_other_than_coins(int[] boosters, PrizeID chest)
    {
        var bundle = Offer([(PrizeID.Coin, 1000), .. boosters.Select(static n => (PrizeID.HammerBooster, n))]);
        Assert.Equal(chest, bundle.ChestID);
    }

    [Fact]
    public void A_window_opens_joined_on_a_fresh_ladder_and_is_done_once_its_last_bundle_is_taken()
    {
        using var world = new LiveOpsWorld();
        PlayerStatus.Instance.level = 48;
        PlayerStatus.Instance.inAppType = PlayerInAppType.IAP;
        var treasure = EndlessTreasureStatus.Instance;
        // A leftover from an earlier window, which StartEvent must reset to -1. The level and
        // player type are copied from PlayerStatus at the same moment.
        treasure.claimedIndex = 7;
        treasure.StartEvent(LiveOpsID.EndlessTreasure_1, LiveOpsWorld.Now.AddDays(7));
        Assert.Equal(
            (S.Joined, 48, PlayerInAppType.IAP, -1),
            (treasure.state, treasure.startLevel, treasure.inAppType, treasure.claimedIndex)
        );
        Assert.False(treasure.ClaimedAll);
        treasure.claimedIndex = treasure.Ladder.Count - 1;
        Assert.True(treasure.ClaimedAll);
    }

    /// <summary>
    /// The built-in ladder has 15 bundles and the sound remote one has 1, so the count shows which
    /// table was served.
    /// </summary>
    [Theory]
    // A table without countries or with a country without ladders cannot serve; a sound one replaces the built-in.
    [InlineData("""{ "c": [] }""", 15)]
    [InlineData("""{ "c": [ { "c": ["US"], "a": [] } ] }""", 15)]
    [InlineData(
        """{ "c": [ { "c": [], "a": [ { "i": 0, "l": 1, "p": [ { "c": [0], "a": [5], "r": 0 } ] } ] } ] }""",
        1
    )]
    public void A_remote_table_serves_only_when_it_can_yield_a_ladder(string table, int offers)
    {
        // The table is parsed first so that it is nested as a JSON object; passed as a string it
        // would be written as quoted text.
        var remote = System.Text.Json.JsonSerializer.Serialize(
            new Dictionary<string, object>
            {
                ["AllCountryEndlessTreasureConfig"] = System.Text.Json.JsonDocument.Parse(table).RootElement,
            }
        );
        using var game = new Difficulty.RemoteFixture(remote);
        Assert.Equal(offers, EndlessTreasureConfig.Instance[1, PlayerInAppType.None_IAP].p.Count);
    }

    [Fact]
    public void The_server_section_brings_back_the_ladder_and_its_progress()
    {
        using var world = new LiveOpsWorld();
        var document = ServerDataSave.ServerData = new ServerData();
        ServerDataSave.ServerLevel = -1;
        PlayerStatus.Instance.level = 48;
        var treasure = EndlessTreasureStatus.Instance;
        treasure.StartEvent(LiveOpsID.EndlessTreasure_1, LiveOpsWorld.Now.AddDays(7));
        // Set on the status alone and not on PlayerStatus, so after Clear the player type, like
        // the index 4, has to come back through ReadServer.
        treasure.inAppType = PlayerInAppType.IAP;
        treasure.claimedIndex = 4;
        treasure.PushServer(null);
        treasure.Clear();
        var back = EndlessTreasureStatus.Instance;
        back.ReadServer(null);
        Assert.Equal(
            (S.Joined, 48, PlayerInAppType.IAP, 4),
            (back.state, back.startLevel, back.inAppType, back.claimedIndex)
        );
        Assert.Empty(ServerDataSave.blockList);
        Assert.Equal(4, document.EndlessTreasureData.c);
    }
}
