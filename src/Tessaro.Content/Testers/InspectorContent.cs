/*
 * Builds the tree, details and console windows under one root that outlives scene changes. Window
 * makes each panel hidden and returns its rect and label: the rects go to InspectorWindows, whose
 * layout reaches them through Follower, and the labels go to the RuntimeInspector that is
 * returned. The layout is also published in the static InspectorWindows.Current, so each call to
 * Build replaces the one before.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Testers;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Testers;

/// <summary>The inspector's two windows and the console, paper panels over the game that the options show and lay out.</summary>
public static class InspectorContent
{
    public const string RootName = "TestersInspector";

    // Opened from the testers' panel, so it sorts over it.
    private const int SortOrder = TestersPanelContent.SortOrder + 50;
    /// <summary>
    /// The layout is told this fixed size, not the real size of the screen.
    /// </summary>
    private static readonly Vector2 Reference = new(1080, 1920);
    private const float HeaderHeight = 64f;
    private const float HeaderInset = 10f;
    private const float HeaderTextSize = 38f;
    /// <summary>
    /// The top padding is 24 + 64 + 10 = 98, which starts the text below the header strip.
    /// </summary>
    private static readonly Padding TextPadding = new(24, 24, 24 + HeaderHeight + HeaderInset, 24);

    public static RuntimeInspector Build()
    {
        var root = new SceneObject(RootName);
        root.KeepAcrossScenes();
        KitParts.Screen(root, SortOrder);
        var (treeRect, tree) = Window(root, "InspectorTree", "Objects");
        var (detailRect, details) = Window(root, "InspectorDetails", "Details");
        var (consoleRect, console) = Window(root, "Console", "Console");
        var windows = new InspectorWindows
        {
            inspector = Follower(treeRect),
            details = Follower(detailRect),
            console = Follower(consoleRect),
            screenSize = static () => Reference,
        };
        InspectorWindows.Current = windows;
        // Align runs only once the three windows, their Moved callbacks and the screen size are in
        // place.
        windows.Align();
        var inspector = root.AddComponent(
            new RuntimeInspector
            {
                tree = tree,
                details = details,
                console = console,
            }
        );
        // One row is one line of the tree's text: a font size of 30 with a spacing of 1.2 would
        // give 36. It is read from the finished label, so it follows the kit's text style.
        inspector.rowHeight = tree.FontSize * tree.LineSpacing;
        return inspector;
    }

    // A blue strip with the window's name across its top, so the three panels tell themselves apart.
    private static void Header(SceneObject panel, string title)
    {
        var header = KitParts.Image(panel, "Header", KitSprites.ButtonBlue, Vector2.Zero, ImageType.Sliced);
        header.HitTarget = false;
        header.Rect.Pivot = new Vector2(0.5f, 1f);
        // Both anchors lie on the panel's top edge, so the paddings alone set the height: the
        // strip starts 10 below the edge and the negative bottom padding carries it to 74, leaving
        // 64.
        header.Rect.Span(
            new Vector2(0, 1),
            Vector2.One,
            new Padding(HeaderInset, HeaderInset, HeaderInset, -(HeaderHeight + HeaderInset))
        );
        var name = KitParts.Title(header.Owner, title, default, HeaderTextSize);
        name.Rect.Stretch(new Padding(16, 16, 4, 8));
    }

    /// <summary>
    /// Each window's callback captures its own rect, so moving one window moves only its panel.
    /// </summary>
    private static InspectorWindow Follower(UiRect rect) =>
        new() { Moved = window => RuntimeInspector.Follow(window, rect) };

    private static (UiRect rect, Label text) Window(SceneObject root, string name, string title)
    {
        var panel = KitParts.Image(root, name, KitSprites.PanelInset, Vector2.Zero, ImageType.Sliced);
        Header(panel.Owner, title);
        var area = KitParts.Node(panel.Owner, "Text").Stretch(TextPadding);
        var text = KitText.Body(area.Owner.AddComponent(new Label { Text = "" }), KitText.Smallest);
        text.Alignment = Alignment.TopLeft;
        // Without wrapping, a long entry stays on one line, which rowHeight relies on.
        text.Wrap = false;
        panel.Owner.SetActive(false);
        return (panel.Rect, text);
    }
}
