using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    private const int NearTargetsBase = 1000000;

    /// <summary>Chooses by fixed preferences, without drawing a number: new special chips, plain matches, lone boosters.</summary>
    public Move? RandomMove(List<Move> moves)
    {
        var makers = moves.Where(m => m.solution?.bomb is not null).ToList();
        var discoMakers = makers.Where(m => m.solution!.bomb!.itemID == ItemID.DiscoBall).ToList();
        if (makers.Count > 0 && (discoMakers.Count > 0 || curMoveCount > LoneDiscoMoveFloor))
            return RandomMoveNearTargets(discoMakers.Count > 0 ? discoMakers : makers);
        var plain = moves.Where(m => m.booster is null && !HasMix(m)).ToList();
        if (plain.Count > 0)
            return RandomMoveNearTargets(plain);
        var singles = moves.Where(m => !HasMix(m)).ToList();
        if (singles.Count > 0)
            return Deliver(LeastChainedBooster(singles));
        return RandomMoveNearTargets(moves);
    }

    /// <summary>The first booster move whose blast sets off no other special chip, else the one setting off most.</summary>
    private Move LeastChainedBooster(List<Move> singles)
    {
        Move? most = null;
        var mostCount = -1;
        foreach (var move in singles)
        {
            var active = ActiveBoosterSlot(move);
            var chain = BombDestroyChainSlots(move.booster!, active, [], []).Where(s => s != active);
            var count = chain.Count(s => s.chip is IBomb);
            if (count == 0)
                return move;
            if (count > mostCount)
                (most, mostCount) = (move, count);
        }
        return most!;
    }

    /// <summary>Plays the move whose matched cells lie nearest to the targets.</summary>
    public Move? RandomMoveNearTargets(List<Move> moves) => Deliver(NearestToTargets(moves)!);

    /// <summary>
    /// The first of the moves with the highest <see cref="NearTargetsKey"/>, or null when there are none. A plain loop:
    /// the framework's query for it is compiled at its first call, in the frame the bot first falls back.
    /// </summary>
    private Move? NearestToTargets(List<Move> moves)
    {
        Move? nearest = null;
        var nearestKey = 0;
        foreach (var move in moves)
        {
            var key = NearTargetsKey(move);
            if (nearest is null || key > nearestKey)
                (nearest, nearestKey) = (move, key);
        }
        return nearest;
    }

    private int NearTargetsKey(Move move)
    {
        if (move.solution is not { } s)
            return 0;
        var distance = 0;
        for (var i = 0; i < s.contentCount; i++)
        {
            if (s.contentSlots[i] is not { } cell)
                continue;
            foreach (var target in targetSlots)
                distance += cell.FourSideDistanceTo(target.position);
        }
        return NearTargetsBase - distance;
    }

    /// <summary>Difficult points on the board.</summary>
    private static int GetCurrentOnBoardDP() => BoardStateMonitor.GetCurrentOnBoardDP();
}
