/*
 * Turns the sizes UiLayout.Sizes reports for the owner into a SizeDelta on its rectangle, one axis
 * per Fit call. UiLayout fits and applies the width before fitting the height, so wrapped text is
 * measured at its new width.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>What a content size fitter sets an axis to.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own rectangle to its content: its layout group's children or its text.</summary>
public sealed class ContentSizeFitter : Component
{
    /// <summary>
    /// Starts as Unconstrained, the enum's zero value, so the width stays as set.
    /// </summary>
    public FitMode Horizontal { get; set; }

    public FitMode Vertical { get; set; } = FitMode.PreferredSize;

    internal void Fit(UiRect rect, int axis)
    {
        var mode = axis == 0 ? Horizontal : Vertical;
        if (mode == FitMode.Unconstrained)
            return;
        var sizes = UiLayout.Sizes(Owner, axis);
        var size = mode == FitMode.MinSize ? sizes.Min : sizes.Preferred;
        var delta = rect.SizeDelta;
        var parentSize = rect.ParentRect?.Rect.Size ?? Vector2.Zero;
        var anchorSpan = rect.AnchorMax - rect.AnchorMin;
        // The anchor span already supplies part of the length, so it is subtracted: size 300 with
        // anchors 0 to 0.5 in a parent 400 wide gives 300 - 200 = 100.
        rect.SizeDelta =
            axis == 0
                ? delta with
                {
                    X = size - anchorSpan.X * parentSize.X,
                }
                : delta with
                {
                    Y = size - anchorSpan.Y * parentSize.Y,
                };
    }
}
