/*
 * Builds a bottom tab bar and reports which tab is selected. The Kit methods create one Toggle per
 * label in a shared ToggleGroup and hand the list to the TabBar component, which listens to the
 * toggles only while it is enabled. A toggle that turns on leads to Changed with the index read
 * back from the list, so the order of Tabs is what gives an index its meaning.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Kit;

/// <summary>A row of tabs of which one is selected; the selected tab stands out and the others are plain.</summary>
public sealed class TabBar : Component
{
    public List<Toggle> Tabs { get; set; } = [];

    /// <summary>Raised when another tab is selected, with its index.</summary>
    public event Action<int>? Changed;

    /// <summary>The index of the selected tab, or -1.</summary>
    public int Selected
    {
        // The first lit tab in list order; FindIndex gives -1 when none is lit.
        get => Tabs.FindIndex(static t => t.IsOn);
        set
        {
            // An index out of range, -1 included, is ignored and leaves the selection as it was.
            if (value >= 0 && value < Tabs.Count)
                Tabs[value].IsOn = true;
        }
    }

    protected override void OnEnable()
    {
        foreach (var tab in Tabs)
        {
            // Removing first is harmless when not subscribed, and keeps a repeated enable from
            // reporting one change twice.
            tab.Changed -= OnTabChanged;
            tab.Changed += OnTabChanged;
        }
    }

    protected override void OnDisable()
    {
        foreach (var tab in Tabs)
            tab.Changed -= OnTabChanged;
    }

    private void OnTabChanged(bool on)
    {
        // A tab going dark is skipped, so moving between two tabs isn't reported for the one left
        // behind.
        if (on)
            Changed?.Invoke(Selected);
    }
}

public static partial class Kit
{
    /// <summary>
    /// The default bar height of 220 less its padding of 24 and 16.
    /// </summary>
    private const float TabHeight = 180f;

    /// <summary>A tab bar along the bottom of its parent: a bar, and one tab per label (with an icon when given).</summary>
    public static TabBar TabBar(SceneObject parent, string[] labels, string[]? icons = null, float height = 220f)
    {
        var bar = Image(parent, "TabBar", KitSprites.BarBottom, new Vector2(0, height), ImageType.Sliced);
        bar.Rect.AnchorMin = new Vector2(0, 0);
        bar.Rect.AnchorMax = new Vector2(1, 0);
        bar.Rect.Pivot = new Vector2(0.5f, 0);
        bar.Owner.AddComponent(
            new HorizontalLayout
            {
                Padding = new Padding(24, 24, 24, 16),
                Spacing = 12,
                ChildAlignment = Alignment.Center,
                ControlChildWidth = true,
                ControlChildHeight = true,
            }
        );
        var group = bar.Owner.AddComponent(new ToggleGroup());
        var tabs = new List<Toggle>();
        // A list of icons shorter than the labels is allowed: the remaining tabs get no icon.
        for (var i = 0; i < labels.Length; i++)
            tabs.Add(Tab(bar.Owner, group, labels[i], icons is not null && i < icons.Length ? icons[i] : null));
        return bar.Owner.AddComponent(new TabBar { Tabs = tabs });
    }

    private static Toggle Tab(SceneObject bar, ToggleGroup group, string text, string? icon)
    {
        var plain = Image(bar, text, KitSprites.Tab, new Vector2(216, TabHeight), ImageType.Sliced);
        var selected = Image(plain.Owner, "Selected", KitSprites.TabSelected, default, ImageType.Sliced);
        // Widens the lit look by 6 on each side, half the spacing of 12, and raises it 18 above
        // the plain tab.
        selected.Rect.Stretch(new Padding(-6, -6, -18, 0));
        selected.HitTarget = false;
        if (icon is not null)
        {
            var glyph = Image(plain.Owner, "Icon", icon, new Vector2(104, 104));
            glyph.Rect.Place(new Vector2(0.5f, 1f), glyph.Rect.SizeDelta, new Vector2(0, -18));
            glyph.PreserveAspect = true;
            glyph.HitTarget = false;
        }
        var caption = Title(plain.Owner, text, default, 38f);
        // Below an icon the text box starts 118 down, which leaves 48 of a 180 high tab; without
        // one it starts at 20.
        caption.Rect.Stretch(new Padding(10, 10, icon is null ? 20 : 118, 14));
        return plain.Owner.AddComponent(new Toggle { Group = group, Checkmark = selected });
    }
}
