/*
 * Duplicates match records and turns them into the live rule's form. Clone spawns a record on the
 * given matrix, lets CopyShape fill the geometry, then sets the colour, booster cell and score
 * that CopyShape leaves alone. ToSolution reads the slots active at the time of the call, so its
 * result depends on the board then.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public sealed partial class GSolution
{
    /// <summary>A full copy on another matrix, with a colour record of its own.</summary>
    public GSolution Clone(MatrixColor matrix)
    {
        var c = Spawn(matrix);
        c.CopyShape(this);
        c.matchColor = matchColor;
        // The booster cell travels with the two flags that IsBoosterSolution sets when a column
        // window applies.
        c.bombSlot = bombSlot;
        c.isCheckBombSlot = isCheckBombSlot;
        c.mustCorrectBombSlot = mustCorrectBombSlot;
        c.potential = potential;
        // A new colour record, unlike ToChildSolution, where parent and child share one.
        c.slotColor = GSlotContent.Spawn(slotColor.color, (int)BoosterKind.Match3);
        return c;
    }

    /// <summary>Takes over another record's cells, lines, arms, squares and kinds; colour and booster cell stay.</summary>
    public void CopyShape(GSolution from)
    {
        docCount = Copy(from.docSlots, docSlots, from.docCount);
        docPosibleCount = Copy(from.docPosible, docPosible, from.docPosibleCount);
        topCount = Copy(from.topSlots, topSlots, from.topCount);
        topPosibleCount = Copy(from.topPosible, topPosible, from.topPosibleCount);
        bottomCount = Copy(from.bottomSlots, bottomSlots, from.bottomCount);
        bottomPosibleCount = Copy(from.bottomPosible, bottomPosible, from.bottomPosibleCount);
        ngangCount = Copy(from.ngangSlots, ngangSlots, from.ngangCount);
        ngangPosibleCount = Copy(from.ngangPosible, ngangPosible, from.ngangPosibleCount);
        leftCount = Copy(from.leftSlots, leftSlots, from.leftCount);
        leftPosibleCount = Copy(from.leftPosible, leftPosible, from.leftPosibleCount);
        rightCount = Copy(from.rightSlots, rightSlots, from.rightCount);
        rightPosibleCount = Copy(from.rightPosible, rightPosible, from.rightPosibleCount);
        squareCount = Copy(from.squareSlots, squareSlots, from.squareCount);
        square = from.square;
        contentCount = Copy(from.contents, contents, from.contentCount);
        start = from.start;
        // The flags are indexed by kind and have no count, so the whole table is copied.
        Array.Copy(from.posibleBombTypes, posibleBombTypes, posibleBombTypes.Length);
        bombType = from.bombType;
        posibleBombSlotsCount = Copy(from.posibleBombSlots, posibleBombSlots, from.posibleBombSlotsCount);
    }

    /// <summary>
    /// Returns count so that each array and its length are set in one statement. Entries past count
    /// keep their old values, so readers must stop at the count; Array.Copy throws if the target is
    /// too short.
    /// </summary>
    private static int Copy<T>(T[] from, T[] to, int count)
    {
        Array.Copy(from, to, count);
        return count;
    }

    /// <summary>The live swap rule's record of this match, over the chips now in its cells.</summary>
    public MatchThreeSwapRule.Solution ToSolution()
    {
        var s = MatchThreeSwapRule.Solution.Spawn();
        s.potential = potential;
        s.color = matchColor;
        // Cells beyond the capacity of the live record are dropped. A cell with no active slot
        // still takes its place, with null content.
        for (var i = 0; i < contentCount && i < s.contents.Length; i++)
        {
            s.contents[i] = Slot.allActive[contents[i]]?.GetCurrentContent();
            s.contentSlots[i] = contents[i];
            s.contentCount = i + 1;
        }
        s.bombType = bombType;
        s.bomb = LevelRule.current is MatchThreeSwapRule rule ? rule.GetCombinationBomb(bombType) : null;
        s.bombSlot = Slot.allActive[bombSlot];
        s.movePath = slotColor?.movePath;
        return s;
    }
}
