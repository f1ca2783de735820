/*
 * Registers two popups by name and builds their object trees in code. Register ties each name to a
 * template, and each template pairs that name with a build method. The build method fills the root
 * object it is given with a stretched rect, a canvas group, a tap-taking backdrop and the
 * pictures, then returns the popup component attached to that root. The popup reaches its parts
 * through the references set there, so a part that is added or replaced must be wired in the same
 * place.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Home;

/// <summary>The popups of the home's own flow: the welcome character and the scene-change progress bar.</summary>
public static class HomePopupTemplates
{
    /// <summary>
    /// Prefix of the sprite paths, completed by a pose suffix: "_hand_out" gives
    /// "characters/tova_hand_out".
    /// </summary>
    public const string Character = "characters/tova";

    /// <summary>The welcome lines the popup holds for the variant that plays its own.</summary>
    public static readonly WelcomeDialog[] WelcomeLines =
    [
        new(CharacterSpriteId.CharacterHandOut, "Welcome to Tessaro Garage! I'm Tova, the mechanic here."),
        new(
            CharacterSpriteId.CharacterPointUp,
            "Win levels to earn stars, and spend them to bring old cars back to life!"
        ),
    ];

    public static void Register(PopupManager manager)
    {
        // The lambda puts off reading Root until the asset is asked for. The key has to stay equal
        // to the name given to the template below.
        PopupAssets.Register(nameof(PopupID.WelcomePopup), () => Welcome.Root);
        PopupAssets.Register(nameof(QvLoadingPopup), () => Loading.Root);
        // The manager is handed a reference to the welcome popup alone; the loading popup is
        // registered by its type name only.
        manager.AddTemplateRef(PopupID.WelcomePopup);
    }

    public static readonly Template<WelcomePopup> Welcome = new(nameof(PopupID.WelcomePopup), BuildWelcome);

    public static readonly Template<QvLoadingPopup> Loading = new(nameof(QvLoadingPopup), BuildLoading);

    private static WelcomePopup BuildWelcome(SceneObject root)
    {
        root.AddComponent(new UiRect()).Stretch();
        var group = root.AddComponent(new CanvasGroup());
        // Created before the bands, character and bubble, so it lies beneath them. Those pictures
        // turn HitTarget off, which leaves taps on them to this full-size catcher.
        var catcher = Kit.Kit.Fill(root, "TapCatcher", Palette.Ink.WithAlpha(0.35f));
        catcher.HitTarget = true;
        var top = Band(root, "BandTop", 1f, 230f);
        var bottom = Band(root, "BandBottom", 0f, 470f);
        var character = Kit.Kit.Image(root, "Character", Character + "_hand_out", new Vector2(560, 760));
        character.PreserveAspect = true;
        character.HitTarget = false;
        character.Rect.Place(new Vector2(0f, 0f), character.Rect.SizeDelta, new Vector2(-10, 300));
        var bubble = Kit.Kit.Image(root, "Bubble", KitSprites.Panel, new Vector2(640, 420), ImageType.Sliced);
        bubble.HitTarget = false;
        bubble.Rect.Place(new Vector2(1f, 0f), bubble.Rect.SizeDelta, new Vector2(-30, 560));
        var text = Kit.Kit.Paragraph(bubble.Owner, "", default);
        // Insets the text within the 640 by 420 bubble, leaving 640 - 112 = 528 by 420 - 120 = 300
        // for a welcome line.
        text.Rect.Stretch(new Padding(56, 56, 60, 60));
        text.FontSize = 50f;
        var hint = Kit.Kit.Title(root, "Tap to continue", new Vector2(800, 100), 54f).Key("txt_tap_to_continue");
        hint.Rect.Place(new Vector2(0.5f, 0f), hint.Rect.SizeDelta, new Vector2(0, 150));
        // The initializer runs before AddComponent is called, so the popup already holds its
        // references when it joins the root.
        return root.AddComponent(
            new WelcomePopup
            {
                id = PopupID.WelcomePopup,
                focusBandTop = top,
                focusBandBot = bottom,
                characterImg = character,
                dialogTxt = text,
                popupGroup = group,
                welcomeDialogs = WelcomeLines,
                characterSpriteList = [Character + "_hand_out", Character + "_clap", Character + "_point_up"],
                continueAnim = hint.Owner.AddComponent(new TapHint()),
            }
        );
    }

    // The bands frame the scene like a film's: darkest at the screen's edge, lighter towards the picture, with a
    // thin gold rim where they meet it.
    private const float BandRim = 8f;

    /// <summary>
    /// Builds a full-width strip of the given height along one screen edge: 1 is the top, 0 the
    /// bottom. The edge serves as both anchor and pivot height, so a change of height moves only
    /// the inner side.
    /// </summary>
    private static UiRect Band(SceneObject root, string name, float edge, float height)
    {
        var band = Kit.Kit.Image(root, name, edge > 0.5f ? "ui/focus_band_top" : "ui/focus_band_bottom", default);
        band.Rect.Stretch();
        band.HitTarget = false;
        var rim = Kit.Kit.Fill(band.Owner, "Rim", Palette.Rim);
        rim.HitTarget = false;
        // The rim takes the opposite side from the band's own edge. For the top band, 1 - 1 = 0
        // puts it on the lower side, and the matching pivot keeps its 8 units inside the band.
        rim.Rect.AnchorMin = new Vector2(0, 1f - edge);
        rim.Rect.AnchorMax = new Vector2(1, 1f - edge);
        rim.Rect.Pivot = new Vector2(0.5f, 1f - edge);
        rim.Rect.SizeDelta = new Vector2(0, BandRim);
        band.Rect.AnchorMin = new Vector2(0, edge);
        band.Rect.AnchorMax = new Vector2(1, edge);
        band.Rect.Pivot = new Vector2(0.5f, edge);
        band.Rect.SizeDelta = new Vector2(0, height);
        band.Rect.AnchoredPosition = Vector2.Zero;
        return band.Rect;
    }

    private static QvLoadingPopup BuildLoading(SceneObject root)
    {
        root.AddComponent(new UiRect()).Stretch();
        root.AddComponent(new CanvasGroup());
        // Takes taps across the whole popup area, so they do not reach what lies beneath.
        Kit.Kit.Fill(root, "Dim", Palette.Dim).HitTarget = true;
        var panel = Kit.Kit.Image(root, "Panel", KitSprites.Panel, new Vector2(860, 360), ImageType.Sliced);
        var back = Kit.Kit.Image(
            panel.Owner,
            "Progress",
            KitSprites.ProgressBack,
            new Vector2(700, 70),
            ImageType.Sliced
        );
        back.Rect.Place(new Vector2(0.5f, 0.36f), back.Rect.SizeDelta);
        var fill = Kit.Kit.Image(back.Owner, "Fill", KitSprites.ProgressFill, default);
        // Six units off each side leave 688 by 58 of the 700 by 70 track. Progress shows through
        // FillAmount, from 0 to 1, while the rect keeps its size.
        fill.Rect.Stretch(new Padding(6, 6, 6, 6));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var text = Kit.Kit.Paragraph(panel.Owner, QvLoadingPopup.DefaultMessage, new Vector2(760, 110));
        text.Rect.Place(new Vector2(0.5f, 0.72f), text.Rect.SizeDelta);
        return root.AddComponent(new QvLoadingPopup { percentage = text, slider = fill });
    }
}
