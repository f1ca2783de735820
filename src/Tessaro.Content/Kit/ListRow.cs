/*
 * Builds one list row and hands back a component that holds its parts. Kit.ListRow creates the
 * plate, icon, two labels and optional button as child objects, then attaches the ListRow
 * component to the plate with references to them. The icon has no sprite and both labels no text
 * at that point, so the caller fills them through the returned properties.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Kit;

/// <summary>A row of a list: an icon, a title and a detail line, and an action button on the right.</summary>
public sealed class ListRow : Component
{
    public required Image Icon { get; set; }

    public required Label Title { get; set; }

    public required Label Detail { get; set; }

    /// <summary>
    /// Null when the row was built without an action caption, so check it before wiring a click.
    /// </summary>
    public Button? Action { get; set; }
}

public static partial class Kit
{
    private const float RowIcon = 112f;

    /// <summary>A list row that stretches across its parent; <paramref name="action"/> adds a button of that caption.</summary>
    public static ListRow ListRow(SceneObject parent, float height = 170f, string? action = null, Tone tone = Tone.Go)
    {
        // Width 0 is relative to the anchors set below, which span the parent from left to right,
        // so the row gets the parent's full width.
        var row = Image(parent, "Row", KitSprites.ListRow, new Vector2(0, height), ImageType.Sliced);
        row.Rect.AnchorMin = new Vector2(0, 0.5f);
        row.Rect.AnchorMax = new Vector2(1, 0.5f);
        var icon = Image(row.Owner, "Icon", null, new Vector2(RowIcon, RowIcon));
        icon.Rect.Place(new Vector2(0, 0.5f), icon.Rect.SizeDelta, new Vector2(28, 2));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        // With a button, its 240 width and 26 offset take 266, so 290 leaves the text a gap of 24.
        var right = action is null ? 30f : 290f;
        var title = KitText.Body(Node(row.Owner, "Title").Owner.AddComponent(new Label()), 44f);
        // These overrides must follow KitText.Body, which sets Bold and turns wrapping on.
        title.Weight = Engine.Ui.TextWeight.Black;
        title.Alignment = Alignment.BottomLeft;
        title.Wrap = false;
        title.Rect.Span(new Vector2(0, 0.5f), Vector2.One, new Padding(RowIcon + 52, right, 16, 2));
        var detail = KitText.Body(Node(row.Owner, "Detail").Owner.AddComponent(new Label()), 36f);
        detail.Alignment = Alignment.TopLeft;
        detail.Rect.Span(Vector2.Zero, new Vector2(1, 0.5f), new Padding(RowIcon + 52, right, 4, 16));
        Button? button = null;
        // Only null omits the button; an empty string still makes one, without a caption.
        if (action is not null)
        {
            button = Button(row.Owner, action, tone, new Vector2(240, 120));
            button
                .Owner.GetComponent<UiRect>()!
                .Place(new Vector2(1, 0.5f), new Vector2(240, 120), new Vector2(-26, 4));
        }
        return row.Owner.AddComponent(
            new ListRow
            {
                Icon = icon,
                Title = title,
                Detail = detail,
                Action = button,
            }
        );
    }
}
