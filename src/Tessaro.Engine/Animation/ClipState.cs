namespace Tessaro.Engine.Animation;

/// <summary>One clip as a player plays it: its playhead, direction, weight in a cross-fade and whether it has ended.</summary>
internal sealed class ClipState
{
    public ClipState(BoundClip bound, float fade) => Reset(bound, fade);

    public BoundClip Bound { get; private set; } = null!;

    public Clip Clip => Bound.Clip;

    /// <summary>The playhead, in seconds within the clip.</summary>
    public float Time;

    /// <summary>+1 while a ping-pong clip runs forwards, -1 while it runs back.</summary>
    public int Direction;

    /// <summary>Loops or bounces finished.</summary>
    public int Cycles;

    public float Weight;

    /// <summary>Weight gained per second while fading in.</summary>
    public float FadeRate;

    /// <summary>True until the playhead first moves, so that an event at the starting point fires.</summary>
    public bool FirstSample;

    /// <summary>Set on the frame the playhead reaches the end (of a loop, for looping clips).</summary>
    public bool ReachedEnd;

    /// <summary>A clip played once has run out: it no longer reads as playing.</summary>
    public bool Ended;

    /// <summary>An ended clip whose last pose has been written: it writes no more.</summary>
    public bool Retired;

    /// <summary>Starts the state afresh for a clip, as a new one would be: a player reuses its played-out states.</summary>
    public void Reset(BoundClip bound, float fade)
    {
        Bound = bound;
        Time = 0f;
        Direction = 1;
        Cycles = 0;
        Weight = fade > 0f ? 0f : 1f;
        FadeRate = fade > 0f ? 1f / fade : 0f;
        FirstSample = true;
        ReachedEnd = false;
        Ended = false;
        Retired = false;
    }

    /// <summary>Progress in lengths: past 1 after the end of a single play, counting loops for looping clips.</summary>
    public float NormalizedTime
    {
        get
        {
            if (Clip.Length <= 0f)
                return 1f;
            var share = Time / Clip.Length;
            return Clip.Wrap switch
            {
                ClipWrap.Loop => Cycles + share,
                ClipWrap.PingPong => Cycles + (Direction > 0 ? share : 1f - share),
                _ => share,
            };
        }
    }
}
