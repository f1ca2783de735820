using Tessaro.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Rules;

namespace Tessaro.Content.Board;

/// <summary>
/// The level rule every shipped level plays by: swap two neighbours to make lines; a square, a line of four or five and
/// a cross make their special chips.
/// </summary>
public static class RuleTemplates
{
    public static readonly Template<MatchThreeSwapRule> MatchThreeSwap = new("MatchThreeSwap", BuildSwap);

    private static MatchThreeSwapRule BuildSwap(SceneObject root) =>
        new()
        {
            itemID = ItemID.MatchThreeSwap,
            combinations =
            [
                Shape(MatchThreeSwapRule.Combination.Type.Square, Flyer.FlyerTemplates.Flyer),
                Shape(MatchThreeSwapRule.Combination.Type.Horizontalx4, Specials.SpecialTemplates.Rocket()),
                Shape(MatchThreeSwapRule.Combination.Type.Verticalx4, Specials.SpecialTemplates.Rocket()),
                Shape(MatchThreeSwapRule.Combination.Type.Cross, Specials.SpecialTemplates.AreaBomb()),
                Shape(MatchThreeSwapRule.Combination.Type.Horizontalx5, Specials.SpecialTemplates.DiscoBall()),
                Shape(MatchThreeSwapRule.Combination.Type.Verticalx5, Specials.SpecialTemplates.DiscoBall()),
            ],
            bombsBonusTemplate = Tessaro.Content.Rules.BonusTemplates.Bombs.Prepare().GetComponent<BombsBonus>(),
        };

    /// <summary>A shape and the special chip it makes, the template's own component.</summary>
    private static MatchThreeSwapRule.Combination Shape<T>(MatchThreeSwapRule.Combination.Type type, Template<T> chip)
        where T : IChip => new() { type = type, bomb = chip.Prepare().GetComponent<T>() };
}
