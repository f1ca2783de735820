namespace Tessaro.Pieces.Big;

/// <summary>
/// The gummy maker: a 2 x 2 machine whose every lost part counts towards the gummy candies; broken, it wraps two
/// candies and flies them onto the board.
/// </summary>
public sealed class GummyMaker : BaseBigBlock
{
    /// <summary>What each lost part is worth to the gummy candy goal.</summary>
    public const int CandyLayerReward = 10;

    public override int layer
    {
        get => base.layer;
        set
        {
            if (LayerLoss.IsLost(value, base.layer, MaxLayer))
                Project.OnTargetLayerChanged.Invoke(ItemID.GummyCandy, CandyLayerReward);
            base.layer = value;
        }
    }

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) =>
        BigBlockPoints.WithLastLayerBonus(base.GetPoint(checkSlot, mixBomb, crossDirection), layer);
}
