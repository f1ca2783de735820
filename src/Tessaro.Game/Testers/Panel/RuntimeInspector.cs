using System.Numerics;
using System.Text;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Testers;

/// <summary>
/// The runtime inspector beside the testers' panel: the active scene's objects as a tree (a tap picks one), the picked
/// object's components, and a console of the latest error reports. It refreshes twice a second.
/// </summary>
public sealed class RuntimeInspector : Component, IPointerClickHandler
{
    private const double RefreshSeconds = 0.5;
    private const int MaxRows = 60;
    private const int ConsoleLines = 24;
    private const string Indent = "  ";
    private const string Marker = "> ";

    public required Label tree;
    public required Label details;
    public required Label console;

    /// <summary>The height of one row of the tree, in reference units.</summary>
    public float rowHeight = 40f;

    private readonly List<SceneObject> rows = [];
    private SceneObject? picked;
    private double nextRefresh;

    protected override void OnUpdate()
    {
        if (World.Clock.UnscaledTime < nextRefresh)
            return;
        nextRefresh = World.Clock.UnscaledTime + RefreshSeconds;
        Refresh();
    }

    public void Refresh()
    {
        if (tree.Owner.ActiveInHierarchy)
        {
            tree.Text = TreeText();
            details.Text = DetailText(picked);
        }
        if (console.Owner.ActiveInHierarchy)
            console.Text = ConsoleText();
    }

    /// <summary>A tap on the tree picks the object of that row.</summary>
    public void OnPointerClick(UiPointer pointer)
    {
        var rect = tree.Rect;
        if (!rect.ContainsView(pointer.Position) || !rect.ViewToLocal(pointer.Position, out var local))
            return;
        var row = (int)((rect.Rect.YMax - local.Y) / rowHeight);
        if (row >= 0 && row < rows.Count)
            picked = rows[row];
        Refresh();
    }

    private string TreeText()
    {
        rows.Clear();
        var text = new StringBuilder();
        foreach (var root in World.Scenes.ActiveScene.Roots)
            AddRows(root, 0, text);
        return text.ToString();
    }

    private void AddRows(SceneObject node, int depth, StringBuilder text)
    {
        if (rows.Count >= MaxRows)
            return;
        rows.Add(node);
        text.Append(ReferenceEquals(node, picked) ? Marker : "");
        for (var i = 0; i < depth; i++)
            text.Append(Indent);
        text.Append(node.Name).Append('\n');
        for (var i = 0; i < node.ChildCount; i++)
            AddRows(node.GetChild(i), depth + 1, text);
    }

    private static string DetailText(SceneObject? node)
    {
        if (node is null || !node.IsAlive())
            return "Tap an object";
        var text = new StringBuilder();
        text.Append(node.Name).Append(node.ActiveSelf ? "" : " (off)").Append('\n');
        var at = node.Position;
        text.Append(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"at {at.X:0.#}, {at.Y:0.#}\n"));
        foreach (var component in node.Components)
            text.Append(component.GetType().Name).Append('\n');
        return text.ToString();
    }

    private string ConsoleText()
    {
        var recent = World.Errors.Recent;
        if (recent.Count == 0)
            return "No error reports";
        var text = new StringBuilder();
        foreach (var report in recent.Skip(Math.Max(0, recent.Count - ConsoleLines)))
            text.Append(report.Frame).Append(": ").Append(report.Tag).Append('\n');
        return text.ToString();
    }

    /// <summary>Places a window's rectangle from the window manager's layout (origin top left, y down).</summary>
    public static void Follow(InspectorWindow window, UiRect rect)
    {
        rect.Owner.SetActive(window.Visible);
        rect.Place(new Vector2(0, 1), window.Size, new Vector2(window.Position.X, -window.Position.Y));
    }
}
