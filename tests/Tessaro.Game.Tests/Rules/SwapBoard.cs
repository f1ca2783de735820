/*
 * Turns rows of colour letters into a board on which a swap rule can run, and turns the board back
 * into such rows for comparison. The constructor works in a fixed order: fixture and content
 * registries, session, chips, falling sequence and chip setup, then the rule. The fixture owns the
 * board underneath, so disposing this object disposes the fixture.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.Rules;

/// <summary>A small board of plain chips from a colour picture, with a swap rule in play on it.</summary>
internal sealed class SwapBoard : IDisposable
{
    /// <summary>
    /// Only these letters may appear in a picture; another character fails at the lookup. The same
    /// five colours form the session's mask.
    /// </summary>
    private static readonly Dictionary<char, ItemColor> colors = new()
    {
        ['R'] = ItemColor.Red,
        ['G'] = ItemColor.Green,
        ['B'] = ItemColor.Blue,
        ['Y'] = ItemColor.Yellow,
        ['P'] = ItemColor.Purple,
    };

    public SwapBoard(int moves, params string[] rowsTopFirst)
    {
        Board = new BoardFixture([.. rowsTopFirst.Select(r => new string('#', r.Length))]);
        ILiveContent.InitAll();
        HitContext.Init();
        var session = Board.Session;
        session.design.movesCount = moves;
        // Each colour maps to itself, so the mask does not change what the picture drew.
        session.colorMask = colors.Values.ToDictionary(c => c, c => c);
        session.isPlaying = true;
        var height = rowsTopFirst.Length;
        for (var y = 0; y < height; y++)
        {
            // Pictures start with the top row while y counts upwards: with three rows, y = 0 reads
            // index 2.
            var row = rowsTopFirst[height - 1 - y];
            for (var x = 0; x < row.Length; x++)
                PlaceChip(Board[x, y], colors[row[x]]);
        }
        // Done after the last chip is placed, so that the sequence and the chip setup see the full
        // board.
        Slot.CalculateAllFallingSequence();
        foreach (var slot in Slot.allActive.Values)
            slot.chip?.ChipSetUp(false);
        Rule = new SceneObject("Rule").AddComponent(new MatchThreeSwapRule());
        ILiveContent.Add(Rule);
        // The rule is reached both through the session and through the static current rule, so
        // both have to point to this one.
        session.rule = Rule;
        LevelRule.current = Rule;
    }

    public BoardFixture Board { get; }

    public MatchThreeSwapRule Rule { get; }

    public SessionInfo Session => Board.Session;

    public Slot this[int x, int y] => Board[x, y];

    /// <summary>
    /// The chip enters its slot before its layer and colour are set, so the slot must already
    /// exist.
    /// </summary>
    public static SimpleChip PlaceChip(Slot slot, ItemColor color)
    {
        var chip = new SimpleChip
        {
            itemID = ItemID.SimpleChip,
            isChip = true,
            isSimpleChip = true,
            canImpuls = true,
            isQuery = true,
            isSlotContent = true,
        };
        chip.queryIds.Add(QueryID.ISlotContent);
        new SceneObject("SimpleChip").AddComponent(chip);
        ILiveContent.Add(chip);
        chip.Setup(slot);
        chip.SetupLayer(1);
        chip.Repaint(color);
        return chip;
    }

    /// <summary>The colours now standing, as the picture that built the board ('.' for an empty slot).</summary>
    public string[] Picture()
    {
        // Inverting the table works only while no two letters share a colour. A standing chip of a
        // colour outside it makes the lookup throw.
        var names = colors.ToDictionary(p => p.Value, p => p.Key);
        var rows = new List<string>();
        for (var y = Slot.all.row - 1; y >= 0; y--)
        {
            var row = "";
            // A chip that is already being destroyed counts as empty, even if its slot still holds
            // it.
            for (var x = 0; x < Slot.all.column; x++)
                row += this[x, y].chip is { destroying: false } chip ? names[chip.color] : '.';
            rows.Add(row);
        }
        return [.. rows];
    }

    public void Dispose() => Board.Dispose();
}
