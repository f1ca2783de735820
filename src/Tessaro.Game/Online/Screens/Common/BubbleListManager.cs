using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>
/// A list whose tapped row opens a view bubble: it hears the bubble close from its start until it is destroyed,
/// and closes the bubble at once when it is switched off.
/// </summary>
public abstract class BubbleListManager : QvItemManagerBase
{
    /// <summary>The list's bubble, if it has one.</summary>
    protected abstract ViewButton? Bubble { get; }

    /// <summary>The bubble closed: the list lets go of the row it was opened for.</summary>
    protected abstract void OnBubbleHidden();

    protected override void OnStart() => ViewBubble.Listen(Bubble, OnBubbleHidden);

    protected override void OnDestroyed()
    {
        ViewBubble.Forget(Bubble, OnBubbleHidden);
        base.OnDestroyed();
    }

    protected override void OnDisable()
    {
        Bubble?.HideViewButton(true);
        base.OnDisable();
    }

    /// <summary>Opens the bubble beside <paramref name="row"/> with the given buttons (null: all).</summary>
    protected void OpenBubble(QvItemBase row, int[]? buttons) => ViewBubble.Open(Bubble, this, row, buttons);
}
