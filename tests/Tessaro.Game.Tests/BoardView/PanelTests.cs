/*
 * Checks how panels play their show and hide clips and how the static CPanel.uiAnimation counts
 * the panels still animating. Each panel gets its own clip player, and SetVisible starts a clip,
 * which raises the count until the clip ends or the panel goes away. The counter is shared by all
 * panels, so a missed decrease would carry over to the others. A second class checks the fading
 * background colour.
 */
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.BoardView;

public class PanelTests
{
    /// <summary>
    /// Show scales the panel from zero to one in 0.5 seconds, while hide lasts 0.25 seconds and
    /// moves nothing. The different lengths let a test look between the two endings.
    /// </summary>
    private static CPanel Panel(string name, bool active)
    {
        var root = new SceneObject(name);
        var show = new Clip("Show", 0.5f).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Linear,
            (0f, Vector3.Zero),
            (0.5f, Vector3.One)
        );
        var hide = new Clip("Hide", 0.25f);
        root.AddComponent(new ClipPlayer { Clips = [show, hide] });
        var panel = root.AddComponent(new CPanel { show = "Show", hide = "Hide" });
        root.SetActive(active);
        return panel;
    }

    [Fact]
    public void TwoPanelsAnimatingCountTwoUntilBothClipsEnd()
    {
        using var board = new BoardFixture("#");
        var a = Panel("A", false);
        var b = Panel("B", true);
        a.SetVisible(true, false);
        b.SetVisible(false, false);
        Assert.Equal(2, CPanel.uiAnimation);
        // 20 frames are a third of a second: the hide clip is over, the show clip is not. The next
        // 20 take the show clip past its end too.
        board.Step(20);
        Assert.Equal(1, CPanel.uiAnimation);
        Assert.False(b.Owner.ActiveSelf);
        board.Step(20);
        Assert.Equal(0, CPanel.uiAnimation);
        Assert.Equal(Vector3.One, a.Owner.LocalScale);
        Assert.True(a.Owner.ActiveSelf);
    }

    [Fact]
    public void APanelSwitchedOffOrDestroyedMidClipNoLongerCounts()
    {
        using var board = new BoardFixture("#");
        var a = Panel("A", false);
        var b = Panel("B", false);
        a.SetVisible(true, false);
        b.SetVisible(true, false);
        board.Step(2);
        // Neither panel reaches the end of its clip, so switching off and destroying must each
        // lower the counter themselves.
        a.Owner.SetActive(false);
        b.Owner.DestroyImmediate();
        Assert.Equal(0, CPanel.uiAnimation);
    }

    [Fact]
    public void ShowingAShownPanelOrHidingWithoutAClipPlaysNothing()
    {
        using var board = new BoardFixture("#");
        var panel = Panel("A", true);
        panel.SetVisible(true, false);
        Assert.Equal(0, CPanel.uiAnimation);
        panel.hide = "";
        panel.SetVisible(false, false);
        Assert.False(panel.Owner.ActiveSelf);
        Assert.Equal(0, CPanel.uiAnimation);
        // An immediate show has to leave the panel at full scale without raising the counter.
        panel.SetVisible(true, immediate: true);
        Assert.Equal(Vector3.One, panel.Owner.LocalScale);
        Assert.Equal(0, CPanel.uiAnimation);
    }
}

/// <summary>
/// Checks the colour through the Image on the same object, since SetTargetColor is static and takes
/// no background.
/// </summary>
public class ColoredBackgroundTests
{
    [Fact]
    public void TheBackgroundFadesHalfwayTowardsATargetOverItsDelay()
    {
        using var board = new Tessaro.Game.Tests.Board.BoardFixture("#");
        var root = new SceneObject("Background");
        var image = root.AddComponent(new Tessaro.Engine.Ui.Image { Color = Tessaro.Engine.Graphics.Color.White });
        root.AddComponent(new ColoredBackground { emptyColor = Tessaro.Engine.Graphics.Color.White });
        ColoredBackground.SetTargetColor(Tessaro.Engine.Graphics.Color.Black, 0.5f);
        board.Step(9);
        // Nine frames are 0.15 of the 0.5 seconds. An even fade from 1 to 0.5 would be at 0.85 by
        // now, inside this range.
        Assert.InRange(image.Color.R, 0.6f, 0.9f);
        board.Step(30);
        // After 39 frames the delay is over, and the colour rests at the midpoint of white and
        // black, not at black itself.
        Assert.Equal(0.5f, image.Color.R, 3);
    }
}
