using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Scenes;
using Tessaro.Levels;
using Tessaro.Pieces.Shells;

namespace Tessaro.Content.Board.Pieces;

/// <summary>Chips that are all template: the scallop, cracked by one hit and opened by the next, and the booster pouch.</summary>
public static class ShellTemplates
{
    public static readonly Template<Oyster> Oyster = new(
        nameof(Oyster),
        root =>
            PieceKit.Build(
                root,
                PieceKit.AsChip(new Oyster { itemID = ItemID.Oyster }),
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Chip, "scallop_1", "scallop_2"),
                "GlassBreak",
                new OysterContent()
            )
    );

    /// <summary>Opened scallops fly to their counter in a high arc, pearl first.</summary>
    public static readonly Template<CollectionGoal> OysterGoal = new(
        nameof(Oyster) + ILevelGoal.postfix,
        root => new CollectionGoal
        {
            counter = GoalTemplates.Counter.Main,
            target = Oyster.Main,
            sprite = Oyster.Main.sprite,
            collectionEffect = CollectEffectTemplates.Oyster.Main,
        }
    );

    /// <summary>A drawstring pouch; opened, it leaves the booster of its level's "BoosterID" (any when 0).</summary>
    public static readonly Template<Pouch> Pouch = new(
        nameof(Pouch),
        root =>
        {
            var pouch = PieceKit.Build(
                root,
                PieceKit.AsChip(new Pouch { itemID = ItemID.Pouch }),
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Chip, "pouch"),
                "Pop",
                new BaseContentGeneratorBooster()
            );
            pouch.generator = (BaseContentGenerator)pouch.baseContent!;
            pouch.isContentGenerator = true;
            return pouch;
        }
    );
}
