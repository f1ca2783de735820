using System.Collections;

namespace Tessaro.Rules;

public partial class MatchThreeSwapRule
{
    /// <summary>Passes the board must stay at rest before the matching stage ends.</summary>
    public const int QuietPasses = 5;

    public override IEnumerator SessionModes(PlayingMode playingMode) =>
        playingMode switch
        {
            PlayingMode.Matching => SettleBoard(),
            PlayingMode.SmartGenerator => SmartGeneratorStage(),
            PlayingMode.Wait => WaitWithHints(),
            _ => base.SessionModes(playingMode),
        };

    /// <summary>Each wait for the player starts a fresh round of hints, then waits as every rule does.</summary>
    private IEnumerator WaitWithHints()
    {
        ShowHint();
        return base.SessionModes(PlayingMode.Wait);
    }

    // TODO(feature): the full matching loop with the smart generator's steps and the quiet delay
    private IEnumerator SettleBoard()
    {
        var quiet = 0;
        while (quiet < QuietPasses)
        {
            // A waiting plan is picked up while the last matches clear: their cells are the room it fills.
            if (CanPickUpSmartTask() && !bonusTime)
            {
                ClearSmartPlan();
                yield return PlayingMode.SmartGenerator;
                yield break;
            }
            yield return null;
            if (!hasNoFalling)
            {
                quiet = 0;
                continue;
            }
            var solutions = FindSolutions();
            if (solutions.Count == 0)
            {
                quiet++;
                continue;
            }
            quiet = 0;
            MatchSolutions(solutions, false, null, false);
        }
    }

    protected override void ResetRulePools()
    {
        Solution.Init();
        curMoves.Clear();
        curNoActiveBoosterMoves.Clear();
        lastSwaped.Clear();
        spawningBoosterSolutions.Clear();
        ResetSmartGenerator();
    }
}
