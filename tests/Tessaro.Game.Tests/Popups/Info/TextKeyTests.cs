/*
 * Compares the text keys in use with the JSON tables in the assets' text folder, one table per
 * LanguageSetting. One test gathers keys from the popups, the tutorial layer and the shop bundles;
 * the other builds them from the car steps and also compares the English wording. Keys and Rows
 * read the same files, the first for presence checks and the second for the values.
 */
using System.Text.Json;
using Tessaro.Content.Popups.Framework;
using Tessaro.Content.Tutorials;
using Tessaro.Game.Tests.Services;
using Tessaro.Local;
using Tessaro.Services.Localization;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Popups.Info;

public sealed class TextKeyTests
{
    static readonly PopupID[] Screens =
    [
        PopupID.ShopPopup,
        PopupID.SettingPopup,
        PopupID.StarInfoPopup,
        PopupID.FeedbackPopup,
        PopupID.ChestPopup,
        PopupID.ConfirmPopup,
        PopupID.MoreLivePopup,
        PopupID.FreeLifePopup,
        PopupID.StartLevelPopup,
        PopupID.LevelCompletePopup,
        PopupID.ContinuePopup,
        PopupID.OutOfMovePopup,
        PopupID.WarningPopup,
        PopupID.QuitPopup,
        PopupID.PowerUpPopup,
        PopupID.NotEnoughStarPopup,
        PopupID.NoInternetPopup,
        PopupID.InfoPopup,
    ];

    /// <summary>
    /// The file name is the enum name plus .json, so a language without its file throws. The set is
    /// filled before the document is disposed, as the rows can't be read after that.
    /// </summary>
    static HashSet<string> Keys(LanguageSetting language)
    {
        var path = Path.Combine(LocalServices.DefaultAssetsRoot(), "text", language + ".json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document
            .RootElement.EnumerateArray()
            .Select(static row => row.GetProperty("key").GetString()!)
            .ToHashSet();
    }

    [Fact]
    public void Every_text_key_of_the_menus_and_tutorials_is_in_all_nine_tables()
    {
        using var game = ServiceWorld.WithPopups();
        // Labels on hidden objects count too, and a key used in several places counts once. The
        // expected total below has to change whenever a distinct key is added or removed.
        var used = Screens
            .Select(static id => PopupAssets.Load(id.ToString())!)
            .Append(TutorialLayer.Create().Owner)
            .SelectMany(static root => root.GetComponentsInChildren<LocalizedText>(includeInactive: true))
            .Select(static text => text.key)
            .Concat(ShopKeys())
            .ToHashSet();
        // Shop, settings, stars, rating, the question, the lives, the level popups, tutorials and the bundle names.
        Assert.Equal(59, used.Count);
        // Except leaves the used keys that a table lacks; additional keys in the table do no harm.
        foreach (var language in Enum.GetValues<LanguageSetting>())
            Assert.Empty(used.Except(Keys(language)));
    }

    [Fact]
    public void Every_car_step_has_its_name_in_all_nine_tables_and_the_english_one_is_the_steps_own()
    {
        var english = Rows(LanguageSetting.English);
        foreach (var step in Content.Cars.CarTables.Steps().actionConfigs)
        {
            // The step's enum name in lower case after the prefix, so a step named Abc would need
            // the key step_abc. The invariant form keeps the result independent of the machine's
            // culture.
            var key = "step_" + step.iD.ToString().ToLowerInvariant();
            Assert.Equal(step.name, english[key]);
            foreach (var language in Enum.GetValues<LanguageSetting>())
                Assert.Contains(key, Keys(language));
        }
    }

    /// <summary>
    /// Unlike Keys, this throws when a table holds the same key twice.
    /// </summary>
    static Dictionary<string, string> Rows(LanguageSetting language)
    {
        var path = Path.Combine(LocalServices.DefaultAssetsRoot(), "text", language + ".json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document
            .RootElement.EnumerateArray()
            .ToDictionary(
                static row => row.GetProperty("key").GetString()!,
                static row => row.GetProperty("value").GetString()!
            );
    }

    /// <summary>
    /// The pack id's name is itself the text key, taken from the catalogue and not from a label.
    /// </summary>
    static IEnumerable<string> ShopKeys() =>
        Content.Popups.Shop.ShopCatalogue.Bundles().Select(static b => b.packID.ToString());
}
