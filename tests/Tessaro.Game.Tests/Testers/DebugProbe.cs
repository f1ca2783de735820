/*
 * Boots a game, switches the bot on from the testers' options and writes a line of game state to
 * the test output at intervals. It asserts nothing, so it fails only when the wait for the home
 * runs out or something throws.
 */
using Tessaro.Bots;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Testers;
using Tessaro.Ui;
using Xunit.Abstractions;

namespace Tessaro.Game.Tests.Testers;

[Collection(LevelSessions.Name)]
public sealed class DebugProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var driver = GameBotTests.Boot();
        driver.WaitUntil(() => { using var s = driver.World.Enter(); return HomeManager.Instance is { IsShowing: true }; }, "home", 1800);
        using (driver.World.Enter()) TesterOptions.Current.TestGame();
        // Forty rounds of 600 frames cover 24,000 frames in all.
        for (var i = 0; i < 40; i++)
        {
            driver.Step(600);
            using var s = driver.World.Enter();
            // Members read through ?. may be missing, such as the session outside a level, and
            // print as empty; those read without it must exist at every sample or the probe
            // throws.
            output.WriteLine($"{i}: menu={SceneLoader.IsMenuScene} game={SceneLoader.IsGameScene} popups={PopupManager.Instance?.CurrentPopupNumber} ids={string.Join(",", PopupManager.Instance?.popupStacks.Select(p => p.id) ?? [])} state={GameBot.Instance.CurrentState.GetType().Name} routines={string.Join(",", RoutineHandler.Instance.persistentRoutines.Keys)} homeShow={HomeManager.Instance?.IsShowing} lives={PlayerStatus.Instance.Lives.Number} lvl={PlayerStatus.Instance.level} sess={SessionInfo.current?.isPlaying} mode={SessionInfo.current?.rule?.mode} m3={Tessaro.Bots.MatchThreeBot.Instance?.IsRunning} moves={SessionInfo.current?.GetMovesCount()} ts={driver.World.Clock.TimeScale} err={driver.World.Errors.Count}");
        }
    }
}
