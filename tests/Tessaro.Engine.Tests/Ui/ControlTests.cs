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
        ui.Step(20);
        Assert.True(button.Owner.LocalScale.Y < 0.9f);
        ui.Input.Queue(new PointerEvent(0, PointerPhase.Up, new Vector2(540, 960)));
        ui.Step(3);
        Assert.True(button.Owner.LocalScale.Y > 0.9f);
        ui.Step(60);
        Assert.Equal(Vector3.One, button.Owner.LocalScale);
        Assert.Equal(["pressed", "released", "clicked"], events);

        button.Interactable = false;
        ui.Tap(new Vector2(540, 960));
        Assert.Equal(3, events.Count);
        Assert.Equal(Selectable.DisabledTint, button.Owner.GetComponent<Image>()!.StateTint);
    }

    [Fact]
    public void ToggleGroupsKeepOneOn()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var group = canvas.Owner.AddComponent(new ToggleGroup());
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
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));

        ui.Tap(toggles[2].Owner.GetComponent<UiRect>()!);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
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

        ui.Tap(new Vector2(140 + 600, 960));
        Assert.Equal(8, slider.Value);
        Assert.Equal(8, changed);
        Assert.Equal(new Vector2(0.8f, 1), fill.AnchorMax);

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

        ui.Input.QueueText("ignored");
        ui.Step();
        Assert.Equal("", input.Text);

        ui.Tap(field.Rect);
        ui.Input.QueueText("<b>Ann");
        ui.Step();
        Assert.Equal("<b>Ann", input.Text);
        Assert.False(label.Rich);
        ui.Input.QueueText($"{InputState.Backspace}{InputState.Backspace}xyz");
        ui.Input.QueueKey(Key.Enter);
        ui.Step();
        Assert.Equal("<b>Axy", input.Text[..6]);
        Assert.Equal("<b>Axy", submitted);

        ui.Tap(new Vector2(10, 10));
        Assert.False(input.IsFocused);
    }
}
