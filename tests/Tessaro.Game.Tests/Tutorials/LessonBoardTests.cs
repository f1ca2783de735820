using Tessaro.Content.Board;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Tutorials;

/// <summary>A lesson's shown swap builds what its bubble promises, whatever the random fill around it.</summary>
[Collection(LevelSessions.Other)]
public sealed class LessonBoardTests
{
    private const int SettleFrames = 120;

    // The rocket lesson moves the red above (3, 0) down into the bottom row, whose reds then run from (1, 0) to (4, 0).
    private static readonly int2 BeyondTheRocketsRow = int2.Get(5, 0);

    // Enough seeds that a randomly filled cell beside the row would come up red in several of them.
    public static IEnumerable<object[]> Seeds => Enumerable.Range(1, 40).Select(i => new object[] { i });

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheRocketLessonLinesUpFourAndNotFive(int seed)
    {
        using var world = new World(
            new WorldOptions
            {
                Repeatable = true,
                Seed = seed,
                HostClock = new ManualClock(new DateTime(2026, 1, 1)),
            }
        );
        using var scope = world.Enter();
        BoardCatalogue.Register();
        LevelFileManager.Instance = LevelFileManager.Shipped();
        var scene = new SceneObject("Game").AddComponent<GameScene>();

        Assert.True(scene.StartLevel(2));
        for (var frame = 0; frame < SettleFrames; frame++)
            world.Step();

        var beyond = Slot.allActive[BeyondTheRocketsRow]!.chip;
        Assert.NotNull(beyond);
        Assert.NotEqual(ItemColor.Red, beyond.color);
    }
}
