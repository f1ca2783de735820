using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>The drawing order of a bubble that hangs from one widget among others.</summary>
internal static class BubbleLayer
{
    /// <summary>
    /// The bubble sorts just above the canvas that <paramref name="parent"/> is drawn in, so the widgets drawn after
    /// its own (the next cells of a list, the badges of the next icons) do not cover it.
    /// </summary>
    public static void DrawAboveNeighbours(SceneObject bubble, SceneObject parent)
    {
        var layer = bubble.GetComponent<Canvas>() ?? bubble.AddComponent(new Canvas());
        layer.OverrideSorting = true;
        layer.SortOrder = (parent.GetComponentInParent<Canvas>()?.EffectiveOrder ?? 0) + 1;
    }
}
