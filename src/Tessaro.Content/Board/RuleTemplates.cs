using Tessaro.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Rules;
using Type = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Content.Board;

/// <summary>The level rule every shipped level plays by: swap two neighbours to make lines.</summary>
public static class RuleTemplates
{
    public static readonly Template<MatchThreeSwapRule> MatchThreeSwap = new("MatchThreeSwap", BuildSwap);

    // Each match shape makes its special chip; a plain line of three makes none.
    // TODO(feature): the mix table, once two swapped specials make their mix
    private static MatchThreeSwapRule BuildSwap(SceneObject root) =>
        new()
        {
            itemID = ItemID.MatchThreeSwap,
            combinations =
            [
                Shape(Type.Match3, null),
                Shape(Type.Square, Flyer.FlyerTemplates.Flyer.Main),
                Shape(Type.Horizontalx4, SpecialCatalogue.Rocket.Main),
                Shape(Type.Verticalx4, SpecialCatalogue.Rocket.Main),
                Shape(Type.Cross, SpecialCatalogue.AreaBomb.Main),
                Shape(Type.Horizontalx5, SpecialCatalogue.DiscoBall.Main),
                Shape(Type.Verticalx5, SpecialCatalogue.DiscoBall.Main),
            ],
        };

    private static MatchThreeSwapRule.Combination Shape(Type type, IChip? special) =>
        new() { type = type, bomb = special };
}
