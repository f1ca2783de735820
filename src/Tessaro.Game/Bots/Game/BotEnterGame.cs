/*
 * Brings the game from whatever is on screen to a started level. Entering loops once a frame: it
 * clears rewards, tutorials and popups, asks the home screen for the next level, and presses Play
 * once the start popup is up. It ends after that press, or when no lives or levels remain, in
 * which case it switches GameBot off. The move to the playing state is not made here but by
 * GameBot's transition, once the session's rule waits for a move.
 */
using Tessaro.Engine;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Popups;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Bots;

/// <summary>The game bot's way from anywhere into a running level: clear what is open, then press Play.</summary>
public sealed class BotEnterGame : IState
{
    public const string NoLivesReason = "no life left to start a level";
    public const string LastLevelReason = "past the last level";
    private const double StartPopupPatience = 3.0;

    public void Tick() { }

    public void OnEnter() => RoutineHandler.Instance.RunRoutine(Entering(), isSceneRoutine: false);

    public void OnExit() => RoutineHandler.Instance.Stop(Entering());

    private static IEnumerator<object?> Entering()
    {
        while (true)
        {
            // Checked before the clean-up below, which would otherwise close the very popup the
            // bot needs.
            var popups = PopupManager.Instance;
            if (popups is not null && popups.IsPopupShowed(PopupID.StartLevelPopup))
            {
                PressPlay();
                yield break;
            }
            TapThroughRewards();
            if (TutorialManager.Instance is { IsShowing: true } tutorials)
                tutorials.SkipTutorial();
            if (popups is { CurrentPopupNumber: > 0 })
                popups.CloseAllPopup(false);
            if (SceneLoader.IsMenuScene && HomeManager.Instance is { } home)
            {
                if (IsPastLastLevel())
                {
                    GameBot.Instance.StopWith(LastLevelReason);
                    yield break;
                }
                // Runs again on a later pass if the start popup has not appeared by the deadline.
                home.StartLevel();
                // Bounded, so a home step that keeps the popup away (a sequence, an animation) gets cleared again.
                var deadline = World.Current.Clock.UnscaledTime + StartPopupPatience;
                // Unscaled time keeps the patience at three real seconds at any play speed: asked
                // at 10.0, the wait gives up just after 13.0.
                yield return Wait.Until(() =>
                    PopupManager.Instance?.IsPopupShowed(PopupID.StartLevelPopup) == true
                    || World.Current.Clock.UnscaledTime > deadline
                );
            }
            yield return Wait.Frame;
        }
    }

    private static void PressPlay()
    {
        var lives = PlayerStatus.Instance.Lives;
        // A count of zero still passes while lives are infinite.
        if (lives.Number < 1 && !lives.isInfinite)
        {
            GameBot.Instance.StopWith(NoLivesReason);
            return;
        }
        StartLevelPopup.Instance?.Play();
    }

    private static void TapThroughRewards()
    {
        if (SpawnerManager.Instance is not { IsSpawning: true } spawners)
            return;
        // The list is copied first, so a click that ends a spawner cannot disturb the enumeration.
        foreach (var spawner in spawners.runningSpawners.OfType<PrizeSpawner>().ToList())
            spawner.OnContinueClick();
    }

    /// <summary>
    /// The last level itself is still played: with maxLevel 50, level 50 starts and 51 stops the
    /// bot. Without a level file manager the answer is false.
    /// </summary>
    private static bool IsPastLastLevel() =>
        LevelFileManager.Instance is { } files && PlayerStatus.Instance.level > files.maxLevel;
}
