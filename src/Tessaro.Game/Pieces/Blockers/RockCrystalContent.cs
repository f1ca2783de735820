namespace Tessaro.Pieces.Blockers;

/// <summary>The rock crystal's component: whole, only blasts (and universal hits) crack it; cracked, matches do too.</summary>
public sealed class RockCrystalContent : BaseContent
{
    public override bool CanHitWithContext(HitContext? context, bool ignoreLayer)
    {
        if (context is null)
            return false;
        if (layer == MaxLayer && context.reason is not (HitReason.Universal or HitReason.BombExplosion))
            return false;
        return base.CanHitWithContext(context, ignoreLayer);
    }

    public override bool OnHitSolution(int2 hitPos, HitContext context) =>
        (layer != MaxLayer || context.reason == HitReason.BombExplosion) && base.OnHitSolution(hitPos, context);
}
