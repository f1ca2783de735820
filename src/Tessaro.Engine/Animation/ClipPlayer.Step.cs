namespace Tessaro.Engine.Animation;

public sealed partial class ClipPlayer
{
    /// <summary>A fading clip's stepped tracks (switches, sprites) take over once it shows this much.</summary>
    private const float StepTakeOverWeight = 0.5f;

    /// <summary>Moves every clip on by one frame, fires the events crossed, hands over to the queue and writes the pose.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        Driver?.Evaluate();
        var live = Playback;
        if (live.States.Count == 0)
            return;
        var outer = live.Advancing;
        live.Advancing = true;
        try
        {
            AdvanceStates(live, (Unscaled ? unscaledDelta : scaledDelta) * Speed);
        }
        finally
        {
            live.Advancing = outer;
            live.Reclaim();
        }
    }

    private void AdvanceStates(Runtime live, float delta)
    {
        var version = live.Version;
        var newest = live.States[^1];
        Move(newest, delta, fire: true);
        if (version == live.Version)
        {
            for (var i = 0; i < live.States.Count - 1; i++)
                Move(live.States[i], delta, fire: false);
            Fade(live, newest, MathF.Abs(delta));
            HandOver(live, newest);
        }
        WritePose(live);
    }

    private static void Fade(Runtime live, ClipState newest, float delta)
    {
        if (newest.Weight >= 1f)
            return;
        newest.Weight = Math.Min(1f, newest.Weight + delta * newest.FadeRate);
        if (newest.Weight >= 1f)
            live.DropOlder();
    }

    private void HandOver(Runtime live, ClipState newest)
    {
        if (!newest.ReachedEnd)
            return;
        newest.ReachedEnd = false;
        if (live.Queue.Count > 0)
        {
            var (clip, fade) = live.Queue.Dequeue();
            Start(clip, fade);
        }
    }

    private static void WritePose(Runtime live)
    {
        live.Pose.Begin();
        var states = live.States;
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (state.Retired)
                continue;
            var weight = i == 0 ? Math.Max(state.Weight, states.Count > 1 ? 1f : 0f) : state.Weight;
            live.Pose.Blend(state.Bound, state.Time, weight);
            if (i == 0 || weight >= StepTakeOverWeight)
            {
                foreach (var step in state.Bound.Steps)
                    step.Apply(state.Time);
            }
        }
        live.Pose.Commit();
        // A clip played once stops writing after its last pose, so that other code may move the nodes again; it stays
        // as the current clip, so its normalised time reads as finished.
        if (states.Count > 0 && states[^1].Ended)
        {
            states[^1].Retired = true;
            live.DropOlder();
        }
    }

    /// <summary>Moves a playhead, turning or wrapping at the ends, and fires each event crossed once in order.</summary>
    private void Move(ClipState state, float delta, bool fire)
    {
        if (delta == 0f || state.Ended)
            return;
        var clip = state.Clip;
        var direction = MathF.Sign(delta) * state.Direction;
        var remaining = MathF.Abs(delta);
        var inclusive = state.FirstSample;
        state.FirstSample = false;
        var version = Playback.Version;
        while (true)
        {
            var bound = direction > 0 ? clip.Length : 0f;
            var room = MathF.Abs(bound - state.Time);
            if (remaining < room)
            {
                var to = state.Time + direction * remaining;
                Cross(state, to, direction, inclusive, fire);
                state.Time = to;
                return;
            }
            if (!Cross(state, bound, direction, inclusive, fire) || version != Playback.Version)
                return;
            remaining -= room;
            state.Time = bound;
            if (!Wrap(state, ref direction, ref inclusive) || clip.Length <= 0f)
                return;
            if (remaining <= 0f)
            {
                // Landed exactly on a wrap: the new loop's starting point is crossed on the next step.
                state.FirstSample = inclusive;
                return;
            }
        }
    }

    /// <summary>What happens at an end: true when the playhead goes on (a loop or a bounce).</summary>
    private static bool Wrap(ClipState state, ref int direction, ref bool inclusive)
    {
        state.ReachedEnd = true;
        switch (state.Clip.Wrap)
        {
            case ClipWrap.Loop:
                state.Cycles++;
                state.Time = direction > 0 ? 0f : state.Clip.Length;
                inclusive = true;
                return true;
            case ClipWrap.PingPong:
                state.Cycles++;
                state.Direction = -state.Direction;
                direction = -direction;
                inclusive = false;
                return true;
            case ClipWrap.ClampForever:
                return false;
            default:
                state.Ended = true;
                return false;
        }
    }

    /// <summary>Fires the events between the playhead and <paramref name="to"/>; false when a listener changed what plays.</summary>
    private bool Cross(ClipState state, float to, int direction, bool inclusive, bool fire)
    {
        if (!fire)
            return true;
        var events = state.Clip.Events;
        var from = state.Time;
        var version = Playback.Version;
        if (direction > 0)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = events[i].Time;
                if ((inclusive ? at >= from : at > from) && at <= to && !Raise(events[i], version))
                    return false;
            }
            return true;
        }
        for (var i = events.Count - 1; i >= 0; i--)
        {
            var at = events[i].Time;
            if ((inclusive ? at <= from : at < from) && at >= to && !Raise(events[i], version))
                return false;
        }
        return true;
    }

    private bool Raise(ClipEvent clipEvent, int version)
    {
        try
        {
            if (clipEvent.Kind == ClipEventKind.Sound)
                SoundRequested?.Invoke(clipEvent.Name);
            else
                EventFired?.Invoke(this, clipEvent);
        }
        catch (Exception e)
        {
            World.Errors.Report($"{Owner.Name} clip event {clipEvent.Name}", e);
        }
        return version == Playback.Version;
    }
}
