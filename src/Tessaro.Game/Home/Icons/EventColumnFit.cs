using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>
/// Shrinks an event column about its top corner while its shown icons stand taller than the room it has above the
/// home's buttons, so that the last icon and its timer never slip under the level button or the villa.
/// </summary>
public sealed class EventColumnFit : Component
{
    /// <summary>The height the column may fill, in the canvas's units.</summary>
    public float room;

    protected override void OnLateUpdate()
    {
        var scale = ScaleFor(StackHeight());
        if (Owner.LocalScale.X != scale)
            Owner.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The column's scale for icons that stack this tall: whole while they fit.</summary>
    public float ScaleFor(float stack) => stack <= room || stack <= 0 ? 1f : room / stack;

    // The shown icons' heights and the gaps between them, as the column's layout stacks them.
    float StackHeight()
    {
        var total = 0f;
        var shown = 0;
        for (var i = 0; i < Owner.ChildCount; i++)
        {
            var child = Owner.GetChild(i);
            if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } rect)
                continue;
            total += rect.SizeDelta.Y;
            shown++;
        }
        if (GetComponent<LinearLayout>() is { } layout)
            total += layout.Spacing * Math.Max(0, shown - 1) + layout.Padding.Vertical;
        return total;
    }
}
