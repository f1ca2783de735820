namespace Tessaro.Pieces.Specials;

public partial class CrossGrayBomb
{
    // A rocket's line holds its own slot and at most the rest of the longest line: the bot predicts one for every
    // rocket of every move it values, and a list grown from the default size made three arrays for each.
    private const int SimulatedLineCapacity = LevelDesign.MaxHang;

    /// <summary>Predicts, without touching the board, which slots a rocket at a slot would clear; never a cross.</summary>
    public List<Slot> GetDestroySlotSimulate(Slot activeSlot, CrossDirection crossDirection)
    {
        var sides = SimulatedSides(crossDirection, horizontalFrom: 50);
        var result = new List<Slot>(SimulatedLineCapacity) { activeSlot };
        var absorbed = new HashSet<ISlotContent>();
        WalkLines(activeSlot, sides, (_, cell) => SpecialShots.AddSimulated(cell, result, absorbed));
        return SpecialShots.Distinct(result);
    }

    /// <summary>How many cells of the line a rocket would carry jelly to.</summary>
    public int SpreadJellySimulate(Slot activeSlot, CrossDirection crossDirection, bool hasJelly)
    {
        var sides = SimulatedSides(crossDirection, horizontalFrom: 50);
        var carrying = new HashSet<Side>();
        if (activeSlot.isSpreadModifier || hasJelly)
            carrying.UnionWith(sides);
        var count = 0;
        WalkLines(
            activeSlot,
            sides,
            (side, cell) =>
            {
                if (cell.block is not null)
                    return;
                if (cell.isSpreadModifier)
                    carrying.Add(side);
                else if (carrying.Contains(side))
                    count++;
            }
        );
        return count;
    }

    private static HashSet<Side> SimulatedSides(CrossDirection crossDirection, int horizontalFrom)
    {
        var horizontal = crossDirection switch
        {
            CrossDirection.Ngang => true,
            CrossDirection.Doc => false,
            _ => SimulationDraws.Range(0, 100) >= horizontalFrom,
        };
        return horizontal ? [.. ngangSides] : [.. docSides];
    }

    /// <summary>Walks outwards one distance at a time, the sides in their fixed order, until every side leaves the area.</summary>
    private static void WalkLines(Slot origin, HashSet<Side> sides, Action<Side, Slot> visit)
    {
        var open = new HashSet<Side>(sides);
        for (var d = 1; open.Count > 0; d++)
        {
            foreach (var side in MyUtils.straightSides)
            {
                if (!open.Contains(side))
                    continue;
                var cell = origin.position + d * MyUtils.ToInt2(side);
                if (!InActiveArea(cell))
                {
                    open.Remove(side);
                    continue;
                }
                if (Slot.all[cell] is { } slot)
                    visit(side, slot);
            }
        }
    }
}
