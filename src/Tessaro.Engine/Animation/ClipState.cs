namespace Tessaro.Engine.Animation;

/// <summary>One clip as a player plays it: its playhead, direction, weight in a cross-fade and whether it has ended.</summary>
internal sealed class ClipState(BoundClip bound, float fade)
{
    public BoundClip Bound { get; } = bound;

    public Clip Clip => Bound.Clip;

    /// <summary>The playhead, in seconds within the clip.</summary>
    public float Time;

    /// <summary>+1 while a ping-pong clip runs forwards, -1 while it runs back.</summary>
    public int Direction = 1;

    /// <summary>Loops or bounces finished.</summary>
    public int Cycles;

    public float Weight = fade > 0f ? 0f : 1f;

    /// <summary>Weight gained per second while fading in.</summary>
    public float FadeRate = fade > 0f ? 1f / fade : 0f;

    /// <summary>True until the playhead first moves, so that an event at the starting point fires.</summary>
    public bool FirstSample = true;

    /// <summary>Set on the frame the playhead reaches the end (of a loop, for looping clips).</summary>
    public bool ReachedEnd;

    /// <summary>A clip played once has run out: it no longer reads as playing.</summary>
    public bool Ended;

    /// <summary>An ended clip whose last pose has been written: it writes no more.</summary>
    public bool Retired;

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
