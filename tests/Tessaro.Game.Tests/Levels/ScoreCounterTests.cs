/*
 * Drives a moves counter through the project's move events in a world with a manual clock, then
 * checks its text and its counts of warnings and purchases. The session is made current before the
 * component is added.
 */
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Levels;

public sealed class ScoreCounterTests : IDisposable
{
    readonly World world = new(
        new WorldOptions { Repeatable = true, HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
    );

    public void Dispose() => world.Dispose();

    [Fact]
    public void TwentyMovesShowTwentyAndWarnFromFiveUntilMovesAreBought()
    {
        var session = new SessionInfo { design = LevelFiles.ReadFully(File.ReadAllText(LevelFiles.PathOf(1))) };
        SessionInfo.current = session;
        var counter = new SceneObject("ScoreCounter").AddComponent<ScoreCounter>();
        world.Step();
        Assert.Equal("20", counter.txtMoves);

        foreach (var left in new[] { 7, 6, 5, 4 })
        {
            Project.OnUserMove.Invoke(left);
            Project.OnMoveCountChanged.Invoke(left);
        }
        // Of 7, 6, 5 and 4 only the last two reach the warning range, hence two plays.
        Assert.Equal(("4", 2), (counter.txtMoves, counter.warningPlays));

        Project.OnBuyMove.Invoke();
        Project.OnMoveCountChanged.Invoke(9);
        foreach (var left in new[] { 5, 3, 1 })
            Project.OnUserMove.Invoke(left);

        // OnUserMove does not change the text, so 9 stays, and after the purchase 5, 3 and 1 add
        // no warning.
        Assert.Equal(("9", 2, 1), (counter.txtMoves, counter.warningPlays, counter.buyPlays));
    }
}
