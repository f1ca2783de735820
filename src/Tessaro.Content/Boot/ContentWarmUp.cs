using Tessaro.Board;
using Tessaro.Engine;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Boot;

/// <summary>
/// Makes, while the home idles, the templates that every player meets by about the 20th level, one a frame, and
/// lets the cloner learn their classes. Made on first use, they and the cloner's notes on them came into memory
/// between the 10th level and the 50th, each the first time a level or a popup needed it.
/// </summary>
public static class ContentWarmUp
{
    /// <summary>
    /// The templates by catalogue key: the pieces and goals that the levels from the 11th to the 20th bring, the
    /// popups of a level run out of moves, and those of the first events, the daily reward and the feedback
    /// question. The cheap ones come first; none takes more than about 3 ms of a frame.
    /// </summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        "Chain",
        "ChainGoal",
        "BowTie",
        "BowTieGoal",
        "Jelly",
        "JellyAllGoal",
        "StoneChip",
        "StoneChipGoal",
        "Luoi",
        "LuoiGoal",
        nameof(PopupID.ContinuePopup),
        nameof(PopupID.OutOfMovePopup),
        nameof(PopupID.TeamQuestStartPopup),
        nameof(PopupID.FeedbackPopup),
        nameof(PopupID.DailyLoginPopup),
        "CheMap",
        "CheMapGoal",
    ];

    private static readonly WorldLocal<int> warmed = new(() => 0);

    /// <summary>How many of the templates this world has made so far.</summary>
    public static int Warmed => warmed.Value;

    /// <summary>Starts once the home takes taps; it goes on only while the home is up and waits while a level runs.</summary>
    public static void Start(World world) => world.Routines.Start(WarmWhileHomeIdles(), nameof(ContentWarmUp));

    private static IEnumerator<object?> WarmWhileHomeIdles()
    {
        foreach (var key in Keys)
        {
            yield return Wait.Until(HomeIdles);
            Warm(key);
            warmed.Value++;
            yield return Wait.Frame;
        }
    }

    private static void Warm(string key)
    {
        if (TemplateOf(key) is { } template)
            Instantiation.Rehearse(template);
    }

    /// <summary>
    /// The key's template from the popups' catalogue or the board's, as the popup layer and the board find it, so
    /// that they later meet the very tree made here. The board's catalogue is read, not its service: the service's
    /// lists of loaded kinds stay as the level's own loads make them.
    /// </summary>
    public static SceneObject? TemplateOf(string key) =>
        PopupAssets.Load(key) ?? Content_SO.Instance.cItems.Find(item => item.name == key)?.build?.Invoke();

    private static bool HomeIdles() =>
        HomeManager.Instance is { IsShowing: true }
        && ClickPreventer.Instance is not { IsBlocking: true }
        && Tessaro.Rules.SessionInfo.current is null;
}
