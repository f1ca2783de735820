using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>Places the children of its rectangle; the layout calls it once per axis, across (0) then up (1).</summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }

    /// <summary>Where the children sit when they leave room over.</summary>
    public Alignment ChildAlignment { get; set; } = Alignment.TopLeft;

    private List<UiRect> participants = [];

    /// <summary>The children that take part, in order (a list the group reuses).</summary>
    protected List<UiRect> Participants()
    {
        var list = participants;
        list.Clear();
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (UiLayout.TakesPart(children[i]))
                list.Add(children[i].Rect!);
        }
        return list;
    }

    /// <summary>The sizes this group needs along an axis to hold its children.</summary>
    protected internal abstract LayoutSizes Sizes(int axis);

    /// <summary>Places every child along one axis inside <paramref name="rect"/>.</summary>
    protected internal abstract void Arrange(UiRect rect, int axis);

    /// <summary>The inner length of an axis after padding.</summary>
    protected float Inner(UiRect rect, int axis) =>
        axis == 0 ? rect.Width - Padding.Horizontal : rect.Height - Padding.Vertical;

    /// <summary>The padding at the low end of an axis (left, or bottom).</summary>
    protected float LowPadding(int axis) => axis == 0 ? Padding.Left : Padding.Bottom;

    protected float PaddingOf(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>The alignment's share of spare room along an axis, from the low end.</summary>
    protected float AlignFraction(int axis) => axis == 0 ? ChildAlignment.Fraction().X : ChildAlignment.Fraction().Y;
}
