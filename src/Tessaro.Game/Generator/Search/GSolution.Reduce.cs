/*
 * Builds one concrete match from a family by choosing how long each arm is. ToChildSolution spawns
 * a child, has CopyContents lay out its arms and lines, and lets KeepSquares add square cells when
 * the parent has any. Only then does it set kind, booster cell and score, because these depend on
 * the final cells. A child that fails goes back through Despawn and the caller gets null;
 * otherwise the caller holds the new record.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

// A found match is a family: its arms may be cut at any open cell. These cut it down to one member.
public sealed partial class GSolution
{
    /// <summary>Fills an empty record with the given lengths of the source's arms.</summary>
    public void CopyContents(GSolution source, int left, int right, int top, int bottom)
    {
        // Arms are stored from start outwards, so walking this one backwards puts the line in
        // left-to-right order: far left, start, far right. The column is built likewise from
        // bottom to top, and GetCenteredSlot relies on its last cell being the top.
        for (var i = left - 1; i >= 0; i--)
            AddArmCell(leftSlots, i, source.leftSlots[i], ngangSlots, ref ngangCount);
        leftCount = Math.Max(left, 0);
        if (left + right > 0)
            AddLineCell(ngangSlots, ref ngangCount, source.start);
        for (var i = 0; i < right; i++)
            AddArmCell(rightSlots, i, source.rightSlots[i], ngangSlots, ref ngangCount);
        rightCount = Math.Max(right, 0);
        for (var i = bottom - 1; i >= 0; i--)
            AddArmCell(bottomSlots, i, source.bottomSlots[i], docSlots, ref docCount);
        bottomCount = Math.Max(bottom, 0);
        if (top + bottom > 0)
        {
            docSlots[docCount++] = source.start;
            // The row has already added start to the contents when it exists. Left 1, right 1, top
            // 2 and bottom 0 give a row of three, a column of three and five contents.
            if (left + right == 0)
                AddContent(source.start);
        }
        for (var i = 0; i < top; i++)
            AddArmCell(topSlots, i, source.topSlots[i], docSlots, ref docCount);
        topCount = Math.Max(top, 0);
    }

    private void AddArmCell(int2[] arm, int index, int2 cell, int2[] line, ref int lineCount)
    {
        arm[index] = cell;
        AddLineCell(line, ref lineCount, cell);
    }

    private void AddLineCell(int2[] line, ref int lineCount, int2 cell)
    {
        line[lineCount++] = cell;
        AddContent(cell);
    }

    /// <summary>The member with the given arm lengths, made to produce the kind; none when it does not stand.</summary>
    public GSolution? ToChildSolution(BoosterKind boosterType, int left, int right, int top, int bottom)
    {
        var child = Spawn(matrixColor);
        child.CopyContents(this, left, right, top, bottom);
        // KeepSquares places its patterns around the child's start, so this must be set before it
        // runs.
        child.start = start;
        if (square && !child.KeepSquares(this, boosterType))
        {
            child.Despawn();
            return null;
        }
        child.slotColor = slotColor;
        child.matchColor = matchColor;
        child.bombType = boosterType == BoosterKind.Match3 && child.square ? BoosterKind.Square : boosterType;
        Array.Copy(posibleBombTypes, child.posibleBombTypes, posibleBombTypes.Length);
        child.bombSlot = child.GetCenteredSlot();
        // Each cell is worth 1000 and the booster cell adds a small share: at (3,5) it adds 3 * 20
        // + 5 = 65. A row without a column gets a random booster cell, so equal cuts can score
        // differently.
        child.potential =
            child.contentCount * 1000
            + (int)child.bombType * MatchThreeSwapRule.Combination.potentialRange
            + child.bombSlot!.x * 20
            + child.bombSlot.y;
        if (child.IsValidate())
            return child;
        child.Despawn();
        return null;
    }

    /// <summary>Keeps the parent's squares that the child holds enough of; false when a square child has too few.</summary>
    private bool KeepSquares(GSolution parent, BoosterKind boosterType)
    {
        squareCount = 0;
        foreach (var pattern in MyUtils.squareParterns)
        {
            // A pattern counts only if its cells all match the parent's colour and the child's
            // arms already hold two of them. The parent's colour is used because the child has
            // none yet.
            if (!SquareStands(parent, pattern, out var inContents) || inContents < 2)
                continue;
            var diagonal = matrixColor[start + pattern[1]];
            // For kinds other than Square, the cell at pattern[1] must already hold a fixed
            // colour, or the pattern is skipped.
            if (
                boosterType != BoosterKind.Square
                && !(diagonal is not null && ColorCode.IsFixedMatchable(diagonal.color))
            )
                continue;
            foreach (var offset in pattern)
            {
                var cell = start + offset;
                // Patterns can overlap, so a shared cell is listed once.
                if (Array.IndexOf(squareSlots, cell, 0, squareCount) < 0)
                    squareSlots[squareCount++] = cell;
            }
        }
        if (boosterType == BoosterKind.Square && squareCount < 3)
            return false;
        for (var i = 0; i < squareCount; i++)
        {
            if (!HasContent(squareSlots[i]))
                AddContent(squareSlots[i]);
        }
        square = squareCount > 0;
        return true;
    }

    private bool SquareStands(GSolution parent, int2[] pattern, out int inContents)
    {
        inContents = 0;
        foreach (var offset in pattern)
        {
            var cell = start + offset;
            var record = matrixColor[cell];
            if (record is null || !record.IsMatchWith(parent.slotColor))
                return false;
            if (HasContent(cell))
                inContents++;
        }
        return true;
    }
}
