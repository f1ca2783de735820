using Tessaro.Content.Popups.Framework;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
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
        {
            var chest = new SceneObject("Chest");
            Kit.Kit.Screen(chest, 2000);
            var anchor = Kit.Kit.Image(chest, "ChestIcon", "icons/chest_golden", new System.Numerics.Vector2(180, 180));
            anchor.Rect.AnchoredPosition = new System.Numerics.Vector2(-260, -200);
            ChestPopup.Instance?.Show(
                [new(PrizeID.Coin, 500), new(PrizeID.HammerBooster, 2), new(PrizeID._1HourLive, 3600)],
                anchor.Owner,
                System.Numerics.Vector2.Zero
            );
        },
        ["shop-more"] = static () =>
        {
            ShopPopup.Instance?.ShowPopup();
            ShopPopup.Instance?.OnMoreOfferClick();
        },
    };

    public static void Register(World world)
    {
        foreach (var (name, open) in openers)
            world.Scenes.Register(Prefix + name, scene => Build(open));
    }

    static void Build(Action open)
    {
        var canvas = new SceneObject("Backdrop");
        Kit.Kit.Screen(canvas);
        canvas.AddComponent(new Image { Sprite = "backgrounds/level", HitTarget = false });
        new SceneObject("Store").AddComponent<InAppManager>();
        PopupLayer.Create();
        open();
    }
}
