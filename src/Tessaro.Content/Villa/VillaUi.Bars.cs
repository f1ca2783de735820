using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Villa;

namespace Tessaro.Content.Villa;

public static partial class VillaUi
{
    private const float CardSize = 270f;

    private static (SceneObject, List<Image>, List<SceneObject>, Label) OptionBar(
        SceneObject root,
        VillaControls controls
    )
    {
        var bar = Kit.Kit.Image(root, "OptionBar", KitSprites.Panel, new Vector2(1020, 660), ImageType.Sliced);
        bar.Rect.Place(new Vector2(0.5f, 0), bar.Rect.SizeDelta, new Vector2(0, 40));
        var ribbon = Kit.Kit.Image(bar.Owner, "Ribbon", KitSprites.Ribbon, new Vector2(720, 150), ImageType.Sliced);
        ribbon.Rect.Place(new Vector2(0.5f, 1f), ribbon.Rect.SizeDelta, new Vector2(0, 56));
        ribbon.HitTarget = false;
        var title = Kit.Kit.Title(ribbon.Owner, "", default, 58f);
        title.Rect.Stretch(new Padding(100, 100, 24, 46));
        var cards = Kit.Kit.Node(bar.Owner, "Options", new Vector2(920, CardSize + 10));
        cards.Place(new Vector2(0.5f, 1f), cards.SizeDelta, new Vector2(0, -100));
        cards.Owner.AddComponent(new HorizontalLayout { Spacing = 30, ChildAlignment = Alignment.Center });
        var pictures = new List<Image>();
        var marks = new List<SceneObject>();
        Action[] picks = [controls.PickOption1, controls.PickOption2, controls.PickOption3];
        for (var i = 0; i < 3; i++)
        {
            var (picture, mark) = Card(cards.Owner, i + 1, picks[i]);
            pictures.Add(picture);
            marks.Add(mark);
        }
        var place = Kit.Kit.Button(bar.Owner, "Place", Tone.Go, new Vector2(440, 150), KitSprites.Star);
        place.Owner.Name = "VillaPlace";
        place.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(440, 150), new Vector2(0, 50));
        place.Clicked += controls.Place;
        var cancel = Kit.Kit.CloseButton(bar.Owner, 130f);
        cancel.Owner.Name = "VillaCancel";
        cancel.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(130, 130), new Vector2(30, 30));
        cancel.Clicked += controls.Cancel;
        return (bar.Owner, pictures, marks, title);
    }

    private static (Image, SceneObject) Card(SceneObject parent, int option, Action pick)
    {
        var card = Kit.Kit.Image(
            parent,
            $"VillaOption{option}",
            KitSprites.PanelInset,
            new Vector2(CardSize, CardSize),
            ImageType.Sliced
        );
        var picture = Kit.Kit.Image(card.Owner, "Picture", null, new Vector2(CardSize - 30, CardSize - 30));
        picture.PreserveAspect = true;
        picture.HitTarget = false;
        picture.Rect.Place(new Vector2(0.5f, 0.5f), picture.Rect.SizeDelta, Vector2.Zero);
        var badge = Kit.Kit.Image(card.Owner, "Number", KitSprites.Badge, new Vector2(74, 74));
        badge.Rect.Place(new Vector2(0, 1), badge.Rect.SizeDelta, new Vector2(-14, 14));
        badge.HitTarget = false;
        var number = Kit.Kit.Title(
            badge.Owner,
            option.ToString(System.Globalization.CultureInfo.InvariantCulture),
            default,
            44f
        );
        number.Rect.Stretch(new Padding(4, 4, 4, 10));
        var mark = Kit.Kit.Image(card.Owner, "Chosen", "ui/tick", new Vector2(90, 90));
        mark.Rect.Place(new Vector2(1, 0), mark.Rect.SizeDelta, new Vector2(16, -16));
        mark.HitTarget = false;
        mark.Owner.SetActive(false);
        card.Owner.AddComponent(new Button()).Clicked += pick;
        return (picture, mark.Owner);
    }

    private static SceneObject WalkUi(SceneObject root, VillaControls controls, out SceneObject interact)
    {
        var panel = Kit.Kit.Node(root, "WalkUi").Stretch();
        var leave = Kit.Kit.Button(panel.Owner, "Done", Tone.Blue, new Vector2(300, 150), "icons/home");
        leave.Owner.Name = "LeaveWalk";
        leave.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(300, 150), new Vector2(-40, -120));
        leave.Clicked += controls.ExitWalk;
        var jump = Round(panel.Owner, "VillaJump", "Jump", "ui/arrow", Tone.Go, controls.Jump);
        jump.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0), RoundButton, new Vector2(-80, 120));
        var door = Round(panel.Owner, "VillaOpenDoor", "Open", "icons/villa_door", Tone.Buy, controls.Interact);
        door.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0), RoundButton, new Vector2(-80, 340));
        interact = door.Owner;
        var hint = Kit.Kit.Title(panel.Owner, "Drag to look around", new Vector2(800, 80), 40f);
        hint.Rect.Place(new Vector2(0.5f, 1f), hint.Rect.SizeDelta, new Vector2(0, -300));
        hint.Owner.GetComponent<Label>()!.Color = Color.White.WithAlpha(0.85f);
        return panel.Owner;
    }

    private static SceneObject Pads(SceneObject root)
    {
        var pads = Kit.Kit.Node(root, "WalkPads").Stretch();
        var pad = Kit.Kit.Fill(pads.Owner, "TouchPad", Color.White.WithAlpha(0f));
        pad.Owner.AddComponent(new WalkPad());
        var ring = Kit.Kit.Image(pads.Owner, "Joystick", "ui/slider_knob", new Vector2(320, 320));
        ring.Color = new Color(1f, 1f, 1f, 0.55f);
        ring.Rect.Place(new Vector2(0, 0), ring.Rect.SizeDelta, new Vector2(70, 110));
        var knob = Kit.Kit.Image(ring.Owner, "Knob", "ui/slider_knob", new Vector2(150, 150));
        knob.HitTarget = false;
        knob.Rect.Place(new Vector2(0.5f, 0.5f), knob.Rect.SizeDelta, Vector2.Zero);
        ring.Owner.AddComponent(new WalkStick { knob = knob.Rect });
        return pads.Owner;
    }
}
