/*
 * Brings the game to each testers' picture and reports whether it got there; the caller then saves
 * the frame. Prepare turns the testers' mode on and takes one of two paths: a panel page or the
 * inspector over the home, or the statistics panel over a level. The mode, the panel and the
 * inspector option outlive a single picture, so PutAway has to run before a picture of another
 * kind.
 */
using Tessaro.Content.Testers;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Testers;

namespace Tessaro.Tools;

/// <summary>The testers' panels: option pages over the home, the tools page, and the level's statistics panel.</summary>
public static class TestersShots
{
    public const string Options = "testers-options";
    public const string Values = "testers-values";
    public const string Tools = "testers-tools";
    public const string Statistics = "bot-statistics";
    public const string Inspector = "testers-inspector";
    private const int SettleFrames = 40;
    private const int LevelFrames = 240;

    public static readonly string[] Names = [Options, Values, Tools, Inspector, Statistics];

    public static bool Handles(string name) => Names.Contains(name);

    /// <summary>
    /// Switches the testers' tools off again for every other picture: their open button, made for the testers'
    /// pictures, would otherwise stand in every later one.
    /// </summary>
    public static void PutAway(Engine.World world)
    {
        // Prepare sets the mode, so a run that has drawn no testers' picture leaves here with
        // nothing to undo.
        using var scope = world.Enter();
        if (!TestersMode.Enabled)
            return;
        TestersPanel.Instance?.Close();
        TestersMode.Enabled = false;
        world.Scenes.Find(TestersPanelContent.OpenButtonName)?.SetActive(false);
    }

    public static bool Prepare(ToolWorld tool, string name)
    {
        using var scope = tool.Host.World.Enter();
        TestersMode.Enabled = true;
        return name == Statistics ? ShowStatistics(tool) : ShowPanel(tool, name);
    }

    private static bool ShowPanel(ToolWorld tool, string name)
    {
        HomeScreen.SequenceTutCompleted = true;
        if (SceneLoader.Instance is { } loader)
            loader.LoadScene(SceneName.MenuScene);
        else
            tool.Host.World.Scenes.Load(nameof(SceneName.SplashScene));
        // The order of the test matters: the loader is read only once the home is showing, since
        // on the splash path it may not exist yet.
        if (
            !HomeShots.Settle(
                tool,
                static () => HomeManager.Instance is { IsShowing: true } && !SceneLoader.Instance!.IsLoading
            )
        )
            return false;
        TesterOptions.OnStartup();
        var panel = TestersPanel.Instance ?? TestersPanelContent.Spawn();
        // Built once and reused by later pictures of the same run.
        if (InspectorWindows.Current is null)
            InspectorContent.Build();
        tool.Host.Step(1);
        if (name == Inspector)
        {
            panel.Close();
            TesterOptions.Current.ShowInspector = true;
            return HomeShots.Hold(tool, SettleFrames);
        }
        panel.Open();
        var pages = TestersPanel.Pages.ToList();
        // Pages are found by title, and a title missing from the list gives -1. The options
        // picture takes the default branch, "Car".
        panel.ShowPage(
            name switch
            {
                Values => pages.IndexOf("Level"),
                Tools => pages.IndexOf(TestersPanel.ToolsPage),
                _ => pages.IndexOf("Car"),
            }
        );
        return HomeShots.Hold(tool, SettleFrames);
    }

    private static bool ShowStatistics(ToolWorld tool)
    {
        TestersPanel.Instance?.Close();
        // The inspector picture comes just before this one in Names and leaves the option on.
        TesterOptions.Current.ShowInspector = false;
        PlayerStatus.Instance.SetLevel(4);
        SceneLoader.LoadLevel(4);
        // 240 logic frames are 4 seconds at 60 a second; if the panel is still missing then, the
        // picture counts as failed.
        tool.Host.Step(LevelFrames);
        if (BStat.Instance is not { } panel)
            return false;
        // Fixed figures keep the picture the same on each run. They agree with each other: 4 wins
        // and 2 losses make 6 matches, remainMoves has 6 entries, and its two -1 entries equal the
        // losses in number, as do the lengths of the last two lists.
        panel.matchProfile = new MatchProfile
        {
            level = 4,
            progressType = Difficulty.PType.W,
            id = 1,
            totalMatch = 6,
            winCount = 4,
            loseCount = 2,
            maxPlayTime = 10,
            remainMoves = [5, 3, -1, 7, -1, 2],
            completeProgress = [82.5f, 64f],
            remainTarget = [12, 30],
        };
        panel.ShowResult();
        return HomeShots.Hold(tool, SettleFrames);
    }
}
