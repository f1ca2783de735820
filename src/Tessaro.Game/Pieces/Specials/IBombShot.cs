namespace Tessaro.Pieces.Specials;

/// <summary>What every exploding special offers: prepared contexts, the self-hit, mix priority and its simulations.</summary>
public interface IBombShot : IBomb
{
    int commonHitContextID { get; set; }

    List<HitContext>? preparedHitContexts { get; set; }

    List<HitContext>? PrepareHitContexts(int2 position);

    void Explode();

    int GetCombinePriority();

    List<Slot> GetDestroySlotSimulate(Slot activeSlot, CrossDirection crossDirection);

    int SpreadJellySimulate(Slot activeSlot, CrossDirection crossDirection, bool hasJelly);
}
