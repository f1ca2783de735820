namespace Tessaro.Rules;

/// <summary>
/// The pairs of special chips that make a mix when swapped together, by how strong the mix is, with the weight of
/// each pair when one is drawn for the start of a level.
/// </summary>
public static class StartBoosterMixes
{
    public static readonly IReadOnlyList<(ItemID first, ItemID second, float weight)> weakMixStartBoostersPercent =
    [
        (ItemID.DiscoBall, ItemID.Flyer, 30),
        (ItemID.CrossGrayBomb, ItemID.CrossGrayBomb, 30),
        (ItemID.CrossGrayBomb, ItemID.Flyer, 30),
        (ItemID.Flyer, ItemID.Flyer, 30),
    ];

    public static readonly IReadOnlyList<(ItemID first, ItemID second, float weight)> strongMixBoostersPercent =
    [
        (ItemID.DiscoBall, ItemID.CrossGrayBomb, 30),
        (ItemID.DiscoBall, ItemID.DiscoBall, 20),
        (ItemID.DiscoBall, ItemID.GrayBomb, 30),
        (ItemID.GrayBomb, ItemID.GrayBomb, 30),
        (ItemID.GrayBomb, ItemID.CrossGrayBomb, 30),
        (ItemID.GrayBomb, ItemID.Flyer, 30),
    ];

    /// <summary>The table a mix mode draws from: the strong, the weak, or both with the strong pairs first.</summary>
    public static IEnumerable<(ItemID first, ItemID second, float weight)> For(StartBoosterMix mode) =>
        mode switch
        {
            StartBoosterMix.Manh => strongMixBoostersPercent,
            StartBoosterMix.Yeu => weakMixStartBoostersPercent,
            _ => strongMixBoostersPercent.Concat(weakMixStartBoostersPercent),
        };

    /// <summary>Whether two ids form a strong pair, in either order.</summary>
    public static bool IsStrong(ItemID a, ItemID b) =>
        strongMixBoostersPercent.Any(p => (p.first == a && p.second == b) || (p.first == b && p.second == a));

    /// <summary>
    /// The chance in percent that a mix is placed: certain with many boosters or few free slots, else a little more
    /// than the boosters' share of the free slots.
    /// </summary>
    public static int MixChance(int boosters, int candidates)
    {
        var free = candidates - boosters;
        if (boosters > 4 || free < 13)
            return 100;
        return (int)(boosters * 100 / free * 1.2f);
    }
}
