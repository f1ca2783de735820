/*
 * Checks two small static helpers: the hint timings chosen from level, first move and skill, and
 * the sliding of a deep level's edge towards a row.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.Rules;

public sealed class HintAndEdgeTests
{
    [Theory]
    [InlineData(2, true, 5, 0.3f, 3f, true)]
    [InlineData(2, false, 5, 1.5f, 2.5f, false)]
    [InlineData(5, true, 5, 1.5f, 2.5f, false)]
    [InlineData(8, false, 1, 0.5f, 2.5f, false)]
    public void HintTimingsFollowTheLevel(
        int level,
        bool noMoveYet,
        int skill,
        float delay,
        float duration,
        bool repeat
    )
    {
        Assert.Equal((delay, duration, repeat), MatchThreeSwapRule.HintTimings(level, noMoveYet, skill));
    }

    [Fact]
    public void SkilledPlayersAndLaterLevelsKeepTheTemplateTimings()
    {
        // Null means no override. At level 8 skill 1 still has timings of its own but skill 2 has
        // none, and at level 40 even skill 0 has none.
        Assert.Null(MatchThreeSwapRule.HintTimings(8, false, 2));
        Assert.Null(MatchThreeSwapRule.HintTimings(40, true, 0));
    }

    [Fact]
    public void AnEdgeSlidesAtNineRowsASecondAndStopsOnItsRow()
    {
        using var board = new BoardFixture("#");
        var edge = new SceneObject("Edge");
        Assert.True(DeepLevelEdges.MoveEdge(edge, 2, immediate: true));
        Assert.Equal(2 * Project.slot_offset, edge.LocalPosition.Y, 5);

        var frames = 0;
        while (!DeepLevelEdges.MoveEdge(edge, 11, immediate: false))
            frames++;
        Assert.Equal(11 * Project.slot_offset, edge.LocalPosition.Y, 5);
        // Rows 2 to 11 are nine rows, one second of sliding or about 60 frames. The call that
        // arrives returns true and is not counted.
        Assert.InRange(frames, 55, 61);
    }
}
