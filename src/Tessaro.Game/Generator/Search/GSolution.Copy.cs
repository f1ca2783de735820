using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public sealed partial class GSolution
{
    /// <summary>A full copy on another matrix, with a colour record of its own.</summary>
    public GSolution Clone(MatrixColor matrix)
    {
        var c = Spawn(matrix);
        c.docCount = Copy(docSlots, c.docSlots, docCount);
        c.docPosibleCount = Copy(docPosible, c.docPosible, docPosibleCount);
        c.topCount = Copy(topSlots, c.topSlots, topCount);
        c.topPosibleCount = Copy(topPosible, c.topPosible, topPosibleCount);
        c.bottomCount = Copy(bottomSlots, c.bottomSlots, bottomCount);
        c.bottomPosibleCount = Copy(bottomPosible, c.bottomPosible, bottomPosibleCount);
        c.ngangCount = Copy(ngangSlots, c.ngangSlots, ngangCount);
        c.ngangPosibleCount = Copy(ngangPosible, c.ngangPosible, ngangPosibleCount);
        c.leftCount = Copy(leftSlots, c.leftSlots, leftCount);
        c.leftPosibleCount = Copy(leftPosible, c.leftPosible, leftPosibleCount);
        c.rightCount = Copy(rightSlots, c.rightSlots, rightCount);
        c.rightPosibleCount = Copy(rightPosible, c.rightPosible, rightPosibleCount);
        c.squareCount = Copy(squareSlots, c.squareSlots, squareCount);
        c.square = square;
        c.contentCount = Copy(contents, c.contents, contentCount);
        c.start = start;
        c.matchColor = matchColor;
        Array.Copy(posibleBombTypes, c.posibleBombTypes, posibleBombTypes.Length);
        c.bombType = bombType;
        c.bombSlot = bombSlot;
        c.isCheckBombSlot = isCheckBombSlot;
        c.mustCorrectBombSlot = mustCorrectBombSlot;
        c.posibleBombSlotsCount = Copy(posibleBombSlots, c.posibleBombSlots, posibleBombSlotsCount);
        c.potential = potential;
        c.slotColor = GSlotContent.Spawn(slotColor.color, (int)BoosterKind.Match3);
        return c;
    }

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
