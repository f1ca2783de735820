/*
 * Covers the state presets that restyle scene objects by name, the saving of UI rectangles, and
 * the arithmetic that places elements over points or turns sprite pixels. The preset tests build
 * small components, call ChangeState, and read the result from the objects the entries refer to.
 * The placement and pixel tests call static functions with plain numbers and need no world.
 * Several inputs are chosen so that a wrong order or a wrong mirror point would give a visibly
 * different answer.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Foundation;

namespace Tessaro.Game.Tests.Foundation;

public class PresetAndPlacementTests
{
    /// <summary>
    /// A bar separates alternative names. A name must match in full and in case, so the prefix
    /// "Claim" and the lower-case "claimed" are refused.
    /// </summary>
    [Theory]
    [InlineData("Claimable", true)]
    [InlineData("Claimed", true)]
    [InlineData("Claim", false)]
    [InlineData("claimed", false)]
    public void An_entry_answers_to_each_of_its_names_exactly(string state, bool matches) =>
        Assert.Equal(matches, BaseStateChange.Names("Claimable|Claimed", state));

    [Fact]
    public void Object_presets_apply_matching_entries_in_order_and_ignore_unknown_names()
    {
        using var game = new FoundationWorld();
        var badge = new SceneObject("badge");
        // Both entries match "Finish" and act on the same badge. Applied in order they switch it
        // off and then on; the reverse order would leave it off.
        var preset = new SceneObject("cell").AddComponent(
            new ObjectStateChange { states = [Entry("Finish|Default", badge, false), Entry("Finish", badge, true)] }
        );
        var colours = new SceneObject("colours").AddComponent(
            new ObjectStateChange { states = [Entry("Default", badge, true)] }
        );
        var manager = new SceneObject("manager").AddComponent(
            new StateChangeManager { stateChanges = [preset, colours] }
        );

        preset.ChangeState("Finish");
        Assert.True(badge.ActiveSelf);
        preset.ChangeState("Locked");
        Assert.True(badge.ActiveSelf);
        // The manager passes the state on in list order: preset switches the badge off for
        // "Default", then colours switches it on, so the last one decides.
        manager.ChangeState("Default");
        Assert.True(badge.ActiveSelf);
        // Called directly, preset has nobody after it to switch the badge back on.
        preset.ChangeState("Default");
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void An_image_preset_falls_back_to_its_first_entry_where_a_colour_preset_changes_nothing()
    {
        using var game = new FoundationWorld();
        var image = new SceneObject("icon").AddComponent(new Image());
        // Starts black, so the white seen later can only come from the preset.
        var label = new SceneObject("count").AddComponent(new Label { Color = Color.Black });
        var images = new SceneObject("images").AddComponent(
            new ImageStateChange
            {
                states =
                [
                    new ImageStates
                    {
                        state = "Default",
                        imageStates = [new ImageState { image = image, sprite = "a" }],
                    },
                    new ImageStates { state = "Live", imageStates = [new ImageState { image = image, sprite = "b" }] },
                ],
            }
        );
        var colours = new SceneObject("colours").AddComponent(
            new TextColorStateChange
            {
                states =
                [
                    new TextColorStates
                    {
                        state = "Live",
                        textColorStates = [new() { txt = label, color = Color.White }],
                    },
                ],
            }
        );

        images.ChangeState("Live");
        colours.ChangeState("Live");
        Assert.Equal(("b", Color.White), (image.Sprite, label.Color));
        // Neither preset knows "Infinity". The image returns to "a" from its first entry, while
        // the label keeps the white it already had.
        images.ChangeState("Infinity");
        colours.ChangeState("Infinity");
        Assert.Equal(("a", Color.White), (image.Sprite, label.Color));
    }

    [Fact]
    public void A_captured_rectangle_is_restored_after_it_was_moved_and_resized()
    {
        using var game = new FoundationWorld();
        var rect = new SceneObject("panel").AddComponent(new UiRect());
        rect.Place(new Vector2(0, 1), new Vector2(300, 120), new Vector2(20, -40));
        rect.Owner.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var captured = new UiRectState { rect = rect };
        // Must run before the changes below, since ApplyData writes back what was captured here.
        captured.SaveData();

        rect.Stretch();
        // Scale and rotation belong to the owning scene object, not to the rectangle, so a capture
        // of the rectangle's own fields would miss them.
        rect.Owner.LocalScale = Vector3.One;
        rect.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1);
        captured.ApplyData();

        Assert.Equal(
            (new Vector2(0, 1), new Vector2(0, 1), new Vector2(300, 120), new Vector2(20, -40)),
            (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition)
        );
        Assert.Equal(
            (new Vector3(0.5f, 0.5f, 1), Quaternion.Identity),
            (rect.Owner.LocalScale, rect.Owner.LocalRotation)
        );
    }

    [Fact]
    public void A_point_well_inside_the_screen_gets_the_element()
    {
        var placed = SceneObjectUtil.PlaceOverPoint(
            new Vector3(500, 250, 5),
            new Vector2(40, 40),
            1,
            new Vector2(1000, 500),
            new Vector2(1080, 1920)
        );
        // The screen position is kept as it is, while z comes out as 1 instead of the point's
        // depth of 5.
        Assert.Equal((new Vector3(500, 250, 1), true), (placed.Position, placed.OnScreen));
    }

    [Fact]
    public void A_point_behind_the_camera_is_mirrored_onto_the_border()
    {
        // The negative z puts the point behind the camera, which flips its projection. Both
        // coordinates are negated, so the target lies to the lower left; mirroring about the
        // screen centre instead would give (900, 450), to the upper right, and fail the checks.
        var placed = SceneObjectUtil.PlaceOverPoint(
            new Vector3(100, 50, -3),
            new Vector2(40, 40),
            1,
            new Vector2(1000, 500),
            new Vector2(1080, 1920)
        );
        Assert.False(placed.OnScreen);
        Assert.True(placed.Position.X < 500 && placed.Position.Y < 250);
        // On the line from the centre towards (-100, -50), which has the slope 300 / 600.
        Assert.Equal(0.5f, (250 - placed.Position.Y) / (500 - placed.Position.X), 3);
    }

    [Fact]
    public void A_point_off_the_upper_right_is_pinned_to_the_border_towards_it()
    {
        var screen = new Vector2(1000, 500);
        var placed = SceneObjectUtil.PlaceOverPoint(
            new Vector3(1400, 450, 5),
            new Vector2(40, 40),
            1,
            screen,
            new Vector2(1080, 1920)
        );
        Assert.False(placed.OnScreen);
        // The offset from the centre is (900, 200), and the pinned point keeps that slope of about
        // 0.222. Clamping x alone to 1000 would give 200 / 500 = 0.4 and point the wrong way.
        Assert.Equal(200f / 900f, (placed.Position.Y - 250) / (placed.Position.X - 500), 3);
        Assert.True(placed.Position.X < 1000);
    }

    [Fact]
    public void Four_quarter_turns_give_back_the_pixels()
    {
        int[] pixels = [1, 2];
        var turned = SpriteExtensions.Rotate(pixels, 2, 1);
        Assert.Equal(2, turned.Length);
        var back = pixels;
        var (width, height) = (2, 1);
        for (var turn = 0; turn < 4; turn++)
        {
            // A quarter turn exchanges width and height, so the two are swapped before the next
            // one; with stale sizes the pixels would be read in the wrong rows.
            back = SpriteExtensions.Rotate(back, width, height, clockwise: false);
            (width, height) = (height, width);
        }
        Assert.Equal(pixels, back);
        // A 3 by 2 grid has several rows and columns, so mixed-up indices show here that a single
        // row of two could hide.
        int[] grid = [1, 2, 3, 4, 5, 6];
        var clockwise = grid;
        (width, height) = (3, 2);
        for (var turn = 0; turn < 4; turn++)
        {
            clockwise = SpriteExtensions.Rotate(clockwise, width, height);
            (width, height) = (height, width);
        }
        Assert.Equal(grid, clockwise);
    }

    [Fact]
    public void Canvas_targets_are_measured_from_the_canvas_centre()
    {
        var target = SceneObjectUtil.CanvasTarget(
            new Vector2(500, 250),
            new Vector2(1080, 1920),
            new Vector2(1000, 500),
            new Vector2(1080, 1920)
        );
        // The middle of the 1000 by 500 screen maps to the canvas origin, which lies at its centre
        // and not in a corner.
        Assert.Equal(new Vector2(0, 0), target);
    }

    /// <summary>
    /// Builds an entry that sets one object; state may hold several names separated by bars.
    /// </summary>
    static ObjectStates Entry(string state, SceneObject obj, bool active) =>
        new() { state = state, objectStates = [new ObjectState { obj = obj, active = active }] };
}
