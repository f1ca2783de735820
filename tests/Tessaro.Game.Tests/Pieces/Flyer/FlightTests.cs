/*
 * Fires a flyer from the centre of a five by five board and steps frames until it has struck its
 * target. A goal that wants blocks makes the placed block the piece to fly to. One test follows an
 * undisturbed flight, the other destroys the target on the way and expects a single change of
 * course.
 */
using Tessaro.Game.Tests.Board;
using Tessaro.Pieces.Flyer;

namespace Tessaro.Game.Tests.Pieces.Flyer;

public class FlightTests
{
    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false);

    [Fact]
    public void AFiredFlyerStrikesItsFourNeighboursThenFliesToTheWantedPieceAndHitsIt()
    {
        using var board = new BoardFixture("#####", "#####", "#####", "#####", "#####");
        // The content and hit pools are set up before any piece is placed or any blast is spawned.
        ILiveContent.InitAll();
        HitContext.Init();
        board.Session.goals.Add(new WantsBlocks(50));
        var neighbours = new[] { board[2, 3], board[3, 2], board[2, 1], board[1, 2] }.Select(TestPieces.Chip).ToList();
        var goal = TestPieces.Block(board[0, 4], layers: 1);
        var flyer = FlyerFixture.Flyer(board[2, 2]);

        Assert.True(flyer.Hit(Blast(), false));
        // Ends as soon as both pieces are gone; the cap of 900 frames turns a flight that never
        // lands into a failed assertion instead of an endless loop.
        for (var frame = 0; frame < 900 && !(goal.killed && flyer.killed); frame++)
            board.Step();

        Assert.All(neighbours, chip => Assert.True(chip.killed));
        Assert.True(goal.killed);
        Assert.True(flyer.killed);
        Assert.Empty(board.World.Errors.Recent);
    }

    [Fact]
    public void AFlightWhoseTargetGoesOnTheWayTurnsOnceToTheOtherWantedPieceAndStrikesIt()
    {
        using var board = new BoardFixture("#####", "#####", "#####", "#####", "#####");
        ILiveContent.InitAll();
        HitContext.Init();
        board.Session.goals.Add(new WantsBlocks(50));
        var first = TestPieces.Block(board[0, 4], layers: 1);
        var flyer = FlyerFixture.Flyer(board[2, 2]);

        Assert.True(flyer.Hit(Blast(), false));
        // Twenty frames put the flyer in the air but not yet at its target, which the next checks
        // confirm.
        board.Step(20);
        var flight = ILiveContent.all.OfType<RocketChipFlyEffect>().Single();
        Assert.True(flight.flying);
        Assert.Equal(board[0, 4], flight.targetSlot);
        // The second block is placed only now, so the first was the one wanted block at launch.
        // The blast on (0, 4) then removes it in mid-flight and leaves (4, 0) to turn to.
        var second = TestPieces.Block(board[4, 0], layers: 1);
        board[0, 4].Hit(Blast(), false, false, 0);
        for (var frame = 0; frame < 900 && !(second.killed && flyer.killed); frame++)
            board.Step();

        Assert.True(first.killed);
        Assert.True(second.killed);
        Assert.Equal(board[4, 0], flight.targetSlot);
        Assert.Equal(1, flight.retargetCount);
        Assert.Empty(board.World.Errors.Recent);
    }
}
