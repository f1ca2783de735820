using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>Overrides the sizes a layout group reads from an element; a negative value leaves that size alone.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The value that means "not set".</summary>
    public const float Unset = -1f;

    public float MinWidth { get; set; } = Unset;

    public float MinHeight { get; set; } = Unset;

    public float PreferredWidth { get; set; } = Unset;

    public float PreferredHeight { get; set; } = Unset;

    /// <summary>How much of the spare room this element takes, relative to its siblings.</summary>
    public float FlexibleWidth { get; set; } = Unset;

    public float FlexibleHeight { get; set; } = Unset;

    /// <summary>True keeps the element out of its parent's layout group.</summary>
    public bool IgnoreLayout { get; set; }

    internal LayoutSizes Override(LayoutSizes sizes, int axis)
    {
        var min = axis == 0 ? MinWidth : MinHeight;
        var preferred = axis == 0 ? PreferredWidth : PreferredHeight;
        var flexible = axis == 0 ? FlexibleWidth : FlexibleHeight;
        var resultMin = min >= 0 ? min : sizes.Min;
        var resultPreferred = preferred >= 0 ? preferred : sizes.Preferred;
        return new LayoutSizes(
            resultMin,
            MathF.Max(resultMin, resultPreferred),
            flexible >= 0 ? flexible : sizes.Flexible
        );
    }
}
