/*
 * Supplies templates for three goals, each handing back a newly made goal object. The drill and
 * magnet goals go through Counting, which fills them from the main instance of the piece they
 * target; the colour goal sets its own fields, starts with the red chip picture and names no
 * target here.
 */
using Tessaro.Board;
using Tessaro.Content.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Scenes;
using Tessaro.Levels;

namespace Tessaro.Content.Scenes;

/// <summary>The goals whose kind does more than count one piece: colours, drills and magnets.</summary>
public static class GoalKindTemplates
{
    public static readonly Template<ColorCollectionGoal> ColorGoal = new(
        "ColorGoal",
        root => new ColorCollectionGoal
        {
            counter = CounterTemplates.Color.Main,
            sprite = "board/chips/red",
            collectionEffect = CollectEffectTemplates.Collection.Main,
        }
    );

    /// <summary>
    /// The name is the piece template's name plus the shared goal postfix, so renaming the piece
    /// renames this template too.
    /// </summary>
    public static readonly Template<DrillGoal> DrillGoal = new(
        DrillTemplates.Drill.Name + ILevelGoal.postfix,
        root => Counting(new DrillGoal(), DrillTemplates.Drill.Main)
    );

    public static readonly Template<MagnetGoal> MagnetGoal = new(
        GroupTemplates.Magnet.Name + ILevelGoal.postfix,
        root => Counting(new MagnetGoal(), GroupTemplates.Magnet.Main)
    );

    static T Counting<T>(T goal, ISlotContent piece)
        where T : CollectionGoal
    {
        goal.counter = GoalTemplates.Counter.Main;
        goal.target = piece;
        // The picture comes from the piece, so goal and piece show the same sprite.
        goal.sprite = piece.sprite;
        goal.collectionEffect = CollectEffectTemplates.Collection.Main;
        return goal;
    }
}
