/*
 * Turns presets into UiRect coordinates: SetAnchor looks its pair up by key, SetPivot indexes an
 * array by enum value. Both tables use fractions with y upwards, so (0, 1) is top left.
 */
using System.Numerics;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>Sets the anchors and pivot of an interface rectangle from a preset.</summary>
public static class UiRectExtensions
{
    /// <summary>
    /// Equal min and max pin one point; where they differ the rectangle spans that axis, as
    /// HorStretchTop does from (0, 1) to (1, 1).
    /// </summary>
    static readonly Dictionary<AnchorPresets, (Vector2 min, Vector2 max)> Anchors = new()
    {
        [AnchorPresets.TopLeft] = (new(0, 1), new(0, 1)),
        [AnchorPresets.TopCenter] = (new(0.5f, 1), new(0.5f, 1)),
        [AnchorPresets.TopRight] = (new(1, 1), new(1, 1)),
        [AnchorPresets.MiddleLeft] = (new(0, 0.5f), new(0, 0.5f)),
        [AnchorPresets.MiddleCenter] = (new(0.5f, 0.5f), new(0.5f, 0.5f)),
        [AnchorPresets.MiddleRight] = (new(1, 0.5f), new(1, 0.5f)),
        [AnchorPresets.BottomLeft] = (new(0, 0), new(0, 0)),
        [AnchorPresets.BottonCenter] = (new(0.5f, 0), new(0.5f, 0)),
        [AnchorPresets.BottomRight] = (new(1, 0), new(1, 0)),
        [AnchorPresets.VertStretchLeft] = (new(0, 0), new(0, 1)),
        [AnchorPresets.VertStretchRight] = (new(1, 0), new(1, 1)),
        [AnchorPresets.VertStretchCenter] = (new(0.5f, 0), new(0.5f, 1)),
        [AnchorPresets.HorStretchTop] = (new(0, 1), new(1, 1)),
        [AnchorPresets.HorStretchMiddle] = (new(0, 0.5f), new(1, 0.5f)),
        [AnchorPresets.HorStretchBottom] = (new(0, 0), new(1, 0)),
        [AnchorPresets.StretchAll] = (new(0, 0), new(1, 1)),
    };

    /// <summary>
    /// Ordered by the numbers of PivotPresets: BottomCenter is 7 and picks (0.5, 0), so reordering
    /// one side alone shifts pivots without an error.
    /// </summary>
    static readonly Vector2[] Pivots =
    [
        new(0, 1),
        new(0.5f, 1),
        new(1, 1),
        new(0, 0.5f),
        new(0.5f, 0.5f),
        new(1, 0.5f),
        new(0, 0),
        new(0.5f, 0),
        new(1, 0),
    ];

    /// <summary>Places the rectangle at the offset, then sets the preset's anchors; bottom stretch sets none.</summary>
    public static void SetAnchor(this UiRect source, AnchorPresets allign, int offsetX = 0, int offsetY = 0)
    {
        source.AnchoredPosition = new Vector2(offsetX, offsetY);
        // BottomStretch has no entry, so it returns here with the offset already applied and its
        // former anchors kept.
        if (!Anchors.TryGetValue(allign, out var anchors))
            return;
        source.AnchorMin = anchors.min;
        source.AnchorMax = anchors.max;
    }

    /// <summary>
    /// The cast is unchecked: a value outside 0 to 8 throws IndexOutOfRangeException.
    /// </summary>
    public static void SetPivot(this UiRect source, PivotPresets preset) => source.Pivot = Pivots[(int)preset];
}
