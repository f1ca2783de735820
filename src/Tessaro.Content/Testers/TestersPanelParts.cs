using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Testers;

/// <summary>The pieces the testers' panels share: a grid of buttons, a row of a name and a value, a typed field.</summary>
public static class TestersPanelParts
{
    public const float RowHeight = 96f;
    private const float GridButtonHeight = 130f;
    private static readonly Padding FieldPadding = new(28, 28, 14, 14);

    /// <summary>A grid of glossy buttons, two to a row, sized for the popup's body.</summary>
    public static UiRect ButtonGrid(PopupFrame frame, int count, float width = 400f)
    {
        var rows = (count + 1) / 2;
        var grid = KitParts.Node(frame.Body.Owner, "Buttons");
        grid.Owner.AddComponent(
            new GridLayout
            {
                CellSize = new Vector2(width, GridButtonHeight),
                Spacing = new Vector2(20, 18),
                Columns = 2,
                ChildAlignment = Alignment.Top,
            }
        );
        frame.Add(grid, rows * (GridButtonHeight + 18));
        return grid;
    }

    public static Button GridButton(UiRect grid, string text, Tone tone) =>
        KitParts.Button(grid.Owner, text, tone, new Vector2(400, GridButtonHeight));

    /// <summary>A row with a name on the left and a value text on the right.</summary>
    public static Label ValueRow(PopupFrame frame, string name)
    {
        var row = KitParts.Node(frame.Body.Owner, name);
        var label = KitParts.Paragraph(row.Owner, name);
        label.Rect.Place(new Vector2(0, 0.5f), new Vector2(420, RowHeight));
        label.Wrap = false;
        var value = KitParts.Paragraph(row.Owner, "0");
        value.Rect.Place(new Vector2(1, 0.5f), new Vector2(400, RowHeight));
        value.Wrap = false;
        value.Alignment = Alignment.Right;
        frame.Add(row, RowHeight);
        return value;
    }

    /// <summary>A typed field on a paper inset; its text shows in the body style.</summary>
    public static TextInput Field(SceneObject parent, Vector2 size, string text = "")
    {
        var inset = KitParts.Inset(parent, size);
        var caption = KitParts.Node(inset.Owner, "Text").Stretch(FieldPadding);
        var label = KitText.Body(caption.Owner.AddComponent(new Label { Text = text }));
        label.Wrap = false;
        var input = inset.Owner.AddComponent(new TextInput { Label = label, CharacterLimit = 120 });
        input.Text = text;
        return input;
    }
}
