namespace Tessaro.Pieces.Groups;

/// <summary>
/// What pieces of several cells with one root share: which hits reach them, shielding their cells from a hit, covers
/// that come off together, and the root check.
/// </summary>
public static class GroupRules
{
    /// <summary>
    /// A hit the piece's kinds accept and the group has not taken yet: universal hits always, matches beside it and
    /// blasts when its hit kinds allow them. The root remembers what the group has taken.
    /// </summary>
    public static bool Accepts(ISlotContent piece, ISlotContent owner, HitContext? context)
    {
        if (context is null || !piece.CanHit())
            return false;
        if (HitContext.Contain(owner.hittedContext, owner.hittedContextCount, context))
            return false;
        return AcceptsReason(piece, context);
    }

    /// <summary>Universal hits always; matches beside the piece and blasts when its hit kinds allow them.</summary>
    public static bool AcceptsReason(ISlotContent piece, HitContext context) =>
        context.reason switch
        {
            HitReason.Universal => true,
            HitReason.Matching => piece.hitByNearMatch(),
            HitReason.BombExplosion => piece.hitByBomb(),
            _ => false,
        };

    /// <summary>Listens to every cell's cover, once each, so that one cover coming off can take the rest with it.</summary>
    public static void ListenToCovers(IEnumerable<Slot> cells, Action<Slot, bool> listener)
    {
        foreach (var cell in cells)
        {
            cell.OnCheMapChanged.RemoveListener(listener);
            cell.OnCheMapChanged.AddListener(listener);
        }
    }

    public static void StopListening(IEnumerable<Slot> cells, Action<Slot, bool> listener)
    {
        foreach (var cell in cells)
            cell.OnCheMapChanged.RemoveListener(listener);
    }

    /// <summary>One cover has come off a cell of the group: every other cover over the group goes too, at once.</summary>
    public static void UncoverAll(IReadOnlyList<Slot> cells, Action<Slot, bool> listener)
    {
        StopListening(cells, listener);
        foreach (var cell in cells)
        {
            var cover = cell.GetModifier(ItemID.CheMap);
            if (cover is { destroying: false })
                cover.DoHit(null, true);
        }
    }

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
