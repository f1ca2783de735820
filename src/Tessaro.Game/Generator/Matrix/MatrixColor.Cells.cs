using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public sealed partial class MatrixColor
{
    /// <summary>The open cells, in the board's own order.</summary>
    public (int2[] cells, int count) GetUnknowPos()
    {
        var n = 0;
        foreach (var pos in KeysUp)
        {
            if (this[pos] is { } c && ColorCode.IsUnknown(c.color))
                unknown[n++] = pos;
        }
        return (unknown, n);
    }

    /// <summary>The open cells and the cells beside one, top row first.</summary>
    public (int2[] cells, int count) GetUnknowAndNearPos()
    {
        var n = 0;
        foreach (var pos in KeysDown)
        {
            if (IsOpen(pos) || MyUtils.allSides.Any(side => IsOpen(pos + side)))
                unknownAndNear[n++] = pos;
        }
        return (unknownAndNear, n);
    }

    private bool IsOpen(int2 pos) => InGrid(pos) && this[pos] is { } c && ColorCode.IsUnknown(c.color);

    /// <summary>
    /// Moves contents between two cells. A multi-cell record moves as a whole: the cells it leaves take what the cells
    /// it enters held, or fall empty.
    /// </summary>
    public void SwapSlotColor(int2 from, int2 to)
    {
        var moving = this[from];
        if (moving is not { isBig: true, bigSlots: not null })
        {
            var other = this[to];
            this[from] = other;
            this[to] = moving;
            return;
        }
        MoveBig(moving, to - from);
        moving.bigRoot = to;
    }

    private void MoveBig(GSlotContent big, int2 d)
    {
        var slots = big.bigSlots!;
        var left = new List<int2>();
        var entered = new List<int2>();
        foreach (var cell in slots)
        {
            if (!slots.Contains(cell - d) && this[cell] is not null)
                left.Add(cell);
            var next = cell + d;
            if (!slots.Contains(next) && this[next] is not null)
                entered.Add(next);
        }
        for (var k = 0; k < Math.Max(left.Count, entered.Count); k++)
        {
            var held = k < entered.Count ? this[entered[k]] : null;
            if (k < entered.Count)
                this[entered[k]] = big;
            if (k < left.Count)
                this[left[k]] = held ?? GSlotContent.Spawn(ColorCode.Empty, (int)BoosterKind.Match3);
        }
        for (var i = 0; i < slots.Count; i++)
            slots[i] += d;
    }

    /// <summary>
    /// A copy for trial searches: one copy per record (a multi-cell record once, with its own cell list), the protect
    /// flags and copies of the schedules that exist. The copy never points live slots at its schedules.
    /// </summary>
    public MatrixColor Clone()
    {
        var copy = Spawn();
        Dictionary<GSlotContent, GSlotContent>? bigCopies = null;
        foreach (var pos in KeysDown)
        {
            var record = this[pos];
            if (record is null)
                continue;
            var cloned = record.isBig ? CopyOnce(record, ref bigCopies) : CloneRecord(record);
            copy.matrixColor[pos.x][pos.y] = cloned;
            if (!record.isBig)
                cloned.position = pos;
            copy.SetProtect(pos, GetProtect(pos));
        }
        for (var x = 0; x < column && x < Columns; x++)
        for (var y = 0; y < row && y < Rows; y++)
            copy.moveSchedule[x][y] = moveSchedule[x][y]?.Clone();
        copy.enoughToShuffle = enoughToShuffle;
        return copy;
    }

    // A multi-cell record covers several cells and is copied once, on the first of them.
    private static GSlotContent CopyOnce(GSlotContent big, ref Dictionary<GSlotContent, GSlotContent>? copies)
    {
        copies ??= new(ReferenceEqualityComparer.Instance);
        if (!copies.TryGetValue(big, out var cloned))
            copies[big] = cloned = CloneRecord(big);
        return cloned;
    }

    private static GSlotContent CloneRecord(GSlotContent record)
    {
        var cloned = record.Clone();
        if (record.isBig && record.bigSlots is not null)
            cloned.bigSlots = [.. record.bigSlots];
        return cloned;
    }

    /// <summary>Open cells take the colours their copies settled on.</summary>
    public void ApplyClone()
    {
        foreach (var pos in KeysDown)
            this[pos]?.ApplyClone();
    }
}
