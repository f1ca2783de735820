/*
 * Works out what a match can be and how it relates to others. GetPosibleCrossCount lists the
 * lengths at which an arm may end, CombineArms adds two arms into line lengths, and
 * GetPosibleBombType reads the line lengths to flag the kinds a cut could reach. GetBombType
 * instead judges the record as it stands, from its line counts. The remaining methods choose the
 * booster cell, compare the cells of two matches, or ask the matrix how many cells are already
 * fixed.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public sealed partial class GSolution
{
    /// <summary>
    /// The lengths at which an arm may end: every index of an open cell (cut there), then the whole arm.
    /// </summary>
    public void GetPosibleCrossCount(int2[] slots, int slotCount, int[] possible, out int count)
    {
        // Index i as a length keeps the cells before the open one. An arm of three with an open
        // cell at index 1 gives 1 and 3; an empty arm gives just 0. The result is ascending, and
        // possible needs room for slotCount + 1 entries.
        count = 0;
        for (var i = 0; i < slotCount; i++)
        {
            var cell = matrixColor[slots[i]];
            if (cell is not null && ColorCode.IsUnknown(cell.color))
                possible[count++] = i;
        }
        possible[count++] = slotCount;
    }

    /// <summary>Fills a line's possible lengths from every pair of its two arms' lengths.</summary>
    public static int CombineArms(int[] first, int firstCount, int[] second, int secondCount, int[] line)
    {
        // Sums leave out start, so 2 means a line of three cells. Lengths {1, 2} and {0, 1} give
        // 1, 2, 2, 3: duplicates stay, and line needs room for firstCount * secondCount entries.
        var n = 0;
        for (var i = 0; i < firstCount; i++)
        for (var j = 0; j < secondCount; j++)
            line[n++] = first[i] + second[j];
        return n;
    }

    /// <summary>The kind the shape makes, biggest first, and the first part of the score.</summary>
    public void GetBombType()
    {
        bombType = BoosterKind.Match3;
        // The first kind that fits wins, so the order of combinationTypes decides between kinds
        // that fit together, such as Cross and Horizontalx4.
        foreach (var kind in combinationTypes)
        {
            if (!Fits(kind))
                continue;
            bombType = kind;
            break;
        }
        potential = contentCount * 1000 + (int)bombType * MatchThreeSwapRule.Combination.potentialRange;
    }

    /// <summary>
    /// Counts here include start, unlike the possible lengths: docCount 4 matches a length of 3 in
    /// GetPosibleBombType.
    /// </summary>
    private bool Fits(BoosterKind kind) =>
        kind switch
        {
            BoosterKind.Verticalx5 => docCount > 4,
            BoosterKind.Horizontalx5 => ngangCount > 4,
            BoosterKind.Cross => ngangCount >= 3 && docCount >= 3,
            BoosterKind.Verticalx4 => docCount == 4,
            BoosterKind.Horizontalx4 => ngangCount == 4,
            BoosterKind.Square => square,
            _ => true,
        };

    /// <summary>The kinds that some cut of this match could still make.</summary>
    public void GetPosibleBombType()
    {
        Array.Clear(posibleBombTypes);
        var n = new ReadOnlySpan<int>(ngangPosible, 0, ngangPosibleCount);
        var d = new ReadOnlySpan<int>(docPosible, 0, docPosibleCount);
        // Short means the line can be cut below three cells, so that it does not form a second
        // match across the wanted one.
        var nShort = n.IsEmpty || Any(n, v => v < 2);
        var dShort = d.IsEmpty || Any(d, v => v < 2);
        posibleBombTypes[(int)BoosterKind.Match3] = (Has(n, 2) && dShort) || (Has(d, 2) && nShort);
        posibleBombTypes[(int)BoosterKind.Square] =
            square && ((Has(d, 1) && (Has(n, 1) || Has(n, 2))) || ((Has(d, 1) || Has(d, 2)) && Has(n, 1)));
        // With row lengths {1, 3} and column lengths {0}, this flag is set, while Match3,
        // Verticalx4 and Cross stay off.
        posibleBombTypes[(int)BoosterKind.Horizontalx4] = Has(n, 3) && dShort;
        posibleBombTypes[(int)BoosterKind.Verticalx4] = Has(d, 3) && nShort;
        posibleBombTypes[(int)BoosterKind.Cross] = (Has(n, 2) || Has(n, 3)) && (Has(d, 2) || Has(d, 3));
        // Both five-kinds are flagged when either direction is long enough, so the flag does not
        // tell which way the line runs; RelatedTarget makes up for that.
        var five = Any(n, v => v > 3) || Any(d, v => v > 3);
        posibleBombTypes[(int)BoosterKind.Horizontalx5] = five;
        posibleBombTypes[(int)BoosterKind.Verticalx5] = five;
    }

    private static bool Has(ReadOnlySpan<int> values, int v) => values.IndexOf(v) >= 0;

    private static bool Any(ReadOnlySpan<int> values, Func<int, bool> test)
    {
        foreach (var v in values)
        {
            if (test(v))
                return true;
        }
        return false;
    }

    /// <summary>The preferred booster cell, with every cell where it may go.</summary>
    public int2 GetCenteredSlot()
    {
        posibleBombSlotsCount = 0;
        if (docCount > 0)
        {
            // The column is stored bottom to top, so its last cell is the upper end.
            var top = docSlots[docCount - 1];
            if (ngangCount == 0)
            {
                posibleBombSlots[posibleBombSlotsCount++] = top;
                return top;
            }
            for (var i = 0; i < ngangCount; i++)
                posibleBombSlots[posibleBombSlotsCount++] = ngangSlots[i];
            // When the column has no upper arm its top is start, which the row has already listed.
            if (top.y != start.y)
                posibleBombSlots[posibleBombSlotsCount++] = top;
            return top;
        }
        for (var i = 0; i < ngangCount; i++)
            posibleBombSlots[posibleBombSlotsCount++] = ngangSlots[i];
        // A lone row gives a random cell, so repeated calls may differ; with no lines the answer
        // is start and the list stays empty.
        return ngangCount == 0 ? start : ngangSlots[Utils.RandomInt(0, ngangCount)];
    }

    /// <summary>
    /// Order does not matter: equal counts plus every cell found in the other make the sets equal,
    /// as long as no cell is held twice.
    /// </summary>
    public bool IsSameContents(GSolution other)
    {
        if (contentCount != other.contentCount)
            return false;
        for (var i = 0; i < contentCount; i++)
        {
            if (!other.HasContent(contents[i]))
                return false;
        }
        return true;
    }

    /// <summary>
    /// A strict subset: a match of equal size is never a child, even with the same cells.
    /// </summary>
    public bool IsChildContents(GSolution other)
    {
        if (contentCount >= other.contentCount)
            return false;
        for (var i = 0; i < contentCount; i++)
        {
            if (!other.HasContent(contents[i]))
                return false;
        }
        return true;
    }

    public bool IsCrossContents(GSolution other)
    {
        for (var i = 0; i < contentCount; i++)
        {
            if (other.HasContent(contents[i]))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Shared cells are not ruled out, so overlapping matches can pass; the overload for a single
    /// cell returns false when the match holds it.
    /// </summary>
    public bool IsNextTo(GSolution other)
    {
        for (var i = 0; i < contentCount; i++)
        for (var j = 0; j < other.contentCount; j++)
        {
            if (contents[i].FourSideDistanceTo(other.contents[j]) == 1)
                return true;
        }
        return false;
    }

    public bool IsNextTo(int2 cell)
    {
        if (contentCount == 0 || HasContent(cell))
            return false;
        for (var i = 0; i < contentCount; i++)
        {
            if (contents[i].FourSideDistanceTo(cell) == 1)
                return true;
        }
        return false;
    }

    /// <summary>Every cell already holds one and the same fixed colour: the match happens whatever is chosen.</summary>
    public bool IsMustMatch()
    {
        if (contentCount == 0 || matrixColor[contents[0]] is not { } first || !ColorCode.IsFixedMatchable(first.color))
            return false;
        for (var i = 1; i < contentCount; i++)
        {
            // A cell without a record compares as null and so fails the match.
            if (matrixColor[contents[i]]?.color != first.color)
                return false;
        }
        return true;
    }

    /// <summary>At least one cell holds a chip already on the board.</summary>
    public bool IsBreakable()
    {
        for (var i = 0; i < contentCount; i++)
        {
            if (matrixColor[contents[i]] is { } c && ColorCode.IsFixedMatchable(c.color))
                return true;
        }
        return false;
    }
}
