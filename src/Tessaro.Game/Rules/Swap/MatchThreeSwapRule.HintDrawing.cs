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
        ShowHighLight(move.to is { } other ? [move.from, other] : [move.from]);
    }

    private void ShowSpecialHint(Move move)
    {
        var own = move.booster!.slot?.position ?? move.from;
        if (move.to is null)
        {
            ShowHighLight([own]);
            return;
        }
        move.booster.Flashing(MyUtils.ToFourSide(move.activeBoosterPos - own));
        ShowHighLight([own, move.activeBoosterPos]);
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

    /// <summary>The cells a hint outlines: the part of the match the swap completes.</summary>
    public List<int2> GetOriginalBombSolution(Move move)
    {
        if (move.solution is not { } s)
            return [];
        return s.bombType switch
        {
            Combination.Type.Match3 => Take(s.contentSlots, Math.Min(3, s.contentCount)),
            Combination.Type.Square => SquareHint(move, s),
            Combination.Type.Horizontalx4 or Combination.Type.Horizontalx5 => Take(s.ngangSlots, s.ngangCount),
            Combination.Type.Verticalx4 or Combination.Type.Verticalx5 => Take(s.docSlots, s.docCount),
            Combination.Type.Cross => CrossHint(s),
            _ => [],
        };
    }

    private static List<int2> SquareHint(Move move, Solution s)
    {
        var cells = Take(s.squareSlots, s.squareCount);
        var swapped = new[] { move.from, move.to }.FirstOrDefault(p =>
            p is not null && cells.Any(c => c.x == p.x) && cells.Any(c => c.y == p.y)
        );
        if (swapped is not null && !cells.Contains(swapped))
            cells.Add(swapped);
        return cells;
    }

    /// <summary>The cross's centre and, of each line, the longer arm on either side (both on a tie).</summary>
    private static List<int2> CrossHint(Solution s)
    {
        var cells = new List<int2> { s.start };
        var column = Take(s.docSlots, s.docCount).Where(c => c != s.start).ToList();
        AddLongerArms(cells, column.Where(c => c.y > s.start.y).ToList(), column.Where(c => c.y < s.start.y).ToList());
        var row = Take(s.ngangSlots, s.ngangCount).Where(c => c != s.start).ToList();
        AddLongerArms(cells, row.Where(c => c.x < s.start.x).ToList(), row.Where(c => c.x > s.start.x).ToList());
        return cells;
    }

    private static void AddLongerArms(List<int2> cells, List<int2> one, List<int2> other)
    {
        if (one.Count >= other.Count)
            cells.AddRange(one);
        if (other.Count >= one.Count)
            cells.AddRange(other);
    }

    private static List<int2> Take(int2?[] cells, int count)
    {
        var taken = new List<int2>(count);
        for (var i = 0; i < count; i++)
        {
            if (cells[i] is { } cell)
                taken.Add(cell);
        }
        return taken;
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
