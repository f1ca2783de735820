namespace Tessaro.Pieces.Blockers;

/// <summary>A layered box that only matches of its own colour beside it can break.</summary>
public sealed class ColorWoodBox : IBlock
{
    public override bool CanItContainChip() => false;

    // The matched chips have left their cells when the board reports the match (a match that makes a special
    // takes them off first), so the match's colour is read from the hit itself.
    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (slot is { } own && own.position.FourSideDistanceTo(hitPos) > 1)
            return;
        if (hitContext.reason != HitReason.Matching || !ItemColorUtils.IsMatchWith(hitContext.matchColor, color))
            return;
        Hit(hitContext, false);
    }
}
