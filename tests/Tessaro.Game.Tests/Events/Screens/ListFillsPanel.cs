using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Game.Tests.Events.Screens;

/// <summary>
/// A popup's list that takes its claim button's room: down to the body's foot while the button is away, so no empty
/// band stays under it, and above the button while it shows.
/// </summary>
static class ListFillsPanel
{
    public static void Check(EventScreens screens, Component popup, string listName, SceneObject claim)
    {
        var frame = popup.Owner.GetComponent<Tessaro.Content.Kit.PopupFrame>()!;
        var list = popup.Owner.Find(listName)!.GetComponent<UiRect>()!;

        Rect Layout(bool claimShown)
        {
            claim.SetActive(claimShown);
            screens.Step(3);
            UiSystem.Of(screens.Game.World).LayoutNow();
            return list.ScreenRect;
        }

        var alone = Layout(false);
        var body = frame.Body.ScreenRect;
        Assert.InRange(alone.Y - body.Y, -1f, 10f);
        var above = Layout(true);
        Assert.True(above.Y >= claim.GetComponent<UiRect>()!.ScreenRect.YMax, "the list covers the button");
    }
}
