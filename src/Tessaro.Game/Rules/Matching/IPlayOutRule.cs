namespace Tessaro.Rules;

/// <summary>What the smart generator's play-out needs of the swap rule.</summary>
public interface IPlayOutRule
{
    PlayingMode mode { get; }

    /// <summary>A content other than a plain chip was destroyed during the last move.</summary>
    bool destroyedItemsThisMove { get; }

    bool boosterSimulating { get; }

    bool hasNoFalling { get; }

    /// <summary>Resolves planned matches on the live board as the plan made them.</summary>
    void MatchPlanned(List<MatchThreeSwapRule.Solution> solutions);
}
