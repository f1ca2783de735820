/*
 * Checks how FlagManager turns two JSON lists into a country lookup and a pool of fake names. One
 * test fills its own manager with small lists and calls Init by hand; the other uses the instance
 * of the started game. Both work inside the world of a FakeServerGame.
 */
using Tessaro.Online;

namespace Tessaro.Game.Tests.Online;

/// <summary>The country list, the fake names and fake players.</summary>
[Collection(OnlineFixture.Collection)]
public sealed class FlagManagerTests
{
    [Fact]
    public void The_lists_keep_the_first_name_of_a_code_and_only_ascii_fake_names()
    {
        using var game = new FakeServerGame();
        game.Driver.InWorld(() =>
        {
            var flags = new FlagManager
            {
                dataFlag = """[{"name":"Viet Nam","code":"vn"},{"name":"Other","code":"vn"}]""",
                fakeuser =
                    """[{"name":"Zoë","cc":"de"},{"name":"Anna","cc":"de"},{"name":"Bo","cc":"us"},{"name":"Cy","cc":"fr"},{"name":"Di","cc":"it"}]""",
            };
            flags.Init();
            Assert.Equal("Viet Nam", flags.cachedFlags["vn"].countryName);
            Assert.Equal("flags/vn", flags.GetCountryFlag("vn"));
            // Codes are matched by exact case, so "VN" misses the entry stored under "vn".
            Assert.Null(flags.GetCountryFlag("VN"));
            Assert.Equal(5, flags.cachedFakeUsers.Count);
            // "Zoë" stays among the five cached users, but its ë is not ASCII, which leaves four
            // usable names.
            Assert.Equal(["Anna", "Bo", "Cy", "Di"], flags.FakeNameList);
            // Five names asked of a pool of four give null rather than a shorter list, and
            // GetFakePlayers throws in the same case.
            Assert.Null(flags.GetRandomFakeNames(5));
            Assert.Throws<InvalidOperationException>(() => flags.GetFakePlayers(5));
        });
    }

    [Fact]
    public void The_shipped_list_gives_two_hundred_distinct_short_names_and_fake_players_get_numbered_ids()
    {
        using var game = new FakeServerGame();
        game.Driver.InWorld(() =>
        {
            var flags = FlagManager.Instance!;
            Assert.Equal(200, flags.FakeNameList.Distinct().Count(n => n.Length <= FlagManager.MaxFakeNameLength));
            var players = flags.GetFakePlayers(3);
            Assert.Equal(["fakeId_0", "fakeId_1", "fakeId_2"], players.Select(p => p.id));
            Assert.Equal([0, 1, 2], players.Select(p => p.clanId));
            Assert.Equal(3, players.Select(p => p.name).Distinct().Count());
        });
    }
}
