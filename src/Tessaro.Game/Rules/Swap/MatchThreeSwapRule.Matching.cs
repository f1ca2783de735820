using Tessaro.Pieces.Flyer;

namespace Tessaro.Rules;

public partial class MatchThreeSwapRule
{
    private MatchingLoop? matchingLoop;

    /// <summary>The matching mode's body: the board settles, and waiting generator tasks are picked up on the way.</summary>
    private IEnumerator<object?> Matching() => (matchingLoop ??= new MatchingLoop(new Matchings(this))).Run();

    /// <summary>The swap rule as the matching loop sees it.</summary>
    private sealed class Matchings(MatchThreeSwapRule rule) : IMatchingRule
    {
        private List<Solution> found = [];

        public bool newChipLanded
        {
            get => hasNewSimpleChipOnland;
            set => hasNewSimpleChipOnland = value;
        }

        public bool hasNoFalling => rule.hasNoFalling;

        public bool bonusTime => rule.bonusTime;

        public int movesLeft => SessionInfo.current?.GetMovesCount() ?? 0;

        public PlayingMode previousMode => rule.prevMode;

        public bool CanPickUpSmartTask() => rule.CanPickUpSmartTask() && !rule.bonusTime;

        /// <summary>A flyer that has taken off no longer holds the board; any other special going off does.</summary>
        public bool IsDestroyingSpecial() =>
            Slot.allActive.Values.Any(s =>
                s.contents.Any(c => c.destroying && !c.isSimpleChip && !(c is RocketChip { slot: null }))
            );

        public void ClearSmartPlan() => rule.ClearSmartPlan();

        public int FindSolutions()
        {
            found = rule.FindSolutions();
            return found.Count;
        }

        public void MatchSolutions() => rule.MatchSolutions(found, false, null, false);

        public void ForgetLastSwap() => lastSwaped.Clear();
    }
}
