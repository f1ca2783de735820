/*
 * Drives tab bars, buttons and a toggle by calling their pointer handlers directly, with no input
 * system in between. A tab passes its click to its group, which works out the chosen index,
 * switches the content objects and calls back with the index. Where a look is animated, the tests
 * let 0.3 seconds pass before reading it. Locking through Interactable is checked on a tab group,
 * on a button and on a scaler that follows its button.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Widgets;

public class TabTests
{
    static readonly UiPointer Finger = new();

    [Fact]
    public void ClickingTheChosenSpriteTabAgainDeselectsAndDoubleSelectsIt()
    {
        using var ui = new WidgetFixture();
        var group = ui.Add("Group", new TabGroup { tabActive = "ui/tab_selected", tabIdle = "ui/tab" });
        var bar = new SceneObject("Bar", ui.Screen);
        var contents = new List<SceneObject>();
        var tabs = new List<TabButton>();
        for (var i = 0; i < 3; i++)
        {
            var node = new SceneObject("Tab" + i, bar);
            node.AddComponent(new Image());
            tabs.Add(node.AddComponent(new TabButton { tabGroup = group }));
            contents.Add(new SceneObject("Content" + i, ui.Screen));
        }
        group.tabContents = contents;
        // This test does not fill group.tabs itself, unlike the object tabs below, so the widgets
        // get a frame to start up before the first click.
        ui.Game.Step();
        var events = new List<string>();
        group.OnItemSelectedByIndex = (index, again) => events.Add($"{index}:{again}");
        tabs[1].OnTabDeselected = new Event();
        tabs[1].OnTabDeselected!.AddListener(() => events.Add("deselect"));
        tabs[1].OnTabDoubleSelected = new Event();
        tabs[1].OnTabDoubleSelected!.AddListener(() => events.Add("double"));

        tabs[1].OnPointerClick(Finger);
        tabs[1].OnPointerClick(Finger);
        // The first click gives only 1:False. The second runs deselect, then double-select, then
        // the callback with again set to true; content 1 and its selected sprite still end up on.
        Assert.Equal(["1:False", "deselect", "double", "1:True"], events);
        Assert.Equal([false, true, false], contents.Select(static c => c.ActiveSelf));
        Assert.Equal(["ui/tab", "ui/tab_selected", "ui/tab"], tabs.Select(static t => t.background!.Sprite));
    }

    [Fact]
    public void ObjectTabsShowTheirContentAndALockedBarIgnoresClicks()
    {
        using var ui = new WidgetFixture();
        var group = ui.Add("Group", new TabGroupObject());
        var contents = new List<SceneObject> { new("A", ui.Screen), new("B", ui.Screen) };
        group.tabContents = contents;
        var chosen = new List<int>();
        group.onTabSelect = chosen.Add;
        var tabs = Enumerable
            .Range(0, 2)
            .Select(i =>
            {
                var tab = ui.Add("Tab" + i, new TabButtonObject { tabGroup = group });
                tab.activeObject = new SceneObject("On", tab.Owner);
                tab.idleObject = new SceneObject("Off", tab.Owner);
                return tab;
            })
            .ToList();
        group.tabs.AddRange(tabs);
        // This tab points at the group but is not in group.tabs, so its click is reported as index
        // -1, and with no matching content both content objects are hidden.
        var stray = ui.Add("Stray", new TabButtonObject { tabGroup = group });

        group.ActiveDefaultTab(1);
        Assert.Equal((1, true, false), (group.SelectingIndex, contents[1].ActiveSelf, contents[0].ActiveSelf));
        Assert.Equal((true, false), (tabs[1].activeObject!.ActiveSelf, tabs[1].idleObject!.ActiveSelf));
        stray.OnPointerClick(Finger);
        // The 1 comes from ActiveDefaultTab, which reports its choice through the same callback as
        // a click.
        Assert.Equal([1, -1], chosen);
        Assert.All(contents, static c => Assert.False(c.ActiveSelf));

        group.Interactable = false;
        tabs[0].OnPointerClick(Finger);
        Assert.Equal([1, -1], chosen);
    }

    [Fact]
    public void ADisabledButtonIgnoresPressesButKeepsItsDisabledLook()
    {
        using var ui = new WidgetFixture();
        var image = ui.Add("Button", new Image { Sprite = "ui/button_go" });
        var button = image.Owner.AddComponent(new ButtonUX());
        var clicks = 0;
        button.OnButtonClick.AddListener(() => clicks++);
        // While Interactable is false, enter, press, click and release must leave the click count
        // at 0 and the disabled colour on. Once it is true again, the next click counts and the
        // colour is back to white.
        button.Interactable = false;
        button.OnPointerEnter();
        button.OnPointerDown(Finger);
        button.OnPointerClick(Finger);
        Assert.Equal(0, clicks);
        Assert.Equal(button.disableColor, image.Color);
        button.OnPointerUp(Finger);
        Assert.Equal(("ui/button_go", button.disableColor), (image.Sprite, image.Color));
        button.Interactable = true;
        button.OnPointerClick(Finger);
        Assert.Equal((1, Color.White), (clicks, image.Color));
    }

    [Fact]
    public void TheScalerShrinksOncePerPressAndNotForALockedButton()
    {
        using var ui = new WidgetFixture();
        var button = ui.Add("Button", new Button());
        var scaler = button.Owner.AddComponent(new ButtonScaler());
        scaler.OnPointerDown(Finger);
        ui.Seconds(0.3);
        var held = button.Owner.LocalScale;
        // A second press without a release must not shrink the button again: it stays at 0.9
        // instead of 0.9 * 0.9 = 0.81. The 0.3 seconds let the change of size finish.
        scaler.OnPointerDown(Finger);
        ui.Seconds(0.3);
        Assert.Equal(held, button.Owner.LocalScale);
        Assert.Equal(0.9f, held.X, 3);
        scaler.OnPointerUp(Finger);
        ui.Seconds(0.3);
        Assert.Equal(Vector3.One, button.Owner.LocalScale);

        button.Interactable = false;
        scaler.OnPointerDown(Finger);
        ui.Seconds(0.3);
        scaler.OnPointerUp(Finger);
        ui.Seconds(0.3);
        Assert.Equal(Vector3.One, button.Owner.LocalScale);
    }

    [Fact]
    public void ASwitchFlipsItsLooksAndTellsItsListeners()
    {
        using var ui = new WidgetFixture();
        var knob = Content.Kit.Kit.Node(ui.Screen, "Knob").Owner;
        var on = new SceneObject("On", knob);
        var off = new SceneObject("Off", knob);
        // The order matters: index 0 is the off look and index 1 the on look. The toggle starts
        // off, so one click reports true, shows On and moves the knob to x = 40.
        var looks = knob.AddComponent(new ObjectChange { objs = [off, on] });
        var toggle = ui.Add(
            "Toggle",
            new ToggleSprite
            {
                handler = looks,
                handlerOnPosition = new Vector2(40, 0),
                handlerOffPosition = new Vector2(-40, 0),
            }
        );
        var told = new List<bool>();
        toggle.OnValueChangeDelegate = told.Add;
        toggle.OnPointerClick(Finger);
        ui.Seconds(0.3);
        Assert.Equal([true], told);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
        Assert.Equal(new Vector2(40, 0), knob.GetComponent<UiRect>()!.AnchoredPosition);
    }
}
