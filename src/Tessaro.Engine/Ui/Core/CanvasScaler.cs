using System.Numerics;

namespace Tessaro.Engine.Ui;

/// <summary>How a scaler fits the reference canvas into the view.</summary>
public enum ScaleMode
{
    /// <summary>Blends between matching the width (0) and the height (1), by <see cref="CanvasScaler.Match"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference fits inside the view; the canvas grows on the longer side.</summary>
    Expand,

    /// <summary>The reference covers the view; the canvas is cut on the longer side.</summary>
    Shrink,
}

/// <summary>Fits a root canvas's reference resolution into the view.</summary>
public sealed class CanvasScaler : Tessaro.Engine.Scenes.Component
{
    /// <summary>The canvas the interface is designed on.</summary>
    public static readonly Vector2 DefaultReference = new(1080, 1920);

    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    public ScaleMode Mode { get; set; } = ScaleMode.Expand;

    /// <summary>For <see cref="ScaleMode.MatchWidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    public float Match { get; set; }

    /// <summary>Reference units to view pixels for a view of this size.</summary>
    public float ScaleFor(Vector2 view)
    {
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || view.X <= 0 || view.Y <= 0)
            return 1f;
        var byWidth = view.X / ReferenceResolution.X;
        var byHeight = view.Y / ReferenceResolution.Y;
        return Mode switch
        {
            ScaleMode.Expand => MathF.Min(byWidth, byHeight),
            ScaleMode.Shrink => MathF.Max(byWidth, byHeight),
            // Blend in log space so that doubling either side weighs the same.
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), Math.Clamp(Match, 0f, 1f))),
        };
    }
}
