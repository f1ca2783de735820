using Tessaro.Board;
using Tessaro.Content.Board.Flyer;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Fireworks;

namespace Tessaro.Content.Board.Pieces;

/// <summary>The firework rocket: one hit lights it, and three flyers leave it for the slots that most need a hit.</summary>
public static class FireworkTemplates
{
    public static readonly Template<Firework> Firework = new(
        nameof(Firework),
        // Its break sound, "Destroy", also plays as each shot lands.
        root =>
            PieceKit.Build(
                root,
                new Firework
                {
                    itemID = ItemID.Firework,
                    isChip = true,
                    canImpuls = true,
                    rocketEffect = FlyerEffectTemplates.Flight.Main,
                },
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Chip, "firework"),
                "Pop"
            )
    );
}
