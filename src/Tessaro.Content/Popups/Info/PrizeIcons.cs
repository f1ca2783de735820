/*
 * Chooses the sprite name a chest cell shows for a prize; InfoContent hands Of to the cell as its
 * iconOf. The fallback runs only when the shared table returns null.
 */
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Info;

/// <summary>The icon of each prize kind in the chest bubble.</summary>
public static class PrizeIcons
{
    /// <summary>The shared prize icon table's sprite, else a close match by kind.</summary>
    public static string Of(PrizeID prize) => ItemIDtoSprite.Instance.GetSprite(prize) ?? Fallback(prize);

    /// <summary>
    /// Arms are tried from the top, so exact identifiers win over the name tests below them.
    /// _1HourLive has no arm of its own but contains "Live", giving the infinite life icon. The
    /// final arm ensures an unmatched prize still gets a picture.
    /// </summary>
    static string Fallback(PrizeID prize) =>
        prize switch
        {
            PrizeID.Coin => "icons/coins",
            PrizeID.RocketStartBooster => "icons/rocket_start",
            PrizeID.BombStartBooster => "icons/bomb_start",
            PrizeID.DiscoStartBooster => "icons/disco_start",
            PrizeID.HammerBooster => "icons/hammer",
            PrizeID.DrillBooster => "icons/drill",
            PrizeID.BoxingBooster => "icons/boxing_glove",
            PrizeID.HandBooster => Tessaro.Ui.PrizeIcons.Hand,
            _ when prize.ToString().Contains("Live", StringComparison.Ordinal) => "icons/infinite_life",
            _ when prize.ToString().Contains("Rocket", StringComparison.Ordinal) => "icons/rocket_start",
            _ when prize.ToString().Contains("Bomb", StringComparison.Ordinal) => "icons/bomb_start",
            _ when prize.ToString().Contains("Disco", StringComparison.Ordinal) => "icons/disco_start",
            _ => "icons/gift",
        };
}
