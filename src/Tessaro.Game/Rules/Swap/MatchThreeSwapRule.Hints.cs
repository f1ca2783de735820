using System.Collections;
using Tessaro.Engine.Routines;
using Tessaro.Home;
using Tessaro.Popups;

namespace Tessaro.Rules;

public partial class MatchThreeSwapRule
{
    /// <summary>Seconds between two hints, at most, while the rule waits.</summary>
    public const float delayBetweenHints = 4f;

    private const int ChanceRoll = 100;

    public float hint_delay = 3f;
    public float hint_duration = 2.5f;

    /// <summary>The move on show as a hint.</summary>
    public Move? curHint;

    private Routine? showHintRoutine;

    /// <summary>How long before a hint shows and how long it stays, by level; null keeps the template's timings.</summary>
    public static (float delay, float duration, bool repeat)? HintTimings(int level, bool noMoveYet, int userSkillLevel)
    {
        if (level is 2 or 3 && noMoveYet)
            return (0.3f, 3f, true);
        if (level <= 5)
            return (1.5f, 2.5f, false);
        if (level <= 10 && userSkillLevel < 2)
            return (0.5f, 2.5f, false);
        return null;
    }

    /// <summary>How often, out of a hundred, a round of hints offers a mix first: keen on early levels, then never.</summary>
    public static int MixHintChance(int level) =>
        level switch
        {
            >= 6 and <= 15 => 100,
            >= 16 and <= 30 => 60,
            >= 31 and <= 45 => 30,
            _ => 0,
        };

    /// <summary>Hides the hint on show and starts a fresh round of hints for this wait.</summary>
    public void ShowHint()
    {
        showHintRoutine?.Stop();
        showHintRoutine = null;
        HideCurrentHint();
        showHintRoutine = StartRoutine(IE_ShowHint());
    }

    private void HideCurrentHint()
    {
        if (curHint is { } shown)
            HideHint(shown);
        curHint = null;
    }

    private IEnumerator<object?> IE_ShowHint()
    {
        if (GameScene.Instance?.isTutShowing == true || !SettingOptions.Instance.hintsOn || curMoves.Count == 0)
            yield break;
        var repeat = ApplyHintTimings();
        var hints = HintOrder(SessionInfo.current?.level ?? 0);
        var index = 0;
        var due = Now + hint_delay;
        while (true)
        {
            if (GetMode() != PlayingMode.Wait)
            {
                HideCurrentHint();
                yield break;
            }
            if (Now < due)
            {
                yield return null;
                continue;
            }
            if (curHint is { } shown)
            {
                HideHint(shown);
                var until = Now + delayBetweenHints;
                while (GetMode() == PlayingMode.Wait && Now < until)
                    yield return null;
                if (GetMode() != PlayingMode.Wait)
                {
                    curHint = null;
                    yield break;
                }
            }
            curHint = hints[index % hints.Count];
            ShowHint(curHint);
            due = Now + hint_duration;
            if (!repeat)
                index++;
        }
    }

    private static double Now => Engine.World.Current.Clock.Time;

    /// <summary>Takes this level's timings for the rest of the level; true when one hint is to repeat.</summary>
    private bool ApplyHintTimings()
    {
        var session = SessionInfo.current;
        var noMoveYet = session is not null && session.GetMovesCount() == StartMoveCount;
        var userSkillLevel = (int)Difficulty.PipelineDataManager.Instance.UserSkillLevel;
        if (HintTimings(session?.level ?? 0, noMoveYet, userSkillLevel) is not { } timings)
            return false;
        (hint_delay, hint_duration) = (timings.delay, timings.duration);
        return timings.repeat;
    }

    /// <summary>
    /// The order hints come in: rounds that take one of each kind (big specials, mixes, special taps, small
    /// specials), with mixes first as often as the level's chance says; plain matches only when nothing else exists.
    /// </summary>
    private List<Move> HintOrder(int level)
    {
        var big = curMoves
            .Where(m =>
                m.solution?.bombType
                    is Combination.Type.Cross
                        or Combination.Type.Horizontalx5
                        or Combination.Type.Verticalx5
            )
            .ToList();
        var mixes = curMoves.Where(m => m.boosterMix is not null).ToList();
        var specials = curMoves.Where(m => m.booster is not null).ToList();
        var small = curMoves
            .Where(m =>
                m.solution?.bombType
                    is Combination.Type.Square
                        or Combination.Type.Horizontalx4
                        or Combination.Type.Verticalx4
            )
            .ToList();
        var chance = MixHintChance(level);
        var random = Engine.World.Current.Random.Cosmetic;
        var order = new List<Move>();
        while (big.Count + mixes.Count + specials.Count + small.Count > 0)
        {
            var mixFirst = random.Next(ChanceRoll) < chance;
            if (mixFirst)
                TakeRandom(mixes, order, random);
            TakeRandom(big, order, random);
            if (!mixFirst)
                TakeRandom(mixes, order, random);
            TakeRandom(specials, order, random);
            TakeRandom(small, order, random);
        }
        order = order.Distinct(MoveSameFromToComparer.Instance).ToList();
        return order.Count > 0 ? order : [.. curMoves];
    }

    private static void TakeRandom(List<Move> from, List<Move> to, System.Random random)
    {
        if (from.Count == 0)
            return;
        var i = random.Next(from.Count);
        to.Add(from[i]);
        from.RemoveAt(i);
    }
}
