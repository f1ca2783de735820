namespace Tessaro.Pieces.Vacuums;

public sealed partial class HutBui
{
    public const string IdleClipPrefix = "Idle_";
    public const string MoveClip = "Move";

    /// <summary>The eight quarter turns the vacuum has a clip for.</summary>
    public static readonly (Side from, Side to)[] Turns =
    [
        (Side.Top, Side.Right),
        (Side.Right, Side.Top),
        (Side.Right, Side.Bottom),
        (Side.Bottom, Side.Right),
        (Side.Bottom, Side.Left),
        (Side.Left, Side.Bottom),
        (Side.Left, Side.Top),
        (Side.Top, Side.Left),
    ];

    // Modifiers the vacuum drives over: the path itself and what lies flat on the floor or feeds the cell.
    private static readonly ItemID[] passableModifiers =
    [
        ItemID.Generator,
        ItemID.IngredientHolder,
        ItemID.Jelly,
        ItemID.HutBuiPath,
        ItemID.Teleport,
    ];

    /// <summary>Lays the path from the vacuum's cell along the path pieces, once; a broken path leaves it standing.</summary>
    public void SetPath(List<Slot> newPath)
    {
        if (path.Count > 0 || slot is not { } start || start.GetModifier(ItemID.HutBuiPath) is not HutBuiPath current)
            return;
        var left = newPath.Where(s => !ReferenceEquals(s, start)).ToList();
        path.Add(start);
        var pieces = new List<HutBuiPath> { current };
        // A pass that takes nothing ends the building, whatever is left over.
        while (left.Count > 0 && TakeNext(left, pieces)) { }
        if (left.Count > 0 || path.Count < 2 || path[^1].block is not HutBuiDestination destination)
        {
            ErrorReport.Raise($"{BrokenPathTag} {start.position}");
            return;
        }
        MaxIndex = path.Count - 1;
        for (var k = 0; k < pieces.Count; k++)
        {
            pieces[k].hutBui = this;
            pieces[k].SetNext(k + 1 < path.Count ? path[k + 1] : null, k);
            hutBuiPaths.Add(pieces[k]);
        }
        hutBuiDestination = destination;
        destination.hutBui = this;
        curIndex = 0;
        ChangeDirection(DirectionTo(path[1]), true);
        levelRule = SessionInfo.current?.rule;
        AddRoutine(Drive());
    }

    // One pass from the last entry to the first; true when it took at least one piece.
    private bool TakeNext(List<Slot> left, List<HutBuiPath> pieces)
    {
        var took = false;
        var current = pieces[^1];
        for (var i = left.Count - 1; i >= 0; i--)
        {
            var candidate = left[i];
            if (candidate.position.FourSideDistanceTo(path[^1].position) != 1)
                continue;
            if (candidate.GetModifier(ItemID.HutBuiPath) is not HutBuiPath piece || !current.IsNear(piece))
                continue;
            left.RemoveAt(i);
            path.Add(candidate);
            pieces.Add(current = piece);
            took = true;
        }
        return took;
    }

    private Side DirectionTo(Slot next) => MyUtils.ToSide(next.position - slot!.position);

    /// <summary>Turns to face a side: at once to its idle pose, or through the quarter turn from the current facing.</summary>
    public void ChangeDirection(Side nextDirection, bool immediate)
    {
        var clip = immediate ? IdleClipPrefix + nextDirection : curDirection + "To" + nextDirection;
        if (hasAnimation && contentAims.Length > 0)
            contentAims[0].Play(clip, null, ItemColor.Unknown);
        curDirection = nextDirection;
    }

    /// <summary>Whether the vacuum may drive into the cell now; a plain chip there is pushed back as it enters.</summary>
    public bool IsMovableSlot(Slot s)
    {
        if (s.gravityLock || s.spawningBooster)
            return false;
        if (s.block is { } block && block is not HutBuiDestination)
            return false;
        if (s.modifiers.Any(m => !passableModifiers.Contains(m.itemID)))
            return false;
        if ((s.chip ?? s.tmpChip) is not { } chip)
            return true;
        if (chip is not (SimpleChip or IBomb) || chip.swapping || chip.targeted || chip.destroying)
            return false;
        s.RecalculateChipInSequence();
        return true;
    }
}
