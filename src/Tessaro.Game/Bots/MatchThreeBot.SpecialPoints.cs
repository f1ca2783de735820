using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    // TODO(feature): the worth of firing one special chip, of a two-special mix, of a special chip that falls into the
    // emptied cells, and of creating a special chip; until they exist a move is worth what its matches hit.

    /// <summary>Worth, targets hit and extra moves of firing one special chip.</summary>
    public (int point, int targets, int extraSteps) CalculateSingleBombPoint(
        IBomb bomb,
        Slot activePos,
        List<Move> existMixs,
        List<IBomb> destroyedBombs,
        Dictionary<Slot, int> result,
        bool checkNextMovePoint,
        bool hasJelly,
        bool tinhBombLienDoi
    ) => (0, 0, 0);

    /// <summary>Worth of a special chip that the match creates.</summary>
    public int CreateBombPoint(Move move, List<Move> existMixs, Dictionary<Slot, int> result) => 0;

    /// <summary>Bonus for creating a special chip of a kind; 0 or less means none.</summary>
    public static int CreateBombAddPoint(ItemID itemID) => 0;

    /// <summary>Worth and targets of the special chips that fall into the emptied cells.</summary>
    public (int point, int targets) MoveBombToOtherPositionPoint(
        List<int2> emptySlots,
        List<ISlotContent> _ignoreBombs,
        List<Move> existMixs,
        Dictionary<Slot, int> result
    ) => (0, 0);
}
