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

    // The sweeping tool draws above the chips it passes.
    const int ToolOrder = 900;
    const float ToolSize = Slot.CellSize * 1.3f;

    public static readonly Template<HammerBooster> Hammer = new(
        nameof(HammerBooster),
        root => new HammerBooster
        {
            itemID = ItemID.HammerBooster,
            sprite = HammerIcon,
            hammerBoosterAnim = BoosterAnimTemplates.Hammer.Main,
        }
    );

    public static readonly Template<ArrowBooster> Glove = new(
        nameof(ItemID.BoxingBooster),
        root => new ArrowBooster
        {
            itemID = ItemID.BoxingBooster,
            sprite = GloveIcon,
            tool = Tool(root, GloveIcon),
        }
    );

    public static readonly Template<CannonBooster> Drill = new(
        nameof(ItemID.DrillBooster),
        root => new CannonBooster
        {
            itemID = ItemID.DrillBooster,
            sprite = DrillIcon,
            tool = Tool(root, DrillIcon),
        }
    );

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

    static SceneObject Tool(SceneObject root, string icon)
    {
        var tool = new SceneObject("Tool", root);
        tool.AddComponent(
            new BoardSprite
            {
                key = icon,
                size = ToolSize,
                order = ToolOrder,
            }
        );
        tool.SetActive(false);
        return tool;
    }
}
