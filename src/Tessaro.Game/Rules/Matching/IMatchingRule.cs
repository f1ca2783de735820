namespace Tessaro.Rules;

/// <summary>What the matching loop needs of the swap rule and its neighbours.</summary>
public interface IMatchingRule
{
    /// <summary>Something landed or was released since the last match search.</summary>
    bool newChipLanded { get; set; }

    /// <summary>Nothing is destroyed, swapped, locked, impulsing or falling.</summary>
    bool hasNoFalling { get; }

    bool bonusTime { get; }

    int movesLeft { get; }

    /// <summary>The mode the rule was in before this pipeline.</summary>
    PlayingMode previousMode { get; }

    /// <summary>A smart-generator task waits, no search runs and no booster simulation runs.</summary>
    bool CanPickUpSmartTask();

    /// <summary>A content other than a plain chip (or a flyer that left its slot) is being destroyed.</summary>
    bool IsDestroyingSpecial();

    /// <summary>Empties the generators' queues and detaches every planned path and schedule from the board.</summary>
    void ClearSmartPlan();

    /// <summary>The matches standing on the board; empty when none.</summary>
    int FindSolutions();

    /// <summary>Resolves the matches the last search found.</summary>
    void MatchSolutions();

    /// <summary>Forgets the last swap's slots, so new specials are not placed there.</summary>
    void ForgetLastSwap();
}
