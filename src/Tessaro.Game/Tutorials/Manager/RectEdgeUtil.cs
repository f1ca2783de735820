using System.Numerics;
using Tessaro.Engine.Ui;

namespace Tessaro.Tutorials;

/// <summary>
/// The edge offsets of an interface rectangle: left and bottom are the lower-left corner's offset, right and top the
/// upper-right corner's, stored as given (not negated).
/// </summary>
public static class RectEdgeUtil
{
    public static void SetLeft(UiRect rect, float value) => rect.SetOffsetMin(rect.OffsetMin() with { X = value });

    public static float GetLeft(UiRect rect) => rect.OffsetMin().X;

    public static void SetBottom(UiRect rect, float value) => rect.SetOffsetMin(rect.OffsetMin() with { Y = value });

    public static float GetBottom(UiRect rect) => rect.OffsetMin().Y;

    public static void SetRight(UiRect rect, float value) => rect.SetOffsetMax(rect.OffsetMax() with { X = value });

    public static float GetRight(UiRect rect) => rect.OffsetMax().X;

    public static void SetTop(UiRect rect, float value) => rect.SetOffsetMax(rect.OffsetMax() with { Y = value });

    public static float GetTop(UiRect rect) => rect.OffsetMax().Y;

    // The corners' offsets from their anchors, derived from the anchored position, size and pivot.
    static Vector2 OffsetMin(this UiRect rect) => rect.AnchoredPosition - rect.SizeDelta * rect.Pivot;

    static Vector2 OffsetMax(this UiRect rect) => rect.AnchoredPosition + rect.SizeDelta * (Vector2.One - rect.Pivot);

    static void SetOffsetMin(this UiRect rect, Vector2 min) => Resize(rect, min, rect.OffsetMax());

    static void SetOffsetMax(this UiRect rect, Vector2 max) => Resize(rect, rect.OffsetMin(), max);

    static void Resize(UiRect rect, Vector2 min, Vector2 max)
    {
        rect.SizeDelta = max - min;
        rect.AnchoredPosition = min + rect.SizeDelta * rect.Pivot;
    }
}
