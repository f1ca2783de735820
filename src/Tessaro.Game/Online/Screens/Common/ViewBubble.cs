using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>The steps every list takes with its view bubble: listen to its closing, and open it beside a row.</summary>
public static class ViewBubble
{
    public static void Listen(ViewButton? bubble, Action onHide)
    {
        if (bubble is null)
            return;
        bubble.onViewButtonHide.AddListenerOnce(onHide);
    }

    public static void Forget(ViewButton? bubble, Action onHide) => bubble?.onViewButtonHide.RemoveListener(onHide);

    /// <summary>Puts the bubble over <paramref name="list"/> at the row's anchor and shows the given buttons (null: all).</summary>
    public static void Open(ViewButton? bubble, Component list, QvItemBase row, int[]? buttons)
    {
        if (bubble is null)
            return;
        bubble.SetParent(list.Owner.Parent ?? list.Owner);
        // A row tapped before the frame's layout (a list just filled or scrolled, a popup still opening) would give the anchor's
        // old place, so the interface is laid out first.
        UiSystem.Of(row.World).LayoutNow();
        var anchor = row.GetViewButtonPosition();
        bubble.SetPosition(anchor.X, anchor.Y);
        bubble.ShowViewButton(buttons);
    }
}
