/*
 * Tests a disco ball combined with another special, where chips of the target colour turn into
 * copies of the partner and then go off. The rocket and area bomb tests start the Mixing routine
 * on the ball and step the board until the copies have fired. The remaining tests call the flyer
 * target picker and the simulations directly, with no frames run. The helpers supply coloured
 * chips, partners with a template to clone, and a record of when each copy went off.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Pieces.Specials;

public class DiscoMixTests
{
    private static SimpleChip Plain(Slot slot, ItemColor color)
    {
        var chip = SpecialsFixture.Special<SimpleChip>(slot, ItemID.SimpleChip, plain: true);
        chip.color = color;
        return chip;
    }

    /// <summary>A partner special whose template the copies are cloned from.</summary>
    private static T Partner<T>(Slot slot, ItemID id)
        where T : IChip, new()
    {
        // A Content component is put in the scene before the partner and its template are made.
        new SceneObject("Content").AddComponent<Tessaro.Board.Content>();
        var template = new SceneObject(typeof(T).Name);
        template.AddComponent(
            new T
            {
                itemID = id,
                isChip = true,
                isBomb = true,
            }
        );
        // The template is switched off so that it serves only as a source for copies and takes no
        // part in play itself.
        template.SetActive(false);
        var partner = SpecialsFixture.Special<T>(slot, id);
        // Mixing clones its copies from this object, so a partner without it would have nothing to
        // copy.
        partner.original = template;
        return partner;
    }

    /// <summary>Steps until nothing is left to watch, noting the frame on which each watched chip went off.</summary>
    private static Dictionary<int2, int> FramesOfGoingOff(BoardFixture board, int2[] cells, int frames)
    {
        // The copies are looked up once, before any step, because a cell may be empty or refilled
        // after its copy has gone off. Calling this before the chips have turned into copies would
        // watch the wrong objects.
        var copies = cells.ToDictionary(c => c, c => board[c.x, c.y].chip!);
        var seen = new Dictionary<int2, int>();
        for (var frame = 0; frame < frames; frame++)
        {
            board.Step();
            foreach (var (cell, copy) in copies)
            {
                // Only the first frame is kept; a copy stays destroyed or killed on later frames
                // and would otherwise overwrite it.
                if (!seen.ContainsKey(cell) && (copy.destroying || copy.killed))
                    seen[cell] = frame;
            }
        }
        return seen;
    }

    [Fact]
    public void RocketCopiesFireTopRowFirstAPaceApartEvenAboveTheDesignHeight()
    {
        using var board = SpecialsFixture.Filled(3, 5);
        // A scrolled deep level: the rows in play run past the design's height.
        board.Session.design.height = 2;
        // Listed out of firing order on purpose of the check: the expected order is row 4, then
        // row 3 from left to right, then row 0.
        int2[] blue = [int2.Get(0, 0), int2.Get(2, 4), int2.Get(0, 3), int2.Get(2, 3)];
        foreach (var cell in blue)
            Plain(board[cell.x, cell.y], ItemColor.Blue);
        var disco = SpecialsFixture.Special<NodeBomb>(board[1, 0], ItemID.DiscoBall);
        var rocket = Partner<CrossGrayBomb>(board[2, 0], ItemID.CrossGrayBomb);
        disco.targetColor = ItemColor.Blue;

        disco.AddRoutine(disco.Mixing(board[1, 0], rocket));
        // Fifteen frames are enough for the chips to become targeted rockets, yet none may have
        // fired, or the frames recorded next would be wrong.
        board.Step(15);
        Assert.All(blue, c => Assert.True(board[c.x, c.y].chip is CrossGrayBomb { targeted: true }));

        var fired = FramesOfGoingOff(board, blue, 60);
        Assert.Equal(4, fired.Count);
        var order = fired.OrderBy(p => p.Value).Select(p => p.Key).ToList();
        Assert.Equal([int2.Get(2, 4), int2.Get(0, 3), int2.Get(2, 3), int2.Get(0, 0)], order);
        var gaps = order.Zip(order.Skip(1), (a, b) => fired[b] - fired[a]);
        // A pace of 0.05 seconds is three frames at 60 a second; one frame either way is allowed.
        Assert.All(gaps, g => Assert.InRange(g, 2, 4));
        Assert.False(disco.isMixing);
        Assert.Empty(NodeBomb.stack);
    }

    [Fact]
    public void AreaBombCopiesGoOffInOneStepAndShareTheDiscoContext()
    {
        using var board = SpecialsFixture.Filled(7, 1);
        // The block stands two cells from both copies, at (1, 0) and (5, 0), so each blast reaches
        // it. With a shared context it loses one layer of three and ends at 2; separate contexts
        // would take two.
        var block = Tessaro.Game.Tests.Board.TestPieces.Block(board[3, 0], layers: 3);
        Plain(board[1, 0], ItemColor.Blue);
        Plain(board[5, 0], ItemColor.Blue);
        var disco = SpecialsFixture.Special<NodeBomb>(board[0, 0], ItemID.DiscoBall);
        var bomb = Partner<GrayBomb>(board[6, 0], ItemID.GrayBomb);
        disco.targetColor = ItemColor.Blue;

        disco.AddRoutine(disco.Mixing(board[0, 0], bomb));
        board.Step(60);

        Assert.False(disco.isMixing);
        Assert.Equal(2, block.layer);
    }

    [Fact]
    public void FlyersUseTheNearBestTargetsFirstAndTheCursorWrapsAtTheEnd()
    {
        using var board = SpecialsFixture.Filled(4, 1);
        var scored = new List<KeyValuePair<Slot, int>>
        {
            new(board[0, 0], 10),
            new(board[1, 0], 8),
            new(board[2, 0], 7),
            new(board[3, 0], 3),
        };
        var ordered = DiscoFlyerTargets.ByScore(scored);
        // The order among the near-best scores 10, 8 and 7 is left open, so the three slots are
        // sorted by column before comparing. Only the score of 3 has a fixed place, the last.
        Assert.Equal([board[0, 0], board[1, 0], board[2, 0]], ordered.Take(3).Select(p => p.Key).Order(ByX));
        Assert.Equal(board[3, 0], ordered[3].Key);

        // Scores 10 and 8 are close, 8 then wraps around to 10: the cursor never reads past the end.
        var picker = new DiscoFlyerTargets([new(board[0, 0], 10), new(board[1, 0], 8)], [], [board[3, 0]], _ => true);
        var picks = Enumerable.Range(0, 4).Select(_ => picker.Next(false).Key).ToList();
        Assert.Equal([board[0, 0], board[1, 0], board[0, 0], board[1, 0]], picks);

        var farApart = new DiscoFlyerTargets([new(board[0, 0], 10), new(board[1, 0], 3)], [], [board[3, 0]], _ => true);
        // With 10 against 3 the gap is too wide to move on, so the best target is handed out again
        // on every call.
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(board[0, 0], farApart.Next(false).Key));

        // A shot finished at once hands the targets out in plain order, whatever their scores.
        var plain = new DiscoFlyerTargets(
            [new(board[0, 0], 10), new(board[1, 0], 3)],
            [],
            [board[3, 0]],
            _ => true,
            byScore: false
        );
        Assert.Equal(
            [board[0, 0], board[1, 0], board[0, 0]],
            Enumerable.Range(0, 3).Select(_ => plain.Next(false).Key)
        );

        // The filter rejects the only scored target, so the pick falls back to the slot in the
        // third list, with a score of 0.
        var none = new DiscoFlyerTargets([new(board[0, 0], 10)], [], [board[3, 0]], _ => false);
        Assert.Equal(new KeyValuePair<Slot, int>(board[3, 0], 0), none.Next(false));
    }

    /// <summary>
    /// Sorts slots by column alone, which is enough on a board one row high.
    /// </summary>
    private static readonly Comparer<Slot> ByX = Comparer<Slot>.Create((a, b) => a.x.CompareTo(b.x));

    [Fact]
    public void TheFlyerSimulationRepeatsTheFlyerTargetsOncePerShare()
    {
        using var board = SpecialsFixture.Filled(13, 1);
        var targets = Enumerable.Range(0, 10).Select(x => board[x, 0]).ToList();
        var flyers = Enumerable.Range(10, 3).Select(x => board[x, 0]).ToList();
        // Ten targets among three flyers make four shares, the last one partial. The three flyer
        // cells are therefore added four times: 10 + 12 = 22. The second argument is a separate
        // list, so appending to one cannot change the other.
        var result = NodeBomb.AppendFlyerSimulation(targets, [.. targets], flyers);
        Assert.Equal(10 + 3 * 4, result.Count);
    }

    [Fact]
    public void TheRocketMixSimulationAddsEachCopysLine()
    {
        using var board = SpecialsFixture.Filled(3, 3);
        Plain(board[0, 0], ItemColor.Blue);
        Plain(board[2, 2], ItemColor.Blue);
        var disco = SpecialsFixture.Special<NodeBomb>(board[1, 1], ItemID.DiscoBall);
        var rocket = SpecialsFixture.Rocket(board[1, 0], CrossDirection.Ngang);
        var result = disco.MixDestroySlotsSimulate(disco, rocket, board[1, 1]);
        // Two blue chips plus a line of three cells for each copy make 8. Cells are not merged,
        // and on a square board a row and a column are equally long.
        Assert.Equal(2 + 3 + 3, result.Count);
        Assert.Equal(ItemColor.Blue, disco.targetColorSimulate);
    }
}
