namespace Tessaro.Pieces.Groups;

/// <summary>What pieces of several cells with one root share: shielding their cells from a hit, and the root check.</summary>
public static class GroupRules
{
    /// <summary>
    /// Keeps a hit the group has taken (and its parallel hits) from everything below the group's pieces, and returns
    /// the parallel hits that also cover one of the group's cells: each of them counts as one more hit on the group.
    /// </summary>
    public static List<HitContext> Shield(ISlotContent owner, IEnumerable<Slot> cells, HitContext context)
    {
        var parallel = context.songSongContexts ?? [];
        var covered = cells.ToList();
        foreach (var cell in covered)
        {
            if (context.spreadModifierID != ItemID.None)
                cell.AddIngoreSpreadModifierContext(context);
            foreach (var p in parallel.Where(p => p.spreadModifierID != ItemID.None))
                cell.AddIngoreSpreadModifierContext(p);
            foreach (var under in cell.contents.Where(c => c.destroyOrder < owner.destroyOrder))
            {
                under.AddHitContext(context);
                foreach (var p in parallel)
                    under.AddHitContext(p);
            }
        }
        return parallel.Where(p => !ReferenceEquals(p, context) && covered.Exists(s => p.group.Contains(s))).ToList();
    }

    /// <summary>For the level editor: one line for each group of the named piece without exactly one root.</summary>
    public static string RootCheck(LevelDesign levelDesign, string name, string groupKey, string rootKey)
    {
        var records = levelDesign.slots.SelectMany(s => s.content).Where(c => c.name == name);
        var text = "";
        foreach (var byGroup in records.GroupBy(r => r.GetParameter(groupKey).Int))
        {
            var roots = byGroup.Count(r => r.GetParameter(rootKey).Bool);
            if (roots == 0)
                text += $"Group {name} {byGroup.Key} không có root\n";
            else if (roots != 1)
                text += $"Group {name} {byGroup.Key} có {roots} root\n";
        }
        return text;
    }
}
