/*
 * Builds the two layers used while walking through the villa: the buttons with the look hint, and
 * the touch surfaces below them. Both hang from the root that Build passes in and are handed back
 * to it, still active, for Build to switch off. Button presses go straight to VillaControls, while
 * dragging is left to the WalkPad and WalkStick components.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Villa;

namespace Tessaro.Content.Villa;

public static partial class VillaUi
{
    private static readonly Vector2 LookHintSize = new(620, 100);

    private static SceneObject WalkUi(SceneObject root, VillaControls controls, out SceneObject interact)
    {
        var panel = Kit.Kit.Node(root, "WalkUi").Stretch();
        var leave = Kit.Kit.Button(panel.Owner, "Done", Tone.Blue, new Vector2(300, 150), "icons/home").Key("btn_done");
        // The button was created from its caption "Done"; the object gets its own name here, apart
        // from the text a player sees.
        leave.Owner.Name = "LeaveWalk";
        // Top left, as the garage's way home is: the top right is where a lesson's skip button stands.
        leave.Owner.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(300, 150), new Vector2(40, -60));
        leave.Clicked += controls.ExitWalk;
        var jump = Round(panel.Owner, "VillaJump", "Jump", "ui/arrow", Tone.Go, controls.Jump);
        jump.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0), RoundButton, new Vector2(-80, 120));
        var door = Round(panel.Owner, "VillaOpenDoor", "Open", "icons/villa_door", Tone.Buy, controls.Interact);
        // Placed 220 above the jump button; as a round button is 190 tall, 30 units stay free
        // between them.
        door.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0), RoundButton, new Vector2(-80, 340));
        // Handed out separately from the panel so that VillaHud can hold this one button on its
        // own.
        interact = door.Owner;
        LookHint(panel.Owner);
        return panel.Owner;
    }

    // On a dark pill, so the hint reads over the ceiling's lamps and bright walls alike; taps pass through it.
    private static void LookHint(SceneObject panel)
    {
        var pill = Kit.Kit.Image(panel, "LookHint", KitSprites.CounterPill, LookHintSize, ImageType.Sliced);
        pill.Rect.Place(new Vector2(0.5f, 1f), LookHintSize, new Vector2(0, -250));
        pill.HitTarget = false;
        var hint = Kit.Kit.Title(pill.Owner, "Drag to look around", default, 44f).Key("txt_drag_to_look");
        hint.Rect.Stretch(new Padding(40, 40, 10, 14));
    }

    private static SceneObject Pads(SceneObject root)
    {
        var pads = Kit.Kit.Node(root, "WalkPads").Stretch();
        // Fully transparent yet still a touch surface: it gives WalkPad the whole screen to
        // receive drags. The joystick is created after it, as a later sibling.
        var pad = Kit.Kit.Fill(pads.Owner, "TouchPad", Color.White.WithAlpha(0f));
        pad.Owner.AddComponent(new WalkPad());
        var ring = Kit.Kit.Image(pads.Owner, "Joystick", "ui/slider_knob", new Vector2(320, 320));
        ring.Color = new Color(1f, 1f, 1f, 0.55f);
        ring.Rect.Place(new Vector2(0, 0), ring.Rect.SizeDelta, new Vector2(70, 110));
        var knob = Kit.Kit.Image(ring.Owner, "Knob", "ui/slider_knob", new Vector2(150, 150));
        // The knob lies inside the ring and must not take the touch itself; the ring's object
        // carries WalkStick, which is given the knob's rectangle.
        knob.HitTarget = false;
        knob.Rect.Place(new Vector2(0.5f, 0.5f), knob.Rect.SizeDelta, Vector2.Zero);
        ring.Owner.AddComponent(new WalkStick { knob = knob.Rect });
        return pads.Owner;
    }
}
