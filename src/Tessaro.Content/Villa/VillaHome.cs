using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Tutorials;
using Tessaro.Ui;
using Tessaro.Villa;

namespace Tessaro.Content.Villa;

/// <summary>The villa in the menu scene: its part of the scene, its list popup, and the home's villa button.</summary>
public static class VillaHome
{
    public const string ButtonName = "VillaButton";
    private static readonly Vector2 ButtonSize = new(170, 200);
    private static readonly Vector2 SnapshotSize = new(84, 118);
    private const float SnapshotTilt = -0.1f;

    /// <summary>The image the last picture goes on, the frame it shows in and the icon it stands in for.</summary>
    public sealed record LastLook(Image Photo, SceneObject Frame, SceneObject Icon);

    public static ViewModeManager Build(SceneObject homeInterface, SceneObject bottomBar, SceneObject lobbyCamera)
    {
        if (PopupManager.Instance is { } popups)
            MyHomePopupContent.Register(popups);
        var lastLook = VillaButton(bottomBar);
        return VillaScene.Build(homeInterface, lobbyCamera, lastLook);
    }

    /// <summary>The villa button; once a decorating sequence has been pictured it wears that picture as a snapshot.</summary>
    private static LastLook VillaButton(SceneObject bottomBar)
    {
        var art = Kit.Kit.Image(bottomBar, ButtonName, KitSprites.ButtonBlue, ButtonSize, ImageType.Sliced);
        art.Rect.Place(new Vector2(0.5f, 0), ButtonSize, Home.HomeBottomBar.VillaSlot);
        var icon = Kit.Kit.Image(art.Owner, "Icon", "icons/home", new Vector2(112, 112));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        icon.Rect.Place(new Vector2(0.5f, 0.5f), icon.Rect.SizeDelta, new Vector2(0, 22));
        var caption = Kit.Kit.Title(art.Owner, "Villa", default, 40f).Key("txt_villa");
        caption.OutlineColor = Tone.Blue.Dark();
        caption.Rect.Span(new Vector2(0, 0), new Vector2(1, 0.34f), new Padding(6, 6, 0, 22));
        art.Owner.AddComponent(new Button()).Clicked += Open;
        art.Owner.AddComponent(new TutItem { tutUI = TutUI.MyHomeMenuBtn, needReparent = true });
        return Snapshot(art.Owner, icon.Owner);
    }

    // A white-edged photo, tilted a little, standing where the house icon was.
    private static LastLook Snapshot(SceneObject button, SceneObject icon)
    {
        var frame = Kit.Kit.Image(button, "LastLook", KitSprites.PanelInset, SnapshotSize, ImageType.Sliced);
        frame.Color = Engine.Graphics.Color.White;
        frame.HitTarget = false;
        frame.Rect.Place(new Vector2(0.5f, 0.5f), SnapshotSize, new Vector2(0, 30));
        frame.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SnapshotTilt);
        var photo = Kit.Kit.Image(frame.Owner, "Photo", null, SnapshotSize - new Vector2(14, 14));
        photo.PreserveAspect = true;
        photo.HitTarget = false;
        photo.Rect.Place(new Vector2(0.5f, 0.5f), photo.Rect.SizeDelta, Vector2.Zero);
        frame.Owner.SetActive(false);
        return new LastLook(photo, frame.Owner, icon);
    }

    private static void Open() => World.Current.Scenes.FindAll<VillaControls>().FirstOrDefault()?.OpenVilla();
}
