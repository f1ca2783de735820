/*
 * Builds the villa screen's widget tree in code and wires each button to a VillaControls action.
 * Build creates the root, has ViewPanel, WalkUi and Pads fill it, then adds the VillaHud that
 * holds the pieces needing later updates. Every panel starts hidden, and the returned Parts carry
 * what the caller needs to show them. Round is the shared recipe for the captioned picture buttons
 * of both the view and the walk.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Tutorials;
using Tessaro.Villa;

namespace Tessaro.Content.Villa;

/// <summary>
/// The villa's own interface over the 3D view: its buttons while it is looked at, and the walk's pads and buttons; a slot
/// is chosen in the decoration popup.
/// </summary>
public static partial class VillaUi
{
    public const int SortOrder = 5;
    private static readonly Vector2 RoundButton = new(164, 190);

    /// <summary>
    /// The view panel is missing here because the hud holds it; the walk's buttons, its pads and
    /// the veil are left for the receiver to switch.
    /// </summary>
    public sealed record Parts(VillaHud Hud, SceneObject WalkUi, SceneObject Pads, Image Veil);

    public static Parts Build(VillaControls controls)
    {
        var root = new SceneObject("VillaUi");
        Kit.Kit.Screen(root, SortOrder);
        // Creation order is child order: the full-screen touch pad comes first, the buttons after
        // it and the veil last. Moving the pads later would put their surface after the buttons
        // they must not cover.
        var pads = Pads(root);
        var view = ViewPanel(root, controls, out var title, out var decorate);
        var walk = WalkUi(root, controls, out var interact);
        var veil = Kit.Kit.Fill(root, "Veil", Color.White.WithAlpha(0f));
        // The veil spans the screen, so it must let touches through. It starts both transparent
        // and inactive: showing it takes activating the object as well as raising its alpha.
        veil.HitTarget = false;
        veil.Owner.SetActive(false);
        var hud = root.AddComponent(
            new VillaHud
            {
                viewPanel = view,
                decorateButton = decorate,
                interactButton = interact,
                groupTitle = title,
            }
        );
        // Hidden only after the hud has been given its references, so the screen shows none of the
        // three until something activates them.
        view.SetActive(false);
        walk.SetActive(false);
        pads.SetActive(false);
        return new Parts(hud, walk, pads, veil);
    }

    private static SceneObject ViewPanel(
        SceneObject root,
        VillaControls controls,
        out Label title,
        out SceneObject decorate
    )
    {
        var panel = Kit.Kit.Node(root, "VillaView").Stretch();
        var ribbon = Kit.Kit.Image(
            panel.Owner,
            "VillaRibbon",
            KitSprites.Ribbon,
            new Vector2(760, 170),
            ImageType.Sliced
        );
        ribbon.Rect.Place(new Vector2(0.5f, 1f), ribbon.Rect.SizeDelta, new Vector2(0, -120));
        ribbon.HitTarget = false;
        title = Kit.Kit.Title(ribbon.Owner, "", default, 64f);
        title.Rect.Stretch(new Padding(110, 110, 26, 52));
        var go = Kit
            .Kit.Button(panel.Owner, "Decorate", Tone.Go, new Vector2(560, 200), "icons/villa_sofa")
            .Key("btn_decorate");
        // Named apart from its caption, as the object would otherwise be known only by the text
        // "Decorate" it was created with.
        go.Owner.Name = "VillaDecorate";
        go.Rect().Place(new Vector2(0.5f, 0), new Vector2(560, 200), new Vector2(0, 330));
        go.Clicked += controls.Decorate;
        decorate = go.Owner;
        var row = Kit.Kit.Node(panel.Owner, "VillaButtons", new Vector2(1040, 210));
        row.Place(new Vector2(0.5f, 0), row.SizeDelta, new Vector2(0, 90));
        // Six buttons of 164 with five gaps of 8 take 1024 of the row's 1040 units. A seventh
        // would need 1196, so adding one means widening the row or shrinking the buttons.
        row.Owner.AddComponent(new HorizontalLayout { Spacing = 8, ChildAlignment = Alignment.Center });
        var walk = Round(row.Owner, "VillaWalk", "Walk", "icons/villa_walk", Tone.Blue, controls.Walk);
        // The villa's lesson ends on this step inside: the walk is one tap away once the villa opens.
        walk.Owner.AddComponent(new TutItem { tutUI = TutUI.VisitHomeBtn, needReparent = true });
        Round(row.Owner, "VillaTour", "Tour", "icons/globe", Tone.Go, controls.Tour);
        Round(row.Owner, "VillaList", "Villas", "icons/home", Tone.Blue, controls.ListVillas);
        Round(row.Owner, "VillaDay", "Day", "icons/villa_sun", Tone.Buy, controls.Day);
        Round(row.Owner, "VillaNight", "Night", "icons/villa_moon", Tone.Blue, controls.Night);
        Round(row.Owner, "VillaGarage", "Garage", "icons/car", Tone.Danger, controls.Garage);
        return panel.Owner;
    }

    /// <summary>A square glossy button with a picture and a short caption under it.</summary>
    public static Button Round(SceneObject parent, string name, string text, string icon, Tone tone, Action onClick)
    {
        var art = Kit.Kit.Image(parent, name, tone.ButtonSprite(), RoundButton, ImageType.Sliced);
        var glyph = Kit.Kit.Image(art.Owner, "Icon", icon, new Vector2(118, 118));
        glyph.PreserveAspect = true;
        // The picture lies over the button's art, so it gives up touches and leaves them to the
        // object that carries the Button.
        glyph.HitTarget = false;
        glyph.Rect.Place(new Vector2(0.5f, 0.5f), glyph.Rect.SizeDelta, new Vector2(0, 18));
        // The text key comes from the caption, not from the object's name: "Villas" on VillaList
        // gives "btn_villa_villas". Changing a caption therefore changes the key its text is
        // looked up by.
        var caption = Kit.Kit.Title(art.Owner, text, default, 36f).Key("btn_villa_" + text.ToLowerInvariant());
        caption.OutlineColor = tone.Dark();
        caption.Rect.Span(new Vector2(0, 0), new Vector2(1, 0.3f), new Padding(6, 6, 0, 16));
        var button = art.Owner.AddComponent(new Button());
        button.Clicked += onClick;
        return button;
    }

    /// <summary>
    /// Relies on the button's object having a UiRect; the null-forgiving mark hides a missing one
    /// until the result is used.
    /// </summary>
    private static UiRect Rect(this Button button) => button.Owner.GetComponent<UiRect>()!;
}
