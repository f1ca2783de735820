using System.Collections;

namespace Tessaro.Rules;

public partial class MatchThreeSwapRule
{
    public override IEnumerator SessionModes(PlayingMode playingMode) =>
        playingMode switch
        {
            PlayingMode.Matching => Matching(),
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
