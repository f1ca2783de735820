using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Kit;

public static partial class Kit
{
    /// <summary>
    /// A vertical recycling list on an inset: a masked viewport that scrolls its content and builds rows from
    /// <paramref name="rowTemplate"/> (moved into the content and switched off) only for the rows in sight.
    /// </summary>
    public static RecyclingList ScrollList(
        SceneObject parent,
        Vector2 size,
        SceneObject rowTemplate,
        float spacing = 14f
    )
    {
        var frame = Image(parent, "List", KitSprites.PanelInset, size, ImageType.Sliced);
        var viewport = Image(frame.Owner, "Viewport", null, default);
        viewport.Color = Palette.Inset.WithAlpha(0f);
        viewport.Rect.Stretch(new Padding(18, 18, 18, 18));
        viewport.Owner.AddComponent(new UiMask());
        var content = Node(viewport.Owner, "Content");
        var scroll = viewport.Owner.AddComponent(new ScrollView { Content = content, Viewport = viewport.Rect });
        rowTemplate.SetParent(content.Owner, keepWorld: false);
        rowTemplate.SetActive(false);
        return viewport.Owner.AddComponent(
            new RecyclingList
            {
                Scroll = scroll,
                RowTemplates = [rowTemplate],
                Spacing = spacing,
                Padding = new Padding(6, 6, 8, 8),
            }
        );
    }

    /// <summary>A small round jump button for lists (up or down arrow).</summary>
    public static Button JumpButton(SceneObject parent, bool up)
    {
        var image = Image(parent, up ? "Top" : "Bottom", "ui/arrow", new Vector2(110, 110));
        image.Owner.LocalAngle = up ? 90f : -90f;
        return image.Owner.AddComponent(new Button());
    }
}
