using System.Diagnostics;
using Tessaro.Engine.Routines;
using Tessaro.Generator;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    /// <summary>
    /// How much of a frame the valuing takes by default before it goes on in the next frame: with the resting board's
    /// own work and a step that runs over it, a resting frame's logic stays within an eighth of a frame.
    /// </summary>
    public const double DefaultValuingMilliseconds = 0.6;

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
        var share = new FrameShare(this, ValuingMillisecondsPerFrame);
        if (!share.Run(() => StartValuing(legal)))
            yield break;
        try
        {
            // The legal moves valued a step at a time (each prediction of a look-ahead in two halves, then the
            // scoring, a special fired or made at one place each); then the predictions handed back a pool at a time (walking the program's pools is a step's
            // worth each), the choice, and the swap it plays.
            using var valuing = ValuingSteps(legal).GetEnumerator();
            var valued = false;
            var choosing = MatchThreeSwapSmartGenerator.RecordPoolCount;
            for (var i = 0; i <= choosing + 1; )
            {
                if (!share.RoomForNextStep())
                {
                    yield return Wait.Frame;
                    if (!StillResting(board))
                    {
                        valuingDropped = true;
                        yield break;
                    }
                    share.NewFrame();
                }
                if (!valued)
                {
                    var more = false;
                    if (!share.Run(() => more = valuing.MoveNext()))
                        yield break;
                    valued = !more;
                    continue;
                }
                if (i < choosing)
                {
                    // As when valuing at once, the predictions are spent before the choice.
                    var pool = i++;
                    share.Run(() => MatchThreeSwapSmartGenerator.ForgetPredictions(pool));
                    continue;
                }
                if (i++ == choosing)
                {
                    share.Run(() => ChooseHoldingDelivery(legal));
                    continue;
                }
                // The delivered move may restart the bot's routine.
                mINewBotPlay = null;
                share.Run(DeliverHeld);
            }
        }
        finally
        {
            holdsDelivery = false;
            MatchThreeSwapSmartGenerator.ForgetPredictions();
        }
    }

    /// <summary>The valuing of the legal moves, one step each time it is moved on, in the order of valuing at once.</summary>
    private IEnumerable<bool> ValuingSteps(List<Move> legal)
    {
        foreach (var move in legal)
        {
            var ahead = new Ahead([], []);
            foreach (var step in LookAheadSteps(move, ahead))
                yield return step;
            yield return true;
            foreach (var step in ScoreSteps(move, ahead))
                yield return step;
            yield return true;
        }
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

    /// <summary>
    /// A frame's share of the valuing: a step is taken in this frame only when what it is likely to cost still fits,
    /// so that a frame's valuing keeps within its share instead of overrunning it by a whole step. What a step is
    /// likely to cost is the dearest of the recent steps, each remembered less with every step after it.
    /// </summary>
    private sealed class FrameShare(MatchThreeBot bot, double milliseconds)
    {
        // How much of the dearest step is still expected after each later step.
        private const double Forgetting = 0.75;

        private readonly Stopwatch frame = Stopwatch.StartNew();
        private double expected;
        private int stepsThisFrame;

        /// <summary>True when the next step is likely to fit in this frame; the first step of a frame always does.</summary>
        public bool RoomForNextStep() =>
            stepsThisFrame == 0 || frame.Elapsed.TotalMilliseconds + expected <= milliseconds;

        public void NewFrame()
        {
            frame.Restart();
            stepsThisFrame = 0;
        }

        /// <summary>Runs and times one step; false when it failed (it is then reported and a plain move played).</summary>
        public bool Run(Action step)
        {
            var started = frame.Elapsed.TotalMilliseconds;
            var done = bot.TryStep(step);
            expected = Math.Max(frame.Elapsed.TotalMilliseconds - started, expected * Forgetting);
            stepsThisFrame++;
            return done;
        }
    }

    private sealed class SpreadSetting
    {
        public bool? on;
        public double milliseconds = DefaultValuingMilliseconds;
    }
}
