using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Local.Ads;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Desktop;

/// <summary>The practice advertisement: a garage card over everything, closed by its button or when its time is up.</summary>
public sealed class AdScreenOverlay : IAdScreenView
{
    private const int OverlayOrder = 32000;
    private const string Backdrop = "backgrounds/menu";
    private readonly Dictionary<AdScreen, SceneObject> shown = [];

    public void Open(AdScreen screen)
    {
        var root = new SceneObject("AdScreen");
        KitParts.Screen(root, OverlayOrder);
        KitParts.Image(root, "Backdrop", Backdrop, default).Rect.Stretch();
        KitParts.Fill(root, "Shade", Palette.Dim.WithAlpha(0.45f)).HitTarget = true;
        Place(KitParts.Title(root, screen.Title, new Vector2(960, 160)), 200);
        Place(KitParts.Title(root, "No real advertisement is shown here.", new Vector2(900, 100), 48), 40);
        var close = KitParts.Button(root, "Close", Tone.Blue, new Vector2(360, 140));
        close.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(360, 140), new Vector2(0, -260));
        close.Clicked += () => screen.End(AdOutcome.Close);
        shown[screen] = root;
    }

    public void Close(AdScreen screen)
    {
        if (shown.Remove(screen, out var root))
            root.Destroy();
    }

    private static void Place(Label label, float y) =>
        label.Rect.Place(new Vector2(0.5f, 0.5f), label.Rect.SizeDelta, new Vector2(0, y));
}
