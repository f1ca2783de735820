using Tessaro.Content.Popups.Framework;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Services.Store;

namespace Tessaro.Content.Popups.Info;

/// <summary>Scenes that show one popup each over the garage backdrop, with the player's real data, for pictures.</summary>
public static class PopupShots
{
    public const string Prefix = "popup-";

    static readonly Dictionary<string, Action> openers = new()
    {
        ["shop"] = static () => ShopPopup.Instance?.ShowPopup(),
        ["settings"] = static () => SettingPopup.Instance?.Show(SettingOptions.Instance),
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
