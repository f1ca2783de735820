using System.Diagnostics;
using Tessaro.Engine.Routines;
using Tessaro.Generator;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    /// <summary>How much of a frame the valuing takes by default before it goes on in the next frame.</summary>
    public const double DefaultValuingMilliseconds = 1.5;

    private static readonly Engine.WorldLocal<SpreadSetting> spread = new(() => new SpreadSetting());

    /// <summary>
    /// Whether the bot values the board over several frames, a share of each, as a player thinks while the game runs
    /// on. Off in repeatable runs, whose moves must land on the same frames every time; tests may switch it.
    /// </summary>
    public static bool SpreadsValuing
    {
        get => spread.Value.on ?? !Engine.World.Current.Options.Repeatable;
        set => spread.Value.on = value;
    }

    /// <summary>The share of a frame, in milliseconds, that valuing across frames takes before it waits.</summary>
    public static double ValuingMillisecondsPerFrame
    {
        get => spread.Value.milliseconds;
        set => spread.Value.milliseconds = value;
    }

    /// <summary>Waits for the resting board and plays the move valued across frames; again if the board moved.</summary>
    private IEnumerator<object?> PlayWhenValuedAcrossFrames(Func<bool> ready)
    {
        do
        {
            yield return Wait.Until(ready);
            yield return PlayChosenMoveAcrossFrames();
        } while (valuingDropped);
    }

    // Set when the board changed under the valuing, which then starts again on the board as it now rests.
    private bool valuingDropped;

    /// <summary>
    /// The move of <see cref="PlayChosenMove"/>, valued a frame's share at a time: the same values, the same choice,
    /// the same delivery. The board rests meanwhile; when it changes or stops resting, the valuing is dropped.
    /// </summary>
    private IEnumerator<object?> PlayChosenMoveAcrossFrames()
    {
        valuingDropped = false;
        if (rule is null || PlayableMoves() is not { Count: > 0 } legal)
            yield break;
        var board = rule.matchDate;
        if (!TryStep(() => StartValuing(legal)))
            yield break;
        var watch = Stopwatch.StartNew();
        try
        {
            foreach (var move in legal)
            {
                if (watch.Elapsed.TotalMilliseconds >= ValuingMillisecondsPerFrame)
                {
                    yield return Wait.Frame;
                    if (!StillResting(board))
                    {
                        valuingDropped = true;
                        yield break;
                    }
                    watch.Restart();
                }
                if (!TryStep(() => ValueMove(move)))
                    yield break;
            }
        }
        finally
        {
            MatchThreeSwapSmartGenerator.ForgetPredictions();
        }
        // As when valuing at once, the delivered move may restart the bot's routine.
        mINewBotPlay = null;
        TryStep(() => Choose(legal));
    }

    private void StartValuing(List<Move> legal)
    {
        ReadBoard();
        BuildSlotPoints();
        ResetTables(legal);
    }

    private bool StillResting(int board) =>
        rule is { } live && live.matchDate == board && IsReadyForMove() && !BSManager.IsSimulatingNow;

    /// <summary>Runs one step of the valuing; a failure is reported and a plain move played, as at once.</summary>
    private bool TryStep(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            ErrorReport.Raise("MatchThreeBot NewBotPlay", e);
            var moves = PlayableMoves();
            if (moves.Count > 0)
                RandomMove([.. moves]);
            return false;
        }
    }

    private sealed class SpreadSetting
    {
        public bool? on;
        public double milliseconds = DefaultValuingMilliseconds;
    }
}
