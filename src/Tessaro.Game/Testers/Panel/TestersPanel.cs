using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Testers;

/// <summary>
/// The testers' options panel: F1 opens and closes it over the running game, one page per category of the registered
/// containers, and a last page of tools. It exists only in a run with the testers' tools.
/// </summary>
public sealed class TestersPanel : Singleton<TestersPanel>
{
    /// <summary>The title of the last page, whose rows the content builds itself.</summary>
    public const string ToolsPage = "Tools";

    public required SceneObject view;
    public required Label pageTitle;
    public required SceneObject rows;
    public Button? previous;
    public Button? next;
    public Button? close;

    /// <summary>Builds the row of one option under the rows object.</summary>
    public Action<SceneObject, OptionMember>? buildRow;

    /// <summary>Builds the rows of the tools page.</summary>
    public Action<SceneObject>? buildTools;

    private int page;

    public bool IsOpen => view.ActiveSelf;

    public int Page => page;

    /// <summary>The headings in page order: the container's categories, then the tools.</summary>
    public static IReadOnlyList<string> Pages => [.. TesterOptions.Categories, ToolsPage];

    protected override void OnStart()
    {
        view.SetActive(false);
        Bind(previous, () => ShowPage(page - 1));
        Bind(next, () => ShowPage(page + 1));
        Bind(close, Close);
    }

    private static void Bind(Button? button, Action action)
    {
        if (button is not null)
            button.Clicked += action;
    }

    protected override void OnUpdate()
    {
        if (World.GetSystem<InputState>() is { } input && input.WasPressed(Key.F1))
            Toggle();
    }

    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void Open()
    {
        view.SetActive(true);
        ShowPage(page);
    }

    public void Close() => view.SetActive(false);

    /// <summary>Shows a page, wrapping round at either end.</summary>
    public void ShowPage(int index)
    {
        var pages = Pages;
        page = ((index % pages.Count) + pages.Count) % pages.Count;
        pageTitle.Text = pages[page];
        ClearRows();
        if (pages[page] == ToolsPage)
        {
            buildTools?.Invoke(rows);
            return;
        }
        foreach (var option in OptionsOf(pages[page]))
            buildRow?.Invoke(rows, option);
    }

    /// <summary>The registered options under one heading, in their containers' order.</summary>
    public static IEnumerable<OptionMember> OptionsOf(string category) =>
        OptionRegistry.Containers.SelectMany(OptionCatalogue.Of).Where(o => o.Category == category);

    private void ClearRows()
    {
        for (var i = rows.ChildCount - 1; i >= 0; i--)
            rows.GetChild(i).DestroyImmediate();
    }
}
