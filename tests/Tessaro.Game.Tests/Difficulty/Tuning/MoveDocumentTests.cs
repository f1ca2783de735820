/*
 * Checks how move counts are looked up in remote JSON documents by country, level and skill rank.
 * A RemoteFixture serves a document under the name of the class that reads it, the player's
 * country is set on PlayerStatus, and the static lookups return either the matching value or the
 * caller's default. The last test combines three of the documents through RemoteMoveCount.
 */
using Tessaro.Difficulty;

namespace Tessaro.Game.Tests.Difficulty.Tuning;

public class MoveDocumentTests
{
    /// <summary>
    /// In each block, c lists the countries and an empty list serves everyone. An outer l is the
    /// highest level an entry covers, s is the rank and m the moves to add.
    /// </summary>
    const string PlusMoves = """
        {"p":[{"c":["de"],"l":[{"l":50,"t":[{"s":1,"m":3},{"s":5,"m":-2},{"s":2,"m":0}]},{"l":200,"t":[{"s":1,"m":2}]}]},
              {"c":[],"l":[{"l":200,"t":[{"s":1,"m":1}]}]}]}
        """;

    static string Remote(string key, string document) => "{ \"" + key + "\": " + document + " }";

    /// <summary>
    /// For "de" at level 30 the entry up to 50 applies: rank 5 gives -2, and rank 2 gives a real 0
    /// rather than the default. At level 120 the entry up to 200 is chosen, and as it lacks rank 5
    /// the result is 77; neither a later entry nor the general block is tried. Level 250 lies
    /// beyond each entry.
    /// </summary>
    [Theory]
    [InlineData("de", 30, UserSkillLevel.E_XuatSac, -2)]
    [InlineData("de", 30, UserSkillLevel.B_TrungBinh, 0)]
    [InlineData("de", 120, UserSkillLevel.E_XuatSac, 77)]
    [InlineData("fr", 120, UserSkillLevel.A_Kem, 1)]
    [InlineData("fr", 250, UserSkillLevel.A_Kem, 77)]
    [InlineData("", 30, UserSkillLevel.A_Kem, 77)]
    public void PlusMovesComeFromTheFirstBlockThatServesTheCountryAndTheFirstEntryThatReachesTheLevel(
        string country,
        int level,
        UserSkillLevel rank,
        int expected
    )
    {
        using var game = new RemoteFixture(Remote("CountryPlusMoveConfig", PlusMoves));
        PlayerStatus.Instance.country = country;
        Assert.Equal(expected, CountryPlusMoveConfig.GetPlusMove(level, 77, rank));
        // The served document has no key for this class, so its lookup falls back to the default
        // even where the plus moves match.
        Assert.Equal(77, CountryRemainMoveAddConfig.GetRemainMoveAdd(level, 77, rank));
    }

    [Fact]
    public void ABlockForEveryCountryPlacedFirstHidesTheCountryBlocksAfterIt()
    {
        const string document =
            """{"p":[{"c":[],"l":[{"l":9,"t":[{"s":1,"m":1}]}]},{"c":["de"],"l":[{"l":9,"t":[{"s":1,"m":5}]}]}]}""";
        using var game = new RemoteFixture(Remote("CountryPlusMoveConfig", document));
        PlayerStatus.Instance.country = "de";
        // Blocks are tried in order and the first one serves "de" too, so the 5 meant for that
        // country is never reached.
        Assert.Equal(1, CountryPlusMoveConfig.GetPlusMove(5, -100, UserSkillLevel.A_Kem));
    }

    [Fact]
    public void ATestMoveCountTakesItsLevelAndRankExactly()
    {
        const string document = """{"p":[{"c":["de"],"l":[{"l":7,"t":[{"s":2,"m":18}]}]}]}""";
        using var game = new RemoteFixture(Remote("CountryTestMoveConfig", document));
        PlayerStatus.Instance.country = "de";
        Assert.Equal(18, CountryTestMoveConfig.GetTestMove(7, -100, UserSkillLevel.B_TrungBinh));
        // Unlike the plus moves, a test count does not cover lower or higher levels: only level 7
        // with rank 2 matches. The default of -100 cannot be mistaken for a stored count.
        Assert.Equal(-100, CountryTestMoveConfig.GetTestMove(7, -100, UserSkillLevel.C_Kha));
        Assert.Equal(-100, CountryTestMoveConfig.GetTestMove(8, -100, UserSkillLevel.B_TrungBinh));
    }

    [Fact]
    public void WithoutDocumentsEveryLookupGivesItsDefault()
    {
        using var game = new DifficultyFixture();
        PlayerStatus.Instance.country = "de";
        Assert.Equal(25, CountryLevelMoveConfig.GetMove(3, 25));
        Assert.Equal(-1, EarlyLevelWinMoveThreshold.GetWinThreshold(3, -1, UserSkillLevel.A_Kem));
        Assert.Empty(EarlyLevelWinMoveThreshold.GetEarlyRankLevelMilstone());
        // This lookup takes no default from the caller and gives 1 when nothing is configured.
        Assert.Equal(1, HardThresholdConfig.GetHardThreshold(3, Tessaro.Popups.LevelHard.SuperHard));
    }

    [Fact]
    public void TheRemoteMoveCountPrefersTestMovesThenCountryMovesThenPlusMovesOnTheFilesCount()
    {
        const string values = """
            { "CountryTestMoveConfig": {"p":[{"c":[],"l":[{"l":7,"t":[{"s":1,"m":18}]}]}]},
              "CountryLevelMoveConfig": {"c":[{"c":[],"l":[{"l":8,"t":[{"s":1,"m":33}]}]}]},
              "CountryPlusMoveConfig": {"p":[{"c":[],"l":[{"l":99,"t":[{"s":1,"m":3}]}]}]} }
            """;
        using var game = new RemoteFixture(values);
        PlayerStatus.Instance.country = "vn";
        var running = new BonusExp();
        int Moves(int level, ProgressConfig? pc) =>
            RemoteMoveCount.Of(new LevelDesign { number = level, movesCount = 20 }, pc, UserSkillLevel.A_Kem, running);
        var config = new ProgressConfig { progType = PType.SE, move = 24 };
        // Level 7 has a test count of 18. Level 8 has none and takes the country count of 33.
        // Level 9 has neither, and without a progress configuration the result is -1 although a
        // plus-move entry covers it.
        Assert.Equal(18, Moves(7, null));
        Assert.Equal(33, Moves(8, null));
        Assert.Equal(-1, Moves(9, null));
        // The three plus moves are added to the design's 20, not to the configuration's 24.
        Assert.Equal(23, Moves(9, config));
        config.forceThisMove = true;
        // A forced configuration count wins over the plus moves and is returned unchanged.
        Assert.Equal(24, Moves(9, config));
    }
}
