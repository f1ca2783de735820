/*
 * Builds the scene tree of the decoration popup in code and wires it to one DecorationPopup
 * component. Template runs a builder that makes the framed strip, then three panels over the same
 * area: option tiles, colour swatches with a picker, and a slider. The panel methods return the
 * managers and controls that the popup needs, and the builder stores them in its fields. The popup
 * instance is created before the panels because their Confirm buttons subscribe to it, and it is
 * attached to the frame only once its fields are filled. Register builds the template and then
 * announces it to the manager by id.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Tutorials;
using Tessaro.Ui;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The decoration popup: a paper strip at the bottom of the screen that leaves the car in view, holding the option
/// tiles, the colour swatches with the rainbow picker, or the tweak slider, each with its Confirm button.
/// </summary>
public static class DecorationPopupContent
{
    private const float Height = 640f;
    private const float Width = 1020f;
    /// <summary>
    /// Offset of the strip from the bottom centre of its parent, in the same units as Height and
    /// Width.
    /// </summary>
    private const float StripRise = 40f;
    private const float TileSize = 190f;
    private const float SwatchSize = 92f;
    private const float ConfirmWidth = 420f;
    private const string Title = "Make it yours!";
    public const string ConfirmName = "Confirm";

    public static void Register(PopupManager manager)
    {
        // The returned template is not kept here. The manager is handed only the id, so the build
        // runs before the reference is added.
        Template();
        manager.AddTemplateRef(PopupID.DecorationPopup);
    }

    public static Template<DecorationPopup> Template() =>
        KitParts.Popup(
            PopupID.DecorationPopup,
            Height,
            frame =>
            {
                var title = frame.Ribbon(Title);
                frame.Panel.Place(new Vector2(0.5f, 0f), new Vector2(Width, Height), new Vector2(0, StripRise));
                var area = KitParts.Node(frame.Body.Owner, "States");
                // The states get what Height leaves after 196, which is 640 - 196 = 444, so
                // changing Height resizes all three panels with it.
                frame.Add(area, Height - 196f);
                // Created bare, since the panels below bind their click handlers to this very
                // instance. Replacing it after they are built would leave their buttons calling
                // the old one.
                var popup = new DecorationPopup();
                var options = OptionsPanel(area.Owner, popup);
                var (colours, picker) = ColoursPanel(area.Owner, popup);
                var (sliderPanel, slider) = SliderPanel(area.Owner, popup);
                popup.decorationItemManager = options;
                popup.colorItemManager = colours;
                popup.colorPicker = picker;
                popup.slider = slider;
                popup.titleLabel = title;
                popup.defaultTitle = Title;
                // Position in this list matters: options at 0, colours at 1, nothing at 2 and the
                // slider at 3. The null holds its place so that the slider panel stays at index 3;
                // removing it would shift the slider to 2.
                popup.decorState = area.Owner.AddComponent(
                    new ObjectActiveChange { objects = [options.Owner, colours.Owner, null, sliderPanel] }
                );
                // The corner button abandons the step, so it must not be wired as a plain hide as well.
                frame.Close.Clicked += popup.OnCloseButtonClick;
                popup.btnClose = UnwiredClose(frame.Owner);
                return frame.Owner.AddComponent(popup);
            }
        );

    /// <summary>
    /// Gives btnClose a real button that cannot be pressed, because its holder is inactive. The
    /// visible corner button is frame.Close, which is bound to OnCloseButtonClick alone.
    /// </summary>
    private static Button UnwiredClose(SceneObject root)
    {
        var holder = new SceneObject("PlainHide", root);
        holder.SetActive(false);
        return holder.AddComponent(new Button());
    }

    /// <summary>
    /// Stretches each state over the whole shared area, so the panels lie on top of one another and
    /// only one should be active at a time. None is switched off here; the popup's decorState holds
    /// the list for that.
    /// </summary>
    private static UiRect StatePanel(SceneObject parent, string name)
    {
        var panel = KitParts.Node(parent, name).Stretch();
        return panel;
    }

    /// <summary>
    /// Builds a Confirm button at the bottom centre of a panel. Each panel has its own button, but
    /// they all call the same OnConfirmClick on the shared popup. The button's object is returned
    /// so that a manager can hold it.
    /// </summary>
    private static SceneObject Confirm(SceneObject parent, DecorationPopup popup)
    {
        var button = KitParts
            .Button(parent, ConfirmName, Tone.Go, new Vector2(ConfirmWidth, KitParts.ButtonHeight))
            .Key("btn_confirm");
        // Set after the builder calls, so the object ends up with the public ConfirmName whatever
        // name they left on it.
        button.Owner.Name = ConfirmName;
        button
            .Owner.GetComponent<UiRect>()!
            .Place(new Vector2(0.5f, 0f), new Vector2(ConfirmWidth, KitParts.ButtonHeight), new Vector2(0, 0));
        button.Clicked += popup.OnConfirmClick;
        return button.Owner;
    }

    private static DecorationItemManager OptionsPanel(SceneObject area, DecorationPopup popup)
    {
        var panel = StatePanel(area, "Options");
        var row = KitParts.Node(panel.Owner, "Row");
        // The row is 1020 - 120 = 900 wide. Four tiles with their gaps take 4 * 190 + 3 * 26 = 838
        // and fit; a fifth would need 1054.
        row.Place(new Vector2(0.5f, 1f), new Vector2(Width - 120, TileSize + 20), new Vector2(0, 0));
        row.Owner.AddComponent(new HorizontalLayout { Spacing = 26, ChildAlignment = Alignment.Center });
        // The template hangs under the panel and not under the row, so the row's layout does not
        // count it among the options.
        var template = OptionTile(panel.Owner);
        var confirm = Confirm(panel.Owner, popup);
        // The whole row is lifted over the lesson's dim, so every option stands lit and the tap that ends the lesson
        // picks one too; the list switches the mark on once its cells are in.
        var lesson = row.Owner.AddComponent(new TutItem { tutUI = TutUI.CarChooseItem, needReparent = true });
        lesson.Enabled = false;
        var manager = panel.Owner.AddComponent(
            new DecorationItemManager
            {
                itemTemplate = template,
                parentLayout = row.Owner,
                confirmButton = confirm,
                lessonMark = lesson,
                shownBy = popup,
            }
        );
        return manager;
    }

    /// <summary>
    /// Builds the cell that DecorationItemManager uses as its itemTemplate. Icon and shine have no
    /// sprite yet, and the cell component receives references to every piece whose look varies by
    /// option.
    /// </summary>
    private static DecorationItem OptionTile(SceneObject parent)
    {
        var tile = KitParts.Image(
            parent,
            "OptionTile",
            KitSprites.PanelInset,
            new Vector2(TileSize, TileSize),
            ImageType.Sliced
        );
        tile.Owner.AddComponent(new LayoutElement { PreferredWidth = TileSize, PreferredHeight = TileSize });
        var ring = KitParts.Image(
            tile.Owner,
            "Selected",
            "ui/booster_slot_selected",
            new Vector2(TileSize + 24, TileSize + 24)
        );
        // The images laid over the tile ignore hits, so a tap on them reaches the tile underneath.
        // The ring is 24 larger than the tile, 12 on each side, which stays within the row's gap
        // of 26.
        ring.HitTarget = false;
        var icon = KitParts.Image(tile.Owner, "Icon", null, new Vector2(TileSize - 40, TileSize - 40));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        // A child of the icon with the same 150 by 150 box, so it moves and hides together with
        // the icon.
        var shine = KitParts.Image(icon.Owner, "Shine", null, new Vector2(TileSize - 40, TileSize - 40));
        shine.PreserveAspect = true;
        shine.HitTarget = false;
        var number = KitParts.Title(tile.Owner, "1", new Vector2(TileSize, TileSize), 96);
        var lockIcon = KitParts.Image(tile.Owner, "Lock", "ui/lock", new Vector2(90, 90));
        lockIcon.HitTarget = false;
        var lockText = KitParts.Title(lockIcon.Owner, "", new Vector2(TileSize, 50), 34);
        // Hangs below the padlock and is its child, so switching the lock off hides this text too.
        lockText.Rect.Place(new Vector2(0.5f, 0f), new Vector2(TileSize, 50), new Vector2(0, -56));
        var cell = tile.Owner.AddComponent(
            new DecorationItem
            {
                decoObjIcon = icon,
                decoObjShine = shine,
                selectIcon = ring.Owner,
                indexTxt = number,
                lockIcon = lockIcon.Owner,
                lockInfoTxt = lockText,
            }
        );
        // Ring and lock start off, and the tile itself is inactive so that the template is never
        // seen as an option.
        ring.Owner.SetActive(false);
        lockIcon.Owner.SetActive(false);
        tile.Owner.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Returns the picker beside the manager because the popup needs it directly, while the manager
    /// gets only the clip player that animates it.
    /// </summary>
    private static (DecorationItemManager, ColorPicker) ColoursPanel(SceneObject area, DecorationPopup popup)
    {
        var panel = StatePanel(area, "Colours");
        var row = KitParts.Node(panel.Owner, "Row");
        row.Place(new Vector2(0.5f, 1f), new Vector2(Width - 100, SwatchSize + 20), new Vector2(0, -30));
        row.Owner.AddComponent(new HorizontalLayout { Spacing = 4, ChildAlignment = Alignment.Center });
        var template = Swatch(panel.Owner);
        var (picker, anim) = PickerPanel(panel.Owner);
        var confirm = Confirm(panel.Owner, popup);
        var manager = panel.Owner.AddComponent(
            new DecorationItemManager
            {
                itemTemplate = template,
                parentLayout = row.Owner,
                confirmButton = confirm,
                colorPickerAnim = anim,
            }
        );
        return (manager, picker);
    }

    private static ColorDecorItem Swatch(SceneObject parent)
    {
        var cell = KitParts.Node(parent, "Swatch", new Vector2(SwatchSize, SwatchSize));
        cell.Owner.AddComponent(new LayoutElement { PreferredWidth = SwatchSize, PreferredHeight = SwatchSize });
        var ring = KitParts.Image(
            cell.Owner,
            "Selected",
            "ui/booster_slot_selected",
            new Vector2(SwatchSize + 20, SwatchSize + 20)
        );
        ring.HitTarget = false;
        // The cell is a plain node with no image of its own, so this image is left to take the
        // taps; the ring and the rainbow let them through.
        var colour = KitParts.Image(cell.Owner, "Colour", "cars/swatch", new Vector2(SwatchSize, SwatchSize));
        var rainbow = KitParts.Image(cell.Owner, "Rainbow", "cars/rainbow_dot", new Vector2(SwatchSize, SwatchSize));
        rainbow.HitTarget = false;
        var item = cell.Owner.AddComponent(
            new ColorDecorItem
            {
                colorImg = colour,
                selectIcon = ring.Owner,
                multiColor = rainbow.Owner,
            }
        );
        ring.Owner.SetActive(false);
        cell.Owner.SetActive(false);
        return item;
    }

    /// <summary>
    /// Puts the picker and its clip player on the same object, which starts inactive. The marker
    /// ignores hits so that it does not block the field beneath it.
    /// </summary>
    private static (ColorPicker, ClipPlayer) PickerPanel(SceneObject parent)
    {
        // Between the swatch row and Confirm, touching neither.
        var field = KitParts.Image(parent, "ColorPicker", "cars/rainbow", new Vector2(760, 130));
        field.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(760, 130), new Vector2(0, 4));
        var marker = KitParts.Image(field.Owner, "Marker", "cars/swatch", new Vector2(64, 64));
        marker.HitTarget = false;
        var picker = field.Owner.AddComponent(new ColorPicker { marker = marker.Rect });
        var anim = field.Owner.AddComponent(new ClipPlayer { Clips = [PickerClip(true), PickerClip(false)] });
        field.Owner.SetActive(false);
        return (picker, anim);
    }

    /// <summary>
    /// Makes one of two mirrored clips: show grows from 0.6 to full size and hide shrinks back to
    /// 0.6. Hide does not end at zero, so the clip alone does not make the field vanish. The empty
    /// path targets the object that carries the player, and the last key's time must stay equal to
    /// the clip's length of 0.18.
    /// </summary>
    private static Clip PickerClip(bool show) =>
        new Clip(
            show ? DecorationItemManager.ColorPickerShowClip : DecorationItemManager.ColorPickerHideClip,
            0.18f
        ).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, show ? new Vector3(0.6f, 0.6f, 1f) : Vector3.One),
            (0.18f, show ? Vector3.One : new Vector3(0.6f, 0.6f, 1f))
        );

    /// <summary>
    /// Returns the panel's object instead of a manager, because this state has no item list; the
    /// popup works with the slider directly.
    /// </summary>
    private static (SceneObject, Slider) SliderPanel(SceneObject area, DecorationPopup popup)
    {
        var panel = StatePanel(area, "SliderPanel");
        var row = KitParts.Node(panel.Owner, "Row");
        row.Place(new Vector2(0.5f, 1f), new Vector2(Width - 120, 130), new Vector2(0, -40));
        var slider = KitParts.SliderRow(row.Owner, "Stance", 0f, 130f, 520f);
        // Sets the starting value without raising the change event.
        slider.SetWithoutNotify(0f);
        // The returned object is dropped, as no manager here shows or hides this button.
        Confirm(panel.Owner, popup);
        return (panel.Owner, slider);
    }
}
