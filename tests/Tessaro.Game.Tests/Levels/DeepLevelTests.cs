using System.Numerics;
using Tessaro.Engine;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Levels;

/// <summary>The window of a deep level: it opens on the top of the shaft and follows the targets down.</summary>
[Collection(LevelSessions.Name)]
public sealed class DeepLevelTests : IDisposable
{
    private const int FinaleLevel = 120;
    private readonly World world = LevelWorld.Create(7);

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheFinaleOpensOnTheTopOfItsShaftAndMovesDownOnceTheTargetsInViewAreGone()
    {
        using var scope = world.Enter();
        SceneLoader.LoadLevel(FinaleLevel);
        for (var f = 0; f < 900 && SessionInfo.current?.rule is not MatchThreeSwapRule { mode: PlayingMode.Wait }; f++)
            world.Step();
        var session = SessionInfo.current!;
        Assert.Equal(9, session.deepIndex);
        Assert.Equal((new Vector2(0, 9), new Vector2(9, 9)), Tessaro.BoardView.GameCamera.FramedCells());

        var goal = session.goals.OfType<IDeepLevelGoal>().First();
        var target = ((ILevelGoal)goal).GetTargetID();
        foreach (var inView in ILiveContent.GetAll(target).Where(c => c.slot?.isActiveSlot == true).ToList())
            inView.Kill();
        var lowestLeft = ILiveContent.GetAll(target).Max(c => c.slot!.y);

        Assert.True(session.DeepIndexUpdate(false));
        Assert.Equal(lowestLeft - 2, session.deepIndex);
        Assert.True(Slot.all[int2.Get(0, lowestLeft)]!.isActiveSlot);
        Assert.Empty(world.Errors.Recent);
    }
}
