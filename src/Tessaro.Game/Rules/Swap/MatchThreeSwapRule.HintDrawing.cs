using Tessaro.Pieces.Specials;

namespace Tessaro.Rules;

public partial class MatchThreeSwapRule
{
    /// <summary>The outline over hinted cells, made on first use and kept for the level.</summary>
    private SlotHighlight? highlight;

    /// <summary>True while the outline is on show.</summary>
    public bool highlightShown => highlight?.IsShown() == true;

    /// <summary>Draws one hint: its chips nudge towards the swap, and a special's cells are outlined.</summary>
    public void ShowHint(Move move)
    {
        if (move.solution is { } solution)
            ShowMatchHint(move, solution);
        else if (move.boosterMix is not null)
            ShowMixHint(move);
        else if (move.booster is not null)
            ShowSpecialHint(move);
    }

    private void ShowMatchHint(Move move, Solution solution)
    {
        var cells = GetOriginalBombSolution(move);
        var moving = cells.Contains(move.from) && move.to is { } to ? ChipAt(to) : ChipAt(move.from);
        var towards = moving == ChipAt(move.from) ? move.to : move.from;
        var movingFrom = moving == ChipAt(move.from) ? move.from : move.to;
        for (var i = 0; i < solution.contentCount; i++)
        {
            if (solution.contents[i] is not { slot: { } slot } content)
                continue;
            if (ReferenceEquals(content, moving) && towards is not null && movingFrom is not null)
                content.Flashing(MyUtils.ToFourSide(towards - movingFrom));
            else if (cells.Contains(slot.position))
                content.Flashing(Side.Center);
        }
        if (solution.bomb is not null)
            ShowHighLight(cells);
    }

    private void ShowMixHint(Move move)
    {
        if (move.to is { } to)
            ChipAt(move.from)?.Flashing(MyUtils.ToFourSide(to - move.from));
        ShowHighLight(HintCells(move.from, move.to));
    }

    private void ShowSpecialHint(Move move)
    {
        var own = move.booster!.slot?.position ?? move.from;
        if (move.to is null)
        {
            ShowHighLight(HintCells(own, null));
            return;
        }
        move.booster.Flashing(MyUtils.ToFourSide(move.activeBoosterPos - own));
        ShowHighLight(HintCells(own, move.activeBoosterPos));
    }

    /// <summary>Removes one hint: its chips stop nudging and the outline goes.</summary>
    public void HideHint(Move move)
    {
        if (move.solution is { } solution)
        {
            for (var i = 0; i < solution.contentCount; i++)
                solution.contents[i]?.StopFlashing();
        }
        else if (move.boosterMix is not null)
            ChipAt(move.from)?.StopFlashing();
        else if (move.booster is not null)
        {
            ChipAt(move.from)?.StopFlashing();
            if (move.to is { } to)
                ChipAt(to)?.StopFlashing();
        }
        if (highlight?.IsShown() == true)
            HideHighLight();
    }

    // Kept for the next hint: every hint lists its cells afresh, and a waiting board shows one every few seconds.
    private readonly List<int2> hintCells = [];
    private readonly List<int2> armOne = [];
    private readonly List<int2> armOther = [];

    /// <summary>
    /// The cells a hint outlines: the part of the match the swap completes. The list is the rule's own, refilled by
    /// the next call.
    /// </summary>
    public List<int2> GetOriginalBombSolution(Move move)
    {
        hintCells.Clear();
        if (move.solution is not { } s)
            return hintCells;
        switch (s.bombType)
        {
            case Combination.Type.Match3:
                Take(s.contentSlots, Math.Min(3, s.contentCount), hintCells);
                break;
            case Combination.Type.Square:
                SquareHint(move, s);
                break;
            case Combination.Type.Horizontalx4 or Combination.Type.Horizontalx5:
                Take(s.ngangSlots, s.ngangCount, hintCells);
                break;
            case Combination.Type.Verticalx4 or Combination.Type.Verticalx5:
                Take(s.docSlots, s.docCount, hintCells);
                break;
            case Combination.Type.Cross:
                CrossHint(s);
                break;
        }
        return hintCells;
    }

