using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>
/// Lines its children up along one axis (left to right, or top to bottom) with spacing, padding and alignment; it can
/// size them from their preferred and flexible sizes.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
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
        var sizes = children.Select(c => ChildSizes(c, axis)).ToList();
        var lengths = MainLengths(children, sizes, inner, axis);
        var used = lengths.Sum() + Spacing * Math.Max(0, children.Count - 1);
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

    private List<float> MainLengths(List<UiRect> children, List<LayoutSizes> sizes, float inner, int axis)
    {
        if (!Controls(axis))
            return children.Select(c => axis == 0 ? c.Width : c.Height).ToList();
        var gaps = Spacing * Math.Max(0, children.Count - 1);
        var preferred = sizes.Sum(s => s.Preferred) + gaps;
        var flexibles = sizes.Select(s => Expands(axis) ? MathF.Max(1f, s.Flexible) : s.Flexible).ToList();
        var totalFlexible = flexibles.Sum();
        var spare = inner - preferred;
        if (spare >= 0)
        {
            return sizes
                .Select((s, i) => s.Preferred + (totalFlexible > 0 ? spare * flexibles[i] / totalFlexible : 0f))
                .ToList();
        }
        // Short of room: shrink from preferred towards minimum, all in the same proportion.
        var minTotal = sizes.Sum(s => s.Min) + gaps;
        var t = preferred > minTotal ? Math.Clamp((inner - minTotal) / (preferred - minTotal), 0f, 1f) : 0f;
        return sizes.Select(s => float.Lerp(s.Min, s.Preferred, t)).ToList();
    }

    private void ArrangeCross(UiRect rect, int axis, List<UiRect> children)
    {
        var inner = Inner(rect, axis);
        var fraction = AlignFraction(axis);
        foreach (var child in children)
        {
            var sizes = ChildSizes(child, axis);
            var length = Controls(axis)
                ? (Expands(axis) || sizes.Flexible > 0 ? inner : Math.Clamp(inner, sizes.Min, sizes.Preferred))
                : (axis == 0 ? child.Width : child.Height);
            UiLayout.SetAxis(child, axis, LowPadding(axis) + (inner - length) * fraction, length);
        }
    }

    private LayoutSizes ChildSizes(UiRect child, int axis)
    {
        if (!Controls(axis))
        {
            var own = axis == 0 ? child.Width : child.Height;
            return new LayoutSizes(own, own, 0);
        }
        return UiLayout.Sizes(child.Owner, axis);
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
