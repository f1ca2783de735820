/*
 * Opens the first level and checks that the scene's rebuild queue holds a piece once even when it
 * is added twice, and that a single frame step empties the queue without leaving an error.
 */
using Tessaro.Game.Tests.Playable;

namespace Tessaro.Game.Tests.Rules;

[Collection(LevelSessions.Other)]
public sealed class RebuildQueueTests
{
    [Fact]
    public void TheLevelSceneRebuildsAQueuedPieceOnceAtTheEndOfTheFrame()
    {
        using var world = LevelWorld.Create(3);
        using var scope = world.Enter();
        LevelWorld.OpenFirstLevel(world);
        var queue = ContentRebuildManager.Instance;
        Assert.NotNull(queue);
        var chip = Slot.allActive.Values.Select(s => s.chip).First(c => c is not null)!;

        queue.AddContent(chip);
        queue.AddContent(chip);
        Assert.Single(queue.contents);
        world.Step();

        Assert.Empty(queue.contents);
        Assert.Empty(world.Errors.Recent);
    }
}
