using Tessaro.Game.Tests.Playable;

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
        using var world = LevelWorld.Repeatable(seed);
        using var scope = world.Enter();
        var scene = LevelWorld.BareScene();

        Assert.True(scene.StartLevel(2));
        for (var frame = 0; frame < SettleFrames; frame++)
            world.Step();

        var beyond = Slot.allActive[BeyondTheRocketsRow]!.chip;
        Assert.NotNull(beyond);
        Assert.NotEqual(ItemColor.Red, beyond.color);
    }
}
