namespace Tessaro.Pieces.Big;

/// <summary>The bowling box: untouched, it shrugs off matches beside it; once a blast has knocked a pin, matches count.</summary>
public sealed class BowlingBox : BaseBigBlock
{
    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (layer != MaxLayer)
            base.OnHitSolution(hitPos, hitContext);
    }

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) =>
        BigBlockPoints.WithLastLayerBonus(base.GetPoint(checkSlot, mixBomb, crossDirection), layer);
}
