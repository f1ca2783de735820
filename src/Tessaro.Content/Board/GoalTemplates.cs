using Tessaro.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Levels;

namespace Tessaro.Content.Board;

/// <summary>The goal templates the level files name.</summary>
public static class GoalTemplates
{
    /// <summary>The counter a goal shows on the goal panel; goals count only what a counter of theirs shows.</summary>
    public static readonly Template<TargetCounter> Counter = new("TargetCounter", root => new TargetCounter());

    /// <summary>A collected piece flies from the board to its counter.</summary>
    private static Tessaro.BoardView.CollectionEffect Flight => Effects.CollectEffectTemplates.Collection.Main;

    public static readonly Template<ColorCollectionGoal> ColorGoal = new(
        "ColorGoal",
        root => new ColorCollectionGoal
        {
            counter = Counter.Main,
            sprite = "board/chips/red",
            collectionEffect = Flight,
        }
    );

    public static readonly Template<TimerGoal> TimerGoal = new(
        "TimerGoal",
        root =>
        {
            // The last seconds tick audibly through the goal's own sound player.
            root.AddComponent(
                new ContentSound
                {
                    clips =
                    [
                        new ContentSound.Sound
                        {
                            name = Levels.TimerGoal.TickSound,
                            clips = [Levels.TimerGoal.TickSound],
                        },
                    ],
                }
            );
            return new TimerGoal { counter = Counter.Main, sprite = Kit.KitSprites.Timer };
        }
    );

    public static readonly Template<CollectionGoal> WoodBoxGoal = new(
        "WoodBoxGoal",
        root => new CollectionGoal
        {
            counter = Counter.Main,
            target = PieceTemplates.WoodBox.Main,
            sprite = PieceTemplates.WoodBoxSprite,
            collectionEffect = Flight,
        }
    );

    /// <summary>Spread the jelly over a number of new cells, counted as each cell takes it.</summary>
    public static readonly Template<SpreadGoal> JellySpreadGoal = new(
        "JellySpreadGoal",
        root => new SpreadGoal
        {
            counter = Counter.Main,
            target = PieceTemplates.Jelly.Main,
            sprite = PieceTemplates.JellySprite,
        }
    );

    /// <summary>Break a number of wood boxes and stone chips, counted together.</summary>
    public static readonly Template<MergeGoal> WoodAndStoneGoal = new(
        "WoodAndStoneGoal",
        root => new MergeGoal
        {
            counter = Counter.Main,
            targets = [PieceTemplates.WoodBox.Main, WaterTemplates.StoneChip.Main],
            target = PieceTemplates.WoodBox.Main,
            sprite = PieceTemplates.WoodBoxSprite,
            collectionEffect = Flight,
        }
    );

    public static readonly Template<IngredientsGoal> IngredientGoal = new(
        "IngredientGoal",
        root => new IngredientsGoal
        {
            counter = Counter.Main,
            target = PieceTemplates.Apple.Main,
            sprite = PieceTemplates.AppleSprite,
        }
    );

    /// <summary>The goal of collecting a number of one piece, named after it as level files name goals.</summary>
    public static Template<CollectionGoal> For<T>(Template<T> piece)
        where T : ISlotContent =>
        new(
            piece.Name + ILevelGoal.postfix,
            root => new CollectionGoal
            {
                counter = Counter.Main,
                target = piece.Main,
                sprite = piece.Main.sprite,
                collectionEffect = Flight,
            }
        );
}
