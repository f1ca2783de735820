using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Kit;

/// <summary>
/// A row of a popup's body that takes no room while nothing in it shows, such as a footer whose only button is
/// hidden, so that the rows around it can have that room.
/// </summary>
public sealed class CollapsingRow : Component
{
    protected override void OnLateUpdate() => Collapse(Owner);

    /// <summary>Takes <paramref name="row"/> out of its layout while none of its children is switched on.</summary>
    public static void Collapse(SceneObject row)
    {
        if (row.GetComponent<LayoutElement>() is not { } element)
            return;
        element.IgnoreLayout = !row.Children.Any(child => child.ActiveSelf);
        if (element.IgnoreLayout)
            row.GetComponent<UiRect>()!.SizeDelta = default;
    }
}
