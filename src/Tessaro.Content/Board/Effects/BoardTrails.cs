using Tessaro.Engine.Graphics;

namespace Tessaro.Content.Board.Effects;

/// <summary>
/// The glowing streak behind whatever flies over the board, sized in board units (a cell is 0.7): the renderer's own
/// defaults are screen-sized and would lay a band wider than the board.
/// </summary>
public static class BoardTrails
{
    /// <summary>How far the flight moves before the streak takes a new point: a tenth of a cell keeps curves smooth.</summary>
    private const float PointSpacing = 0.07f;

    /// <summary>A streak <paramref name="width"/> wide at its head, tapering to nothing over <paramref name="seconds"/>.</summary>
    public static TrailRenderer Streak(float seconds, float width) =>
        new()
        {
            Time = seconds,
            Width = LinearCurve.Between(width, 0),
            MinVertexDistance = PointSpacing,
            Sprite = EffectSprites.Get("fx/trail"),
            Additive = true,
        };
}
