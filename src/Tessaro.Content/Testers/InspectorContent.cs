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
    private const int SortOrder = 950;
    private static readonly Vector2 Reference = new(1080, 1920);
    private static readonly Padding TextPadding = new(24, 24, 24, 24);

    public static RuntimeInspector Build()
    {
        var root = new SceneObject(RootName);
        root.KeepAcrossScenes();
        KitParts.Screen(root, SortOrder);
        var (treeRect, tree) = Window(root, "InspectorTree");
        var (detailRect, details) = Window(root, "InspectorDetails");
        var (consoleRect, console) = Window(root, "Console");
        var windows = new InspectorWindows
        {
            inspector = Follower(treeRect),
            details = Follower(detailRect),
            console = Follower(consoleRect),
            screenSize = static () => Reference,
        };
        InspectorWindows.Current = windows;
        windows.Align();
        var inspector = root.AddComponent(
            new RuntimeInspector
            {
                tree = tree,
                details = details,
                console = console,
            }
        );
        inspector.rowHeight = tree.FontSize * tree.LineSpacing;
        return inspector;
    }

    private static InspectorWindow Follower(UiRect rect) =>
        new() { Moved = window => RuntimeInspector.Follow(window, rect) };

    private static (UiRect rect, Label text) Window(SceneObject root, string name)
    {
        var panel = KitParts.Image(root, name, KitSprites.PanelInset, Vector2.Zero, ImageType.Sliced);
        var area = KitParts.Node(panel.Owner, "Text").Stretch(TextPadding);
        var text = KitText.Body(area.Owner.AddComponent(new Label { Text = "" }), KitText.Smallest);
        text.Alignment = Alignment.TopLeft;
        text.Wrap = false;
        panel.Owner.SetActive(false);
        return (panel.Rect, text);
    }
}
