/*
 * Runs the queued board reactions one at a time, from the head of the shared reactors list.
 * RunReactions first queues the move reactions if a move was spent, then steps the head run to its
 * end and yields the playing mode that follows. The session loop starts a new pipeline for that
 * mode, so the queue empties over several passes, not in one loop.
 */
using System.Collections;

namespace Tessaro.Rules;

public abstract partial class LevelRule
{
    /// <summary>One pending run of a board reaction.</summary>
    public sealed class Reactor
    {
        public readonly Reaction reaction;
        private readonly Func<IEnumerator> provider;
        private IEnumerator _logic;

        public Reactor(Reaction reaction, Func<IEnumerator> provider)
        {
            this.reaction = reaction;
            this.provider = provider;
            // An enumerator that has run out can't be restarted, so the provider is kept for Reset
            // to call again.
            _logic = provider();
        }

        public IEnumerator logic => _logic;

        /// <summary>A fresh routine, so the reaction runs again from its start.</summary>
        public void Reset() => _logic = provider();

        /// <summary>One run per suitable reaction of the rule whose type shares a bit with <paramref name="type"/>.</summary>
        public static List<Reactor> GenerateRectionList(LevelRule rules, ReactionType type) =>
            [
                .. rules
                    .reactions.Where(r => r.IsSuitable() && (r.GetReactionType() & type) != 0)
                    .Select(r => new Reactor(r, r.React)),
            ];
    }

    private IEnumerator RunReactions()
    {
        QueueMoveReactions();
        // With skipReaction set, which BonusStart does, queued runs stay in the list unplayed.
        if (reactors.Count == 0 || skipReaction)
        {
            yield return PlayingMode.Shuffle;
            yield break;
        }
        // The run stays at the head while it plays, because DropFailingReaction removes index 0
        // when this stage throws.
        var run = reactors[0];
        var result = ReactionResult.Complete;
        var routine = new NestedRoutine(run.logic);
        while (routine.MoveNext())
        {
            // The last result reported wins; a reaction that reports none counts as Complete.
            if (routine.Current is ReactionResult reported)
                result = reported;
            // A playing mode yielded by the reaction is passed on as null, or the session would
            // change mode halfway through it.
            yield return routine.Current is PlayingMode ? null : routine.Current;
        }
        yield return AfterReaction(run, result);
    }

    private void QueueMoveReactions()
    {
        var moves = SessionInfo.current?.GetMovesCount() ?? 0;
        // Going from 20 moves to 19 queues the reactions once; coming back with 19 still left adds
        // nothing.
        if (moves >= eachMoveReaction)
            return;
        eachMoveReaction = moves;
        reactors.AddRange(Reactor.GenerateRectionList(this, ReactionType.Move));
    }

    private PlayingMode AfterReaction(Reactor run, ReactionResult result)
    {
        switch (result)
        {
            case ReactionResult.GravityAndRepeate:
                // The run keeps its place at the head, so it plays again before the others once
                // Reaction mode returns.
                run.Reset();
                return PlayingMode.Gravity;
            case ReactionResult.Gravity:
                reactors.Remove(run);
                return PlayingMode.Gravity;
            default:
                reactors.Remove(run);
                return PlayingMode.Reaction;
        }
    }
}
