using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;
using Tessaro.Villa;

namespace Tessaro.Content.Villa;

/// <summary>The villa in the menu scene: its part of the scene, its list popup, and the home's villa button.</summary>
public static class VillaHome
{
    public const string ButtonName = "VillaButton";
    private static readonly Vector2 ButtonSize = new(170, 200);

    public static ViewModeManager Build(SceneObject homeInterface, SceneObject bottomBar, SceneObject lobbyCamera)
    {
        if (PopupManager.Instance is { } popups)
            MyHomePopupContent.Register(popups);
        var views = VillaScene.Build(homeInterface, lobbyCamera);
        VillaButton(bottomBar);
        return views;
    }

    private static void VillaButton(SceneObject bottomBar)
    {
        var art = Kit.Kit.Image(bottomBar, ButtonName, KitSprites.ButtonBlue, ButtonSize, ImageType.Sliced);
        art.Rect.Place(new Vector2(0.5f, 0), ButtonSize, new Vector2(-450, 278));
        var icon = Kit.Kit.Image(art.Owner, "Icon", "icons/home", new Vector2(112, 112));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        icon.Rect.Place(new Vector2(0.5f, 0.5f), icon.Rect.SizeDelta, new Vector2(0, 22));
        var caption = Kit.Kit.Title(art.Owner, "Villa", default, 40f);
        caption.OutlineColor = Tone.Blue.Dark();
        caption.Rect.Span(new Vector2(0, 0), new Vector2(1, 0.34f), new Padding(6, 6, 0, 22));
        art.Owner.AddComponent(new Button()).Clicked += Open;
    }

    private static void Open() => World.Current.Scenes.FindAll<VillaControls>().FirstOrDefault()?.OpenVilla();
}
