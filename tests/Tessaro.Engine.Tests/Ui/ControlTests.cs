/*
 * Drives UI controls with queued input and checks the state and events they give back. A test
 * builds a UiFixture, hangs controls on a canvas, queues pointer, text or key events and reads the
 * result once Step has run some frames; Tap and Drag do both parts themselves. Coordinates are
 * view pixels, with (540, 960) the middle of the fixture's default view. Two smaller classes check
 * that controls cloned from a template are wired to their own copies, and that a canvas can be
 * built in the middle of a frame.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Input;
using Tessaro.Engine.Ui;

namespace Tessaro.Engine.Tests.Ui;

public class ControlTests
{
    [Fact]
    public void AButtonSquashesWhileHeldAndSpringsBack()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var button = UiFixture.FullImage("Button", canvas.Owner).Owner.AddComponent(new Button());
        var events = new List<string>();
        button.Pressed += () => events.Add("pressed");
        button.Released += () => events.Add("released");
        button.Clicked += () => events.Add("clicked");

        ui.Input.Queue(new PointerEvent(0, PointerPhase.Down, new Vector2(540, 960)));
        // Twenty frames let the squash sink below 0.9. After the release three frames are enough
        // to rise past 0.9 again, but the scale is compared with exactly one only after 60 more.
        ui.Step(20);
        Assert.True(button.Owner.LocalScale.Y < 0.9f);
        ui.Input.Queue(new PointerEvent(0, PointerPhase.Up, new Vector2(540, 960)));
        ui.Step(3);
        Assert.True(button.Owner.LocalScale.Y > 0.9f);
        ui.Step(60);
        Assert.Equal(Vector3.One, button.Owner.LocalScale);
        Assert.Equal(["pressed", "released", "clicked"], events);

        // A long press near the edge: the squash pulls the edge in under the finger, and the release still clicks.
        var edge = new Vector2(1075, 960);
        ui.Input.Queue(new PointerEvent(0, PointerPhase.Down, edge));
        ui.Step(20);
        // If the width shrinks as the height does, the right edge lies left of 540 + 0.9 * 540 =
        // 1026, so a fresh hit test at x 1075 misses the button.
        Assert.NotEqual("Button", ui.Events.HitTestNow(edge)?.Name);
        ui.Input.Queue(new PointerEvent(0, PointerPhase.Up, edge));
        ui.Step();
        // The second press adds its own three events to the first three, although the point was
        // off the button during the hold.
        Assert.Equal(6, events.Count);

        button.Interactable = false;
        ui.Tap(new Vector2(540, 960));
        Assert.Equal(6, events.Count);
        Assert.Equal(Selectable.DisabledTint, button.Owner.GetComponent<Image>()!.StateTint);
    }

    [Fact]
    public void AGreyGivenToALiveButtonStaysUntilTheButtonIsSwitchedOffOrOn()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var button = UiFixture.FullImage("Button", canvas.Owner).Owner.AddComponent(new Button());
        var face = button.Owner.GetComponent<Image>()!;
        var clicks = 0;
        button.Clicked += () => clicks++;
        var grey = new Color(0.55f, 0.55f, 0.6f, 1f);

        // A locked but tappable button (it explains why when tapped) keeps the grey it was given.
        ui.Step();
        // The grey comes after a first frame and must outlast five more and a tap, so the button
        // may write its tint when its enabled state changes, but not on every frame.
        face.StateTint = grey;
        ui.Step(5);
        ui.Tap(new Vector2(540, 960));
        Assert.Equal(grey, face.StateTint);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        ui.Step();
        Assert.Equal(Selectable.DisabledTint, face.StateTint);
        // Switching back on gives white, not the earlier grey, so a caller who still wants the
        // grey has to set it again.
        button.Interactable = true;
        ui.Step();
        Assert.Equal(Color.White, face.StateTint);
    }

    [Fact]
    public void ToggleGroupsKeepOneOn()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var group = canvas.Owner.AddComponent(new ToggleGroup());
        // The tabs are 100 wide and centred at x 270, 540 and 810, so a tap on one cannot reach
        // its neighbour.
        var toggles = Enumerable
            .Range(0, 3)
            .Select(i =>
                UiFixture
                    .Image(
                        $"Tab{i}",
                        canvas.Owner,
                        r => r.Place(new Vector2(0.25f * (i + 1), 0.5f), new Vector2(100, 100))
                    )
                    .Owner.AddComponent(new Toggle { Group = group })
            )
            .ToList();
        // Nothing has been tapped yet: the first toggle to join the group is on, and those that
        // join later stay off.
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));

        ui.Tap(toggles[2].Owner.GetComponent<UiRect>()!);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // Tapping the toggle that is already on must leave it on, or the group would have none.
        ui.Tap(toggles[2].Owner.GetComponent<UiRect>()!);
        Assert.True(toggles[2].IsOn);
        Assert.Same(toggles[2], group.Active);
    }

    [Fact]
    public void ASliderFollowsThePressAndClampsToItsRange()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var image = UiFixture.Image("Volume", canvas.Owner, r => r.Place(new Vector2(0.5f), new Vector2(800, 60)));
        var fill = UiFixture.Node("Fill", image.Owner);
        var slider = image.Owner.AddComponent(
            new Slider
            {
                MaxValue = 10,
                WholeNumbers = true,
                Fill = fill,
            }
        );
        float? changed = null;
        slider.Changed += v => changed = v;

        // The slider spans x 140 to 940, so x 740 is 600 / 800 = 0.75 of the way. That is 7.5 of
        // 10, which WholeNumbers rounds to 8, and the fill follows the rounded value: 0.8, not
        // 0.75.
        ui.Tap(new Vector2(140 + 600, 960));
        Assert.Equal(8, slider.Value);
        Assert.Equal(8, changed);
        Assert.Equal(new Vector2(0.8f, 1), fill.AnchorMax);

        // The drag ends far to the right of the slider, so the value stops at MaxValue.
        ui.Drag(new Vector2(740, 960), new Vector2(2000, 960));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void TextInputTakesTypingWhileFocusedUpToItsLimit()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var field = UiFixture.Image("Name", canvas.Owner, r => r.Place(new Vector2(0.5f), new Vector2(600, 100)));
        var text = UiFixture.Node("Text", field.Owner).Stretch();
        var label = text.Owner.AddComponent(new Label());
        var input = field.Owner.AddComponent(new TextInput { Label = label, CharacterLimit = 6 });
        string? submitted = null;
        input.Submitted += t => submitted = t;

        // Without focus the typed text is dropped, not kept: it must not turn up after the tap
        // below either.
        ui.Input.QueueText("ignored");
        ui.Step();
        Assert.Equal("", input.Text);

        ui.Tap(field.Rect);
        // These six characters just fill the limit. The tag has to show as typed, so the label
        // must not read it as markup.
        ui.Input.QueueText("<b>Ann");
        ui.Step();
        Assert.Equal("<b>Ann", input.Text);
        Assert.False(label.Rich);
        // Two backspaces leave "<b>A"; x and y fill the limit again and z is dropped. Enter is
        // queued for the same frame, yet the submitted text already holds these edits.
        ui.Input.QueueText($"{InputState.Backspace}{InputState.Backspace}xyz");
        ui.Input.QueueKey(Key.Enter);
        ui.Step();
        Assert.Equal("<b>Axy", input.Text[..6]);
        Assert.Equal("<b>Axy", submitted);

        // This point lies outside the field, and a tap there takes the focus away.
        ui.Tap(new Vector2(10, 10));
        Assert.False(input.IsFocused);
    }
}

public class TemplateControlTests
{
    /// <summary>
    /// Cloning has to redirect both references and the click handler: button and label must point
    /// into the clone, and OnClicked must count on the clone's own tally.
    /// </summary>
    private sealed class Tally : Tessaro.Engine.Scenes.Component
    {
        public required Button button;
        public required Label label;
        public int clicks;

        public void OnClicked() => label.Text = $"{++clicks}";
    }

    private static readonly Tessaro.Engine.Scenes.Template<Tally> Template = new(
        "Tally",
        root =>
        {
            root.AddComponent(new UiRect()).Place(new Vector2(0.5f), new Vector2(300, 150));
            var image = root.AddComponent(new Image());
            var button = root.AddComponent(new Button { Target = image });
            var text = UiFixture.Node("Text", root).Stretch();
            var tally = new Tally { button = button, label = text.Owner.AddComponent(new Label()) };
            button.Clicked += tally.OnClicked;
            return tally;
        }
    );

    [Fact]
    public void ClonedControlsAnswerOnTheirOwnCopies()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var left = Template.Instantiate(canvas.Owner);
        // The clones are 300 wide, so they span x 140 to 440 and x 640 to 940 and cannot take each
        // other's taps.
        left.Owner.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-250, 0);
        var right = Template.Instantiate(canvas.Owner);
        right.Owner.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(250, 0);
        ui.Step();

        ui.Tap(right.Owner.GetComponent<UiRect>()!);
        ui.Tap(right.Owner.GetComponent<UiRect>()!);
        ui.Tap(left.Owner.GetComponent<UiRect>()!);

        Assert.Equal((1, "1"), (left.clicks, left.label.Text));
        Assert.Equal((2, "2"), (right.clicks, right.label.Text));
        // A handler still bound to the template's tally would have counted here.
        Assert.Equal(0, Template.Main.clicks);
        Assert.Same(right.Owner.GetComponent<Image>(), right.button.Target);
    }
}

public class FirstCanvasTests
{
    /// <summary>Builds the first canvas of the world from inside a frame system, as a tween callback would.</summary>
    private sealed class BuildsACanvas(UiFixture ui) : IFrameSystem
    {
        /// <summary>
        /// Null until the first AfterUpdate phase; the null check in Run then keeps later frames
        /// from building a second canvas.
        /// </summary>
        public Canvas? Built { get; private set; }

        public int Order => 0;

        public void Run(FramePhase phase)
        {
            if (phase == FramePhase.AfterUpdate && Built is null)
                Built = ui.Canvas("Late");
        }
    }

    [Fact]
    public void TheFirstCanvasMayBeBuiltWhileFrameSystemsRun()
    {
        using var ui = new UiFixture();
        var builder = new BuildsACanvas(ui);
        ui.World.AddSystem(builder);
        // The canvas appears during the first frame, and the second runs with it in place.
        ui.Step(2);

        Assert.NotNull(builder.Built);
        Assert.NotNull(ui.World.GetSystem<UiSystem>());
        UiFixture.FullImage("Back", builder.Built!.Owner);
        Assert.Equal("Back", ui.Events.HitTestNow(new Vector2(540, 960))?.Name);
    }
}
