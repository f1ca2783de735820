/*
 * Builds the two kinds of settings row, a switch and a slider, on a shared base that spans its
 * parent's width and holds the label. Each public method tells SettingRow how wide its control is,
 * pins that control to the row's right edge and returns the component for the caller to listen to.
 * Starting values are set without notifying, so building a row reports no change.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Kit;

public static partial class Kit
{
    private static readonly Vector2 SwitchSize = new(160, 88);
    private const float KnobSize = 80f;

    /// <summary>A settings row: a label on the left and an on/off switch on the right.</summary>
    public static Toggle ToggleRow(SceneObject parent, string text, bool on = true, float height = 120f)
    {
        var row = SettingRow(parent, text, height, SwitchSize.X);
        var off = Image(row.Owner, "Switch", KitSprites.ToggleOff, SwitchSize);
        off.Rect.Place(new Vector2(1, 0.5f), SwitchSize);
        var onImage = Image(off.Owner, "On", KitSprites.ToggleOn, default);
        onImage.Rect.Stretch();
        onImage.HitTarget = false;
        var toggle = off.Owner.AddComponent(new Toggle { Checkmark = onImage });
        toggle.SetWithoutNotify(on);
        return toggle;
    }

    /// <summary>A settings row: a label on the left and a slider from 0 to 1 on the right.</summary>
    public static Slider SliderRow(
        SceneObject parent,
        string text,
        float value = 1f,
        float height = 120f,
        float width = 440f
    )
    {
        var row = SettingRow(parent, text, height, width);
        var track = Image(row.Owner, "Slider", KitSprites.SliderTrack, new Vector2(width, 40), ImageType.Sliced);
        // Shifted left by half a knob, 40, so a knob centred on the track's right end still stops
        // at the row's edge.
        track.Rect.Place(new Vector2(1, 0.5f), new Vector2(width, 40), new Vector2(-KnobSize / 2, 0));
        var fill = Image(track.Owner, "Fill", KitSprites.ProgressFill, default, ImageType.Sliced);
        fill.BorderScale = 0.6f;
        fill.HitTarget = false;
        var knob = Image(track.Owner, "Knob", KitSprites.SliderKnob, new Vector2(KnobSize, KnobSize));
        knob.Rect.SizeDelta = new Vector2(KnobSize, KnobSize - 40);
        knob.HitTarget = false;
        // The knob stands out of the track, so a wider transparent area takes the presses around it.
        var grip = Image(track.Owner, "Grip", null, default);
        grip.Color = Engine.Graphics.Color.Clear;
        // Negative padding grows the grip past the track: a 440 by 40 track takes presses over 520
        // by 100.
        grip.Rect.Stretch(new Padding(-KnobSize / 2, -KnobSize / 2, -30, -30));
        grip.Owner.SetAsFirstSibling();
        var slider = track.Owner.AddComponent(new Slider { Fill = fill.Rect, Handle = knob.Rect });
        slider.SetWithoutNotify(value);
        return slider;
    }

    private static UiRect SettingRow(SceneObject parent, string text, float height, float controlWidth)
    {
        var row = Node(parent, text, new Vector2(0, height));
        row.AnchorMin = new Vector2(0, 0.5f);
        row.AnchorMax = new Vector2(1, 0.5f);
        var label = KitText.Body(Node(row.Owner, "Label").Owner.AddComponent(new Label { Text = text }), 48f);
        label.Alignment = Alignment.Left;
        label.Wrap = false;
        // Reserves the control's width plus 40 on the right: 200 for the switch, 480 for a default
        // slider, which is where its shifted track begins.
        label.Rect.Stretch(new Padding(0, controlWidth + 40, 0, 0));
        return row;
    }
}
