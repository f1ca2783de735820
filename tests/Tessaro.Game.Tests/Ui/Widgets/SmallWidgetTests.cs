/*
 * Checks small widgets one at a time, each in a WidgetFixture of its own: a notification dot, an
 * avatar picker, a spawn range, the developer keys and a lockable item. The typed-key test adds an
 * InputState system and lets the world run, so that queued text reaches the widget. The others
 * call the widget's methods directly and read back what changed.
 */
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Widgets;

public class SmallWidgetTests
{
    [Fact]
    public void ADotStaysHiddenWhileItsContentShows()
    {
        using var ui = new WidgetFixture();
        var dot = new SceneObject("Dot", ui.Screen);
        dot.SetActive(false);
        var content = new SceneObject("Content", ui.Screen);
        var notify = ui.Add("Notify", new Notify { notiObj = dot, content = content });
        // The argument works in reverse: true hides the dot, and false shows it only while the
        // content is inactive, so only the last of the three calls turns it on.
        notify.ShowNotify(false);
        Assert.False(dot.ActiveSelf);
        content.SetActive(false);
        notify.ShowNotify(true);
        Assert.False(dot.ActiveSelf);
        notify.ShowNotify(false);
        Assert.True(dot.ActiveSelf);
    }

    [Fact]
    public void AvatarsCycleAndUnknownLooksKeepTheTint()
    {
        using var ui = new WidgetFixture();
        var image = ui.Add("Highlight", new Image());
        // Index 5 is the last avatar, so one click wraps to 0. The red channel staying at 1 shows
        // that neither change touched the tint.
        var avatars = ui.Add("Avatars", new AvatarSelecter { image = image, selectingAvatar = 5 });
        avatars.OnAvatarClick();
        Assert.Equal((0, 1f), (avatars.selectingAvatar, image.Color.R));
        avatars.OnChangeAvatar(3);
        Assert.Equal((3, 1f), (avatars.selectingAvatar, image.Color.R));
    }

    [Fact]
    public void FarCopiesAreSmaller()
    {
        using var ui = new WidgetFixture();
        // The range spans y from 50 to 50 + 100 = 150, and the scale falls from 1 at the near edge
        // to 0.8 at the far one.
        var range = ui.Add("Range", new SpawnObjectRange { spawnRange = new(-100, 50, 200, 100) });
        Assert.Equal(0.8f, range.ScaleAt(150), 4);
        Assert.Equal(1f, range.ScaleAt(50), 4);
    }

    [Fact]
    public void DeveloperKeysAnswerOnlyWithTheTestersTools()
    {
        using var ui = new WidgetFixture();
        var tools = ui.Add("AnimationManager", new AnimationManager());
        tools.OnKey('1');
        Assert.Equal(1f, ui.Game.World.Clock.TimeScale);
        tools.testersEnabled = true;
        tools.OnKey('1');
        Assert.Equal(0.25f, ui.Game.World.Clock.TimeScale);
    }

    [Fact]
    public void TypedKeysReachTheDeveloperKeysButNotWhileATextFieldHasThem()
    {
        using var ui = new WidgetFixture();
        var input = new InputState();
        ui.Game.World.AddSystem(input);
        ui.Add("AnimationManager", new AnimationManager { testersEnabled = true });
        var field = ui.Add("Field", new TextInput());
        field.Focus();
        input.QueueText("2");
        ui.Seconds(0.05);
        Assert.Equal(1f, ui.Game.World.Clock.TimeScale);
        // Clearing the selection is the only change between the two tries. The same key then sets
        // 0.5, so the focused field was what held it back.
        EventSystem.Of(ui.Game.World).Selected = null;
        input.QueueText("2");
        ui.Seconds(0.05);
        Assert.Equal(0.5f, ui.Game.World.Clock.TimeScale);
    }

    [Fact]
    public void ALockedItemShowsItsConditionAndCannotBePressed()
    {
        using var ui = new WidgetFixture();
        var icon = ui.Add("Icon", new Image()).Owner.AddComponent(new ButtonUX());
        var padlock = new SceneObject("Lock", ui.Screen);
        var condition = ui.Add("Condition", new Label());
        var item = ui.Add(
            "Item",
            new LockItem
            {
                itemIcon = icon,
                lockIcon = padlock,
                itemConditionDes = condition,
            }
        );
        item.SetData(2, "Sofa", "Reach level 12", "icons/star");
        item.SetState(LockItemState.Lock);
        Assert.Equal((true, true, false), (padlock.ActiveSelf, condition.Owner.ActiveSelf, icon.Interactable));
        item.SetState(LockItemState.Unlocked);
        Assert.Equal((false, false, true), (padlock.ActiveSelf, condition.Owner.ActiveSelf, icon.Interactable));
        // Starting at -1 keeps an unfired callback apart from a real index; the 2 comes from
        // SetData.
        var pressed = -1;
        item.RegisterCallback(index => pressed = index);
        item.OnItemClick();
        Assert.Equal(2, pressed);
    }
}
