namespace Tessaro.Board;

/// <summary>One entry of the swap rule's mix list: two special chips and the mix they make together.</summary>
public sealed record BombMix(ItemID firstBomb, ItemID secondBomb, ItemID mix)
{
    /// <summary>Every pair of the four special chips and its mix; a pair not listed does not mix.</summary>
    public static readonly IReadOnlyList<BombMix> table =
    [
        new(ItemID.CrossGrayBomb, ItemID.CrossGrayBomb, ItemID.CrossExplosionMix),
        new(ItemID.CrossGrayBomb, ItemID.GrayBomb, ItemID.CrossBigExplosionMix),
        new(ItemID.GrayBomb, ItemID.GrayBomb, ItemID.BigExplosionMix),
        new(ItemID.DiscoBall, ItemID.DiscoBall, ItemID.AllExplosionMix),
        new(ItemID.DiscoBall, ItemID.CrossGrayBomb, ItemID.IMixableChipMix),
        new(ItemID.DiscoBall, ItemID.GrayBomb, ItemID.IMixableChipMix),
        new(ItemID.DiscoBall, ItemID.Flyer, ItemID.IMixableChipMix),
        new(ItemID.Flyer, ItemID.CrossGrayBomb, ItemID.IMixableChipMix),
        new(ItemID.Flyer, ItemID.GrayBomb, ItemID.IMixableChipMix),
        new(ItemID.Flyer, ItemID.Flyer, ItemID.IMixableChipMix),
    ];

    /// <summary>The mix of a pair in either order, or <see cref="ItemID.None"/>.</summary>
    public static ItemID Find(ItemID a, ItemID b) => table.FirstOrDefault(e => e.IsPair(a, b))?.mix ?? ItemID.None;

    /// <summary>True when this entry is for the two kinds, in either order.</summary>
    public bool IsPair(ItemID a, ItemID b) =>
        (firstBomb == a && secondBomb == b) || (firstBomb == b && secondBomb == a);

    /// <summary>True when both entries are for the same two kinds.</summary>
    public bool IsSamePair(BombMix other) => IsPair(other.firstBomb, other.secondBomb);
}

/// <summary>The template values of the shipped mixes.</summary>
public static class ChipMixTemplates
{
    /// <summary>Bomb with bomb reaches about three cells each way.</summary>
    public const int BombBombDistance = 3;

    /// <summary>Disco with disco covers the whole 9x11 board from any cell.</summary>
    public const int DiscoDiscoDistance = 10;
    public const float CrossMixDuration = 0.3f;
    public const float BigMixDuration = 0.5f;
    public const float AllMixDuration = 1f;

    /// <summary>Sets a fresh mix object's values for its id.</summary>
    public static void Configure(IChipMix mix)
    {
        switch (mix)
        {
            case CrossExplosionMix cross:
                cross.offset = mix.itemID == ItemID.CrossBigExplosionMix ? 1 : 0;
                cross.top = cross.right = cross.bottom = cross.left = true;
                cross.mixDuration = CrossMixDuration;
                break;
            case BigExplosionMix big when mix.itemID == ItemID.AllExplosionMix:
                big.maxDistance = DiscoDiscoDistance;
                big.mixDuration = AllMixDuration;
                break;
            case BigExplosionMix big:
                big.maxDistance = BombBombDistance;
                big.mixDuration = BigMixDuration;
                break;
        }
    }
}
