using Tessaro.Engine.Routines;

namespace Tessaro.Rules;

/// <summary>An end bonus in which the game plays the moves left itself, at ten times the speed.</summary>
public sealed class AutoPlayBonus : CompleteBonus
{
    public const float FastForward = 10f;
    private const float BurnInterval = 0.1f;

    public override bool IsComplete() => session?.OutOfLimit() ?? true;

    /// <summary>Only the swap rule can be played this way.</summary>
    public bool IsCompatibleWith(LevelRule rule) => rule is MatchThreeSwapRule;

    public override IEnumerator<object?> Logic()
    {
        // The speed stays up until the next level starts.
        Engine.World.Current.Clock.TimeScale = FastForward;
        yield return WaitForLanding();
        if (session?.rule is not MatchThreeSwapRule rule)
            yield break;
        var moves = PlainMoves(rule);
        if (moves.Count == 0)
        {
            if (!rule.Shuffle(false))
            {
                while (MovesLeft() > 0)
                {
                    session!.BurnMove(false);
                    yield return WaitCache.Get(BurnInterval);
                }
                yield break;
            }
            moves = PlainMoves(rule);
        }
        if (Best(moves) is not { to: { } to } best)
            yield break;
        if (Slot.allActive[best.from] is not { } from || Slot.allActive[to] is not { } other)
            yield break;
        // The swap spends its own move, as the player's would: spending one more here would take two per move.
        yield return rule.SwapByPlayerRoutine(from, other);
    }

    // Moves that only match plain chips: specials are left for the bombs of the bonus.
    private static List<MatchThreeSwapRule.Move> PlainMoves(MatchThreeSwapRule rule) =>
        rule.FindMoves(false).Where(m => m.booster is null && m.boosterMix is null).ToList();

    // The highest potential; the first of equal ones.
    private static MatchThreeSwapRule.Move? Best(List<MatchThreeSwapRule.Move> moves)
    {
        MatchThreeSwapRule.Move? best = null;
        foreach (var move in moves)
        {
            if (best is null || move.potential > best.potential)
                best = move;
        }
        return best;
    }
}
