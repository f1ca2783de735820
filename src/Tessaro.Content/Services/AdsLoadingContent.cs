using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Ads;

namespace Tessaro.Content.Services;

/// <summary>The advertisement loading screen: a dimmed cover, a paper card that says a video is on its way, and a close button.</summary>
public static class AdsLoadingContent
{
    /// <summary>Above the popups, below the scene cover and the input blocker.</summary>
    public const int SortOrder = 1500;

    public const string TitleText = "Free Reward";
    public const string LoadingText = "Your video is on its way...";

    const float RibbonHeight = 150f;
    const float RibbonRise = 64f;
    static readonly Vector2 CardSize = new(760, 440);

    /// <summary>Builds the overlay under <paramref name="parent"/>, hidden until a video is asked for.</summary>
    public static AdsLoadingOverlay Create(SceneObject parent)
    {
        var holder = new SceneObject("AdsLoading", parent);
        var canvasRoot = new SceneObject("Screen", holder);
        Kit.Kit.Screen(canvasRoot, SortOrder);
        var group = canvasRoot.AddComponent(new CanvasGroup());
        var dim = Kit.Kit.Fill(canvasRoot, "Dim", Palette.Dim);
        dim.HitTarget = true;
        var card = Kit.Kit.Image(canvasRoot, "Card", KitSprites.Panel, CardSize, ImageType.Sliced);
        Ribbon(card.Owner);
        var icon = Kit.Kit.Image(card.Owner, "Icon", "icons/video_ad", new Vector2(150, 150));
        icon.PreserveAspect = true;
        icon.Rect.Place(new Vector2(0.5f, 1f), icon.Rect.SizeDelta, new Vector2(0, -110));
        var title = Kit.Kit.Title(card.Owner, LoadingText, new Vector2(640, 140), KitText.ButtonSize);
        title.Rect.Place(new Vector2(0.5f, 0f), title.Rect.SizeDelta, new Vector2(0, 60));
        var close = Kit.Kit.CloseButton(card.Owner);
        close.Owner.GetComponent<UiRect>()!.Place(new Vector2(1f, 1f), new Vector2(120, 120), new Vector2(30, 30));
        canvasRoot.SetActive(false);
        return holder.AddComponent(
            new AdsLoadingOverlay
            {
                root = canvasRoot,
                group = group,
                btnClose = close,
            }
        );
    }

    static void Ribbon(SceneObject card)
    {
        var size = new Vector2(CardSize.X * 0.84f, RibbonHeight);
        var ribbon = Kit.Kit.Image(card, "Ribbon", KitSprites.Ribbon, size, ImageType.Sliced);
        ribbon.Rect.Place(new Vector2(0.5f, 1f), size, new Vector2(0, RibbonRise));
        ribbon.HitTarget = false;
        var text = Kit.Kit.Node(ribbon.Owner, "Text").Stretch(new Padding(110, 110, 26, 48));
        KitText.Title(text.Owner.AddComponent(new Label { Text = TitleText }), 66f);
    }
}
