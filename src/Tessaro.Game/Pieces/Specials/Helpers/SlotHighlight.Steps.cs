using System.Collections;

namespace Tessaro.Pieces.Specials;

public partial class SlotHighlight
{
    private StepPool? steps;

    // A clone made from a live outline gets a pool of its own.
    private StepPool Steps => steps is { } pool && pool.Owner == this ? pool : steps = new StepPool(this);

    /// <summary>
    /// The outline's showing and hiding, as steps its runner takes once a frame. They are kept and taken again, as a
    /// waiting board's hints show and hide the outline every few seconds and a routine made anew each time would
    /// allocate.
    /// </summary>
    private sealed class StepPool(SlotHighlight owner)
    {
        private readonly List<OutlineSteps> made = [];

        public SlotHighlight Owner { get; } = owner;

        public OutlineSteps Take(OutlineSteps.Kind kind)
        {
            foreach (var steps in made)
            {
                if (!steps.InUse)
                    return steps.Begin(kind);
            }
            var fresh = new OutlineSteps(Owner);
            made.Add(fresh);
            return fresh.Begin(kind);
        }

        /// <summary>
        /// Makes what one hint takes at once, a showing and the hiding that follows it (or its waiting to hide), and
        /// the one wait on the clips they play.
        /// </summary>
        public void Prepare()
        {
            while (made.Count < 2)
                made.Add(new OutlineSteps(Owner));
        }

        /// <summary>Frees every step, once the runner has dropped them all.</summary>
        public void ReleaseAll()
        {
            foreach (var steps in made)
                steps.InUse = false;
        }
    }

    /// <summary>
    /// Showing: the outline on show first hides, then goes round the new cells and plays its show clip, and (when
    /// asked) waits for the next move to hide again. Hiding: it plays its hide clip and then lets go of its cells.
    /// </summary>
    private sealed class OutlineSteps(SlotHighlight owner) : IEnumerator
    {
        public enum Kind
        {
            Show,
            Hide,
            AutoHide,
        }

        private enum Phase
        {
            Begin,
            HidingFirst,
            Showing,
            WaitingForMove,
            Hiding,
        }

        private Kind kind;
        private Phase phase;
        private bool hideBegun;
        private Func<bool>? playing;
        private int moves;

        /// <summary>True from being taken until its last step, or until the runner drops it.</summary>
        public bool InUse { get; set; }

        public object? Current => null;

        public OutlineSteps Begin(Kind kind)
        {
            this.kind = kind;
            phase = Phase.Begin;
            hideBegun = false;
            playing = null;
            InUse = true;
            return this;
        }

        public bool MoveNext()
        {
            var more = Step();
            if (!more)
                InUse = false;
            return more;
        }

        public void Reset() => throw new NotSupportedException();

        // True while there is more to come in a later frame.
        private bool Step()
        {
            if (phase == Phase.Begin)
                phase = Start();
            if (phase == Phase.HidingFirst)
            {
                if (HideStep())
                    return true;
                ShowCells();
            }
            if (phase == Phase.Showing)
                return PlaysOn() || QueueAutoHide();
            if (phase == Phase.WaitingForMove)
            {
                if (MovesCount() == moves)
                    return true;
                phase = Phase.Hiding;
            }
            return HideStep();
        }

        private Phase Start()
        {
            switch (kind)
            {
                case Kind.Show when owner.showing:
                    return Phase.HidingFirst;
                case Kind.Show:
                    ShowCells();
                    return Phase.Showing;
                case Kind.AutoHide:
                    moves = MovesCount();
                    return Phase.WaitingForMove;
                default:
                    return Phase.Hiding;
            }
        }

        private void ShowCells()
        {
            owner.Rebuild(owner.cellsToShow);
            owner.showing = true;
            playing = owner.animator?.PlayAndWait(ShowClip);
            phase = Phase.Showing;
        }

        private bool PlaysOn() => playing?.Invoke() == true;

        private bool QueueAutoHide()
        {
            if (owner.autoHide)
                owner.AddRoutine(owner.Steps.Take(Kind.AutoHide));
            return false;
        }

        // True while the hide clip plays; false once hidden, or when nothing was on show.
        private bool HideStep()
        {
            if (!hideBegun)
            {
                hideBegun = true;
                if (!owner.showing)
                    return false;
                playing = owner.animator?.PlayAndWait(HideClip);
            }
            if (PlaysOn())
                return true;
            owner.Rebuild(owner.noCells);
            owner.showing = false;
            return false;
        }

        private static int MovesCount() => SessionInfo.current?.GetMovesCount() ?? 0;
    }
}
