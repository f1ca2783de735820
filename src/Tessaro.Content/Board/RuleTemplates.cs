using Tessaro.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Rules;

namespace Tessaro.Content.Board;

/// <summary>The level rule every shipped level plays by: swap two neighbours to make lines.</summary>
public static class RuleTemplates
{
    public static readonly Template<MatchThreeSwapRule> MatchThreeSwap = new("MatchThreeSwap", BuildSwap);

    private static MatchThreeSwapRule BuildSwap(SceneObject root) =>
        new()
        {
            itemID = ItemID.MatchThreeSwap,
            // TODO(feature): the special chips' templates (rocket, bomb, flyer, disco ball) fill the shape table
            // and the mix table once they are in the catalogue; until then every shape clears as a plain line.
            combinations = [new MatchThreeSwapRule.Combination { type = MatchThreeSwapRule.Combination.Type.Match3 }],
        };
}
