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
    public override string ValidateLevelByType(LevelDesign levelDesign)
    {
        var records = levelDesign.slots.SelectMany(s => s.content).Where(c => c.name == Owner.Name);
        var text = "";
        foreach (var byGroup in records.GroupBy(r => r.GetParameter(GroupIDKey).Int))
        {
            var roots = byGroup.Count(r => r.GetParameter(IsRootKey).Bool);
            if (roots == 0)
                text += $"Group {Owner.Name} {byGroup.Key} không có root\n";
            else if (roots != 1)
                text += $"Group {Owner.Name} {byGroup.Key} có {roots} root\n";
        }
        return text;
    }

    /// <summary>
    /// A hit taken by the curtain is kept from everything beneath its cells, and each parallel hit that also reaches
    /// the curtain rolls it one row more.
    /// </summary>
    public override void CheckHitSongSong(HitContext? context)
    {
        if (context is null)
            return;
        var parallel = context.songSongContexts ?? [];
        foreach (var cell in group)
        {
            if (cell.slot is not { } s)
                continue;
            if (context.spreadModifierID != ItemID.None)
                s.AddIngoreSpreadModifierContext(context);
            foreach (var p in parallel.Where(p => p.spreadModifierID != ItemID.None))
                s.AddIngoreSpreadModifierContext(p);
            foreach (var under in s.contents.Where(c => c.destroyOrder < destroyOrder))
            {
                under.AddHitContext(context);
                foreach (var p in parallel)
                    under.AddHitContext(p);
            }
        }
        var extra = parallel
            .Where(p => !ReferenceEquals(p, context) && group.Exists(c => c.slot is { } s && p.group.Contains(s)))
            .ToList();
        foreach (var p in extra)
            DoHit(p, false);
    }
}
