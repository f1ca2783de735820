namespace Tessaro.Pieces.Blockers;

/// <summary>A group of soil cells that all go as soon as any one of them has lost its last layer.</summary>
public sealed class Soil : LinkedBlockGroup
{
    public override bool CanDestroy() => group.Exists(m => m.layer < 1);

    /// <summary>A cell one hit from taking the whole group with it is worth the group, to a plain single hit.</summary>
    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection)
    {
        if (layer < 1)
            return -10;
        var worth = base.GetPoint(checkSlot, mixBomb, crossDirection);
        var wholeGroup = crossDirection == CrossDirection.Random && !mixBomb && layer == 1;
        return wholeGroup ? worth * Math.Max(1, group.Count) : worth;
    }
}
