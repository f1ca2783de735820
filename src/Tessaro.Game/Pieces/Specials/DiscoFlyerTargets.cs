namespace Tessaro.Pieces.Specials;

/// <summary>
/// Hands the flyers a disco ball emitted their preset targets: the best-scored targets first, spread over targets of
/// similar value, then random fallback slots with score 0. Taken in plain order (a shot finished at once), each flyer
/// simply takes the next target that can still take one.
/// </summary>
public sealed class DiscoFlyerTargets
{
    /// <summary>Targets within this share of the best score are used first, in random order.</summary>
    public const float SimilarShare = 0.7f;

    private readonly List<KeyValuePair<Slot, int>> flyerPoint;
    private readonly List<KeyValuePair<Slot, int>> flyerPointSpread;
    private readonly List<Slot> zeroPointTargets;
    private readonly Func<Slot, bool> canTake;
    private readonly bool byScore;
    private int targetIdx;
    private int targetSpreadIdx;

    public DiscoFlyerTargets(
        List<KeyValuePair<Slot, int>> flyerPoint,
        List<KeyValuePair<Slot, int>> flyerPointSpread,
        List<Slot> zeroPointTargets,
        Func<Slot, bool> canTake,
        bool byScore = true
    )
    {
        this.byScore = byScore;
        this.flyerPoint = flyerPoint;
        this.flyerPointSpread = flyerPointSpread;
        this.zeroPointTargets = zeroPointTargets;
        this.canTake = canTake;
    }

    public int flyerPointCount => flyerPoint.Count;

    /// <summary>Jelly targets, kept only when a goal asks for a spread item.</summary>
    public int flyerPointSpreadCount => flyerPointSpread.Count;

    /// <summary>Best first; the entries near the best score shuffled among themselves.</summary>
    public static List<KeyValuePair<Slot, int>> ByScore(IEnumerable<KeyValuePair<Slot, int>> found)
    {
        var ordered = found.OrderByDescending(p => p.Value).ToList();
        if (ordered.Count == 0)
            return ordered;
        var highPoint = (int)(ordered[0].Value * SimilarShare);
        var high = ordered.Where(p => p.Value >= highPoint).Unsort() ?? [];
        return [.. high, .. ordered.Where(p => p.Value < highPoint)];
    }

    /// <summary>The target of the next flyer; a flyer on jelly prefers jelly targets when a goal asks for them.</summary>
    public KeyValuePair<Slot, int> Next(bool onSpreadModifier)
    {
        if (flyerPointSpreadCount > 0 && onSpreadModifier)
            return NextSpread();
        if (flyerPointCount > 0)
            return NextScored();
        return Fallback();
    }

    private KeyValuePair<Slot, int> NextSpread()
    {
        for (var tries = 0; tries < flyerPointSpread.Count; tries++)
        {
            var entry = flyerPointSpread[targetSpreadIdx % flyerPointSpread.Count];
            targetSpreadIdx++;
            if (canTake(entry.Key))
                return entry;
        }
        return Fallback();
    }

    private KeyValuePair<Slot, int> NextScored()
    {
        for (var tries = 0; tries < flyerPoint.Count; tries++)
        {
            var entry = flyerPoint[targetIdx % flyerPoint.Count];
            if (!canTake(entry.Key))
            {
                targetIdx++;
                continue;
            }
            targetIdx = byScore ? CursorAfter(entry) : targetIdx + 1;
            return entry;
        }
        return Fallback();
    }

    /// <summary>On to the next target while it scores near the chosen one, else back to the best.</summary>
    private int CursorAfter(KeyValuePair<Slot, int> entry)
    {
        // The entry after the cursor wraps to the first one instead of reading past the end.
        var following = flyerPoint[(targetIdx + 1) % flyerPoint.Count];
        return entry.Value * SimilarShare <= following.Value ? targetIdx + 1 : 0;
    }

    private KeyValuePair<Slot, int> Fallback()
    {
        var pool = zeroPointTargets.Count > 0 ? zeroPointTargets : [.. Slot.all.Values];
        return new(pool.GetRandom()!, 0);
    }
}
