/*
 * Decides whether one part of a big modifier accepts a hit, from the part's own cell and hit
 * flags. The owner must be set and hittable first; then a universal hit passes, and other hits
 * must fit one of the flags by reason, position and, for some, colour. It only tests: the owner
 * takes the layer afterwards.
 */
namespace Tessaro.Board;

/// <summary>A part of a big modifier, tied to its own cell: hit by what happens at or next to that cell.</summary>
public class BaseBigModifierContent : BaseContent
{
    public List<LinkedBaseCorner> corners = [];

    /// <summary>
    /// Null until the part is mapped to a slot; the position tests then fail, and only a universal
    /// hit can pass.
    /// </summary>
    private int2? Cell => slotInMap?.position;

    public override bool CanHitWithContext(HitContext? context, bool ignoreLayer)
    {
        if (context is null || content is null || !content.CanHit())
            return false;
        if (context.reason == HitReason.Universal)
            return true;
        var pos = context.hitPos;
        if (hitByNearMatch && IsNearMatch(pos, context))
            return true;
        if (hitByMatchAtPos && IsMatchAtPos(pos, context))
            return true;
        // A part can have several flags, so a failed test falls through to the next rather than
        // refusing the hit.
        if (hitByNearMatchColor && context.matchColor == color && IsNearMatch(pos, context))
            return true;
        if (hitByMatchColorAtPos && context.matchColor == color && IsMatchAtPos(pos, context))
            return true;
        return hitByBomb && IsBombAtPos(pos, context);
    }

    public bool IsNearMatch(int2? hitPos, HitContext context) =>
        context.reason == HitReason.Matching
        && Cell is { } cell
        && hitPos is { } pos
        && cell.FourSideDistanceTo(pos) < 2;

    /// <summary>
    /// The positions are compared by reference, not by their coordinates.
    /// </summary>
    public bool IsMatchAtPos(int2? hitPos, HitContext context) =>
        context.reason == HitReason.Matching && Cell is { } cell && ReferenceEquals(cell, hitPos);

    public bool IsBombAtPos(int2? hitPos, HitContext context) =>
        context.reason == HitReason.BombExplosion && Cell is { } cell && ReferenceEquals(cell, hitPos);
}
