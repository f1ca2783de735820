using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>
/// Lines its children up along one axis (left to right, or top to bottom) with spacing, padding and alignment; it can
/// size them from their preferred and flexible sizes.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private List<float> scratchLengths = [];
    private List<LayoutSizes> scratchSizes = [];

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    public float Spacing { get; set; }

    /// <summary>Size children's widths from their layout sizes (else their own widths stay).</summary>
    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>Children share spare width even without flexible sizes.</summary>
    public bool ExpandChildWidth { get; set; } = true;

    public bool ExpandChildHeight { get; set; } = true;

    protected internal override LayoutSizes Sizes(int axis)
    {
        var children = Participants();
        float min = 0,
            preferred = 0,
            flexible = 0;
        foreach (var child in children)
        {
            var sizes = ChildSizes(child, axis);
            if (axis == MainAxis)
            {
                min += sizes.Min;
                preferred += sizes.Preferred;
                flexible += sizes.Flexible;
            }
            else
            {
                min = MathF.Max(min, sizes.Min);
                preferred = MathF.Max(preferred, sizes.Preferred);
                flexible = MathF.Max(flexible, sizes.Flexible);
            }
        }
        var gaps = axis == MainAxis ? Spacing * Math.Max(0, children.Count - 1) : 0f;
        return new LayoutSizes(min + gaps + PaddingOf(axis), preferred + gaps + PaddingOf(axis), flexible);
    }

    protected internal override void Arrange(UiRect rect, int axis)
    {
        var children = Participants();
        if (axis == MainAxis)
            ArrangeMain(rect, axis, children);
        else
            ArrangeCross(rect, axis, children);
    }

    private void ArrangeMain(UiRect rect, int axis, List<UiRect> children)
    {
        var inner = Inner(rect, axis);
        var lengths = MainLengths(children, inner, axis);
        var used = Spacing * Math.Max(0, children.Count - 1);
        foreach (var length in lengths)
            used += length;
        var fraction = AlignFraction(axis);
        // Rows run left to right; columns run top to bottom, so they start from the high end.
        var start = axis == 0 ? fraction * (inner - used) : (1f - fraction) * (inner - used);
        var at = start;
        for (var i = 0; i < children.Count; i++)
        {
            var from = axis == 0 ? LowPadding(0) + at : rect.Height - Padding.Top - at - lengths[i];
            UiLayout.SetAxis(children[i], axis, from, lengths[i]);
            at += lengths[i] + Spacing;
        }
    }

    /// <summary>Each child's length along the main axis, in a list the layout reuses.</summary>
    private List<float> MainLengths(List<UiRect> children, float inner, int axis)
    {
        var lengths = scratchLengths;
        lengths.Clear();
        if (!Controls(axis))
        {
            foreach (var child in children)
                lengths.Add(OwnLength(child, axis));
            return lengths;
        }
        var sizes = scratchSizes;
        sizes.Clear();
        float preferred = Spacing * Math.Max(0, children.Count - 1),
            minTotal = preferred,
            totalFlexible = 0;
        foreach (var child in children)
        {
            var childSizes = ChildSizes(child, axis);
            sizes.Add(childSizes);
            preferred += childSizes.Preferred;
            minTotal += childSizes.Min;
            totalFlexible += Flexible(childSizes, axis);
        }
        var spare = inner - preferred;
        // Short of room: shrink from preferred towards minimum, all in the same proportion.
        var t = preferred > minTotal ? Math.Clamp((inner - minTotal) / (preferred - minTotal), 0f, 1f) : 0f;
        foreach (var childSizes in sizes)
        {
            lengths.Add(
                spare >= 0
                    ? childSizes.Preferred
                        + (totalFlexible > 0 ? spare * Flexible(childSizes, axis) / totalFlexible : 0f)
                    : float.Lerp(childSizes.Min, childSizes.Preferred, t)
            );
        }
        return lengths;
    }

    private float Flexible(LayoutSizes sizes, int axis) =>
        Expands(axis) ? MathF.Max(1f, sizes.Flexible) : sizes.Flexible;

    private void ArrangeCross(UiRect rect, int axis, List<UiRect> children)
    {
        var inner = Inner(rect, axis);
        var fraction = AlignFraction(axis);
        foreach (var child in children)
        {
            var sizes = ChildSizes(child, axis);
            var length = Controls(axis)
                ? (Expands(axis) || sizes.Flexible > 0 ? inner : Math.Clamp(inner, sizes.Min, sizes.Preferred))
                : OwnLength(child, axis);
            UiLayout.SetAxis(child, axis, LowPadding(axis) + (inner - length) * fraction, length);
        }
    }

    private LayoutSizes ChildSizes(UiRect child, int axis)
    {
        if (!Controls(axis))
        {
            var own = OwnLength(child, axis);
            return new LayoutSizes(own, own, 0);
        }
        return UiLayout.Sizes(child.Owner, axis);
    }

    /// <summary>A child's own length from its settings (not its last layout, which a new child lacks).</summary>
    private static float OwnLength(UiRect child, int axis)
    {
        var size = child.RectInParent().Size;
        return axis == 0 ? size.X : size.Y;
    }

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private bool Expands(int axis) => axis == 0 ? ExpandChildWidth : ExpandChildHeight;
}

/// <summary>Lines its children up left to right.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    protected override int MainAxis => 0;
}

/// <summary>Lines its children up top to bottom.</summary>
public sealed class VerticalLayout : LinearLayout
{
    protected override int MainAxis => 1;
}
