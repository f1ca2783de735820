using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Popups.Level;

/// <summary>
/// Keeps the win panel as tall as what it shows: a row with nothing lit in it (no event gained items, the power-up
/// box sat this win out) gives up its room, and the panel shrinks to the rows left, never past its full height.
/// </summary>
public sealed class WinPanelFit : Component
{
    public required UiRect Panel { get; init; }

    public required UiRect Body { get; init; }

    /// <summary>The rows that may stand empty.</summary>
    public required SceneObject[] Rows { get; init; }

    public required float FullHeight { get; init; }

    protected override void OnLateUpdate()
    {
        foreach (var row in Rows)
            Kit.CollapsingRow.Collapse(row);
        var height = Math.Min(FullHeight, BodyHeight() - Body.SizeDelta.Y);
        if (Panel.SizeDelta.Y != height)
            Panel.SizeDelta = Panel.SizeDelta with { Y = height };
    }

    // The body's rows are placed at fixed heights, so their sum with the gaps between them is the body's own height.
    float BodyHeight()
    {
        var spacing = Body.Owner.GetComponent<VerticalLayout>()?.Spacing ?? 0f;
        var placed = Body.Owner.Children.Where(TakesPart).ToList();
        var rows = placed.Sum(child => Math.Max(0f, child.GetComponent<LayoutElement>()?.PreferredHeight ?? 0f));
        return rows + spacing * Math.Max(0, placed.Count - 1);
    }

    static bool TakesPart(SceneObject child) =>
        child.ActiveSelf
        && child.GetComponent<UiRect>() is not null
        && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true };
}
