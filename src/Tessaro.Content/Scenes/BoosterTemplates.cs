/*
 * Defines a template for each booster on the bar, tying an item id to an icon and an animation.
 * BoosterBar reads them through Bar(), which takes the Main of each template, and builds its
 * buttons in that order. The hammer, glove and drill refer to the Main of a separate animation
 * template, while the hand builds its animation under its own root.
 */
using Tessaro.Board;
using Tessaro.Content.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Rules;

namespace Tessaro.Content.Scenes;

/// <summary>The four in-level boosters of the bar, in bar order: hammer, boxing glove, drill, hand.</summary>
public static class BoosterTemplates
{
    public const string HammerIcon = "icons/hammer";
    public const string GloveIcon = "icons/boxing_glove";
    public const string DrillIcon = "icons/drill";
    public const string HandIcon = "ui/hand";

    public static readonly Template<HammerBooster> Hammer = new(
        nameof(HammerBooster),
        root => new HammerBooster
        {
            itemID = ItemID.HammerBooster,
            sprite = HammerIcon,
            hammerBoosterAnim = BoosterAnimTemplates.Hammer.Main,
        }
    );

    /// <summary>
    /// Named after the item id because the class, ArrowBooster, has another name; all four template
    /// names match their item ids this way.
    /// </summary>
    public static readonly Template<ArrowBooster> Glove = new(
        nameof(ItemID.BoxingBooster),
        root => new ArrowBooster
        {
            itemID = ItemID.BoxingBooster,
            sprite = GloveIcon,
            boxingBoxAnim = LineBoosterAnimTemplates.Glove.Main,
        }
    );

    public static readonly Template<CannonBooster> Drill = new(
        nameof(ItemID.DrillBooster),
        root => new CannonBooster
        {
            itemID = ItemID.DrillBooster,
            sprite = DrillIcon,
            cannonBoosterAnim = LineBoosterAnimTemplates.Drill.Main,
        }
    );

    /// <summary>
    /// The hand object becomes a child of this booster's root, so it belongs to the booster and is
    /// not a template of its own.
    /// </summary>
    public static readonly Template<HandBooster> Hand = new(
        nameof(HandBooster),
        root => new HandBooster
        {
            itemID = ItemID.HandBooster,
            sprite = HandIcon,
            skeleton = BoosterAnimTemplates.Hand(root),
        }
    );

    /// <summary>The templates in bar order.</summary>
    public static IEnumerable<IBooster> Bar() => [Hammer.Main, Glove.Main, Drill.Main, Hand.Main];
}
