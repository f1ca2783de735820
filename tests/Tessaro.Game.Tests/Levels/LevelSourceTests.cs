/*
 * Checks how a level number leads to a file: which option set applies to the player, which asset
 * that set gives, and under which key the content loader finds it. Remote options are parsed from
 * JSON and given a fixed country and group text; LevelFileManager picks the asset and falls back
 * to the main set. One test boots a game to show that fetched configuration reaches
 * LevelFileManager.GetLevelRemote.
 */
namespace Tessaro.Game.Tests.Levels;

public class LevelSourceTests
{
    /// <summary>
    /// Only level 3 is added to the first option set, so asking that set for level 4 has to fall
    /// back to the main list.
    /// </summary>
    static LevelFileManager Manager()
    {
        var manager = LevelFileManager.Shipped();
        manager.option1Assets.Add(new LevelAssetReference(3, "option1/level_3.xml"));
        return manager;
    }

    /// <summary>
    /// A level beyond the shipped ones, 999, gives level_120.xml and not null. Option_2 has nothing
    /// added here and OPTION_MAX is no set of its own, so both end in the main list.
    /// </summary>
    [Theory]
    [InlineData(LevelSource.Main, 4, "level_4.xml")]
    [InlineData(LevelSource.Main, 999, "level_120.xml")]
    [InlineData(LevelSource.Option_1, 3, "option1/level_3.xml")]
    [InlineData(LevelSource.Option_1, 4, "level_4.xml")]
    [InlineData(LevelSource.Option_2, 7, "level_7.xml")]
    [InlineData(LevelSource.OPTION_MAX, 2, "level_2.xml")]
    public void AnOptionSetWithoutTheLevelFallsBackToMain(LevelSource source, int level, string asset) =>
        Assert.Equal(asset, Manager().GetLevelAssetReference(source, level)!.asset);

    [Fact]
    public void AListWithGapsIsSearched()
    {
        // Level 5 sits at index 1, so its place cannot be worked out from its number and the list
        // has to be searched. A manager with no assets returns null.
        var manager = new LevelFileManager { mainAssets = [new(2, "b"), new(5, "e"), new(9, "i")] };
        Assert.Equal("e", manager.GetLevelAssetReference(LevelSource.Main, 5)!.asset);
        Assert.Null(new LevelFileManager().GetLevelAssetReference(LevelSource.Main, 1));
    }

    [Theory]
    [InlineData("level_12.xml", 12)]
    [InlineData("level_1.xml", 1)]
    public void FileNamesGiveTheirLevel(string name, int level)
    {
        Assert.Equal(level, LevelFileManager.FileNameToLevel(name));
        Assert.Equal(name, LevelFileManager.FileName(level));
    }

    [Theory]
    [InlineData(LevelSource.Main, "M")]
    [InlineData(LevelSource.Option_3, "3")]
    [InlineData(LevelSource.OPTION_MAX, "M")]
    public void SourcesHaveShortNames(LevelSource source, string text) => Assert.Equal(text, source.ToShort());

    static AllLevelRemoteOption Options(string json, string country = "VN", string groups = "") =>
        System.Text.Json.JsonSerializer.Deserialize<AllLevelRemoteOption>(
            json,
            new System.Text.Json.JsonSerializerOptions { IncludeFields = true }
        )!
            is var options
            ? WithPlayer(options, country, groups)
            : throw new InvalidOperationException();

    /// <summary>
    /// Fixes the player's country and groups, which are functions and not part of the JSON, so that
    /// a result depends only on the arguments. It changes and returns the object it was given.
    /// </summary>
    static AllLevelRemoteOption WithPlayer(AllLevelRemoteOption options, string country, string groups)
    {
        options.country = () => country;
        options.groups = () => groups;
        return options;
    }

    [Fact]
    public void TheFirstSwitchedOnOptionInSourceOrderWins()
    {
        var options = Options(
            """{"l":[{"f":["US"],"a":{"s":1,"l":[{"l":40,"a":true}]}},{"f":[],"a":{"s":1,"l":[{"l":40,"a":true}]},"b":{"s":2,"l":[{"l":40,"a":true}]}}]}"""
        );

        // Level 40 is switched on for both source 1 and source 2, and the first of them wins.
        // Level 41 is not listed, so there is no remote entry for it.
        Assert.Equal(LevelSource.Option_1, options.GetApplyRemote(40).source);
        Assert.Null(options.GetApplyRemote(41).remote);
    }

    /// <summary>
    /// Group "7" is matched as a part of the player's text, so "x7y" qualifies and "x8y" does not.
    /// It covers levels 1 to 10, which leaves 11 in the main set, while level 20 is listed by
    /// itself for group "g3" and gives source 1.
    /// </summary>
    [Theory]
    [InlineData(5, "x7y", LevelSource.Option_2)]
    [InlineData(11, "x7y", LevelSource.Main)]
    [InlineData(5, "x8y", LevelSource.Main)]
    [InlineData(20, "g3", LevelSource.Option_1)]
    public void GroupsChooseByLevelOrByDefaultRange(int level, string groups, LevelSource expected)
    {
        var options = Options(
            """{"l":[{"a":{"s":1,"l":[{"l":20,"g":["g3"]}]},"b":{"s":2,"g":["7"],"f":1,"t":10}}]}""",
            groups: groups
        );
        Assert.Equal(expected, options.GetRemoteByGroup(level).source);
    }

    [Fact]
    public void TheFetchedConfigurationChoosesTheOptionSetOfALevel()
    {
        using var game = new Tessaro.Game.Tests.Services.ServiceWorld();
        var options = """{"l":[{"a":{"s":1,"l":[{"l":40,"a":true}]}}]}""";
        // The options travel as a JSON string inside the outer JSON, so the text is serialized
        // once more to quote and escape it. The override comes before Boot, so that the game
        // starts with it in place.
        Tessaro.Game.Tests.Services.Starts.Override(
            game,
            "{ \"LevelRemoteConfig\": " + System.Text.Json.JsonSerializer.Serialize(options) + " }"
        );
        Tessaro.Game.Tests.Services.Starts.Boot(game);

        Assert.Equal(LevelSource.Option_1, LevelFileManager.GetLevelRemote(40).source);
        Assert.Equal(LevelSource.Main, LevelFileManager.GetLevelRemote(41).source);
        Assert.Empty(game.Reports);
    }

    /// <summary>
    /// The key keeps the folder and drops the extension, so level 3 of an option set does not
    /// collide with level 3 of the main set.
    /// </summary>
    [Theory]
    [InlineData("level_12.xml", "level_12")]
    [InlineData("option1/level_3.xml", "option1/level_3")]
    public void AFileKeyIsFoundByTheContentLoaderUnderItsFolderAndName(string asset, string key) =>
        Assert.Equal(
            (Tessaro.Engine.Assets.AssetKinds.Level, key),
            (LevelTexts.Reference(asset).Kind, LevelTexts.Reference(asset).Key)
        );
}
