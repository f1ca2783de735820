/*
 * Checks how a TutItem with needReparent moves its object under the tutorial's tap blocker while
 * its step shows, and puts it back after the tap. Each test creates a TutorialLayer with a
 * one-step lesson, builds a target on a home screen, lets the layout settle where positions
 * matter, and calls ShowTut. The checks then compare parent, size, place and turn with the values
 * from before. Every wait is game time run through ServiceWorld, because lifting and returning are
 * given time to finish.
 */
using Tessaro.Content.Tutorials;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Services;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Tutorials;

/// <summary>What a tutorial target does with itself while its step shows.</summary>
public sealed class TutItemTests
{
    [Fact]
    public void A_lifted_target_stands_above_the_dim_and_still_until_tapped_then_goes_home()
    {
        using var game = new ServiceWorld();
        var manager = TutorialLayer.Create(
            new TutData
            {
                dataList =
                [
                    new TutorialData
                    {
                        tutID = TutID.BoosterIntro,
                        steps = [new TutStepData { tutItem = TutUI.PowerUpBoxInfo }],
                    },
                ],
            }
        );
        var home = new SceneObject("Home");
        Content.Kit.Kit.Screen(home);
        var ob = new SceneObject("Target");
        ob.SetParent(home, keepWorld: false);
        ob.AddComponent(new Button());
        // Stands for a target's own animation, which has to stop while it is lifted and start
        // again at home.
        var clips = ob.AddComponent(new Engine.Animation.ClipPlayer());
        ob.AddComponent(new TutItem { tutUI = TutUI.PowerUpBoxInfo, needReparent = true });
        manager.ShowTut(TutID.BoosterIntro, null);
        game.Run(0.5);
        Assert.Equal(manager.blockRaycast.Owner, ob.Parent);
        Assert.False(clips.Enabled);

        ob.GetComponent<Button>()!.Click();
        game.Run(0.5);
        Assert.Equal(home, ob.Parent);
        Assert.True(clips.Enabled);
    }

    [Fact]
    public void A_target_lifted_out_of_a_row_keeps_its_size_and_place_and_its_neighbours_stay_put()
    {
        using var game = new ServiceWorld();
        var manager = TutorialLayer.Create(Lesson(TutUI.BoosterSlot));
        var home = new SceneObject("Home");
        Content.Kit.Kit.Screen(home);
        var row = Content.Kit.Kit.Node(home, "Row", new System.Numerics.Vector2(700, 200));
        row.Owner.AddComponent(new HorizontalLayout { Spacing = 30, ChildAlignment = Alignment.Center });
        // Three slots of 180 with two gaps of 30 fill 600 of the row's 700, so centred they start
        // at 50, 260 and 470. With the first gone and its place not held, the second would slide
        // to 155, which the comparison of rectangles would catch.
        var slots = Enumerable.Range(0, 3).Select(i => Slot(row.Owner, i)).ToArray();
        slots[0].Owner.AddComponent(new TutItem { tutUI = TutUI.BoosterSlot, needReparent = true });
        game.Run(0.2);
        // ToArray fixes the rectangles now. A lazy query would be read after the lift and compare
        // the new places with themselves.
        var before = slots.Select(slot => slot.ScreenRect).ToArray();

        manager.ShowTut(TutID.BoosterIntro, null);
        game.Run(0.5);
        Assert.Equal(manager.blockRaycast.Owner, slots[0].Owner.Parent);
        Assert.Equal(before, slots.Select(slot => slot.ScreenRect));

        slots[0].Owner.GetComponent<Button>()!.Click();
        game.Run(0.5);
        // The children must match in order and number, so the lifted slot returns to the front and
        // nothing that held its place stays behind.
        Assert.Equal(slots.Select(slot => slot.Owner), row.Owner.Children);
        Assert.Equal(before, slots.Select(slot => slot.ScreenRect));
    }

    [Fact]
    public void A_turned_target_lifted_over_the_dim_keeps_its_own_size_turn_and_centre()
    {
        using var game = new ServiceWorld();
        var manager = TutorialLayer.Create(Lesson(TutUI.DragUI));
        var home = new SceneObject("Home");
        Content.Kit.Kit.Screen(home);
        var track = Content.Kit.Kit.Node(home, "Track", new System.Numerics.Vector2(560, 90));
        track.AnchoredPosition = new System.Numerics.Vector2(120, -200);
        // The turn and the off-centre position make a lift that resets either of them visible.
        track.Owner.LocalAngle = -60f;
        track.Owner.AddComponent(new TutItem { tutUI = TutUI.DragUI, needReparent = true });
        game.Run(0.2);
        var centre = track.ScreenRect.Center;

        manager.ShowTut(TutID.BoosterIntro, null);
        game.Run(0.5);
        Assert.Equal(manager.blockRaycast.Owner, track.Owner.Parent);
        Assert.Equal(new System.Numerics.Vector2(560, 90), track.Rect.Size);
        Assert.Equal(-60f, track.Owner.LocalAngle, 0.01f);
        // Only the centre is compared on screen, within one unit; the size is checked on the
        // target's own Rect, which the turn does not affect.
        Assert.True(System.Numerics.Vector2.Distance(centre, track.ScreenRect.Center) < 1f);
    }

    /// <summary>
    /// One step under BoosterIntro, so the tests using it differ only in the target they lift.
    /// </summary>
    static TutData Lesson(TutUI target) =>
        new()
        {
            dataList =
            [
                new TutorialData { tutID = TutID.BoosterIntro, steps = [new TutStepData { tutItem = target }] },
            ],
        };

    static UiRect Slot(SceneObject row, int index)
    {
        var slot = Content.Kit.Kit.Node(row, "Slot" + index, new System.Numerics.Vector2(180, 180));
        // The preferred size tells the row's layout how much room to give, and the Button is what
        // the test clicks to end the step.
        slot.Owner.AddComponent(new LayoutElement { PreferredWidth = 180, PreferredHeight = 180 });
        slot.Owner.AddComponent(new Button());
        return slot;
    }
}
