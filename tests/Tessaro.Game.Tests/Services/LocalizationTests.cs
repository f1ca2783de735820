/*
 * Exercises LocalizationManager against the shipped JSON text tables and against small tables
 * written inside a test. Start builds a manager with an injected device language and table loader,
 * then steps one frame so that it picks its language and loads. The last two tests bypass the
 * manager and compare the table files themselves through Rows, Keys and Placeholders. Each table
 * file is named after a member of LanguageSetting, so a new member needs a table of the same name.
 */
using System.Text.Json;
using Tessaro.Engine.Scenes;
using Tessaro.Local;
using Tessaro.Services.Localization;

namespace Tessaro.Game.Tests.Services;

public sealed class LocalizationTests
{
    static readonly string TextFolder = Path.Combine(LocalServices.DefaultAssetsRoot(), "text");

    /// <summary>
    /// A missing file gives null instead of an exception, which is the form loadText accepts for a
    /// table that does not exist.
    /// </summary>
    static string? Shipped(string name)
    {
        var path = Path.Combine(TextFolder, name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>
    /// The component does its start-up work in the stepped frame, not in AddComponent, so a
    /// listener needed during start-up must be attached before the step. A test that needs this
    /// builds the manager itself.
    /// </summary>
    static LocalizationManager Start(ServiceWorld game, string device, Func<string, string?>? tables = null)
    {
        var manager = new SceneObject("Localization").AddComponent(
            new LocalizationManager { deviceLanguage = () => device, loadText = tables ?? Shipped }
        );
        game.Step();
        return manager;
    }

    /// <summary>
    /// Text can only be set, so Shown keeps the last value written for the assertions to read.
    /// </summary>
    sealed class Target : Component, ILocalizedTextTarget
    {
        public string Shown = "";

        public string Text
        {
            set => Shown = value;
        }
    }

    [Theory]
    [InlineData("pt", LanguageSetting.Portuguese)]
    [InlineData("nl", LanguageSetting.English)]
    [InlineData("ja", LanguageSetting.Japanese)]
    public void The_first_start_picks_the_language_from_the_device(string device, LanguageSetting expected)
    {
        using var game = new ServiceWorld();
        // "nl" stands for a device language without a table of its own and must end in English.
        var manager = Start(game, device);
        Assert.Equal((int)expected, manager.GetLanguage());
        Assert.True(manager.GetIsReady());
        Assert.True(manager.GetKeyExist("popup_update_msg"));
    }

    [Fact]
    public void A_stored_language_survives_a_restart_and_a_change_refreshes_shown_texts()
    {
        // The variable is reassigned by Restart, which a using declaration forbids, hence the
        // explicit Dispose at the end.
        var game = new ServiceWorld();
        Start(game, "fr");
        game = game.Restart();
        // The device now reports German, so French can only come from what the first run stored.
        var manager = Start(game, "de");
        Assert.Equal((int)LanguageSetting.French, manager.GetLanguage());
        var label = new SceneObject("Label");
        var target = label.AddComponent<Target>();
        label.AddComponent(new LocalizedText { key = "btn_play" });
        game.Step(2);
        Assert.Equal("Jouer", target.Shown);
        // No frame is stepped before the next check: the label must be refreshed within this call.
        manager.ChangeLaguage(LanguageSetting.German);
        Assert.Equal("Spielen", target.Shown);
        game.Dispose();
    }

    [Fact]
    public void Unknown_keys_give_the_missing_text_and_the_first_duplicate_wins()
    {
        using var game = new ServiceWorld();
        // The loader ignores the requested name, so the same rows are served whichever language is
        // chosen.
        var manager = Start(
            game,
            "en",
            _ =>
                """[{"key":"play","value":"first"},{"key":"play","value":"second"},{"key":"lv","value":"Level {0} of {1}"}]"""
        );
        Assert.Equal("first", manager.GetLocalizedValue("play"));
        Assert.Equal("Localized text not found", manager.GetLocalizedValue("nothing"));
        Assert.Equal("Level 3 of 9", manager.GetLocalizedValue("lv", "3", "9"));
    }

    [Fact]
    public void A_failing_listener_is_reported_and_the_table_still_becomes_ready()
    {
        using var game = new ServiceWorld();
        game.Expect(Tessaro.Foundation.SafeInvokeUtil.DelegateTag);
        var manager = new SceneObject("Localization").AddComponent(
            new LocalizationManager { deviceLanguage = () => "en", loadText = Shipped }
        );
        // Attached before the first step, because the event is raised while the manager starts.
        manager.OnLanguageSettingChangeEvent += () => throw new InvalidOperationException("broken widget");
        game.Step();
        Assert.True(manager.GetIsReady());
        // Comparing the whole list proves that the exception was reported exactly once and that
        // nothing else was.
        Assert.Equal([Tessaro.Foundation.SafeInvokeUtil.DelegateTag], game.Reports);
    }

    [Fact]
    public void Every_shipped_table_carries_the_english_keys()
    {
        var english = Keys("English");
        Assert.Contains("popup_update_msg", english);
        // The lists are compared in order, so a key that is moved or repeated in one language
        // fails just as a missing one does.
        foreach (var language in Enum.GetNames<LanguageSetting>())
            Assert.Equal(english, Keys(language));
    }

    [Fact]
    public void Every_translation_fills_the_same_placeholders_as_the_english_text()
    {
        var english = Rows("English");
        foreach (var language in Enum.GetNames<LanguageSetting>())
        foreach (var (key, value) in Rows(language))
        {
            Assert.False(string.IsNullOrWhiteSpace(value), $"{language} {key} is empty");
            Assert.True(
                Placeholders(value).SequenceEqual(Placeholders(english[key])),
                $"{language} {key}: \"{value}\" against \"{english[key]}\""
            );
        }
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so a duplicate in a shipped table fails here although
    /// the manager would accept it.
    /// </summary>
    static Dictionary<string, string> Rows(string language) =>
        JsonSerializer.Deserialize<LocalizationItem[]>(Shipped(language)!)!.ToDictionary(r => r.key, r => r.value);

    /// <summary>
    /// Sorting lets a translation reorder its placeholders: "{1} of {0}" matches "{0} of {1}".
    /// Repeats still count, and only single-digit placeholders are found.
    /// </summary>
    static IEnumerable<string> Placeholders(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, @"\{\d\}").Select(m => m.Value).Order();

    static List<string> Keys(string language) =>
        [.. JsonSerializer.Deserialize<LocalizationItem[]>(Shipped(language)!)!.Select(r => r.key)];
}
