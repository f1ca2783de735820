using System.Diagnostics;
using Tessaro.Board;
using Tessaro.Engine;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Foundation;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Boot;

/// <summary>
/// Makes, while the home idles, the templates that every player meets by the 50th level, one a frame, and lets the
/// cloner learn their classes. Made on first use, they and the cloner's notes on them came into memory between the
/// 10th level and the 50th, each the first time a level or a popup needed it.
/// </summary>
public static class ContentWarmUp
{
    /// <summary>
    /// The templates by catalogue key: the pieces and goals that the levels from the 11th to the 50th bring, the
    /// popups of a level run out of moves or left, those of the events that open by then, the daily reward, the
    /// feedback question and a finished car, and the spawners of the events' prizes. The cheap ones come first, the
    /// earliest met first among those; none takes more than about 3 ms of a frame.
    /// </summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        "Chain",
        "ChainGoal",
        "BowTie",
        "BowTieGoal",
        "Jelly",
        "JellySpreadGoal",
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
        nameof(PopupID.WarningPopup),
        nameof(PopupID.ArchitectureCupStartPopup),
        nameof(PopupID.BookHuntStartPopup),
        nameof(PopupID.BookHuntClaimPopup),
        nameof(PopupID.EnergyWarStartPopup),
        nameof(PopupID.SurvivalBattleJoinPopup),
        nameof(PopupID.CarCompletePopup),
        nameof(PopupID.BoatRaceStartPopup),
        SpawnerKey + nameof(SpawnerID.PrizeSpawner),
        SpawnerKey + nameof(SpawnerID.BookSpawner),
        SpawnerKey + nameof(SpawnerID.EventItemSpawner),
        "Rope",
        "RopeGoal",
        "SpiderThread",
        "SpiderThreadGoal",
        "ChuotChui",
        "ChuotChuiGoal",
        "BirdGoal",
        nameof(PopupID.EndlessTreasurePopup),
        nameof(PopupID.DecorationPopup),
        "NgocTrai",
        "NgocTraiGoal",
        "Reu",
        "ReuGoal",
        "ColorWoodBoxGoal",
        "LaBan",
        "LaBanGoal",
        "RollCurtain",
        "RollCurtainGoal",
        "Soil",
        "SoilGoal",
        "Frog",
        "FrogGoal",
        "Spring",
        "SpringGoal",
    ];

    // The spawners' templates sit in the popups' catalogue under this prefix.
    private const string SpawnerKey = "Spawner/";

    /// <summary>
    /// The saved documents of the events that open by the 50th level, read the first time each event is asked about:
    /// the serializer's description of each class (its fields, their readers and writers) is made ahead, after the
    /// templates, and no document is read.
    /// </summary>
    public static readonly IReadOnlyList<Type> Documents =
    [
        typeof(TeamQuestStatus),
        typeof(DailyLoginStatus),
        typeof(TeamArenaStatus),
        typeof(ArchitectureCupStatus),
        typeof(BookHuntStatus),
        typeof(EndlessTreasureStatus),
        typeof(SeasonPassStatus),
        typeof(SurvivalBattleStatus),
        typeof(BoatRaceStatus),
    ];

    private static readonly WorldLocal<List<WarmTime>> times = new(() => []);

    /// <summary>How many of the templates and documents this world has made ready so far.</summary>
    public static int Warmed => times.Value.Count;

    /// <summary>What each template made so far took of its two frames (a document's one), in the order made.</summary>
    public static IReadOnlyList<WarmTime> Times => times.Value;

    /// <summary>
    /// Starts once the home takes taps; it goes on only while the home is up and waits while a level runs. The
    /// documents are described last, in one piece of background work.
    /// </summary>
    public static void Start(World world) => world.Routines.Start(WarmWhileHomeIdles(world), nameof(ContentWarmUp));

    // A template's build and its rehearsal each take a frame of their own: together the dearest passed 3 ms.
    private static IEnumerator<object?> WarmWhileHomeIdles(World world)
    {
        foreach (var key in Keys)
        {
            yield return Wait.Until(HomeIdles);
            var started = Stopwatch.GetTimestamp();
            var template = TemplateOf(key);
            var built = Stopwatch.GetElapsedTime(started);
            yield return Wait.Frame;
            yield return Wait.Until(HomeIdles);
            started = Stopwatch.GetTimestamp();
            if (template is not null)
                Instantiation.Rehearse(template);
            times.Value.Add(new WarmTime(key, built, Stopwatch.GetElapsedTime(started)));
            yield return Wait.Frame;
        }
        yield return Wait.Until(HomeIdles);
        var described = new List<WarmTime>();
        yield return world.Background.Run(_ => DescribeDocuments(described), nameof(ContentWarmUp));
        times.Value.AddRange(described);
    }

    // On a worker where the world has them: the first description of an event's document took 10 to 20 ms, and the
    // serializer's descriptions may be made from any thread.
    private static void DescribeDocuments(List<WarmTime> described)
    {
        foreach (var document in Documents)
        {
            var started = Stopwatch.GetTimestamp();
            FieldContract.Compact.GetTypeInfo(document);
            described.Add(new WarmTime(document.Name, Stopwatch.GetElapsedTime(started), TimeSpan.Zero));
        }
    }

    /// <summary>
    /// The key's template from the popups' catalogue or the board's, as the popup layer and the board find it, so
    /// that they later meet the very tree made here. The board's catalogue is read, not its service: the service's
    /// lists of loaded kinds stay as the level's own loads make them.
    /// </summary>
    public static SceneObject? TemplateOf(string key) =>
        PopupAssets.Load(key) ?? Content_SO.Instance.cItems.Find(item => item.name == key)?.build?.Invoke();

    // The level played last stays the current one at the home, concluded: only one not yet ended is running. It is
    // tested first: while a level runs the home is unloaded, and asking for its manager would repeat the scene lookup
    // (and its allocations) on every frame of an idle board.
    private static bool HomeIdles() =>
        Tessaro.Rules.SessionInfo.current is not { ended: null }
        && HomeManager.Instance is { IsShowing: true }
        && ClickPreventer.Instance is not { IsBlocking: true };
}

/// <summary>
/// How long the home's frames spent making one template ahead, its build and then its rehearsed clone, or one
/// document's description (built only).
/// </summary>
public readonly record struct WarmTime(string Key, TimeSpan Built, TimeSpan Rehearsed);
