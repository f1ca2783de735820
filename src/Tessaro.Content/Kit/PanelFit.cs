using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Kit;

/// <summary>
/// Keeps a popup's panel as tall as what it shows: a row with nothing lit in it (on the win screen no event gained
/// items; on a board the claim's footer while nothing waits) gives up its room, and the panel shrinks to the rows
/// left, never past its full height.
/// </summary>
public sealed class PanelFit : Component
{
    public required UiRect Panel { get; init; }

    public required UiRect Body { get; init; }

    /// <summary>The rows that may stand empty.</summary>
    public required SceneObject[] Rows { get; init; }

    public required float FullHeight { get; init; }

    /// <summary>
    /// How much taller than its full height the panel may grow while a row takes a second line (the win screen's
    /// many events). It grows downward, so its ribbon stays clear of what stands above it.
    /// </summary>
    public float GrowDown { get; init; }

    private float? restY;

    protected override void OnLateUpdate()
    {
        foreach (var row in Rows)
            CollapsingRow.Collapse(row);
        var height = Math.Min(FullHeight + GrowDown, BodyHeight() - Body.SizeDelta.Y);
        if (Panel.SizeDelta.Y != height)
            Panel.SizeDelta = Panel.SizeDelta with { Y = height };
        if (GrowDown > 0f)
            KeepTop(height);
    }

    // The panel is centred on its place: past its full height it moves down by half of what it grew.
    void KeepTop(float height)
    {
        restY ??= Panel.AnchoredPosition.Y;
        var y = restY.Value - Math.Max(0f, height - FullHeight) / 2f;
        if (Panel.AnchoredPosition.Y != y)
            Panel.AnchoredPosition = Panel.AnchoredPosition with { Y = y };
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