    private List<int2> HintCells(int2 one, int2? other)
    {
        hintCells.Clear();
        hintCells.Add(one);
        if (other is not null)
            hintCells.Add(other);
        return hintCells;
    }

    /// <summary>The square and, when the swap brings its chip into the square's rows and columns, that cell.</summary>
    private void SquareHint(Move move, Solution s)
    {
        Take(s.squareSlots, s.squareCount, hintCells);
        var swapped =
            SharesRowAndColumn(move.from) ? move.from
            : SharesRowAndColumn(move.to) ? move.to
            : null;
        if (swapped is not null && !hintCells.Contains(swapped))
            hintCells.Add(swapped);
    }

    private bool SharesRowAndColumn(int2? position)
    {
        if (position is null)
            return false;
        var column = false;
        var row = false;
        foreach (var cell in hintCells)
        {
            column |= cell.x == position.x;
            row |= cell.y == position.y;
        }
        return column && row;
    }

    /// <summary>The cross's centre and, of each line, the longer arm on either side (both on a tie).</summary>
    private void CrossHint(Solution s)
    {
        hintCells.Add(s.start);
        AddLongerArms(s.docSlots, s.docCount, s.start, vertical: true);
        AddLongerArms(s.ngangSlots, s.ngangCount, s.start, vertical: false);
    }

    // A column's arms are the cells above and below the centre, a row's those left and right of it.
    private void AddLongerArms(int2?[] line, int count, int2 start, bool vertical)
    {
        armOne.Clear();
        armOther.Clear();
        for (var i = 0; i < count; i++)
        {
            if (line[i] is not { } cell || cell == start)
                continue;
            if (vertical ? cell.y > start.y : cell.x < start.x)
                armOne.Add(cell);
            else if (vertical ? cell.y < start.y : cell.x > start.x)
                armOther.Add(cell);
        }
        if (armOne.Count >= armOther.Count)
            hintCells.AddRange(armOne);
        if (armOther.Count >= armOne.Count)
            hintCells.AddRange(armOther);
    }

    private static void Take(int2?[] cells, int count, List<int2> taken)
    {
        for (var i = 0; i < count; i++)
        {
            if (cells[i] is { } cell)
                taken.Add(cell);
        }
    }

    private static IChip? ChipAt(int2 position) => Slot.allActive[position]?.chip;

    /// <summary>Outlines the cells until hidden; the outline is made from the catalogue on first use.</summary>
    public void ShowHighLight(List<int2> slots)
    {
        if (slots.Count == 0)
            return;
        highlight ??= MakeHighlight();
        highlight?.Show(slots, autoHide: false);
    }

    /// <summary>
    /// Readies the hints once the level's board is built, so that a waiting board's first hint allocates nothing: the
    /// lists of hinted cells, the outline for as many cells as a match can hold (a whole row and column), and room for
    /// the listener of every chip that flashes until the next swap.
    /// </summary>
    private void PrepareHints()
    {
        highlight ??= MakeHighlight();
        var grid = Slot.allActive;
        var cells = grid.Values.Count;
        var match = Math.Min(cells, grid.column + grid.row - 1);
        hintCells.EnsureCapacity(match);
        armOne.EnsureCapacity(match);
        armOther.EnsureCapacity(match);
        highlight?.Prepare(match);
        Project.onSwapSuccess.ReserveListeners(cells);
    }

    public void HideHighLight()
    {
        if (highlight?.IsShown() == true)
            highlight.Hide();
    }

    private static SlotHighlight? MakeHighlight()
    {
        if (Board.Content.Instance?.Emit<SlotHighlight>(nameof(ItemID.SlotHighlight)) is not { } made)
            return null;
        made.Owner.SetParent(FieldAssistant.Instance?.sceneFolder, keepWorld: false);
        made.Owner.LocalPosition = System.Numerics.Vector3.Zero;
        return made;
    }
}
