/*
 * Checks how BombsBonus turns leftover moves into bombs on plain chips. Board builds the session,
 * its move budget and the content service, PlainChip fills slots, and Bonus wraps a template bomb.
 * RunToEnd then plays the bonus routine to its finish. The tests compare bombs placed with moves
 * left for enough chips, too few chips and no usable chip, and one checks that real bombs explode.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Rules.Boosters;

public sealed class BombsBonusTests
{
    private sealed class Rule : Tessaro.Game.Tests.Rules.InertRule;

    private sealed class Bomb : IChip;

    /// <summary>
    /// Replaces the static LevelRule.current as well as building the board, so the bonus runs
    /// against the inert rule. The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static BoardFixture Board(int moves, params string[] rows)
    {
        var board = new BoardFixture(rows);
        board.Session.design.movesCount = moves;
        LevelRule.current = new SceneObject("Rule").AddComponent(new Rule());
        // Bombs are emitted through the catalogue service, as in a level.
        new SceneObject("Content").AddComponent<Tessaro.Board.Content>();
        return board;
    }

    /// <summary>
    /// The type flags are set by hand because the chip is built in code. It is given an owner
    /// object and added to the live content before Setup puts it in the slot.
    /// </summary>
    private static void PlainChip(Slot slot)
    {
        var chip = new SimpleChip
        {
            itemID = ItemID.SimpleChip,
            isChip = true,
            isSimpleChip = true,
            isSlotContent = true,
        };
        new SceneObject("Chip").AddComponent(chip);
        ILiveContent.Add(chip);
        chip.Setup(slot);
    }

    /// <summary>
    /// Without a template the bonus places the bare Bomb above, which adds no behaviour to IChip,
    /// so those tests look at placement and counting only.
    /// </summary>
    private static BombsBonus Bonus(IChip? template = null)
    {
        var bomb = template ?? new Bomb { itemID = ItemID.GrayBomb };
        new SceneObject("Bomb").AddComponent(bomb);
        return new SceneObject("Bonus").AddComponent(new BombsBonus { bombTypes = [bomb] });
    }

    private static void RunToEnd(BoardFixture board, BombsBonus bonus)
    {
        var run = bonus.StartRoutine(bonus.Logic());
        // The cap of 600 frames turns a routine that hangs into a failed assertion.
        for (var frame = 0; frame < 600 && !run.IsDone; frame++)
            board.Step();
        Assert.True(run.IsDone, "the bonus never ended");
    }

    [Fact]
    public void FiveMovesBecomeFiveBombsOnPlainChips()
    {
        using var board = Board(5, "#####", "#####", "#####", "#####");
        foreach (var slot in Slot.allActive.Values)
            PlainChip(slot);
        var bonus = Bonus();

        RunToEnd(board, bonus);

        // The board has 20 chips, so moves are the limit here: five moves give five bombs and
        // leave 0.
        Assert.Equal((5, 0), (bonus.spawnedBombCount, board.Session.GetMovesCount()));
        Assert.True(bonus.IsComplete());
    }

    [Fact]
    public void ChipsUnderCoversAreLeftOutAndABoardWithoutTargetsSpendsItsMoves()
    {
        using var board = Board(4, "###");
        // None of the three slots is a target: (0, 0) gets a cover, (1, 0) is behind a curtain and
        // (2, 0) has no chip. The four moves must still drop to 0, with no bomb placed.
        PlainChip(board[0, 0]);
        PlainChip(board[1, 0]);
        TestPieces.Cover(board[0, 0], 1);
        board[1, 0].isBehindCurtain = true;
        var bonus = Bonus();

        RunToEnd(board, bonus);

        Assert.Equal((0, 0), (bonus.spawnedBombCount, board.Session.GetMovesCount()));
    }

    [Fact]
    public void MoreMovesThanChipsPlacesOneBombPerChipAndKeepsTheRest()
    {
        using var board = Board(10, "###");
        foreach (var slot in Slot.allActive.Values)
            PlainChip(slot);
        var bonus = Bonus();

        RunToEnd(board, bonus);

        // Chips are the limit here: three bombs use three of the ten moves and 7 remain. The
        // routine has ended, yet IsComplete stays false because moves are left.
        Assert.Equal((3, 7), (bonus.spawnedBombCount, board.Session.GetMovesCount()));
        Assert.False(bonus.IsComplete());
    }

    [Fact]
    public void ThePlacedBombsAllGoOff()
    {
        using var board = Board(2, "#####");
        foreach (var slot in Slot.allActive.Values)
            PlainChip(slot);
        var bonus = Bonus(
            new GrayBomb
            {
                itemID = ItemID.GrayBomb,
                isChip = true,
                isBomb = true,
                isSlotContent = true,
            }
        );

        RunToEnd(board, bonus);
        // The explosions may outlast the bonus routine, so the board gets 60 more frames before it
        // is inspected.
        board.Step(60);

        Assert.Equal(2, bonus.spawnedBombCount);
        // A bomb still on the board is accepted if it is already being destroyed or killed; only
        // an untouched one counts as a failure.
        Assert.Equal(0, Slot.allActive.Values.Count(s => s.chip is GrayBomb { destroying: false, killed: false }));
    }
}
