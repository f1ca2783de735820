using Tessaro.Board;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Chips;

namespace Tessaro.Content.Board;

/// <summary>Pieces that sit in a slot as its chip and fall like one, but never match: the oyster and the moss.</summary>
public static class ChipPieceTemplates
{
    public static readonly Template<NgocTrai> NgocTrai = new(
        nameof(NgocTrai),
        root =>
        {
            var oyster = PieceKit.Build(
                root,
                PieceKit.AsChip(new NgocTrai { itemID = ItemID.NgocTrai }),
                PieceHits.Blocker,
                // Open (one hit left), then closed.
                PieceLook.Of(BoardOrders.Chip, "pearl_oyster_1", "pearl_oyster_2"),
                "Pop"
            );
            OysterShell.AddTo(PieceKit.ArtOf(root), oyster);
            return oyster;
        }
    );

    public static readonly Template<Reu> Reu = new(
        Tessaro.Pieces.Chips.Reu.TemplateName,
        root =>
        {
            var moss = PieceKit.Build(
                root,
                PieceKit.AsChip(new Reu { itemID = ItemID.Reu, canImpuls = false }),
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Chip, "moss"),
                "Splash"
            );
            moss.anim = MossGrowth.AddTo(root);
            return moss;
        }
    );
}
