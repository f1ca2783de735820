using Tessaro.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Levels;

namespace Tessaro.Content.Board;

/// <summary>The goal templates the level files name.</summary>
public static class GoalTemplates
{
    public static readonly Template<ColorCollectionGoal> ColorGoal = new(
        "ColorGoal",
        root => new ColorCollectionGoal { sprite = "board/chips/red" }
    );

    public static readonly Template<TimerGoal> TimerGoal = new("TimerGoal", root => new TimerGoal());

    public static readonly Template<CollectionGoal> WoodBoxGoal = new(
        "WoodBoxGoal",
        root => new CollectionGoal { target = PieceTemplates.WoodBox.Main, sprite = PieceTemplates.WoodBoxSprite }
    );

    public static readonly Template<CollectionGoal> JellyAllGoal = new(
        "JellyAllGoal",
        root => new CollectionGoal
        {
            target = PieceTemplates.Jelly.Main,
            toDestroyAllTargets = true,
            sprite = PieceTemplates.JellySprite,
        }
    );

    public static readonly Template<IngredientsGoal> IngredientGoal = new(
        "IngredientGoal",
        root => new IngredientsGoal { sprite = "board/goals/ingredient_bolt" }
    );
}
