/*
 * Steps the game until it reaches a wanted state or a limit runs out. Settle lets the hand answer
 * whatever shows and counts game frames, while WaitReal touches nothing and goes by the wall
 * clock. Both throw a GameDriverException at their limit, which Play turns into a failed outcome.
 * Conditions and descriptions are read through In, which leaves the world again before the next
 * Step.
 */
using Tessaro.Engine.Testing;
using Tessaro.Home;
using Tessaro.Rules;
using Tessaro.Ui;

namespace Tessaro.Tools;

// How the calendar waits on the game: the home played through until it stands still, the server's answers awaited at
// about real speed, and what a stuck run was showing.
public static partial class CalendarRun
{
    /// <summary>Plays through whatever shows until the home has stood still for a moment.</summary>
    static void Settle(GameDriver driver, CalendarHand hand, string what)
    {
        Phase = what;
        trace?.Invoke($"  settling {what}: {In(driver, Describe)}");
        var still = 0;
        for (var frame = 0; frame < StuckFrames; frame++)
        {
            bool touched;
            using (driver.World.Enter())
                touched = hand.Touch(wantLevel: false);
            Step(driver);
            if (frame % 20 == 0)
                Thread.Sleep(1);
            // Counts quiet frames in a row: a touch or a frame not at rest sends it back to 0, so
            // a touch after 89 quiet frames starts the count over. At 60 frames a second the 90
            // needed are 1.5 seconds of game time.
            still = touched || !In(driver, AtRest) ? 0 : still + 1;
            Tick(driver, frame, what);
            if (still >= SettleFrames)
            {
                trace?.Invoke($"  settled after {frame} frames");
                return;
            }
        }
        throw new GameDriverException($"{what} never settled: {In(driver, Describe)}");
    }

    static void Tick(GameDriver driver, int frame, string what)
    {
        // Frames 600, 1800, 3000 and so on report, so a short wait stays silent; without a trace
        // Describe is not run at all.
        if (frame % 1200 == 600)
            trace?.Invoke($"  still {what} at frame {frame}: {In(driver, Describe)}");
    }

    /// <summary>
    /// The home must exist and show, but a missing sequence manager or click preventer counts as
    /// quiet.
    /// </summary>
    static bool AtRest() =>
        SceneLoader.IsMenuScene
        && HomeManager.Instance is { IsShowing: true }
        && SequenceManager.Instance is not { IsPlayingSequence: true }
        && ClickPreventer.Instance is not { IsBlocking: true };

    static string Describe()
    {
        var popups = PopupManager.Instance?.popupStacks.Select(static p => p.GetType().Name) ?? [];
        var steps = SequenceManager.Instance?.actions.Select(static a => a.GetType().Name) ?? [];
        var blockers = ClickPreventer.Instance?.blockList.Keys.ToList() ?? [];
        var scene = SceneLoader.Instance?.curScene.ToString() ?? "none";
        var home = HomeManager.Instance is { } h ? (h.IsShowing ? "showing" : "hidden") : "absent";
        var spawners = SpawnerManager.Instance?.runningSpawners.Select(static s => s.GetType().Name) ?? [];
        var counted = PopupManager.Instance?.CurrentPopupNumber ?? 0;
        var session = SessionInfo.current is { } now
            ? $"level {now.level} {now.rule?.mode} playing {now.isPlaying}"
            : "none";
        // The lazy Selects above run here, while the caller's world scope is still open.
        return $"scene {scene}, home {home}, popups [{string.Join(", ", popups)}], steps [{string.Join(", ", steps)}], blockers [{string.Join(", ", blockers)}], spawners [{string.Join(", ", spawners)}], popups counted {counted}, session {session}";
    }

    /// <summary>Steps at about real speed while the server answers.</summary>
    static void WaitReal(GameDriver driver, Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(LoginSeconds);
        while (!In(driver, condition))
        {
            if (DateTime.UtcNow > until)
                throw new GameDriverException("gave up waiting for " + what);
            Step(driver);
            Thread.Sleep(5);
        }
    }

    static T In<T>(GameDriver driver, Func<T> read)
    {
        // The scope ends once read has returned, so read must not hand back a lazy sequence over
        // game state.
        using var scope = driver.World.Enter();
        return read();
    }
}
