using Tessaro.Content.Popups.Framework;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Services.Localization;
using Tessaro.Services.Store;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Info;

/// <summary>Scenes that show one popup each over the garage backdrop, with the player's real data, for pictures.</summary>
public static class PopupShots
{
    public const string Prefix = "popup-";

    static readonly Dictionary<string, Action> openers = new()
    {
        ["shop"] = static () => ShopPopup.Instance?.ShowPopup(),
        ["settings"] = static () => SettingPopup.Instance?.Show(SettingOptions.Instance),
        ["star-info"] = static () => StarInfoPopup.Instance?.Show(),
        ["feedback"] = static () => FeedbackPopup.Instance?.ShowPopup(),
        ["feedback-form"] = static () =>
        {
            var popup = FeedbackPopup.Instance;
            popup?.ShowPopup();
            popup?.OnRateItemClick(2);
            popup?.OnSubmitFeedback();
        },
        ["chest"] = static () =>
            ShowChest([new(PrizeID.Coin, 500), new(PrizeID.HammerBooster, 2), new(PrizeID._1HourLive, 3600)], FifthDay),
        ["chest-five"] = static () =>
            ShowChest(
                [
                    new(PrizeID.Coin, 2500),
                    new(PrizeID.HammerBooster, 2),
                    new(PrizeID.DrillBooster, 2),
                    new(PrizeID.RocketStartBooster, 3),
                    new(PrizeID._1HourLive, 3600),
                ],
                SeventhDay
            ),
        ["shop-more"] = static () =>
        {
            ShopPopup.Instance?.ShowPopup();
            ShopPopup.Instance?.OnMoreOfferClick();
        },
        ["confirm"] = static () =>
            PopupManager
                .CreateNewInstance<ConfirmPopup>(PopupID.ConfirmPopup)
                ?.Show("Leave team", "Leave your team? Its chest and its help stay behind.", null),
        ["shop-pass"] = static () =>
        {
            // A player who has met the season pass and not bought the golden pass: the full shop leads with it.
            Tessaro.Events.SeasonPassStatus.Instance.unlockShowed = true;
            ShopPopup.Instance?.ShowPopup();
            ShopPopup.Instance?.OnMoreOfferClick();
        },
    };

    // The chests of the daily rewards: the fifth day's, and the big prize of the seventh.
    const int FifthDay = 4;
    const int SeventhDay = 6;

    /// <summary>
    /// A chest's bubble where a player meets it: open over the daily rewards, pointing at the day's chest, as a tap
    /// on the chest's picture opens it.
    /// </summary>
    static void ShowChest(PrizeData[] prizes, int day)
    {
        if (Tessaro.Events.DailyLoginPopup.Instance is not { } daily)
            return;
        daily.ShowPopup();
        if (daily.itemManager?.dailyItems.ElementAtOrDefault(day)?.chestButton is { } picture)
            ChestPopup.Instance?.Show(prizes, picture.Owner, System.Numerics.Vector2.Zero);
    }

    /// <summary>
    /// Registers a scene per popup, and the settings again in Russian; <paramref name="texts"/> reads a text table by
    /// language name.
    /// </summary>
    public static void Register(World world, Func<string, string?> texts)
    {
        foreach (var (name, open) in openers)
            world.Scenes.Register(Prefix + name, scene => Build(open, texts, LanguageSetting.English));
        world.Scenes.Register(
            Prefix + "settings-ru",
            scene => Build(openers["settings"], texts, LanguageSetting.Russian)
        );
    }

    /// <summary>
    /// Makes the pictures' store once, kept across their scenes. The store answers the first manager that met it; a
    /// manager made with one picture and gone with its scene would leave every later purchase unanswered.
    /// </summary>
    public static void KeepStore()
    {
        if (InAppManager.Current is not null)
            return;
        var store = new SceneObject("Store");
        store.AddComponent<InAppManager>();
        store.KeepAcrossScenes();
    }

    static void Build(Action open, Func<string, string?> texts, LanguageSetting language)
    {
        var localization = new SceneObject("Localization").AddComponent(new LocalizationManager { loadText = texts });
        localization.SetLanguage((int)language);
        var canvas = new SceneObject("Backdrop");
        Kit.Kit.Screen(canvas);
        canvas.AddComponent(new Image { Sprite = "backgrounds/level", HitTarget = false });
        KeepStore();
        // The popup layer outlives scene changes: each picture starts on a fresh one.
        PopupManager.Instance?.Owner.DestroyImmediate();
        PopupLayer.Create();
        open();
    }
}
