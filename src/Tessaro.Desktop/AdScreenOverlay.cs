/*
 * Draws a full-screen card for an AdScreen and keeps its root until the same screen is closed. The
 * close button only reports the outcome to the AdScreen; the card is removed when Close is called
 * with that screen. Rewarded cards also get an AdCountdown, which updates texts and does not end
 * the advertisement itself.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Platform;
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
    private static readonly Vector2 CloseSize = new(520, 140);
    /// <summary>
    /// Links each open screen to its card's root, the only way Close can find what to destroy.
    /// </summary>
    private readonly Dictionary<AdScreen, SceneObject> shown = [];

    public void Open(AdScreen screen)
    {
        var root = new SceneObject("AdScreen");
        KitParts.Screen(root, OverlayOrder);
        KitParts.Image(root, "Backdrop", Backdrop, default).Rect.Stretch();
        KitParts.Fill(root, "Shade", Palette.Dim.WithAlpha(0.45f)).HitTarget = true;
        Place(KitParts.Title(root, screen.Title, new Vector2(960, 160)), 200);
        Place(KitParts.Title(root, "No real advertisement is shown here.", new Vector2(900, 100), 48), 40);
        var close = KitParts.Button(root, AdCountdown.CloseText, Tone.Blue, CloseSize);
        close.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), CloseSize, new Vector2(0, -260));
        close.Clicked += () => screen.End(AdOutcome.Close);
        // Other kinds get no countdown line, and their button keeps the plain "Close" caption
        // throughout.
        if (screen.Unit == AdUnitKind.Rewarded)
            CountDown(root, screen, close);
        shown[screen] = root;
    }

    private static void CountDown(SceneObject root, AdScreen screen, Button close)
    {
        var line = KitParts.Title(root, "", new Vector2(900, 90), 52);
        Place(line, -90);
        // The end is a fixed moment on the monotonic clock: a 10-second card opened at 100 ends at
        // 110, and at 103.2 it shows 7, rounded up. The caption is the label found under the close
        // button, so that button must exist first.
        root.AddComponent(
            new AdCountdown
            {
                line = line,
                closeCaption = close.Owner.GetComponentInChildren<Label>()!,
                endsAt = root.World.Clock.MonotonicSeconds + screen.Seconds,
            }
        );
    }

    public void Close(AdScreen screen)
    {
        // Removing and looking up in one step makes a repeated Close, or one for a screen that was
        // not opened, do nothing.
        if (shown.Remove(screen, out var root))
            root.Destroy();
    }

    private static void Place(Label label, float y) =>
        label.Rect.Place(new Vector2(0.5f, 0.5f), label.Rect.SizeDelta, new Vector2(0, y));
}
