/*
 * Checks where the event reward tables come from: the built-in set, a remote override, or the copy
 * cached in the service folder. Each test starts a ServiceWorld, sets an override, calls
 * GetRemoteRewards and boots, then reads the tables through the DataSetter singleton.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.Services;

namespace Tessaro.Game.Tests.Events;

/// <summary>The event reward tables: built in, replaced whole by the remote value, and cached for the next start.</summary>
public sealed class RewardTablesTests
{
    /// <summary>
    /// The value is itself JSON held in a string, hence the doubled escaping. It names only the
    /// league table, so the others must come out empty once it is applied.
    /// </summary>
    const string LeagueOnly =
        """{ "event_rewards": "{\"worldLeagueData\":[{\"prizeData\":[{\"itemID\":0,\"number\":777}],\"chestId\":29}]}" }""";

    [Fact]
    public void A_fetched_table_replaces_every_table_and_is_kept_for_the_next_start_before_any_fetch()
    {
        var folder = Directory.CreateTempSubdirectory("tessaro-rewards-").FullName;
        using (var game = new ServiceWorld(folder))
        {
            Assert.NotEmpty(DataSetter.Instance.SeasonPassData);
            Starts.Override(game, LeagueOnly);
            DataSetter.Instance.GetRemoteRewards();
            Starts.Boot(game);
            game.Step(5);
            Assert.Empty(DataSetter.Instance.SeasonPassData);
            Assert.Equal(777, DataSetter.Instance.WorldLeagueData.Single().prizeData[0].number);
        }
        // Same folder, but no override, boot or step: the 777 can only come from what the first
        // world stored.
        using (var restart = new ServiceWorld(folder))
        {
            DataSetter.Instance.GetRemoteRewards();
            Assert.Empty(DataSetter.Instance.SeasonPassData);
            Assert.Equal(777, DataSetter.Instance.WorldLeagueData.Single().prizeData[0].number);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Text_that_is_no_table_leaves_the_tables_and_an_empty_table_reads_as_a_new_empty_list()
    {
        using var game = new ServiceWorld();
        Starts.Override(game, """{ "event_rewards": "not a table" }""");
        DataSetter.Instance.GetRemoteRewards();
        Starts.Boot(game);
        game.Step(5);
        Assert.Equal(10, DataSetter.Instance.WorldLeagueData.Count);

        DataSetter.Instance.dataSet.myTeamData = null;
        // With the backing list null, each read gives a fresh list, so the added row is lost and
        // the next read is empty again.
        DataSetter.Instance.MyTeamData.Add(new RankDataSet());
        Assert.Empty(DataSetter.Instance.MyTeamData);
        Assert.Empty(DataSetter.Instance.GetCarRaceData(3));
        Assert.Empty(DataSetter.Instance.GetCarRaceData(-1));
    }
}
