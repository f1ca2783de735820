namespace Tessaro.Rules;

/// <summary>What the smart generator's play-out needs of the swap rule.</summary>
public interface IPlayOutRule
{
    PlayingMode mode { get; }

    /// <summary>A content other than a plain chip was destroyed during the last move.</summary>
    bool destroyedItemsThisMove { get; }

    bool boosterSimulating { get; }

    bool hasNoFalling { get; }

    /// <summary>The matches standing on the live board, masked so that none overlaps another.</summary>
    List<MatchThreeSwapRule.Solution> FindLiveMatches();

    /// <summary>Resolves matches for the play-out, whose removals do not stop its replay.</summary>
    void MatchPlanned(List<MatchThreeSwapRule.Solution> solutions);
}
