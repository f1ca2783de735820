namespace Tessaro.Rules;

/// <summary>
/// The matching mode's body: finds and resolves matches again and again until the board has been at rest for five
/// passes with nothing new, and hands over to the smart generator's play-out when a task waits.
/// </summary>
public sealed class MatchingLoop(IMatchingRule rule)
{
    public const int matchingDoneCheckCount = 5;

    /// <summary>Seconds waited so far in the current quiet delay.</summary>
    public float delayMatching;

    private int idle;
    private bool exit;

    /// <summary>The body; a yielded <see cref="PlayingMode"/> switches the rule's mode and ends it.</summary>
    public IEnumerator<object?> Run()
    {
        idle = matchingDoneCheckCount;
        exit = false;
        while (true)
        {
            if (rule.CanPickUpSmartTask())
            {
                var wait = new WaitWhileWithLimit(rule.IsDestroyingSpecial, (Project.Instance?.delay_matching ?? 0.1f));
                while (wait.IsWaiting)
                    yield return null;
                if (!rule.IsDestroyingSpecial())
                {
                    SlotGenerator.stopGenerate = true;
                    rule.ClearSmartPlan();
                    yield return PlayingMode.SmartGenerator;
                    yield break;
                }
            }
            SlotGenerator.stopGenerate = false;
            if (!rule.newChipLanded)
            {
                if (!rule.hasNoFalling && idle != 0)
                {
                    idle = matchingDoneCheckCount;
                    yield return null;
                    continue;
                }
                if (idle != 0)
                {
                    if (rule.bonusTime)
                    {
                        yield return rule.movesLeft < 1 ? PlayingMode.YouWin : PlayingMode.Bonus;
                        yield break;
                    }
                    idle--;
                    yield return null;
                    continue;
                }
                exit = true;
            }
            rule.newChipLanded = false;
            idle = matchingDoneCheckCount;
            if (rule.FindSolutions() == 0)
            {
                yield return null;
                if (exit && !MatchFreedMeanwhile())
                    yield break;
                continue;
            }
            exit = false;
            while (delayMatching < (Project.Instance?.delay_matching ?? 0.1f) && ISlotContent.fallingChips.Count > 0)
            {
                yield return null;
                delayMatching += Engine.World.Current.Clock.DeltaTime;
            }
            delayMatching = 0;
            Resolve();
        }
    }

    // A flyer's strike still in flight may tear the cover off a chip during the last wait, after the board had looked
    // quiet; the rule's next mode takes that frame's board as settled. Such a match is searched and resolved at once,
    // so that the player never waits over it.
    private bool MatchFreedMeanwhile()
    {
        if (rule.FindSolutions() == 0)
            return false;
        rule.newChipLanded = true;
        return true;
    }

    private void Resolve()
    {
        rule.newChipLanded = false;
        var found = rule.FindSolutions();
        if (rule.previousMode == PlayingMode.Booster)
            rule.ForgetLastSwap();
        if (found > 0)
            rule.MatchSolutions();
    }
}
