using Tessaro.Engine;
using Tessaro.Game.Tests.Playable;
using Tessaro.Generator;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Generator;

/// <summary>
/// Before a planned swap is left to the player, the replay checks that its match stands on the live board as it is
/// before the swap: the chip that is to move in still sits where the swap takes it from.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class PlannedMoveCheckTests() : LevelWorldTest(4)
{
    private const int Row = 3;

    public static TheoryData<string, bool> Boards =>
        new()
        {
            { "the three chips of the match, one of them where the swap starts", true },
            { "the match's own cell holding the colour instead of the swap's start", false },
            { "another colour in the match", false },
        };

    [Theory]
    [MemberData(nameof(Boards))]
    public void APlannedSwapPassesOnlyWhenItsMatchStandsBeforeTheSwap(string board, bool passes)
    {
        using var scope = world.Enter();
        PlannedBoard.Settle(world);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        // The swap moves the chip at (0, y) up into (0, y + 1), next to the pair at (1, y + 1) and (2, y + 1).
        var (from, to) = (int2.Get(0, Row), int2.Get(0, Row + 1));
        Paint(int2.Get(0, Row + 1), ItemColor.Blue);
        Paint(int2.Get(1, Row + 1), ItemColor.Red);
        Paint(int2.Get(2, Row + 1), board == "another colour in the match" ? ItemColor.Blue : ItemColor.Red);
        Paint(from, board.StartsWith("the match's own cell") ? ItemColor.Blue : ItemColor.Red);
        if (board.StartsWith("the match's own cell"))
            Paint(to, ItemColor.Red);
        var move = PlannedMove(from, to, [to, int2.Get(1, Row + 1), int2.Get(2, Row + 1)], ItemColor.Red);
        SmartGeneratorState.smartDoneStep = SmartGeneratorState.smartDoneStepStart;

        var check = new SmartGeneratorPlayOut(rule).IE_WaitGMoves([move], 0, false);
        while (check.MoveNext())
            world.Step();

        var expected = passes ? SmartGeneratorState.smartDoneStepSuccess : SmartGeneratorState.smartDoneStepError;
        Assert.Equal(expected, SmartGeneratorState.smartDoneStep);
    }

    private static GMove PlannedMove(int2 from, int2 to, int2[] cells, ItemColor color)
    {
        var match = PlannedBoard.Match(cells, color);
        var move = GMove.Spawn(MatrixColor.Spawn());
        move.from = from;
        move.to = to;
        move.AddSolution(match);
        return move;
    }

    private static void Paint(int2 cell, ItemColor color) => Slot.allActive[cell]!.chip!.Repaint(color);
}
