namespace Tessaro.Pieces.Covers;

public sealed partial class RollCurtain
{
    private const float MaxWorth = 1.2f;

    /// <summary>Worth more as fewer rows are left, shared out over the cells a line or blast would reach.</summary>
    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection)
    {
        var owner = root ?? this;
        if (owner.MaxLayer <= 0 || owner.group.Count == 0 || pointLayers.Count == 0)
            return 0;
        var share =
            mixBomb ? 1f / owner.group.Count
            : crossDirection == CrossDirection.Ngang ? 1f / owner.column
            : crossDirection == CrossDirection.Doc ? (float)owner.column / owner.group.Count
            : 1f;
        var left = (float)owner.layer / owner.MaxLayer;
        return (int)(MathF.Min(2 - left, MaxWorth) * share * pointLayers[0]);
    }

    /// <summary>For the level editor: one line for each curtain group without exactly one root.</summary>
    public override string ValidateLevelByType(LevelDesign levelDesign) =>
        Groups.GroupRules.RootCheck(levelDesign, Owner.Name, GroupIDKey, IsRootKey);

    /// <summary>
    /// A hit taken by the curtain is kept from everything beneath its cells, and each parallel hit that also reaches
    /// the curtain rolls it one row more.
    /// </summary>
    public override void CheckHitSongSong(HitContext? context)
    {
        if (context is null)
            return;
        var cells = group.Where(c => c.slot is not null).Select(c => c.slot!);
        foreach (var p in Groups.GroupRules.Shield(this, cells, context))
            DoHit(p, false);
    }
}
