/*
 * Builds a two-button bubble on a bare canvas and drives it directly, without a popup around it. A
 * ServiceWorld has to exist before Bubble is called, and the bubble is placed before it is shown,
 * because its position decides the way it opens. Passing null to ShowViewButton gives no list of
 * indexes; passing a list limits which buttons appear.
 */
using Tessaro.Content.Popups.Framework;
using Tessaro.Content.Social;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Services;
using Tessaro.Online;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>The view bubble: which way it opens, which buttons it shows, and when a tap outside closes it.</summary>
public sealed class ViewButtonTests
{
    static ViewButton Bubble()
    {
        var canvas = new SceneObject("Canvas");
        Tessaro.Content.Kit.Kit.Screen(canvas);
        return SocialParts.Bubble(canvas, ("Profile", Content.Kit.Tone.Go), ("Team", Content.Kit.Tone.Blue));
    }

    [Theory]
    [InlineData(0.8f, 1f)]
    [InlineData(0.2f, -1f)]
    public void A_bubble_low_on_screen_opens_upwards_with_upright_buttons(float height, float scale)
    {
        using var game = new ServiceWorld();
        var bubble = Bubble();
        var view = UiSystem.Of(game.World).ViewSize;
        // Y counts up from the bottom edge: 0.8 is high on screen and gives scale 1, 0.2 is low
        // and gives -1.
        bubble.SetPosition(view.X / 2, view.Y * height);
        bubble.ShowViewButton(null);
        // It opens folded and grows out; the sign of its height says which way.
        Assert.Equal(scale, MathF.Sign(bubble.Owner.LocalScale.Y));
        // A child's scale multiplies with its parent's, so -1 on the bubble and -1 on the button
        // make 1, and the label is not upside down.
        Assert.All(bubble.Owner.Children, child => Assert.Equal(scale, child.LocalScale.Y));
    }

    [Fact]
    public void Listed_indexes_show_alone_and_a_bad_one_shows_nothing()
    {
        using var game = new ServiceWorld();
        var bubble = Bubble();
        bubble.ShowViewButton([0]);
        Assert.Equal([true, false], bubble.viewBtns.Select(b => b.Owner.ActiveSelf));
        // Only indexes 0 and 1 exist; 5 matches neither, so both buttons go dark and nothing is
        // thrown.
        bubble.ShowViewButton([5]);
        Assert.Equal([false, false], bubble.viewBtns.Select(b => b.Owner.ActiveSelf));
    }

    [Fact]
    public void A_tap_outside_closes_unless_a_lesson_runs_and_every_hide_is_told_first()
    {
        using var game = new ServiceWorld();
        var bubble = Bubble();
        var told = new List<bool>();
        // Notes whether the bubble is still active when the event fires, so true means the
        // listener heard before it was switched off.
        bubble.onViewButtonHide.AddListener(() => told.Add(bubble.Owner.ActiveSelf));
        bubble.ShowViewButton(null);
        Assert.True(bubble.outsideViewLoaded);
        var lesson = Tessaro.Content.Tutorials.TutorialLayer.Create();
        lesson.IsShowing = true;
        bubble.OnClickOutside();
        Assert.Empty(told);
        lesson.IsShowing = false;
        bubble.OnClickOutside();
        bubble.HideViewButton(true);
        // One entry comes from the outside tap and one from HideViewButton; the tap during the
        // lesson added none.
        Assert.Equal([true, true], told);
        Assert.False(bubble.Owner.ActiveSelf);
        Assert.False(bubble.outsideViewLoaded);
    }
}
