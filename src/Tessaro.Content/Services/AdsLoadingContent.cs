using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Ads;

namespace Tessaro.Content.Services;

/// <summary>
/// The advertisement loading screen: a dimmed cover and a paper card under an orange ribbon, with the video's sign
/// glowing on a sunburst, a turning wheel beside the words that say it is on its way, and a close button.
/// </summary>
public static class AdsLoadingContent
{
    /// <summary>Above the popups, below the scene cover and the input blocker.</summary>
    public const int SortOrder = 1500;

    public const string TitleText = "Free Reward";
    public const string LoadingText = "Your video is on its way...";

    const string Accent = "orange";
    const float RibbonHeight = 160f;
    const float RibbonRise = 58f;
    static readonly Vector2 CardSize = new(800, 660);
    static readonly Vector2 StageSize = new(660, 330);
    static readonly Vector2 LineSize = new(660, 120);

    const string RaysClip = "Turn";
    const string IconClip = "Beat";
    const string SpinnerClip = "Spin";
    const float RaysSeconds = 8f;
    const float BeatSeconds = 1.2f;
    const float SpinSeconds = 1f;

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
        card.Owner.AddComponent(new PopIn());
        Ribbon(card.Owner);
        Stage(card.Owner);
        WaitingLine(card.Owner);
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
        var size = new Vector2(CardSize.X * 0.86f, RibbonHeight);
        var ribbon = Kit.Kit.Image(card, "Ribbon", KitSprites.RibbonIn(Accent), size, ImageType.Sliced);
        ribbon.Rect.Place(new Vector2(0.5f, 1f), size, new Vector2(0, RibbonRise));
        ribbon.HitTarget = false;
        var text = Kit.Kit.Node(ribbon.Owner, "Text").Stretch(new Padding(110, 110, 26, 48));
        KitText.Title(text.Owner.AddComponent(new Label { Text = TitleText }), 66f);
    }

    // The video's sign, beating gently in front of slowly turning rays on an inset.
    static void Stage(SceneObject card)
    {
        var stage = Kit.Kit.Inset(card, StageSize);
        stage.Owner.Name = "Stage";
        stage.HitTarget = false;
        stage.Rect.Place(new Vector2(0.5f, 1f), StageSize, new Vector2(0, -120));
        stage.Owner.AddComponent(new UiMask());
        var rays = Kit.Kit.Image(stage.Owner, "Rays", "ui/glow_rays", new Vector2(560, 560));
        rays.HitTarget = false;
        rays.Color = Palette.BuyLight.WithAlpha(0.75f);
        stage.Owner.AddComponent(
            new ClipPlayer { Clips = [Turn("Rays", RaysClip, RaysSeconds)], DefaultClip = RaysClip }
        );
        var icon = Kit.Kit.Image(stage.Owner, "Icon", "icons/video_ad", new Vector2(230, 230));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        icon.Owner.AddComponent(new ClipPlayer { Clips = [Beat()], DefaultClip = IconClip });
    }

    // A turning wheel before the words, both centred under the stage.
    static void WaitingLine(SceneObject card)
    {
        var line = Kit.Kit.Node(card, "Waiting", LineSize);
        line.Place(new Vector2(0.5f, 0f), LineSize, new Vector2(0, 70));
        line.Owner.AddComponent(
            new HorizontalLayout
            {
                ChildAlignment = Alignment.Center,
                Spacing = 20,
                ControlChildWidth = false,
                ControlChildHeight = false,
            }
        );
        var wheel = Kit.Kit.Node(line.Owner, "Spinner", new Vector2(84, 84));
        var spinner = Kit.Kit.Image(wheel.Owner, "Wheel", "ui/spinner", new Vector2(84, 84));
        spinner.HitTarget = false;
        spinner.Color = Palette.BuyDark;
        wheel.Owner.AddComponent(
            new ClipPlayer { Clips = [Turn("Wheel", SpinnerClip, SpinSeconds)], DefaultClip = SpinnerClip }
        );
        var words = Kit.Kit.Paragraph(line.Owner, LoadingText, new Vector2(520, 100));
        words.Owner.Name = "Words";
        words.FontSize = 44f;
        words.Alignment = Alignment.Left;
    }

    // A whole turn clockwise, again and again, of the named child.
    static Clip Turn(string child, string name, float seconds) =>
        new Clip(name, seconds, ClipWrap.Loop).Floats(
            child,
            ClipBindings.AngleKey,
            KeyInterpolation.Linear,
            (0f, 0f),
            (seconds, -360f)
        );

    static Clip Beat() =>
        Kit.Kit.ScaleClip(
            IconClip,
            BeatSeconds,
            ClipWrap.Loop,
            (0f, 1f),
            (BeatSeconds * 0.25f, 1.08f),
            (BeatSeconds * 0.5f, 1f),
            (BeatSeconds, 1f)
        );
}
