/*
 * Fills the tools page with two wide buttons and the rows of the load tool. The statistics and
 * racing buttons check at each click whether their screen can open, and show a toast when it
 * can't. The load rows edit a BotManager held by the parent of the rows object, so Build needs
 * rows that have a parent. Submitted fields write straight into that manager, and the start and
 * stop buttons call it.
 */
using System.Globalization;
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Testers;
using KitParts = Tessaro.Content.Kit.Kit;
using Parts = Tessaro.Content.Testers.TestersPanelParts;

namespace Tessaro.Content.Testers;

/// <summary>
/// The tools page of the testers' panel: the level scene's statistics panel, the racing lobby, which no player's
/// screen leads to, and the load tool that runs copies of the game beside this one.
/// </summary>
public static class ToolRows
{
    public const string StatisticsButton = "Bot statistics";
    public const string NoStatistics = "Open a level first";
    public const string RacingButton = "Racing";
    public const string RacingFromHome = "Open the home first";
    private const float RowHeight = 124f;
    private const float RowWidth = 820f;
    private const int ToastSize = 60;

    public static void Build(SceneObject rows)
    {
        var statistics = Wide(rows, StatisticsButton, Tone.Go);
        statistics.Clicked += OpenStatistics;
        Wide(rows, RacingButton, Tone.Blue).Clicked += OpenRacing;
        LoadTool(rows);
    }

    /// <summary>The racing lobby replaces the home, so it opens from there only.</summary>
    private static void OpenRacing()
    {
        if (!Tessaro.Home.SceneLoader.IsMenuScene)
        {
            Tessaro.Ui.TextPopup.Show(RacingFromHome, ToastSize);
            return;
        }
        // The panel is kept across scenes, so it has to be closed here or it could stay open over
        // the lobby.
        TestersPanel.Instance?.Close();
        Tessaro.Racing.RacingScenes.Open(Tessaro.Home.SceneName.CarRacingScene);
    }

    private static void OpenStatistics()
    {
        // The instance is looked up at the click, not when the row is built, because the testers'
        // panel outlives the level scene that the statistics belong to.
        if (BStat.Instance is { } panel)
            panel.ShowResult();
        else
            Tessaro.Ui.TextPopup.Show(NoStatistics, ToastSize);
    }

    private static void LoadTool(SceneObject rows)
    {
        // One load tool for the run, kept on the panel, so its copies live on while other pages show.
        var holder = rows.Parent!;
        // A rebuilt page finds the manager made earlier and shows its present settings; the
        // defaults of NewManager apply only when the holder has none.
        var manager = holder.GetComponent<BotManager>() ?? NewManager(holder);
        Field(rows, "Program", manager.exePath, text => manager.exePath = text);
        // The fallback is read at the moment of submitting, so a refused entry keeps the latest
        // accepted count, not the one shown when the row was built.
        Field(rows, "Copies", Number(manager.botCount), text => manager.botCount = Parse(text, manager.botCount));
        Field(
            rows,
            "Relaunch (s)",
            Number(manager.botLifeTime),
            t => manager.botLifeTime = Parse(t, manager.botLifeTime)
        );
        var buttons = KitParts.Node(rows, "LoadButtons");
        buttons.Owner.AddComponent(new LayoutElement { PreferredHeight = RowHeight });
        // The two buttons stand at opposite edges of the row; at a width of 820 they leave 820 - 2
        // * 400 = 20 between them.
        var start = KitParts.Button(buttons.Owner, "Start copies", Tone.Go, new Vector2(400, RowHeight));
        start.Owner.GetComponent<UiRect>()!.Place(new Vector2(0, 0.5f), new Vector2(400, RowHeight));
        start.Clicked += manager.StartBot;
        var stop = KitParts.Button(buttons.Owner, "Stop copies", Tone.Danger, new Vector2(400, RowHeight));
        stop.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(400, RowHeight));
        stop.Clicked += manager.StopBot;
    }

    private static BotManager NewManager(SceneObject holder)
    {
        var manager = holder.AddComponent<BotManager>();
        // The running program is the default, so the copies are of this same build; if its path is
        // unknown the field starts empty.
        manager.exePath = Environment.ProcessPath ?? "";
        // This is a plain string, not an interpolated one, so the manager receives the braces and
        // the word index as literal text. Adding a $ would make the compiler look for a variable
        // of that name.
        manager.arguments = "--testers --data-dir " + Path.Combine(Path.GetTempPath(), "tessaro-load-{index}");
        manager.botCount = 2;
        manager.botLifeTime = 600;
        return manager;
    }

    /// <summary>
    /// The row only reports: enter runs on a submit and decides what to do with the text, so each
    /// caller does its own parsing.
    /// </summary>
    private static void Field(SceneObject rows, string name, string text, Action<string> enter)
    {
        var row = KitParts.Node(rows, name);
        row.Owner.AddComponent(new LayoutElement { PreferredHeight = RowHeight });
        var label = KitParts.Paragraph(row.Owner, name);
        label.Rect.Place(new Vector2(0, 0.5f), new Vector2(300, RowHeight));
        label.Wrap = false;
        var field = Parts.Field(row.Owner, new Vector2(500, 110), text);
        field.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(500, 110));
        field.Submitted += enter;
    }

    private static Button Wide(SceneObject rows, string caption, Tone tone)
    {
        var button = KitParts.Button(rows, caption, tone, new Vector2(RowWidth, RowHeight));
        button.Owner.AddComponent(new LayoutElement { PreferredHeight = RowHeight });
        return button;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts whole numbers above zero and otherwise returns the fallback. With a fallback of 2,
    /// "5" gives 5, while "0", "-3", "1.5", an empty text and a number too large for an int all
    /// give 2. The invariant culture matches Number, so a shown value reads back the same.
    /// </summary>
    private static int Parse(string text, int fallback) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : fallback;
}
