/*
 * Works out which slots a rocket's shot covers and packs them into three hit contexts sharing one
 * spread item. Destroying calls PrepareHitContexts for a single rocket that has none prepared, and
 * it must run before the centre and lines are hit. The flight then removes each slot from its hit
 * group as it hits it, and resets sideMask and sideMaskCount to track the moving lines.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Specials;

public partial class CrossGrayBomb
{
    public int2 position = int2.Zero;
    public HitContext? hitContext;
    public HitContext? hitContext_1;
    public HitContext? hitContext_2;
    public readonly List<Slot> hitGroup = [];
    public readonly List<Slot> hitGroup_1 = [];
    public readonly List<Slot> hitGroup_2 = [];

    /// <summary>True for a side whose line has left the playable area, indexed by side.</summary>
    public bool[] sideMask = new bool[7];
    /// <summary>
    /// Counts the sides still open, not the masked ones, so it must drop by one whenever a side is
    /// masked; the loops end at zero.
    /// </summary>
    public int sideMaskCount;

    /// <summary>The flying head of each side, filled by the destroy effect.</summary>
    public readonly Dictionary<Side, SceneObject> headSides = [];

    /// <summary>Three contexts: the centre cell, the left and top lines, the right and bottom lines.</summary>
    public List<HitContext>? PrepareHitContexts(int2 at)
    {
        var item = Slot.all[at];
        var sides = Sides();
        Array.Clear(sideMask);
        sideMaskCount = sides.Length;
        hitGroup.Clear();
        if (item is not null)
            hitGroup.Add(item);
        // Holes enter these lists as null and do not stop a side; both helpers below drop them.
        var line1 = new List<Slot?>();
        var line2 = new List<Slot?>();
        for (var d = 1; sideMaskCount > 0; d++)
        {
            for (var i = sides.Length - 1; i >= 0; i--)
            {
                var side = sides[i];
                if (sideMask[(int)side])
                    continue;
                // From (4,4), the Top side at d = 2 gives (4,6).
                var cell = at + d * MyUtils.ToInt2(side);
                if (!InActiveArea(cell))
                {
                    sideMask[(int)side] = true;
                    sideMaskCount--;
                    continue;
                }
                (IsFirstGroup(side) ? line1 : line2).Add(Slot.all[cell]);
            }
        }
        var spread = SpecialShots.SpreadId(this, item);
        hitContext = NewLineContext(hitGroup, spread);
        hitContext_1 = NewLineContext(line1, spread);
        hitContext_2 = NewLineContext(line2, spread);
        // Separate from context.group, so removing a slot already hit leaves the context's list
        // whole.
        FillGroup(hitGroup_1, line1);
        FillGroup(hitGroup_2, line2);
        preparedHitContexts = [hitContext, hitContext_1, hitContext_2];
        return preparedHitContexts;
    }

    /// <summary>Left and Top belong to the first line context, Right and Bottom to the second.</summary>
    public static bool IsFirstGroup(Side side) => side is Side.Left or Side.Top;

    /// <summary>
    /// Without a current session no cell is active, so every side closes on its first step.
    /// </summary>
    public static bool InActiveArea(int2 cell) => SessionInfo.current?.activeArea.IsItInclude(cell) ?? false;

    private HitContext NewLineContext(IEnumerable<Slot?> group, ItemID spread)
    {
        var context = HitContext.Spawn(HitReason.BombExplosion, itemID, ItemColor.Unknown, spread, true);
        foreach (var slot in group)
        {
            if (slot is not null)
                context.group.Add(slot);
        }
        return context;
    }

    private static void FillGroup(List<Slot> group, List<Slot?> cells)
    {
        group.Clear();
        foreach (var cell in cells)
        {
            if (cell is not null)
                group.Add(cell);
        }
    }
}
